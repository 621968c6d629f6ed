/*
 * Assembles one large demo canvas for the shared UI parts and connects it to a UiGallery
 * component, which holds the references and answers the buttons. Build sets up the camera, the
 * common canvas and a fresh DataManager, then calls one helper per area: top bar, popup buttons,
 * tab view, reward buttons, level buttons and finally the popups. Most helpers receive the gallery
 * and store in it what its handlers need later. The countdowns and sprays are likewise handed over
 * through its fields. The second registered scene runs the same Build with openPopups set.
 */
using Pantrywick.Engine.Animation;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A developer scene with every shared view at work: stacked popups, the confirmation and information
/// dialogs, toasts of each colour, a waiting view, a tab view with countdowns, and a top bar whose counters
/// count up as reward icons fly in. "UiGalleryPopups" opens two popups at once, for the window test.
/// </summary>
public static class UiGallerySceneBuilder
{
    public const string SceneName = "UiGallery";
    public const string PopupsSceneName = "UiGalleryPopups";
    /// <summary>
    /// Shared by the marks on the level buttons; the "BadgePop" animation requested there is played
    /// through this controller.
    /// </summary>
    public const string BadgePopController = "animations/ui/badge-pop.controller.json";

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(scene, openPopups: false));
        SceneManager.Register(PopupsSceneName, scene => Build(scene, openPopups: true));
    }

    public static UiGallery Build(Scene scene, bool openPopups)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = UiPalette.Parchment;

        CommonCanvasBuilder.BuildWhenMissing();

        // A save of its own that is never written, so the counters have totals to show and follow.
        var data = new SceneObject("GalleryData").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.commonSpriteData = CommonSpriteData.Load();

        var canvasRect = RectTransform.Create("GalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var gallery = canvasRect.SceneObject.AddComponent<UiGallery>();
        // Only stored here; the popups do not exist yet at this point and are created at the end
        // of Build.
        gallery.openPopupsOnStart = openPopups;

        UiKit.Image("Backdrop", canvasRect, "backgrounds/start-screen.svg", new Vector2(1920f, 1080f));
        // Keeps the full-screen tint from catching clicks meant for other things.
        UiKit.Fill("Shade", canvasRect, UiPalette.Cocoa.WithAlpha(0.35f)).RaycastTarget = false;
        var heading = UiKit.Image("Heading", canvasRect, "ui/ribbon-title-gold.svg", new Vector2(620f, 120f), new Vector2(-560f, 440f));
        UiKit.Label("Title", heading.Transform, "UI Gallery", 52f, new Vector2(440f, 80f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        BuildTopBar(canvasRect, gallery);
        BuildPopupPanel(canvasRect, gallery);
        BuildTabPanel(canvasRect, gallery);
        BuildRewardButtons(canvasRect, gallery);
        BuildLevelTypeButtons(canvasRect);
        // Built last, so the popups come after the panels and buttons among the canvas's children.
        BuildPopups(canvasRect, gallery);
        return gallery;
    }

    private static void BuildTopBar(RectTransform canvas, UiGallery gallery)
    {
        var bar = UiKit.Rect("TopBar", canvas, new Vector2(1140f, 100f), new Vector2(350f, 455f));
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        gallery.topBar = system;
        // Counters are spaced 300 apart, at x = -430, -130, 170 and 470 within the bar. The out
        // parameter returns the counter's label, which is then put into the component's own field,
        // as that field is named differently in each component type.
        var coins = TopBarCounterBuilder.CountingCounter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -430f, 0.55f, out var coinText, large: true);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.CountingCounter<GemTopBarViewComponent>(bar, "icons/gem.svg", -130f, 0.55f, out var gemText, large: true);
        gems.gemText = gemText;
        var stars = TopBarCounterBuilder.CountingCounter<StarsTopBarViewComponent>(bar, "icons/star.svg", 170f, 0.55f, out var starsText, large: true);
        stars.starsText = starsText;
        var tickets = TopBarCounterBuilder.CountingCounter<TicketsTopBarViewComponent>(bar, "icons/ticket.svg", 470f, 0.55f, out var ticketsText, large: true);
        tickets.ticketsText = ticketsText;
        // The system works on this list, so a new counter has to be added here as well as created
        // above.
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems, stars, tickets });
    }

    /// <summary>The map's play button for each level type, its mark on the corner, and the tutorial hand pointing at the first.</summary>
    private static void BuildLevelTypeButtons(RectTransform canvas)
    {
        // Null means a button without a mark. The index also sets the caption and place: Play 12,
        // 13 and 14 at x = 80, 370 and 660.
        string?[] marks = [null, "ui/play-mark-hard.svg", "ui/play-mark-superhard.svg"];
        for (var i = 0; i < marks.Length; i++)
        {
            var button = UiKit.Button("Play " + i, canvas, "green", "Play " + (12 + i), new Vector2(240f, 90f), new Vector2(80f + 290f * i, -445f), () => { }, 36f);
            if (marks[i] is { } mark)
            {
                // The mark pops onto the button whenever the button is shown.
                var badge = UiKit.Image("Mark", button.Transform, mark, new Vector2(60f, 60f), new Vector2(110f, 36f));
                var animator = badge.SceneObject.AddComponent<Animator>();
                animator.Controller = AnimatorController.Get(BadgePopController);
                // This component sits on the button while the Animator it drives is on the badge,
                // which ties the animation to the button being enabled.
                button.SceneObject.AddComponent<AnimateOnEnable>().animGroups = [new AnimGroup { animator = animator, animationToPlay = "BadgePop" }];
            }
        }

        // The hand points right, at the first button.
        var hand = UiKit.Image("TutorialHand", canvas, "ui/tutorial-hand.svg", new Vector2(110f, 110f), new Vector2(-115f, -450f));
        // The picture needs a quarter turn to point sideways.
        hand.Transform.LocalRotation = -90f;
        var bob = hand.SceneObject.AddComponent<AnimateScaleWithCurve>();
        bob.animationSpeed = 0.9f;
        bob.loop = true;
        bob.animateOnEnable = true;
        bob.endScale = new Vector3(0.88f, 0.88f, 1f);
        // Ends on the value it starts with, so the loop repeats without a jump. At the middle key
        // the hand reaches the end scale of 0.88, a shrink of 12 percent.
        bob.scaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    }

    private static void BuildPopupPanel(RectTransform canvas, UiGallery gallery)
    {
        var panel = UiKit.Image("PopupPanel", canvas, "ui/panel.svg", new Vector2(600f, 800f), new Vector2(-560f, -40f));
        UiKit.Label("Heading", panel.Transform, "Popups and toasts", 40f, new Vector2(520f, 60f), new Vector2(0f, 330f), title: true);
        // Shared by the calls to Row below: each call places a button at the current height and
        // then lowers it by 104. The six rows land at 230, 126, 22, -82, -186 and -290, with 8
        // between buttons that are 96 high.
        var y = 230f;
        void Row(string colour, string text, Action onClick)
        {
            // The text serves both as the object's name and as its caption, so distinct captions
            // keep the names distinct.
            UiKit.Button(text, panel.Transform, colour, text, new Vector2(440f, 96f), new Vector2(0f, y), onClick, 32f);
            y -= 104f;
        }

        Row("blue", "Popup over popup", gallery.OpenFirstPopup);
        Row("green", "Confirmation", gallery.OpenConfirmation);
        Row("purple", "Information", gallery.OpenInformation);
        Row("yellow", "Toast", () => gallery.ShowToast(UiGallery.ToastKind.Default));
        Row("red", "Warning toast", () => gallery.ShowToast(UiGallery.ToastKind.Warning));
        Row("green", "Success toast", () => gallery.ShowToast(UiGallery.ToastKind.Success));
    }

    private static void BuildTabPanel(RectTransform canvas, UiGallery gallery)
    {
        var panel = UiKit.Image("TabPanel", canvas, "ui/panel.svg", new Vector2(1040f, 560f), new Vector2(380f, 80f));
        var tabs = panel.SceneObject.AddComponent<GenericTabView>();
        gallery.tabs = tabs;
        string[] names = { "Countdown", "Rewards", "Back key" };
        // The index ties together the tab's name, its page content and its place, so reordering
        // the names also means reordering the cases in the switch.
        for (var i = 0; i < names.Length; i++)
        {
            var page = UiKit.Image(names[i] + "Page", panel.Transform, "ui/panel-inset.svg", new Vector2(960f, 400f), new Vector2(0f, -40f));
            // The pages share one position inside the panel, so they start hidden and rely on the
            // tab view to show the chosen one.
            page.SceneObject.SetActive(false);
            var view = page.SceneObject.AddComponent<BaseView>();
            switch (i)
            {
                case 0:
                    BuildCountdownPage(page.RectTransform, gallery);
                    break;
                case 1:
                    BuildRewardsPage(page.RectTransform, gallery);
                    break;
                // Catches index 2 and anything above it; a fourth name would get this same text
                // until it had a case of its own.
                default:
                    UiKit.Label("Text", page.Transform,
                        "Escape closes the top popup first, then the one below it. With no popup open it does nothing here.",
                        34f, new Vector2(840f, 300f));
                    break;
            }

            var tabRoot = UiKit.Fill("Tab" + names[i], panel.Transform, Color.Clear);
            tabRoot.RectTransform.Stretch();
            // Replaces the stretched anchors with a single point at the panel's top centre, so the
            // size delta below is the tab's full size. The tabs then stand at x = -320, 0 and 320,
            // 20 apart and offset 12 upwards from the top edge.
            tabRoot.RectTransform.AnchorMin = tabRoot.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            tabRoot.RectTransform.SizeDelta = new Vector2(300f, 88f);
            tabRoot.RectTransform.AnchoredPosition = new Vector2(-320f + 320f * i, 12f);
            // The fill is fully transparent and serves as the tap area for the whole tab.
            tabRoot.RaycastTarget = true;
            var inactive = UiKit.Image("Inactive", tabRoot.Transform, "ui/tab-inactive.svg", new Vector2(300f, 88f));
            // Lies exactly over the inactive picture with the same size; the tab button gets both
            // objects so that it can show one and hide the other.
            var active = UiKit.Image("Active", tabRoot.Transform, "ui/tab-active.svg", new Vector2(300f, 88f));
            UiKit.Label("Label", tabRoot.Transform, names[i], 34f, new Vector2(260f, 60f), new Vector2(0f, 4f), UiPalette.Cocoa, title: true);
            var button = tabRoot.SceneObject.AddComponent<Button>();
            // The selected look comes from swapping the two pictures, so the button's own
            // transition is turned off.
            button.Transition = SelectionTransition.None;
            var tab = tabRoot.SceneObject.AddComponent<SimpleTabButton>();
            tab.targetViewToOpen = view;
            tab.tapButton = button;
            tab.activeObject = active.SceneObject;
            tab.unactiveObject = inactive.SceneObject;
            button.OnClick.AddListener(tab.OnButtonClick_Tap);
            // Joining this list is what makes the tab part of the view; the listener above only
            // passes the tap to the tab button.
            tabs.genericTabButtons.Add(tab);
        }
    }

    /// <summary>
    /// Lays out three rows with a caption on the left and a clock on the right. Their spans of 1
    /// day 2 hours 30 minutes, 59 minutes 59 seconds and 45 seconds show the clock's text at three
    /// different magnitudes.
    /// </summary>
    private static void BuildCountdownPage(RectTransform page, UiGallery gallery)
    {
        (string Caption, TimeSpan Left, float Y)[] rows =
        {
            ("Weekly event", new TimeSpan(1, 2, 30, 0), 110f),
            ("Daily deal", new TimeSpan(0, 0, 59, 59), 0f),
            ("Free spin", new TimeSpan(0, 0, 0, 45), -110f),
        };
        foreach (var row in rows)
        {
            UiKit.Label(row.Caption, page, row.Caption, 36f, new Vector2(380f, 70f), new Vector2(-220f, row.Y), alignment: TextAnchor.MiddleLeft);
            var badge = UiKit.Image(row.Caption + "Timer", page, "ui/topbar-counter.svg", new Vector2(300f, 76f), new Vector2(230f, row.Y));
            var label = UiKit.Label("Time", badge.Transform, string.Empty, 36f, new Vector2(260f, 60f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            var clock = badge.SceneObject.AddComponent<RemainingTimerClock>();
            clock._timerText = label;
            // Only the clock and its span are handed over; no countdown starts in this method, and
            // the label is empty until something writes to it.
            gallery.countdowns.Add((clock, row.Left));
        }
    }

    private static void BuildRewardsPage(RectTransform page, UiGallery gallery)
    {
        // Lines up with the first four icons below, index by index, so those must stay in the same
        // order; the remaining icons are plain display cards.
        RewardType[] flown = [RewardType.COIN, RewardType.GEM, RewardType.STAR, RewardType.TICKETS];
        string[] icons = { "coin", "gem", "star", "ticket", "life", "chest-gold", "mystery-box", "lollipop" };
        for (var i = 0; i < icons.Length; i++)
        {
            // Fills a grid of four columns and two rows. For i = 5 the column is 1, giving x =
            // -120, and the row is the lower one, y = -100.
            var x = -360f + 240f * (i % 4);
            var y = i < 4 ? 80f : -100f;
            var card = UiKit.Image(icons[i], page, "ui/reward-card.svg", new Vector2(180f, 170f), new Vector2(x, y));
            UiKit.Image("Icon", card.Transform, $"icons/{icons[i]}.svg", new Vector2(120f, 120f));
            if (i < flown.Length)
            {
                // The currency cards fly to their top-bar counter when tapped.
                var type = flown[i];
                // Enabled for the tappable cards, since the Button depends on its graphic
                // receiving raycasts.
                card.RaycastTarget = true;
                var button = card.SceneObject.AddComponent<Button>();
                button.TargetGraphic = card;
                // Captures the local type and not flown[i]: the loop variable is shared by all
                // iterations and would be 8 by the time of a tap, past the end of the array.
                button.OnClick.AddListener(() => gallery.FlyCardToTopBar(type, card.Transform));
            }
        }
    }

    private static void BuildRewardButtons(RectTransform canvas, UiGallery gallery)
    {
        UiKit.Button("EarnCoins", canvas, "yellow", "Earn 250 coins", new Vector2(420f, 110f), new Vector2(130f, -310f), gallery.EarnCoins, 34f);
        UiKit.Button("EarnGems", canvas, "blue", "Earn 5 gems", new Vector2(420f, 110f), new Vector2(620f, -310f), gallery.EarnGems, 34f);
        // The spray starts at the centre of its button and ends at its counter's left side. The
        // bar's x of 350 plus the coin counter's -430 gives -80, and the end lies 122 further left
        // at -202; for gems it is 350 - 130 - 122 = 98. These numbers are written out, so they
        // must be changed by hand if the bar, a counter or a button moves.
        gallery.coinSpray = Spray(canvas, "CoinSpray", "icons/coin.svg", new Vector2(130f, -310f), new Vector2(-202f, 457f));
        gallery.gemSpray = Spray(canvas, "GemSpray", "icons/gem.svg", new Vector2(620f, -310f), new Vector2(98f, 457f));

        // The start-up popups that need a broken or offline setup to appear for real.
        new SceneObject("GalleryForceUpdate").AddComponent<GameForceUpdateManager>();
        UiKit.Button("UpdateReward", canvas, "green", "Update reward", new Vector2(420f, 96f), new Vector2(130f, -440f), gallery.OpenUpdateReward, 32f);
        UiKit.Button("NoConnection", canvas, "red", "No connection", new Vector2(420f, 96f), new Vector2(620f, -440f), gallery.OpenNoConnection, 32f);
        // Assigned after the button that opens it was made, which works because the handler
        // belongs to the gallery and runs only on a click.
        gallery.updateRewardPopup = StartPopupsBuilder.BuildForceUpdateRewardClaimView(canvas);
    }

    /// <summary>
    /// Builds a currency spray with four marker rects for its path. The two middle points are
    /// derived from the ends: the first is 520 left of and 260 above the start, the second 160 left
    /// of and 420 below the end. For the coins that gives (-390, -50) and (-362, 37) on the way
    /// from (130, -310) to (-202, 457).
    /// </summary>
    private static CurrencyAddAnimation Spray(RectTransform canvas, string name, string icon, Vector2 from, Vector2 to)
    {
        var root = UiKit.Fill(name, canvas);
        var spray = CurrencySprayBuilder.Add(root, name, icon);
        // The markers are one unit in size and have no picture; only their positions matter.
        spray.startPos = UiKit.Rect("Start", root, Vector2.One, from);
        spray.midPos = UiKit.Rect("Mid", root, Vector2.One, new Vector2(from.X - 520f, from.Y + 260f));
        spray.midPos2 = UiKit.Rect("Mid2", root, Vector2.One, new Vector2(to.X - 160f, to.Y - 420f));
        spray.endPos = UiKit.Rect("End", root, Vector2.One, to);
        // Comes after all four points are assigned, so the initialisation can rely on a complete
        // path.
        spray.Init();
        return spray;
    }

    private static void BuildPopups(RectTransform canvas, UiGallery gallery)
    {
        // The call returns the view and hands out its frame separately: content is parented to the
        // frame, while showing and hiding go through the view.
        var first = UiKit.Popup<PopUpView>("FirstPopup", canvas, "First popup", new Vector2(900f, 560f), out var frame, "ui/popup-frame-normal.svg", "ui/ribbon-title-normal.svg");
        UiKit.Label("Text", frame, "This popup dims the screen. Open another one over it: only the top popup dims.", 36f, new Vector2(760f, 220f), new Vector2(0f, 50f));
        UiKit.AddPart(first, UiKit.Button("OpenAnother", frame, "blue", "Open another", new Vector2(380f, 110f), new Vector2(0f, -170f), gallery.OpenSecondPopup).SceneObject);
        // Registered with the popup as well as parented to the frame, as the other popup buttons
        // are; the text label is only parented.
        UiKit.AddPart(first, UiKit.IconButton("Close", frame, "ui/button-close.svg", new Vector2(96f, 100f), new Vector2(420f, 250f), () => first.HideView()).SceneObject);
        gallery.firstPopup = first;

        var second = UiKit.Popup<PopUpView>("SecondPopup", canvas, "Second popup", new Vector2(760f, 460f), out var secondFrame, "ui/popup-frame-hard.svg", "ui/ribbon-title-hard.svg");
        // Shifted 60 right and 70 down, and smaller than the first popup, so part of the first
        // stays visible while both are open.
        secondFrame.AnchoredPosition = new Vector2(60f, -70f);
        UiKit.Label("Text", secondFrame, "Close me with the button or Escape; the first popup gets its dim back.", 34f, new Vector2(640f, 200f), new Vector2(0f, 40f));
        // Hides only the second popup; the first is a separate view and stays open.
        UiKit.AddPart(second, UiKit.Button("CloseButton", secondFrame, "red", "Close", new Vector2(280f, 110f), new Vector2(0f, -140f), () => second.HideView()).SceneObject);
        gallery.secondPopup = second;
    }
}
