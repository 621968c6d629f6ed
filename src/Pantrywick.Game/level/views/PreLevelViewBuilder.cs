using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;
using P = QuarnProj.PreLevelLayout;

namespace QuarnProj;

/// <summary>
/// Builds the pre-level popup on the common canvas the first time the map asks for it, and opens it for the
/// current progress level. It lives with the common canvas, so every map visit shows the same popup. Where each
/// part goes is <see cref="PreLevelLayout"/>'s.
/// </summary>
public static class PreLevelViewBuilder
{
    private static PreLevelView? _view;

    static PreLevelViewBuilder()
    {
        Runtime.RegisterResetHook(() => _view = null);
    }

    /// <summary>The pre-game boosters the popup offers, in showing order.</summary>
    public static readonly (BoosterType type, string art)[] PreGameBoosters =
    {
        (BoosterType.NO_FOOD_BURN, "icons/booster-no-food-burn.svg"),
        (BoosterType.INSTANT_COOK, "icons/booster-instant-cook.svg"),
        (BoosterType.WAITER, "icons/booster-waiter.svg"),
        (BoosterType.DOUBLE_COINS, "icons/booster-double-coins.svg"),
    };

    public static PreLevelView? View => _view.IsAlive() ? _view : null;

    /// <summary>The map's Play: the popup for the player's current level.</summary>
    public static void OpenForCurrentLevel()
    {
        var view = GetOrBuild();
        if (view == null)
        {
            Log.Error("PreLevelView: there is no common canvas to show the popup on; the level loads directly");
            LevelManagersBuilder.PlayCurrentLevel();
            return;
        }

        if (GameManager.Instance?.currentMode is { IsSequenceRunning: true } || view.SceneObject.ActiveSelf)
        {
            return;
        }

        view.ShowView();
    }

    public static PreLevelView? GetOrBuild()
    {
        if (_view.IsAlive())
        {
            return _view;
        }

        var canvas = CommonUIManger.Instance?.canvas;
        if (!canvas.IsAlive())
        {
            return null;
        }

        _view = Build(FramedLayer(canvas!.Transform));
        return _view;
    }

    /// <summary>
    /// The layer right above the curtains view: the side curtains close behind the popup and frame it, and
    /// the loading curtain, above it, covers the scene once Play has hidden the popup.
    /// </summary>
    public static Transform FramedLayer(Transform canvas)
    {
        if (canvas.Find(FramedLayerName) is { } layer)
        {
            return layer;
        }

        var created = UiKit.Fill(FramedLayerName, canvas);
        if (canvas.Find("CurtainsAnimationView") is { } curtains)
        {
            created.SetSiblingIndex(curtains.GetSiblingIndex() + 1);
        }

        return created;
    }

    public const string FramedLayerName = "FramedPopups";

    public static PreLevelView Build(Transform parent)
    {
        var view = UiKit.Popup<PreLevelView>("PreLevelView", parent, string.Empty, P.FrameSize, out var frame, "ui/popup-frame-normal.svg", "ui/ribbon-title-normal.svg");
        view.popUpBG = frame.SceneObject.GetComponent<Image>();
        var ribbon = frame.Find("Ribbon")!;
        view.topTitleBG = ribbon.SceneObject.GetComponent<Image>();
        view.levelNumberText = ribbon.Find("Title")!.SceneObject.GetComponent<Text>();
        view.levelNumberText!.ResizeTextForBestFit = true;
        view.levelNumberText.ResizeTextMinSize = 24f;
        view.levelNumberText.ResizeTextMaxSize = 44f;
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", P.CloseSize, UiKit.PointIn(P.FrameSize, UiDock.TopRight, P.CloseInset), view.OnButtonClick_OnBack);
        close.SceneObject.AddComponent<ButtonSound>();
        view.closeButtonBG = close.SceneObject.GetComponent<Image>();

        var goals = BuildGoals(frame, view.levelGoals, out var targetText);
        (view.goalsBG, view.targetText) = (goals, targetText);

        var info = UiKit.IconButton("InfoButton", goals.Transform, "ui/button-info.svg", P.Goals.InfoSize,
            UiKit.PointIn(P.Goals.Size, UiDock.TopRight, P.Goals.InfoInset), view.OnButtonClick_Info);
        info.SceneObject.AddComponent<ButtonSound>();
        // Hangs under the info button, its tip at the button, inside the popup: the art's tip is on its left,
        // so the art is mirrored (the text beside it is not).
        var bubbleRoot = UiKit.Rect("InfoMessage", frame, P.InfoBubble.Size, P.InfoBubble.At);
        var bubble = UiKit.Image("Bubble", bubbleRoot, "ui/bubble-tip.svg", P.InfoBubble.Size);
        bubble.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        bubble.RaycastTarget = true;
        var hide = bubble.SceneObject.AddComponent<Button>();
        hide.TargetGraphic = bubble;
        hide.OnClick.AddListener(view.OnButtonClick_InfoPopUp);
        var bubbleText = UiKit.Label("Text", bubbleRoot, PreLevelView.DefaultInfoText, 28f, P.InfoBubble.TextSize, P.InfoBubble.TextAt);
        bubbleText.RaycastTarget = false;
        LocalizedLabel.Localized(bubbleText, PreLevelView.DefaultInfoText);
        bubbleRoot.SceneObject.SetActive(false);
        view.infoMsg = bubbleRoot.SceneObject;
        view.infoMsgText = bubbleText;

        // A level's introduction is longer than the default line in some languages: it shrinks to fit the bubble.
        bubbleText.ResizeTextForBestFit = true;
        bubbleText.ResizeTextMinSize = 18f;
        bubbleText.ResizeTextMaxSize = 28f;

        // The hard levels' rewards, to the right of the goals' row.
        var rewards = UiKit.Image("Rewards", frame, "ui/reward-card.svg", P.Rewards.Size, P.Rewards.At);
        view.rewardBGImage = rewards;
        view.levelRewardsPanel = rewards.SceneObject;
        for (var i = 0; i < P.Rewards.Cells; i++)
        {
            var cell = UiKit.Rect("RewardCell" + i, rewards.Transform, P.Rewards.CellSize, P.Rewards.Row[i]);
            var rewardCell = cell.SceneObject.AddComponent<LevelSelectionRewardsInfoView>();
            rewardCell.rewardImage = UiKit.Image("Icon", cell, "icons/star.svg", P.Rewards.IconSize, P.Rewards.IconAt);
            rewardCell.rewardCountText = UiKit.Label("Count", cell, "x 0", 32f, P.Rewards.CountSize, P.Rewards.CountAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
            cell.SceneObject.SetActive(false);
            view.levelSelectionRewardsInfoViews.Add(rewardCell);
        }

        rewards.SceneObject.SetActive(false);

        var boosters = BuildBoosters(frame, view.boosters, out var selectText);
        view.selectBoostersText = selectText;
        (view.boosterInfoMsg, view.boosterInfoMsgText) = BuildBoosterHint(frame, view.OnButtonClick_BoosterUnlockInfoPopUp);

        var upgrade = UiKit.Button("UpgradeButton", frame, "blue", "Upgrade", P.Foot.UpgradeSize, P.Foot.UpgradeAt, view.OnButtonClick_UpgradeRestaurant, 38f);
        LocalizedLabel.Localized(upgrade.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Upgrade");
        upgrade.SceneObject.AddComponent<ButtonSound>();
        var upgradeDot = UiKit.Image("NotificationDot", upgrade.Transform, "ui/notification-dot.svg", P.Foot.DotSize, P.Foot.DotAt);
        upgrade.SceneObject.AddComponent<UpgradeShopUINotificationChecker>().notificationImageParent = upgradeDot.SceneObject;
        var play = UiKit.Button("PlayButton", frame, "green", "Play", P.Foot.PlaySize, P.Foot.PlayAt, view.OnButtonClick_Play, 48f);
        LocalizedLabel.Localized(play.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Play");
        play.SceneObject.AddComponent<ButtonSound>();
        foreach (var part in new[] { close.SceneObject, goals.SceneObject, boosters.SceneObject, upgrade.SceneObject, play.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        return view;
    }

    /// <summary>The goals' panel with its cells, hidden until a level fills them.</summary>
    public static Image BuildGoals(RectTransform frame, List<QuantityLevelGoalView> levelGoals, out Text targetText)
    {
        var goals = UiKit.Image("GoalsBG", frame, "ui/panel-inset.svg", P.Goals.Size, P.Goals.At);
        targetText = UiKit.Label("TargetText", goals.Transform, "Target", 36f, P.Goals.TitleSize, P.Goals.TitleAt, title: true);
        LocalizedLabel.Localized(targetText, "Target");
        for (var i = 0; i < P.Goals.Cells; i++)
        {
            var cell = UiKit.Rect("Goal" + i, goals.Transform, P.Goals.CellSize, P.Goals.Row[i]);
            levelGoals.Add(new QuantityLevelGoalView
            {
                parent = cell.SceneObject,
                goalImage = UiKit.Image("Icon", cell, "icons/goal-coins.svg", P.Goals.IconSize, P.Goals.IconAt),
                targetQuantityText = UiKit.Label("Target", cell, string.Empty, 40f, P.Goals.TargetSize, P.Goals.TargetAt, UiPalette.Cream, UiPalette.Cocoa, title: true),
            });
            cell.SceneObject.SetActive(false);
        }

        return goals;
    }

    /// <summary>The pre-game boosters' row under its title.</summary>
    public static RectTransform BuildBoosters(RectTransform frame, List<BoosterUIView> buttons, out Text selectText)
    {
        var boosters = UiKit.Rect("Boosters", frame, P.Boosters.Size, P.Boosters.At);
        selectText = UiKit.Label("SelectBoosters", boosters, "Select boosters", 34f, P.Boosters.TitleSize, P.Boosters.TitleAt, title: true);
        LocalizedLabel.Localized(selectText, "Select boosters");
        var boosterRow = new UiRow(PreGameBoosters.Length, P.Boosters.Spacing, P.Boosters.Y);
        for (var i = 0; i < PreGameBoosters.Length; i++)
        {
            var button = InLevelBoostersBuilder.BuildButton(boosters, PreGameBoosters[i].type, ActivationType.ON_GAME_START, boosterRow[i]);
            buttons.Add(button);
        }

        return boosters;
    }

    /// <summary>The hint over a tapped locked booster, hidden; a tap on it hides it.</summary>
    public static (SceneObject Hint, Text Text) BuildBoosterHint(RectTransform frame, Action onHide)
    {
        // Stands over the tapped booster with its tip pointing down at it: the art (tip at its top left) is turned
        // upside down, and mirrored as well over the right-hand boosters (the text is neither).
        var lockRoot = UiKit.Rect("BoosterInfoMessage", frame, P.Boosters.BubbleSize);
        var lockBubble = UiKit.Image("Bubble", lockRoot, "ui/bubble-tip.svg", P.Boosters.BubbleSize);
        lockBubble.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        lockBubble.RaycastTarget = true;
        var hideLock = lockBubble.SceneObject.AddComponent<Button>();
        hideLock.TargetGraphic = lockBubble;
        hideLock.OnClick.AddListener(onHide);
        var hintText = UiKit.Label("Text", lockRoot, string.Empty, 30f, P.Boosters.BubbleTextSize, P.Boosters.BubbleTextAt);
        hintText.RaycastTarget = false;
        lockRoot.SceneObject.SetActive(false);
        return (lockRoot.SceneObject, hintText);
    }
}
