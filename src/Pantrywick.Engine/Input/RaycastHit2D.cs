using System.Numerics;

namespace Pantrywick.Engine.Input;

/// <summary>The result of a ray query; <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Collider != null;
}
