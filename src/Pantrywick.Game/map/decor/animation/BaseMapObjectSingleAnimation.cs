using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// One decor sprite that pops in or is knocked away along the curves of its <see cref="metaObjectAnimationData"/>.
/// It sets itself up when it wakes (when its template copy is created); the base sets up and plays nothing.
/// </summary>
public class BaseMapObjectSingleAnimation : Behaviour
{
    public MetaObjectAnimationData metaObjectAnimationData = new();
    public Transform? thisTransform;
    public SpriteRenderer? sprite;
    public float animationTime = 0.5f;

    public virtual void Init()
    {
    }

    public virtual void PlayAnimation()
    {
    }

    /// <summary>Authoring: the animated node is this one, the sprite the one on this object.</summary>
    public void SetSpriteAndTransform()
    {
        thisTransform = Transform;
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Awake() => Init();

    /// <summary>The animated node, this one's when none was set.</summary>
    protected Transform Node => thisTransform ??= Transform;

    protected SpriteRenderer? Sprite => sprite ??= GetComponent<SpriteRenderer>();

    /// <summary>The start offset of the data's kind: bushes by 1.5 × the sprite's lowest world y, rocks 3 units up.</summary>
    protected Vector3 KindOffset() => metaObjectAnimationData.mapObjectAnimationType switch
    {
        MapObjectAnimationType.Bushes => new Vector3(0f, 1.5f * (Sprite?.Bounds.YMin ?? 0f), 0f),
        _ => new Vector3(0f, 3f, 0f),
    };

    protected void ApplyStartState(Vector3 startPosition, Vector3 startScale)
    {
        var data = metaObjectAnimationData;
        if (data.canAnimatePosition)
        {
            Node.LocalPosition = startPosition;
        }

        if (data.canAnimateScale)
        {
            Node.LocalScale = startScale;
        }

        if (data.canAnimateColor && Sprite != null)
        {
            Sprite.Color = data.startColor;
        }
    }

    /// <summary>
    /// t grows by frame time ÷ <see cref="animationTime"/>; each frame applies the curves at t (unclamped, so the
    /// last frame uses the t just past 1); the frame that finds t at 1 calls <paramref name="done"/> and ends.
    /// </summary>
    protected IEnumerator Animate(Vector3 fromPosition, Vector3 toPosition, Vector3 fromScale, Vector3 toScale, Func<Action?> done)
    {
        var data = metaObjectAnimationData;
        var t = 0f;
        while (t < 1f)
        {
            t += animationTime > 0f ? GameTime.DeltaTime / animationTime : 1f;
            if (data.canAnimatePosition)
            {
                Node.LocalPosition = Axes(fromPosition, toPosition, data.curveXPosition, data.curveYPosition, data.curveZPosition, t);
            }

            if (data.canAnimateScale)
            {
                Node.LocalScale = Axes(fromScale, toScale, data.curveXScale, data.curveYScale, data.curveZScale, t);
            }

            if (data.canAnimateColor && Sprite != null)
            {
                Sprite.Color = Color.Lerp(data.startColor, data.targetColor, data.curveColor.Evaluate(t));
            }

            yield return null;
        }

        done()?.Invoke();
    }

    private static Vector3 Axes(Vector3 a, Vector3 b, Curve x, Curve y, Curve z, float t) => new(
        a.X + ((b.X - a.X) * x.Evaluate(t)),
        a.Y + ((b.Y - a.Y) * y.Evaluate(t)),
        a.Z + ((b.Z - a.Z) * z.Evaluate(t)));
}
