using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The popup after a refused second chance: the level's goals again, and Replay or Leave. Replay without a life
/// leaves the popup open with its panels' input off, behind the lives message; after a way out the back key is ignored.
/// </summary>
public sealed class ReplayView : PopUpView
{
    public List<QuantityLevelGoalView> levelGoals = new();
    public SceneObject? infoMsg;
    public bool isLeft;

    public ReplayView()
    {
        setDefaultScale = true;
    }

    public override void ShowView()
    {
        isLeft = false;
        SceneObject.SetActive(true);
        ShowFx(null);
        var game = GameManager.Instance;
        var level = game == null ? null : RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(game.currentLevel.levelNumber);
        QuantityLevelGoalView.Fill(levelGoals, level);
        QuantityLevelGoalView.CentreShown(levelGoals, GameplayViewsBuilder.GoalCardSpacing);
    }

    public override void OnBackButtonPressed()
    {
        if (!isLeft)
        {
            OnButtonClick_Leave();
        }
    }

    public void OnButtonClick_Replay()
    {
        if (isLeft)
        {
            return;
        }

        isLeft = true;
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(false);
        var game = GameManager.Instance;
        game?.OnRestartGame();
        if (game?.currentMode?.IsEnoughLifeAvailable() ?? true)
        {
            HideView();
            return;
        }

        CommonUIManger.Instance?.informMessageView?.ShowText(
            GameLocalizationManager.GetTranslation("No lives left"),
            GameLocalizationManager.GetTranslation("Wait for a life to refill, then play again."),
            () =>
            {
                // The popup stays for another try once a life is back.
                isLeft = false;
                GameplayUIManager.Instance?.OnSetUIPanelsInputState(true);
            },
            GameLocalizationManager.GetTranslation("OK"));
    }

    public void OnButtonClick_Leave()
    {
        if (isLeft)
        {
            return;
        }

        isLeft = true;
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(false);
        GameManager.Instance?.LoadMapScene();
        HideView();
    }

    public void OnButtonClick_Info() => infoMsg?.SetActive(true);

    public void OnButtonClick_InfoPopUp() => infoMsg?.SetActive(false);
}
