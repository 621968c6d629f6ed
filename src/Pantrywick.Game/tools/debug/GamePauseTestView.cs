using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The pause view's developer panel: wins or loses the level at once. Shown under a profile that asks for it, or
/// for the rest of the run once the hidden developer menu has been opened.
/// </summary>
public sealed class GamePauseTestView : Behaviour
{
    public SceneObject? viewParent;

    public static bool IsShown() =>
        GameProfile.Current?.isShowGamePauseTestView == true || KeySequenceDetector.isKeySequenceSuccessfull;

    public void OnButtonClick_Win()
    {
        GameManager.Instance?.OnForceGameWin();
        ClosePause();
    }

    public void OnButtonClick_Lose()
    {
        GameManager.Instance?.OnForceGameLose();
        ClosePause();
    }

    protected override void OnEnable() => viewParent?.SetActive(IsShown());

    /// <summary>As the back key closes it: the game's clock and input run again for the result sequence.</summary>
    private static void ClosePause() => GameplayUIManager.Instance?.panelPauseView?.OnBackButtonPressed();
}
