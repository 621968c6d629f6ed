using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Offers the infinite lives promised by the forced-update popup, the first time the map opens on the
/// updated version. Claiming grants them and closes the popup two seconds later; the back key does nothing.
/// </summary>
public class ForceUpdateRewardClaimView : PopUpView
{
    public const float HideDelaySeconds = 2f;

    public Text? forceUpdateRewardText;
    public Button? claimButton;

    public override void ShowView()
    {
        base.ShowView();
        UpdateRewardText();
    }

    public void UpdateRewardText()
    {
        if (claimButton != null)
        {
            claimButton.Interactable = true;
        }

        UiLabel.Set(forceUpdateRewardText, GameForceUpdateManager.Instance?.InfinateLifeTimeUIString ?? string.Empty);
    }

    public void OnButtonClick_Claim()
    {
        if (claimButton != null)
        {
            claimButton.Interactable = false;
        }

        var manager = GameForceUpdateManager.Instance;
        if (manager == null || !manager.OnClaimForceUpdateReward())
        {
            // The reward stays pending and the player may try again.
            if (claimButton != null)
            {
                claimButton.Interactable = true;
            }

            return;
        }

        DataManager.SavePlayerData();
        StartRoutine(Utility.WaitAndCall(HideDelaySeconds, HideView));
    }

    public override void OnBackButtonPressed()
    {
    }
}
