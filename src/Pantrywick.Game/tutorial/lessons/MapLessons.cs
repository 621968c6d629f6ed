using System.Numerics;
using Pantrywick.Engine.Core;
using static QuarnProj.LessonAuthoring;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map's lessons, built with the map scene as an authored scene would hold them. Back on the map after the
/// first win the upgrade lesson opens the upgrade shop and buys a first upgrade (made affordable if need be);
/// on Play, while some upgrade can be paid for, a non-intrusive nudge points at the pre-level popup's Upgrade
/// button without keeping the player from starting the level.
/// </summary>
public static class MapLessons
{
    public const string UpgradeKey = "UpgradeShopTut";

    public static void Build(MapSceneManager manager, HomeView home, RectTransform canvas)
    {
        var root = new SceneObject("MapTutorials", manager.SceneObject);
        if (UpgradeLesson(root, home, canvas) is { } upgrade)
        {
            manager.tutorials.Add(upgrade);
        }

        if (PlayUpgradeNudge(root) is { } nudge)
        {
            manager.playNonIntrusiveTutorials.Add(nudge);
        }
    }

    /// <summary>Ring the shop button; once the shop is open ring its buy button on the recommended upgrade; a closing word.</summary>
    private static Tutorial? UpgradeLesson(SceneObject root, HomeView home, RectTransform canvas)
    {
        var shopButton = FindDeep(home.Transform, "UpgradeShopButton");
        var shop = UpgradeShop.ShopView;
        var buy = shop?.panelUpgradeView?.upgradeButton;
        if (shopButton == null || shop == null || buy == null)
        {
            return null;
        }

        var obj = new SceneObject("UpgradeShopLesson", root);
        var tutorial = obj.AddComponent<Tutorial>();
        tutorial.prefsKey = UpgradeKey;
        tutorial.level = new Level(1, 1, 2);
        tutorial.isUseProgressLevel = true;

        var open = Add<OnCircleClickActionStep>(tutorial);
        open.viewData = Message("Tut_OpenUpgradeShop", Bubble(obj, canvas, new Vector2(0f, -60f)));
        Aim(open.viewData, shopButton);
        open.quarnEvent = new UiEvent();
        open.quarnEvent.AddListener(home.OnButtonClick_UpgradeShopView);

        var wait = Add<WaitTillPanelOpen>(tutorial);
        wait.panelToOpen = shop.SceneObject;
        wait.waitTimeAfterPanelOpened = 0.6f;
        wait.isTurnOnTouchBlockPanel = true;

        var pick = Add<ShowUpgradableStep>(tutorial);
        pick.isGiveFreeUpgrade = true;
        pick.viewData = Message("Tut_BuyUpgrade", PointOn(shop.Transform, "BuyUpgradeBubble", new Vector2(-180f, -330f)));
        Aim(pick.viewData, buy.Transform);
        pick.quarnEvent = new UiEvent();
        pick.quarnEvent.AddListener(() => shop.panelUpgradeView?.OnButtonClick_OnUpgrade());

        var done = Add<WaitForTapStep>(tutorial);
        done.viewData = Message("Tut_UpgradeBought", PointOn(shop.Transform, "BuyUpgradeBubble", new Vector2(-180f, -330f)), hand: false);
        done.viewData.showCircle = false;
        done.viewData.showCircleRing = false;
        done.viewData.showTapToContinue = true;
        return tutorial;
    }

    /// <summary>A hand on the pre-level popup's Upgrade button; using it completes the nudge, any other tap ends it.</summary>
    private static NonIntrusiveTutorial? PlayUpgradeNudge(SceneObject root)
    {
        var popup = PreLevelViewBuilder.GetOrBuild();
        var upgrade = popup == null ? null : FindDeep(popup.Transform, "UpgradeButton");
        if (popup == null || upgrade == null)
        {
            return null;
        }

        var obj = new SceneObject("PlayUpgradeNudge", root);
        var tutorial = obj.AddComponent<NonIntrusiveTutorial>();
        tutorial.tutorialConditions.Add(obj.AddComponent<CheckForCoinsForMinimumOneUpgradeCondition>());
        var register = obj.AddComponent<LevelViewUpgradeButtonRegister>();
        register.preLevelView = popup;

        // The popup pops in first: the hand goes on the button where it comes to rest.
        var settle = new SceneObject("00 WaitForTimeNonIntrusiveTutorialStep", obj).AddComponent<WaitForTimeNonIntrusiveTutorialStep>();
        settle.waitTime = 0.5f;
        tutorial.steps.Add(settle);

        var step = new SceneObject("01 OnClickNonIntrusiveTutorialStep", obj).AddComponent<OnClickNonIntrusiveTutorialStep>();
        step.baseEventRegisterComponent = register;
        // Nothing dims or blocks: the player may start the level at once, which ends the nudge.
        step.viewData = Message("Tut_UpgradeBeforePlay", PointOn(popup.Transform, "UpgradeNudgeBubble", NudgeBubbleOnPopup));
        step.viewData.blockBG = false;
        step.viewData.showBg = false;
        step.viewData.showCircle = false;
        Aim(step.viewData, upgrade);
        tutorial.steps.Add(step);
        return tutorial;
    }

    /// <summary>An interface point for the bubble, in the map canvas's units from its middle.</summary>
    private static Transform Bubble(SceneObject owner, RectTransform canvas, Vector2 at)
    {
        var rect = RectTransform.Create($"{owner.Name}Bubble{owner.Transform.ChildCount}", canvas);
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>
    /// A bubble point on a popup of the common canvas, so that the bubble keeps its place on the popup at every
    /// window shape (the map's canvas is laid out apart). The popups live with the common canvas: the point is
    /// made once and found on later map visits.
    /// </summary>
    private static Transform PointOn(Transform popup, string name, Vector2 at)
    {
        if (popup.Find(name) is { } made)
        {
            return made;
        }

        var rect = RectTransform.Create(name, popup);
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>
    /// The nudge bubble's middle on the pre-level popup, in its units from its middle: below the Target values
    /// and above the boosters (over their title only).
    /// </summary>
    public static readonly Vector2 NudgeBubbleOnPopup = new(-120f, -5f);

    private static Transform? FindDeep(Transform parent, string name) =>
        parent.SceneObject.GetComponentsInChildren<Button>(true).Find(b => b.SceneObject.Name == name)?.Transform;
}
