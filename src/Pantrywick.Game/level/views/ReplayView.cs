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

    /// <summary>The pre-game boosters, chosen here for the replayed level.</summary>
    public List<BoosterUIView> boosters = new();
    public SceneObject? infoMsg;
    public SceneObject? boosterInfoMsg;
    public Text? boosterInfoMsgText;

    /// <summary>The lives left after the loss (the time left of an infinite window), shown on the loss's last panel.</summary>
    public Text? livesLeftText;
    public bool isLeft;

    public ReplayView()
    {
        isAddPopUp = true;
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
        var lives = LivesLeft(MetaSystemManager.Instance);
        UiLabel.Set(livesLeftText, lives);
        livesLeftText?.Transform.Parent?.SceneObject.SetActive(lives.Length > 0);
        boosterInfoMsg?.SetActive(false);
        BoosterUIView.showUnlockHint = OnShowBoosterUnlockInfoOfType;
        foreach (var booster in boosters)
        {
            booster.OnRefreshView();
            booster.PlayAnimation(booster.startAnim);
        }
    }

    public override void HideView()
    {
        if (BoosterUIView.showUnlockHint == OnShowBoosterUnlockInfoOfType)
        {
            BoosterUIView.showUnlockHint = null;
        }

        base.HideView();
    }

    public static string LivesLeft(MetaSystemManager? lives)
    {
        if (lives == null)
        {
            return string.Empty;
        }

        lives.OnRefreshLifeSystem();
        return lives.IsInfinateLifeOn
            ? lives.GetRemainingInifinateLifeTime()
            : lives.CurrentLifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A locked booster tells where it unlocks: a level of the player's restaurant, or another restaurant.</summary>
    public void OnShowBoosterUnlockInfoOfType(BoosterUIView boosterView)
    {
        var unlock = BoostersHandler.Current?.GetBoosterUnlockedLevel(boosterView.boosterType) ?? new Level(1, 1, 1);
        if (boosterInfoMsg?.Transform is RectTransform bubble)
        {
            bubble.Position = boosterView.Transform.Position;
            bubble.AnchoredPosition += new System.Numerics.Vector2(0f, 150f);
        }

        var current = DataManager.GetCurrentProgressLevel();
        var text = current.restaurantId == unlock.restaurantId
            ? "Unlock at Level " + unlock.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "Unlock in Restaurant " + unlock.restaurantId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UiLabel.Set(boosterInfoMsgText, text);
        boosterInfoMsg?.SetActive(true);
    }

    public void OnButtonClick_BoosterUnlockInfoPopUp() => boosterInfoMsg?.SetActive(false);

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
