using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The popup before a level: its number (or the extra-shift label), goals and event constraints, the rewards of a
/// hard level, the pre-game booster picks, and Play and Upgrade. The frame takes the level type's theme.
/// </summary>
public sealed class PreLevelView : PopUpView
{
    public Text? levelNumberText;
    public List<QuantityLevelGoalView> levelGoals = new();
    public SceneObject? infoMsg;
    public Text? infoMsgText;
    public List<BoosterUIView> boosters = new();
    public SceneObject? boosterInfoMsg;
    public Text? boosterInfoMsgText;
    public Image? popUpBG;
    public Image? popUpDotImage;
    public Image? topTitleBG;
    public Image? goalsBG;
    public Image? closeButtonBG;
    public Text? selectBoostersText;
    public Text? targetText;
    public SceneObject? levelRewardsPanel;
    public Animator? levelRewardsAnimator;
    public string levelRewardsInAnimationID = "RewardsIn";
    public string levelRewardsOutAnimationID = "RewardsOut";
    public Image? rewardBGImage;

    /// <summary>The rewards caption, whose shadow takes the theme's reward shadow colour.</summary>
    public Text? rewardsTextShadow;
    public List<LevelSelectionRewardsInfoView> levelSelectionRewardsInfoViews = new();

    public bool isExtraShiftLevel;
    public Action? actionToCallOnUpgradeClick;
    public LevelInfo? levelData;
    public LevelViewTheme? levelViewTheme;

    /// <summary>
    /// Opens the upgrade shop in place of the default, which opens <see cref="UpgradeShop"/> and brings this popup back
    /// when the shop closes, so the player returns to the level they were about to play.
    /// </summary>
    public static Action? upgradeShopOpener;

    /// <summary>Where the player goes when the mode refuses the level (the task list); set by the map's home view.</summary>
    public static Action? openTaskList;

    static PreLevelView()
    {
        Runtime.RegisterResetHook(() =>
        {
            upgradeShopOpener = null;
            openTaskList = null;
        });
    }

    public PreLevelView()
    {
        isAddPopUp = true;
        setDefaultScale = true;
    }

    /// <summary>Opens for the player's current progress level once the loader has its restaurant's content.</summary>
    public override void ShowView()
    {
        var loader = RestaurantLoader.Instance;
        if (loader == null)
        {
            Log.Error("PreLevelView: no restaurant loader; the popup cannot open");
            return;
        }

        loader.actionToCallOnDataLoaded = FillAndShow;
        loader.StartRoutine(loader.LoadPreLevelView());
    }

    public void ShowView(Level currentLevel)
    {
        var loader = RestaurantLoader.Instance;
        if (loader == null)
        {
            return;
        }

        loader.actionToCallOnDataLoaded = FillAndShow;
        loader.StartRoutine(loader.LoadPreLevelView(currentLevel));
    }

    private static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    private LevelType CurtainTheme => levelData?.levelType ?? LevelType.NORMAL;

    /// <summary>Closed by its close button or the back key: the side curtains open again as the popup goes.</summary>
    public override void HideView()
    {
        Curtains?.OnPlayCurtainOutAnimation(CurtainTheme);
        HideViewWithoutCurtainsAnimation();
    }

    /// <summary>Play: the popup goes, then the side curtains open (the level's loading curtain takes over from them).</summary>
    public void HideViewWithCurtainsAnimation()
    {
        HideViewWithoutCurtainsAnimation();
        Curtains?.OnPlayCurtainOutAnimation(CurtainTheme);
    }

    public void HideViewWithoutCurtainsAnimation()
    {
        DeRegisterUpgradeButtonEvent();
        CloseBubbles();
        PlayRewardsState(levelRewardsOutAnimationID);
        base.HideView();
    }

    public void RegisterUpgradeButtonClickEvent(Action action) => actionToCallOnUpgradeClick = action;

    public void DeRegisterUpgradeButtonEvent() => actionToCallOnUpgradeClick = null;

    public void ResetEvents() => DeRegisterUpgradeButtonEvent();

    public void OnUpgradeButtonClick()
    {
        var action = actionToCallOnUpgradeClick;
        actionToCallOnUpgradeClick = null;
        action?.Invoke();
    }

    /// <summary>The fill of a loaded level, then the popup's show.</summary>
    public void FillAndShow()
    {
        levelRewardsPanel?.SetActive(false);
        foreach (var row in levelGoals)
        {
            row.parent?.SetActive(false);
        }

        foreach (var cell in levelSelectionRewardsInfoViews)
        {
            cell.SceneObject.SetActive(false);
        }

        var game = GameManager.Instance;
        isExtraShiftLevel = game?.isExtraShiftLevel ?? false;
        SceneObject.SetActive(true);
        ShowFx(null);

        var number = game?.currentLevel.levelNumber ?? 1;
        levelData = RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(number);
        var type = levelData?.levelType ?? LevelType.NORMAL;
        levelViewTheme = DataManager.Instance?.commonSpriteData?.levelViewThemeData.GetLevelViewTheme(type);
        // The side curtains close in the level's theme and frame the popup.
        Curtains?.OnPlayCurtainInAnimation(type);
        UiLabel.Set(levelNumberText, Title(isExtraShiftLevel, levelViewTheme?.levelNumberFormat ?? "Level {0}", number));
        ApplyTheme(levelViewTheme);
        QuantityLevelGoalView.Fill(levelGoals, levelData);
        ShowIntro(levelData);
        // The booster buttons close this popup before a purchase offer and show their unlock hint in it.
        BoosterUIView.closePreLevelPopup = HideView;
        BoosterUIView.showUnlockHint = OnShowBoosterUnlockInfoOfType;
        foreach (var booster in boosters)
        {
            booster.OnRefreshView();
            booster.PlayAnimation(booster.startAnim);
        }

        if (!isExtraShiftLevel && levelData != null && type != LevelType.NORMAL)
        {
            FillRewards(levelData, type);
        }

        PlayRewardsState(levelRewardsInAnimationID);
    }

    /// <summary>"Extra Shift" for an extra shift; else the theme's format, translated, with its line breaks and the level number.</summary>
    public static string Title(bool extraShift, string format, int levelNumber)
    {
        if (extraShift)
        {
            return GameLocalizationManager.GetTranslation("Extra Shift");
        }

        var text = GameLocalizationManager.GetTranslation(format).Replace("<br>", "\n", StringComparison.Ordinal);
        return string.Format(CultureInfo.InvariantCulture, text, levelNumber);
    }

    private void FillRewards(LevelInfo level, LevelType type)
    {
        levelRewardsPanel?.SetActive(true);
        if (rewardBGImage != null && levelViewTheme?.rewardBGSprite != null)
        {
            rewardBGImage.Sprite = levelViewTheme.rewardBGSprite;
        }

        if (rewardsTextShadow != null && levelViewTheme != null)
        {
            rewardsTextShadow.ShadowColor = levelViewTheme.rewardTextColorShadow;
        }

        var cells = levelSelectionRewardsInfoViews;
        if (cells.Count == 0)
        {
            return;
        }

        SetCell(cells[0], RewardType.STAR, DataManager.Instance?.gameData?.GetNumberOfRewardStars(type) ?? 0);
        var index = cells.Count >= 2 ? 1 : 0;
        foreach (var reward in level.levelRewardInfos)
        {
            SetCell(cells[index], reward.rewardType, reward.amount);

            // Surplus rewards overwrite the last cell: the last one stays shown.
            if (index + 1 < cells.Count)
            {
                index++;
            }
        }
    }

    /// <summary>The rewards panel's in and out states play only while the panel shows.</summary>
    private void PlayRewardsState(string state)
    {
        if (levelRewardsPanel is { ActiveInHierarchy: true } && levelRewardsAnimator != null && levelRewardsAnimator.HasState(0, state))
        {
            levelRewardsAnimator.Play(state, 0, 0f);
        }
    }

    private void SetCell(LevelSelectionRewardsInfoView cell, RewardType type, int count)
    {
        cell.SceneObject.SetActive(true);
        if (levelViewTheme != null)
        {
            cell.SetTheme(levelViewTheme);
        }

        cell.OnSetView((int)type, count);
    }

    private void ApplyTheme(LevelViewTheme? theme)
    {
        if (theme == null)
        {
            return;
        }

        SetSprite(popUpBG, theme.popUpBG);
        SetSprite(popUpDotImage, theme.popUpDotsSprite);
        SetSprite(topTitleBG, theme.topTitleSprite);
        SetSprite(goalsBG, theme.goalsBGSprite);
        SetSprite(closeButtonBG, theme.closeButtonSprite);
        if (levelNumberText != null)
        {
            levelNumberText.Color = theme.topTitleColor;
        }

        foreach (var label in new[] { selectBoostersText, targetText })
        {
            if (label != null)
            {
                label.Color = theme.themeMainColor;
            }
        }

        foreach (var row in levelGoals)
        {
            if ((row.targetQuantityOutline ?? row.targetQuantityText) is { } outline)
            {
                outline.OutlineColor = theme.textOutlineColor;
            }

            if ((row.targetQuantityShadow ?? row.targetQuantityText) is { } shadow)
            {
                shadow.ShadowColor = theme.textShadowColor;
            }
        }

        foreach (var booster in boosters)
        {
            SetSprite(booster.boosterBGImage, theme.boostersBGSprite);
        }
    }

    private static void SetSprite(Image? image, Pantrywick.Engine.Rendering.Sprite? sprite)
    {
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// The mode's rule, or the extra shift. Until the task lists exist (no <see cref="openTaskList"/>) a refusal has
    /// nowhere to send the player, so the level plays as the map's Play did before this popup.
    /// </summary>
    public static bool MayPlay(GameManager game)
    {
        if (game.CanPlayLevel() || game.isExtraShiftLevel)
        {
            return true;
        }

        if (openTaskList == null)
        {
            Log.Info("PreLevelView: the mode refuses the level and there is no task list to open; the level plays");
            return true;
        }

        return false;
    }

    public void OnButtonClick_Play()
    {
        var game = GameManager.Instance;
        if (game != null && MayPlay(game))
        {
            game.OnGameLoad();
            HideViewWithCurtainsAnimation();
            return;
        }

        HideView();
        openTaskList?.Invoke();
    }

    public void OnButtonClick_UpgradeRestaurant()
    {
        var game = GameManager.Instance;
        if (game != null && MayPlay(game))
        {
            OnUpgradeButtonClick();
            var open = upgradeShopOpener ?? (() => UpgradeShop.Open(ReopenAfterShop));
            DeRegisterUpgradeButtonEvent();
            CloseBubbles();
            Curtains?.OnPlayCurtainOutAnimation(CurtainTheme);
            base.HideView(open);
            return;
        }

        HideView();
        openTaskList?.Invoke();
    }

    public void OnButtonClick_OnBack() => HideView();

    private void ReopenAfterShop()
    {
        if (this.IsAlive() && GameManager.Instance?.gameState != GameState.GAMEPLAY)
        {
            ShowView();
        }
    }

    /// <summary>The info bubble's text when a level has nothing new to introduce.</summary>
    public const string DefaultInfoText = "Reach every target before the time runs out.";

    /// <summary>A level that brings something new says so in the info bubble, open from the start; others keep the bubble for the info button.</summary>
    public void ShowIntro(LevelInfo? level)
    {
        var intro = isExtraShiftLevel ? null : level?.introText;
        if (infoMsgText != null)
        {
            LocalizedLabel.Localized(infoMsgText, string.IsNullOrEmpty(intro) ? DefaultInfoText : intro);
        }

        infoMsg?.SetActive(!string.IsNullOrEmpty(intro));
    }

    public void OnButtonClick_Info() => infoMsg?.SetActive(true);

    public void OnButtonClick_InfoPopUp() => infoMsg?.SetActive(false);

    public void OnButtonClick_PlayOnly() => GameManager.Instance?.OnGameLoad();

    public void OnButtonClick_BoosterUnlockInfoPopUp() => boosterInfoMsg?.SetActive(false);

    /// <summary>A locked booster tells where it unlocks: a level of the player's restaurant, or another restaurant.</summary>
    public void OnShowBoosterUnlockInfoOfType(BoosterUIView boosterView)
    {
        var unlock = BoostersHandler.Current?.GetBoosterUnlockedLevel(boosterView.boosterType) ?? new Level(1, 1, 1);
        if (boosterInfoMsg?.Transform is RectTransform bubble)
        {
            // The tip sits a fifth of the way in from one side: that side goes over the booster, the bubble towards
            // the popup's middle, so it never leaves the frame.
            var onLeft = bubble.Parent == null || boosterView.Transform.Position.X <= bubble.Parent.Position.X;
            bubble.Position = boosterView.Transform.Position;
            bubble.AnchoredPosition += new System.Numerics.Vector2(onLeft ? 138f : -138f, 150f);
            if (bubble.Find("Bubble") is { } art)
            {
                art.LocalScale = new System.Numerics.Vector3(onLeft ? 1f : -1f, -1f, 1f);
            }
        }

        UiLabel.Set(boosterInfoMsgText, UnlockHint(DataManager.GetCurrentProgressLevel(), unlock));
        boosterInfoMsg?.SetActive(true);
    }

    public static string UnlockHint(Level current, Level unlock) => current.restaurantId == unlock.restaurantId
        ? string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation("Unlocks at Level {0}"), unlock.levelNumber)
        : string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation("Unlock in Restaurant {0}"), unlock.restaurantId);

    private void CloseBubbles()
    {
        if (BoosterUIView.closePreLevelPopup == HideView)
        {
            BoosterUIView.closePreLevelPopup = null;
            BoosterUIView.showUnlockHint = null;
        }

        if (infoMsg is { ActiveInHierarchy: true })
        {
            infoMsg.SetActive(false);
        }

        if (boosterInfoMsg is { ActiveInHierarchy: true })
        {
            boosterInfoMsg.SetActive(false);
        }
    }
}
