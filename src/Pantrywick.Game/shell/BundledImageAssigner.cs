using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Takes its UI image's sprite from the shared bundles when enabled; a missing sprite leaves the one it has.</summary>
public sealed class BundledImageAssigner : Behaviour
{
    public Image? image;
    public string bundelId = string.Empty;
    public string spriteId = string.Empty;

    protected override void OnEnable()
    {
        var target = image ?? GetComponent<Image>();
        if (target != null && CommonBundleManager.Instance?.GetSprite(bundelId, spriteId) is { } sprite)
        {
            target.Sprite = sprite;
        }
    }
}
