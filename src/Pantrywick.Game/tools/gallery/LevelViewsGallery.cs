using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Opens its developer scene's level view once everything has woken, and taps a chest open when it can be.</summary>
public sealed class LevelViewsGallery : Behaviour
{
    public Action? open;
    public CommonChestAnimationView? autoTap;

    protected override void Start() => open?.Invoke();

    protected override void Update()
    {
        if (autoTap != null && autoTap.canvasGroupTaptoOpen is { Interactable: true })
        {
            autoTap.OnTaptoOpenButtonClick();
            autoTap = null;
        }
    }
}
