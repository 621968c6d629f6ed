using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The forced-update popup of the start screen: it cannot be closed, its one button opens the game's store
/// page, and it promises the infinite lives that wait after updating. Showing it records that promise.
/// </summary>
public class ForceUpdateView : PopUpView, IForceUpdateView
{
    public Text? forceUpdateRewardText;

    public override void ShowView()
    {
        base.ShowView();
        var manager = GameForceUpdateManager.Instance;
        if (manager == null)
        {
            return;
        }

        UiLabel.Set(forceUpdateRewardText, manager.InfinateLifeTimeUIString);
        manager.SetForceUpdateReward();
    }

    public void OnButtonClick_Update()
    {
        LinkOpener.Open(DataManager.Instance?.gameData?.gamePlayStoreLink, "store page");
    }

    public override void OnBackButtonPressed()
    {
    }
}
