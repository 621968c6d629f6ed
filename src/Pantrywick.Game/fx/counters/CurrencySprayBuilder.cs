using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The reward spray that purchase and gallery flights share: ten icons, one every 0.06 s, that shrink from
/// 1.3 to 0.8 on an eased path. The caller places its start, middle and end, then calls <see cref="CurrencyAddAnimation.Init"/>.
/// </summary>
public static class CurrencySprayBuilder
{
    public static CurrencyAddAnimation Add(RectTransform holder, string name, string icon)
    {
        var spray = holder.SceneObject.AddComponent<CurrencyAddAnimation>();
        spray.objectToAnimate = new Template(name + "Icon", () => UiKit.Image("Icon", null, icon, new Vector2(84f, 84f)).SceneObject);
        spray.initObjects = 10;
        spray.speed = 0.65f;
        spray.interval = 0.06f;
        spray.startSize = new Vector3(1.3f, 1.3f, 1f);
        spray.endSize = new Vector3(0.8f, 0.8f, 1f);
        spray.moveCurve = new Curve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 2f, 0f));
        return spray;
    }
}
