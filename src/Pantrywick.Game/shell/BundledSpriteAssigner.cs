using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Takes its sprite renderer's sprite from the shared bundles when enabled; a missing sprite leaves the one it has.</summary>
public sealed class BundledSpriteAssigner : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public string bundelId = string.Empty;
    public string spriteId = string.Empty;
    public bool isSetWidthAndHeight;
    public Vector2 widthHeight;

    protected override void OnEnable()
    {
        var target = spriteRenderer ?? GetComponent<SpriteRenderer>();
        if (target == null || CommonBundleManager.Instance?.GetSprite(bundelId, spriteId) is not { } sprite)
        {
            return;
        }

        target.Sprite = sprite;
        if (isSetWidthAndHeight)
        {
            target.Size = widthHeight;
        }
    }
}
