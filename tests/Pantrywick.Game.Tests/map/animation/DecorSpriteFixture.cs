using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Game.Tests.Map.Animation;

/// <summary>Decor nodes with a 1 × 1 unit sprite centred on them, so a node's sprite foot is half a unit below it.</summary>
public static class DecorSpriteFixture
{
    public static Sprite UnitSprite() => Sprite.Create(Textures.Register("test/decor-unit", 100f, 100f));

    public static Transform Node(string name, SceneObject parent, Vector3 localPosition)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = localPosition;
        node.AddComponent<SpriteRenderer>().Sprite = UnitSprite();
        return node.Transform;
    }

    public static SpriteRenderer SpriteOf(Transform node) => node.SceneObject.GetComponent<SpriteRenderer>()!;
}
