using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Opens the pause view when the app loses focus or is paused by the system while a level plays, so the level clock stops.</summary>
public sealed class GameplayPauser : Behaviour
{
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            PauseGameplay();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PauseGameplay();
        }
    }

    /// <summary>Only a playing level without a scripted tutorial pauses; regaining focus leaves the pause to the player.</summary>
    public void PauseGameplay()
    {
        if (GameplayManager.Instance is not { gameplayState: GameplayState.PLAYING } || GameplayUIManager.Instance == null || Tutorial.IsRunning)
        {
            return;
        }

        GameplayUIManager.Instance.panelPauseView?.ShowView();
    }
}
