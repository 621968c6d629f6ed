using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>Curves and objects shared by the fx tests.</summary>
internal static class FxFixtures
{
    /// <summary>y = t on 0..1; past 1 it ping-pongs back, so a step that overshoots shows below 1.</summary>
    public static Curve PingPongLine()
    {
        var curve = Curve.Linear(0f, 0f, 1f, 1f);
        curve.PostWrapMode = WrapMode.PingPong;
        return curve;
    }

    public static Curve Line() => Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Builds a component on a new active object with its fields set before it wakes.</summary>
    public static T Build<T>(string name, Action<T>? configure = null, SceneObject? parent = null) where T : Behaviour, new()
    {
        using (Runtime.BeginBuild())
        {
            var obj = new SceneObject(name, parent);
            var component = obj.AddComponent<T>();
            configure?.Invoke(component);
            return component;
        }
    }
}
