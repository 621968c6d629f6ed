using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives a renderer the sprite of the current upgrade state; an empty entry leaves its sprite as it is.</summary>
public sealed class SpriteAssignerMapInfoComponent : BaseVisualMapComponenet
{
    public SpriteRenderer? targetSpriteRenderer;
    public List<Sprite?> upgradeSprites = new();

    public override void InitElementUpgradeVisualData()
    {
        if (!SceneObject.ActiveInHierarchy || targetSpriteRenderer == null)
        {
            return;
        }

        var state = GetUpgradeState();
        if (state >= 0 && state < upgradeSprites.Count && upgradeSprites[state] is { } sprite)
        {
            targetSpriteRenderer.Sprite = sprite;
        }
    }
}
