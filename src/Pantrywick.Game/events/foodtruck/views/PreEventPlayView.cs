using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The event level's pre-level popup over the event screen: the event level prepared in the event's kitchen, its
/// goals and the pre-game boosters, Play (which the event mode gates by event lives) and Back (the player's own
/// restaurant is loaded again, since the preparation replaced it).
/// </summary>
public sealed class PreEventPlayView : PopUpView
{
    public const string EventText = "Event";

    public Text? levelNumberText;
    public List<QuantityLevelGoalView> levelGoals = new();
    public SceneObject? infoMsg;
    public List<BoosterUIView> boosters = new();
    public SceneObject? boosterInfoMsg;
    public Text? boosterInfoMsgText;
    public Image? popUpBG;
    public Image? popUpDotImage;
    public Image? goalsBG;
    public Image? topTitleBG;
    public Image? closeButtonBG;
    public Text? selectBoostersText;
    public Text? targetText;
    public Button? hideViewButton;
    public LevelInfo? levelData;
    public LevelViewTheme? levelViewTheme;

    /// <summary>The event screen under the popup, whose taps the popup gives back when it closes without a level.</summary>
    public EventScreenView? eventScreenView;

    public PreEventPlayView()
    {
        isAddPopUp = true;
        setDefaultScale = true;
    }

    private static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    public override void ShowView()
    {
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(false);
        // Without an event level to prepare the popup stays shut and the screen takes taps again.
        if (FoodTruckEventManager.Instance?.OnLoadRestaurantDataOfLevel(ContinueShow) != true)
        {
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
            eventScreenView?.SetInteractable(true);
            return;
        }

        if (hideViewButton != null)
        {
            hideViewButton.Interactable = true;
        }
    }

    public override void HideView()
    {
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        CloseInfoPopUpIfOpen();
        base.HideView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_OnBack();

    /// <summary>Play: the event mode loads the level, or opens the life-restore popup over the event screen without a life.</summary>
    public void OnButtonClick_Play()
    {
        if (hideViewButton != null)
        {
            hideViewButton.Interactable = false;
        }

        eventScreenView?.SetInteractable(false);
        GameManager.Instance?.OnGameLoad();
        if (FoodTruckEventManager.Instance?.CanPlay() == true)
        {
            HideView();
        }
        else
        {
            HideViewWithCurtainsAnimation();
        }
    }

    public void OnButtonClick_PlayOnly() => GameManager.Instance?.OnGameLoad();

    public void OnButtonClick_OnBack()
    {
        eventScreenView?.SetInteractable(true);
        HideViewWithCurtainsAnimation();
    }

    /// <summary>Closes without a level: the player's own restaurant comes back, the screen takes taps, the curtain opens.</summary>
    public void HideViewWithCurtainsAnimation()
    {
        if (hideViewButton != null)
        {
            hideViewButton.Interactable = false;
        }

        if (RestaurantLoader.Instance is { } loader)
        {
            loader.actionToCallOnDataLoaded = null;
            loader.StartRoutine(loader.LoadPreLevelViewFromEvent());
        }

        eventScreenView?.SetInteractable(true);
        HideView();
        Curtains?.OnEventPlay_CurtainOutAnimation(true);
    }

    public void OnButtonClick_Info() => infoMsg?.SetActive(true);

    public void OnButtonClick_InfoPopUp() => infoMsg?.SetActive(false);

    public void OnButtonClick_BoosterUnlockInfoPopUp() => boosterInfoMsg?.SetActive(false);

    /// <summary>A locked booster tells where it unlocks, in the player's own progress.</summary>
    public void OnShowBoosterUnlockInfoOfType(BoosterUIView boosterView)
    {
        var unlock = BoostersHandler.Current?.GetBoosterUnlockedLevel(boosterView.boosterType) ?? new Level(1, 1, 1);
        if (boosterInfoMsg?.Transform is RectTransform bubble)
        {
            bubble.Position = boosterView.Transform.Position;
            bubble.AnchoredPosition += new System.Numerics.Vector2(0f, 150f);
        }

        UiLabel.Set(boosterInfoMsgText, PreLevelView.UnlockHint(DataManager.GetCurrentProgressLevel(), unlock));
        boosterInfoMsg?.SetActive(true);
    }

    public void CloseInfoPopUpIfOpen()
    {
        if (BoosterUIView.showUnlockHint == OnShowBoosterUnlockInfoOfType)
        {
            BoosterUIView.showUnlockHint = null;
            BoosterUIView.closePreLevelPopup = null;
        }

        infoMsg?.SetActive(false);
        boosterInfoMsg?.SetActive(false);
    }

    public void ResetView()
    {
        foreach (var goal in levelGoals)
        {
            goal.parent?.SetActive(false);
        }
    }

    /// <summary>The level's record and theme, the event curtain, the title "Event" and the level number, then the goals.</summary>
    public void InitLevelInfo()
    {
        var number = GameManager.Instance?.currentLevel.levelNumber ?? 1;
        levelData = RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(number);
        levelViewTheme = DataManager.Instance?.commonSpriteData?.levelViewThemeData.GetLevelViewTheme(levelData?.levelType ?? LevelType.NORMAL);
        Curtains?.OnEventPlay_CurtainInAnimation();
        var format = GameLocalizationManager.GetTranslation(levelViewTheme?.levelNumberFormat ?? "Level {0}").Replace("<br>", "\n");
        UiLabel.Set(levelNumberText, GameLocalizationManager.GetTranslation(EventText) + " " + string.Format(CultureInfo.InvariantCulture, format, number));
        ResetLevelsGoalView();
    }

    public void ResetLevelsGoalView() => QuantityLevelGoalView.Fill(levelGoals, levelData);

    private void ContinueShow()
    {
        ResetView();
        base.ShowView();
        InitLevelInfo();
        BoosterUIView.closePreLevelPopup = OnButtonClick_OnBack;
        BoosterUIView.showUnlockHint = OnShowBoosterUnlockInfoOfType;
        foreach (var booster in boosters)
        {
            booster.OnRefreshView();
            booster.PlayAnimation(booster.startAnim);
        }
    }
}
