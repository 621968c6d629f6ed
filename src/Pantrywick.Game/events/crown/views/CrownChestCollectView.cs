using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The opening presentation: when shown, the chest opens and fans its rewards out; a tap anywhere once the
/// "Tap to claim" text shows flies them to their counters, and the view closes after the chest's out step.
/// </summary>
public sealed class CrownChestCollectView : PopUpView
{
    public const float OpenDelay = 0.6f;

    public SceneObject? ChestAnimation;
    public CrownChestPS? crownChestPS;
    public SceneObject? tapToClaimText;

    public bool CanTapToClaim => tapToClaimText is { ActiveSelf: true };

    public void OnTap()
    {
        if (!CanTapToClaim)
        {
            return;
        }

        crownChestPS?.StopChestAnimation();
        crownChestPS?.crownChest?.MoveTargetPosition(() => HideView());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ChestAnimation?.SetActive(true);
        tapToClaimText?.SetActive(false);
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        yield return Wait.Seconds(OpenDelay);
        crownChestPS?.openChest();
        crownChestPS?.ShowReward();
    }
}
