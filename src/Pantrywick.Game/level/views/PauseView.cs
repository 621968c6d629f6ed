using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The pause popup: freezes the level, switches sound and music, and leads to resume, leave or replay. Leave and
/// replay ask first in the life-loss confirmation; declining returns here with the game still frozen.
/// </summary>
public sealed class PauseView : PopUpView
{
    public List<BoosterType> activeBoosters = new();
    public Toggle? sfxToggle;
    public Toggle? musicToggle;

    /// <summary>True while the code sets the switches, so setting them does not flip the settings.</summary>
    public bool isInit;

    /// <summary>The pause's booster toggles; they add their type to <see cref="activeBoosters"/>.</summary>
    public List<BoosterUIPauseView> boosterUIPauseViews = new();

    public override void ShowView()
    {
        EventManager.RaiseOnGamePause(true);
        GameTime.TimeScale = 0f;
        if (GameplayManager.Instance != null)
        {
            GameplayManager.Instance.gameplayState = GameplayState.PAUSED;
        }

        InputManager.RaiseOnSetInputButtonState(false);
        activeBoosters.Clear();
        foreach (var toggle in boosterUIPauseViews)
        {
            toggle.pauseActiveBoosters = activeBoosters;
        }

        base.ShowView();
        ReadSwitches();
    }

    /// <summary>Resume: the game runs again and the boosters chosen here are used.</summary>
    public override void HideView()
    {
        EventManager.RaiseOnGamePause(false);
        GameTime.TimeScale = 1f;
        if (GameplayManager.Instance is { gameplayState: GameplayState.PAUSED } gameplay)
        {
            gameplay.gameplayState = GameplayState.PLAYING;
        }

        InputManager.RaiseOnSetInputButtonState(true);
        if (activeBoosters.Count > 0)
        {
            BoostersHandler.Current?.OnActivateBoosters(new List<BoosterType>(activeBoosters));
            GameplayUIManager.Instance?.GameplayView?.OnRefreshBoostersIconView();
        }

        activeBoosters.Clear();
        base.HideView();
    }

    public void OnButtonClick_Resume() => HideView();

    public void OnButtonClick_Leave() => Confirm(GameLocalizationManager.GetTranslation("Leave the level? You will lose a life."), () =>
    {
        GameTime.TimeScale = 1f;
        GameManager.Instance?.OnQuitGame();
    });

    /// <summary>
    /// Replay costs one life, taken by the restart itself. The lives are checked before anything is taken: without
    /// one the player is told so and the pause comes back.
    /// </summary>
    public void OnButtonClick_Replay() => Confirm(GameLocalizationManager.GetTranslation("Replay the level? You will lose a life."), () =>
    {
        var game = GameManager.Instance;
        if (game?.currentMode is { } mode && !mode.IsEnoughLifeAvailable())
        {
            CommonUIManger.Instance?.informMessageView?.ShowText(
                GameLocalizationManager.GetTranslation("No lives left"),
                GameLocalizationManager.GetTranslation("Wait for a life to refill, then play again."),
                ShowAgain,
                GameLocalizationManager.GetTranslation("OK"));
            return;
        }

        GameTime.TimeScale = 1f;
        game?.OnRestartGame();
    });

    public void OnValueChange_SFXToggle()
    {
        if (!isInit)
        {
            SoundManager.Instance?.ToggleSound();
        }
    }

    public void OnValueChange_MusicToggle()
    {
        if (!isInit)
        {
            SoundManager.Instance?.ToggleMusic();
        }
    }

    private void ReadSwitches()
    {
        isInit = true;
        if (sfxToggle != null)
        {
            sfxToggle.IsOn = SoundManager.Sound;
        }

        if (musicToggle != null)
        {
            musicToggle.IsOn = SoundManager.Music;
        }

        isInit = false;
    }

    /// <summary>The popup leaves with the base hide only, so the game stays frozen, and the confirmation opens.</summary>
    private void Confirm(string question, Action onYes)
    {
        activeBoosters.Clear();
        base.HideView();
        var confirmation = GameplayUIManager.Instance?.panelConfirmationView;
        if (confirmation == null)
        {
            onYes();
            return;
        }

        confirmation.ShowView(question, onYes, ShowAgain);
    }

    /// <summary>Back to the pause without reading the switches again.</summary>
    private void ShowAgain() => base.ShowView();
}
