using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>How the group animations find a node's sprite and where its foot is.</summary>
public static class MapAnimationSprites
{
    /// <summary>The first active sprite on the node or below it; a missing one is logged as the content error it is.</summary>
    public static SpriteRenderer? Of(Transform node, string owner)
    {
        var sprite = node.SceneObject.GetComponentInChildren<SpriteRenderer>();
        if (sprite == null)
        {
            Log.Error($"{owner}: node '{node.SceneObject.Name}' has no sprite; it is left out of the animation");
        }

        return sprite;
    }

    /// <summary>Centre x, lowest y of the sprite's world bounds; the depth of its node.</summary>
    public static Vector3 BottomCentre(SpriteRenderer sprite)
    {
        var bounds = sprite.Bounds;
        return new Vector3(bounds.Center.X, bounds.YMin, sprite.Transform.Position.Z);
    }
}
