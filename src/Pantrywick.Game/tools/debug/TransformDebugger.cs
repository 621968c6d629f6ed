using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A scene aid that marks its object's position with a short red ray, up, for two seconds.</summary>
public sealed class TransformDebugger : Behaviour
{
    public const float ShownSeconds = 2f;

    public static readonly Color Red = new(1f, 0f, 0f);

    public void OnDebugPosition() => DebugLines.Ray(Transform.Position, Vector3.UnitY, Red, ShownSeconds);
}
