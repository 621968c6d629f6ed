/*
 * Assembles the event's interface in code and connects its buttons to the views. Build creates the
 * screen, its top bar and an empty road, then the home button that opens it. Road parts come
 * later: BuildRoad hands the view two template functions, and EventScreenView runs them once it
 * has the event's steps. The pre-event popup is also built on demand, by GetOrBuildPreEvent, and
 * kept in a static field until a runtime reset. Texts and pictures set here are starting values,
 * and much of them is overwritten when the views open or refresh.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the weekly event onto the map: the event screen (inactive) with its road templates, truck, top bar and
/// play button on the map canvas, the pre-event popup on the common canvas beside the pre-level popup, and the
/// home view's event button with its countdown and dot.
/// </summary>
public static class EventScreenViewBuilder
{
    public const string PlayText = "Play";
    public const string ClaimText = "Claim";
    /// <summary>
    /// Has no art/ in front: UiKit.Image takes the path like this, while the direct Sprites.Get
    /// calls below add the prefix. File names are appended straight to it, so the closing slash is
    /// needed.
    /// </summary>
    public const string FolderArt = "events/foodtruck/";

    /// <summary>
    /// At 400 a part, 1800 shows four and a half parts, and the height leaves 10 above and below a
    /// part of 520.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(1800f, 540f);
    /// <summary>
    /// The width comes from the screen's own constant, which also sets the content's size, the
    /// scroll target and the truck's drive. A separate number here would put the parts out of step
    /// with all three.
    /// </summary>
    public static readonly Vector2 PartSize = new(EventScreenView.roadSizeDelta, 520f);

    /// <summary>
    /// The popup shared by later calls; null until the first successful build and again after a
    /// reset.
    /// </summary>
    private static PreEventPlayView? _preEvent;

    /// <summary>
    /// Runs once, before the first method call on this class, so the hook is in place before a
    /// popup can be stored.
    /// </summary>
    static EventScreenViewBuilder()
    {
        Runtime.RegisterResetHook(() => _preEvent = null);
    }

    /// <summary>
    /// Returns the screen switched off; its ShowView turns it on through InitView. The home view is
    /// stored because closing the screen shows it again.
    /// </summary>
    public static EventScreenView Build(RectTransform canvas, HomeView home)
    {
        var root = UiKit.Fill("EventScreenView", canvas);
        var view = root.SceneObject.AddComponent<EventScreenView>();
        view.homeView = home;
        view.inputGroup = root.SceneObject.AddComponent<CanvasGroup>();
        // Starts empty: the parts' animations join it when the road is built.
        view.uiAnimationViewGroup = root.SceneObject.AddComponent<UIAnimationViewGroup>();
        // Covers the whole screen and takes rays, so a tap between the widgets lands here and not
        // on the map behind.
        UiKit.Fill("Backdrop", root, Color.ParseHex("#8CC7A1")).RaycastTarget = true;
        // A starting picture; InitView swaps the sprite when the event's details name a
        // background.
        view.bgEventSymbolImage = UiKit.Image("Background", root, "backgrounds/map-meadow.svg", new Vector2(1920f, 1080f));
        view.bgEventSymbolImage.Color = Color.White.WithAlpha(0.85f);

        var ribbon = UiKit.Image("Ribbon", root, "ui/ribbon-title-gold.svg", new Vector2(760f, 124f), new Vector2(0f, 455f));
        view.titleText = UiKit.Label("Title", ribbon.Transform, string.Empty, 48f, new Vector2(600f, 76f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        // The title is translated event content whose length is not known here, so it may shrink
        // from 48 down to 28 to stay inside the ribbon.
        view.titleText.ResizeTextForBestFit = true;
        view.titleText.ResizeTextMinSize = 28f;
        view.titleText.ResizeTextMaxSize = 48f;
        var description = UiKit.Image("Description", root, "ui/panel-inset.svg", new Vector2(1100f, 96f), new Vector2(0f, 350f));
        view.descriptionText = UiKit.Label("Text", description.Transform, string.Empty, 30f, new Vector2(1060f, 84f), Vector2.Zero, UiPalette.Cocoa);
        view.descriptionText.ResizeTextForBestFit = true;
        view.descriptionText.ResizeTextMinSize = 20f;
        view.descriptionText.ResizeTextMaxSize = 30f;
        var timer = UiKit.Image("Timer", root, "ui/topbar-counter.svg", new Vector2(620f, 72f), new Vector2(0f, 270f));
        // RefreshTimerText fills this label. A tap on the gray play button pulses it.
        view.timerText = UiKit.Label("TimerText", timer.Transform, string.Empty, 32f, new Vector2(590f, 60f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Wired to the back key's handler and not to HideView, so the button obeys the same rule:
        // an ended event with a prize still waiting does not close.
        view.closeButton = UiKit.IconButton("CloseButton", root, "ui/button-close.svg", new Vector2(110f, 110f), new Vector2(850f, 455f), view.OnBackButtonPressed);
        view.closeButton.SceneObject.AddComponent<ButtonSound>();

        view.topBarComponenetViewSystem = BuildTopBar(root, view);
        // Comes after BuildTopBar has listed the lives and the play button, so the system is
        // initialised with its components in place.
        view.topBarComponenetViewSystem.OnInitTopBarViewSystem(view);
        BuildRoad(root, view);

        BuildHomeButton(home, view);
        DevPanelsBuilder.EventTestPanel(root);
        // EventScreenAutoOpen reads this object's ActiveSelf as the screen being open, so a
        // finished but unopened screen has to be inactive.
        root.SceneObject.SetActive(false);
        return view;
    }

    private static TopBarComponenetViewSystem BuildTopBar(RectTransform root, EventScreenView view)
    {
        var bar = UiKit.Rect("TopBar", root, new Vector2(1920f, 1080f));
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();

        // The shared counter builder gets just an x here. The position set next adds y 455, level
        // with the title ribbon and the close button.
        var lives = TopBarCounterBuilder.Counter<EventLifeSystemTopBar>(bar, "icons/event-life.svg", -760f, out var count);
        ((RectTransform)lives.Transform).AnchoredPosition = new Vector2(-760f, 455f);
        lives.lifeParent = lives.SceneObject.GetComponent<Image>();
        lives.currentLivesCount = count;
        // Narrowed and moved left to make room for the time label, which is 120 wide around 40 and
        // so spans -20 to 100.
        count.RectTransform.SizeDelta = new Vector2(60f, 56f);
        count.RectTransform.AnchoredPosition = new Vector2(-50f, 2f);
        lives.currentLivesTimeText = UiKit.Label("Time", lives.Transform, EventLifeSystemTopBar.FullText, 30f, new Vector2(120f, 50f), new Vector2(40f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var add = UiKit.IconButton("AddLivesButton", lives.Transform, "ui/button-plus.svg", new Vector2(56f, 56f), new Vector2(122f, 0f), lives.OnButtonClick_AddMoreLives);
        add.SceneObject.AddComponent<ButtonSound>();

        // Holds the green and the gray button at the same place and size, so switching between
        // them does not move anything. The gray one starts hidden.
        var holder = UiKit.Rect("EventPlayButton", bar, new Vector2(420f, 150f), new Vector2(0f, -430f));
        var play = holder.SceneObject.AddComponent<EventPlayButtonViewComponent>();
        var green = UiKit.Button("GreenButton", holder, "green", PlayText, new Vector2(380f, 136f), Vector2.Zero, view.OnButtonClick_EventPlay, 50f);
        green.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(green);
        var gray = UiKit.Button("GrayButton", holder, "blue", PlayText, new Vector2(380f, 136f), Vector2.Zero, view.OnButtonClick_InactivePlay, 50f);
        // The button is made in the blue style and then given the disabled picture. It still takes
        // taps, which point the player to the countdown.
        gray.SceneObject.GetComponent<Image>()!.Sprite = Sprites.Get("art/ui/button-disabled.svg");
        LocalizedLabel.LocalizeButton(gray);
        gray.SceneObject.SetActive(false);
        var level = UiKit.Image("Level", holder, FolderArt + "level-yellow.svg", new Vector2(96f, 96f), new Vector2(-190f, 20f));
        play.textLevelNumber = UiKit.Label("Number", level.Transform, "1", 42f, new Vector2(80f, 60f), new Vector2(0f, -2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        (play.greenButton, play.grayButton, play.playButtonImage) = (green.SceneObject, gray.SceneObject, null);
        // EventScreenView later asks this system for the EVENT_LIFE component, to hide the lives
        // while a prize waits.
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { lives, play });
        return system;
    }

    /// <summary>
    /// Makes the scrolling frame without parts, since the event's steps are not read here.
    /// </summary>
    private static void BuildRoad(RectTransform root, EventScreenView view)
    {
        var viewport = UiKit.Image("Road", root, "ui/panel-inset.svg", ViewportSize, new Vector2(0f, -50f)).RectTransform;
        // Lets a drag that begins between two cards still reach the scroll area.
        viewport.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask2D>();
        // One part wide to begin with. BuildOrRefreshRoad widens it to the number of parts times
        // 400, so ten parts give 4000.
        var content = UiKit.Rect("Content", viewport, new Vector2(EventScreenView.roadSizeDelta, PartSize.Y));
        // With anchor and pivot on the left edge, widening the content extends it to the right,
        // and the parts' offsets from that edge stay valid.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal, scroll.Vertical) = (content, viewport, true, false);
        (view.scrollRect, view.roadScroll, view.roadPartParent) = (scroll, content, content);
        // Stored, not run: the screen calls one of the two templates per step, with the content as
        // parent, and then fills the part through OnInitRoadPartView.
        view.roadPartTemplate = parent => BuildPart(parent, view, grandPrize: false);
        view.grandPrizePartTemplate = parent => BuildPart(parent, view, grandPrize: true);
        // Has no rewards yet; the road building adds the BigReward it finds in the grand prize
        // part.
        var holder = UiKit.Rect("BigRewardHolder", root, new Vector2(4f, 4f)).SceneObject.AddComponent<BigRewardHolder>();
        holder.bigRewardParent = holder.Transform;
        view.bigRewardHolder = holder;

        // Waits in the content until CheckForEventLevelWon hangs it on a part's count label. It
        // takes no rays, so it cannot block a card's button.
        var truck = UiKit.Image("FoodTruck", content, FolderArt + "food-truck.svg", new Vector2(210f, 144f));
        truck.RaycastTarget = false;
        view.foodTruck = truck.Transform;
    }

    private static EventRoadPartView BuildPart(Transform parent, EventScreenView view, bool grandPrize)
    {
        // Serves the object's name alone. The truck is already a child of the content, so the
        // first part is named RoadPart1.
        var index = parent.ChildCount;
        var rect = UiKit.Rect(grandPrize ? "GrandPrizePart" : "RoadPart" + index, parent, PartSize);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        // The screen adds a part to its list after the template returns, so the count here is the
        // number of parts before this one: the third part lands at 2 * 400 = 800. The child count
        // would be one too high because of the truck.
        rect.AnchoredPosition = new Vector2(EventScreenView.roadSizeDelta * (view.generatedRoadParts.Count), 0f);
        return grandPrize ? BuildGrandPrize(rect, view) : BuildStep(rect);
    }

    /// <summary>
    /// The zero, the x0 and the coin are placeholders until the step's data arrives through
    /// OnInitRoadPartView.
    /// </summary>
    private static EventRoadPartView BuildStep(RectTransform rect)
    {
        var part = rect.SceneObject.AddComponent<EventRoadPartView>();
        // Four wider than the part, so the paths of neighbouring parts overlap and leave no seam.
        UiKit.Image("Path", rect, "daily/road/road-path.svg", new Vector2(PartSize.X + 4f, 44f), new Vector2(0f, -190f));
        part.levelIndicatorImage = UiKit.Image("LevelIndicator", rect, FolderArt + "level-gray.svg", new Vector2(100f, 100f), new Vector2(0f, -186f));
        (part.grayLevelIndicatorSprite, part.yellowLevelIndicatorSprite, part.greenLevelIndicatorSprite) =
            (Sprites.Get("art/" + FolderArt + "level-gray.svg"), Sprites.Get("art/" + FolderArt + "level-yellow.svg"), Sprites.Get("art/" + FolderArt + "level-green.svg"));
        // Also the truck's marker: the truck becomes a child of this label and parks 120 to its
        // left. A claimed step empties the text but keeps the object, so the marker stays.
        part.countText = UiKit.Label("CountText", part.levelIndicatorImage.Transform, "0", 40f, new Vector2(90f, 60f), new Vector2(0f, -2f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var card = UiKit.Image("Card", rect, "daily/road/road-card.svg", new Vector2(250f, 330f), new Vector2(0f, 50f));
        var info = UiKit.Rect("RewardInfo", card.Transform, new Vector2(230f, 300f));
        part.rewardInfoParent = info.SceneObject;
        part.rewardImage = UiKit.Image("RewardImage", info, "icons/coin.svg", new Vector2(150f, 150f), new Vector2(0f, 30f));
        // Reward pictures differ in shape, and this keeps them from being stretched to the square.
        part.rewardImage.PreserveAspect = true;
        part.rewardQuantityText = UiKit.Label("RewardQuantity", info, "x0", 40f, new Vector2(220f, 56f), new Vector2(0f, -90f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var claim = UiKit.Button("ClaimButton", card.Transform, "green", ClaimText, new Vector2(200f, 76f), new Vector2(0f, -150f), part.OnButtonClick_CollectReward, 32f);
        claim.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(claim);
        // Hidden until RefreshRoadPart finds the step claimable.
        claim.SceneObject.SetActive(false);
        part.rewardButton = claim;
        var collected = UiKit.Image("CollectedSign", card.Transform, "ui/badge-check.svg", new Vector2(100f, 100f), new Vector2(86f, 130f));
        collected.SceneObject.SetActive(false);
        part.collectedSignParent = collected.SceneObject;
        // A tint over the card of a step that is neither claimed nor claimable. Without rays it
        // lets touches through to what it covers.
        var inactive = UiKit.Fill("InactiveLayer", card.Transform, UiPalette.Cocoa.WithAlpha(0.35f));
        inactive.RaycastTarget = false;
        part.inActiveImageLayer = inactive.SceneObject;
        // Animates the card while the path and the level indicator stand still. The road building
        // staggers the cards: the first waits 0.375 seconds, the fourth 0.35 + 4 * 0.025 = 0.45.
        part.uiAnimationView = UIPopAnimation.Add(card.RectTransform, 0.3f, 0.2f, startScale: 0.8f, overshoot: 1.06f);
        return part;
    }

    private static EventRoadPartView BuildGrandPrize(RectTransform rect, EventScreenView view)
    {
        var part = rect.SceneObject.AddComponent<EventRoadPartView>();
        // Has to stay the first child of the part: the road building looks for the BigReward on
        // child 0, and a path or flag created earlier would hide the prize from it.
        var prize = UiKit.Rect("BigReward", rect, PartSize);
        var big = prize.SceneObject.AddComponent<BigReward>();
        // The prize gets its part, and with it the step's data and the reward picture.
        big.eventRoadPartView = part;
        big.inputGroup = prize.SceneObject.AddComponent<CanvasGroup>();
        // Half a part wide and centred a quarter to the left, it spans -200 to 0, so the road ends
        // at the flag.
        UiKit.Image("Path", rect, "daily/road/road-path.svg", new Vector2(PartSize.X * 0.5f, 44f), new Vector2(-PartSize.X * 0.25f, -190f));
        part.levelIndicatorImage = UiKit.Image("Flag", rect, "daily/road/star-flag.svg", new Vector2(100f, 130f), new Vector2(0f, -170f));
        // OnInitRoadPartView writes the prize's level here, and the truck parks on this label once
        // every level is complete.
        part.countText = UiKit.Label("CountText", part.levelIndicatorImage.Transform, string.Empty, 30f, new Vector2(90f, 50f), new Vector2(-70f, -20f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var card = UiKit.Image("Card", prize, "ui/reward-card-gold.svg", new Vector2(300f, 360f), new Vector2(0f, 50f));
        part.rewardInfoParent = card.SceneObject;
        part.rewardImage = UiKit.Image("RewardImage", card.Transform, "icons/chest-gold.svg", new Vector2(190f, 170f), new Vector2(0f, 40f));
        part.rewardImage.PreserveAspect = true;
        // The picture doubles as a button that shows what the prize contains, so it has to take
        // rays.
        part.rewardImage.RaycastTarget = true;
        var show = part.rewardImage.SceneObject.AddComponent<Button>();
        show.TargetGraphic = part.rewardImage;
        show.OnClick.AddListener(big.OnButtonClick_ShowRewardInfoView);
        // Uses the part's quantity label as a title. RefreshRoadPart switches it between the grand
        // prize and the participation wording, and best fit makes room for longer translations.
        part.rewardQuantityText = UiKit.Label("Title", card.Transform, EventRoadPartView.GRAND_PRIZE, 34f, new Vector2(280f, 56f), new Vector2(0f, -80f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        part.rewardQuantityText.ResizeTextForBestFit = true;
        part.rewardQuantityText.ResizeTextMinSize = 20f;
        part.rewardQuantityText.ResizeTextMaxSize = 34f;
        var info = UiKit.IconButton("InfoButton", card.Transform, "ui/button-info.svg", new Vector2(64f, 64f), new Vector2(120f, 150f), big.OnButtonClick_ShowiPopupView);
        info.SceneObject.AddComponent<ButtonSound>();
        // Stored on the BigReward, while the part's own rewardButton stays null, so the road's
        // refresh does not touch it. ShowCloseAndLives refreshes the prize instead.
        big.activeClaimButton = UiKit.Button("ClaimButton", card.Transform, "green", ClaimText, new Vector2(220f, 80f), new Vector2(0f, -135f), big.OnButtonClick_ClaimButton, 34f);
        big.activeClaimButton.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(big.activeClaimButton);
        big.activeClaimButton.SceneObject.SetActive(false);

        // The information bubble: what the prize is for, or the participation wording once time is up.
        var bubble = UiKit.Image("InfoBubble", prize, "ui/bubble-speech.svg", new Vector2(380f, 180f), new Vector2(-20f, 330f));
        big.rewardInfoPopupText = UiKit.Label("Text", bubble.Transform, "Win every level to earn the grand prize!", 26f, new Vector2(340f, 130f), new Vector2(0f, 10f), UiPalette.Cocoa);
        // Repeats the label's text word for word, so a change to the wording has to be made in
        // both places.
        LocalizedLabel.Localized(big.rewardInfoPopupText, "Win every level to earn the grand prize!");
        bubble.SceneObject.SetActive(false);
        big.iPopupView = bubble.SceneObject;

        // The prize bubble: up to four entries a row, a second row for more.
        var contents = UiKit.Image("RewardInfoPopup", prize, "ui/bubble-speech.svg", new Vector2(640f, 300f), new Vector2(-120f, 360f));
        var first = UiKit.Rect("Row1", contents.Transform, new Vector2(4 * big.rewardInfoEntryWidth, 120f), new Vector2(0f, 60f));
        var second = UiKit.Rect("Row2", contents.Transform, new Vector2(4 * big.rewardInfoEntryWidth, 120f), new Vector2(0f, -60f));
        big.secondHorizontalLayoutGroup = second;
        // Creates a fixed set of eight entries up front, with no reward data; the pictures and
        // amounts are placeholders.
        for (var i = 0; i < 8; i++)
        {
            var row = i < BigReward.FirstRowEntries ? first : second;
            // Centres a row of four on its middle: the columns sit at -1.5, -0.5, 0.5 and 1.5
            // entry widths. With four to a row, entry 5 is column 1 of the second row, at -0.5.
            var x = ((i % BigReward.FirstRowEntries) - 1.5f) * big.rewardInfoEntryWidth;
            var entry = UiKit.Image("Entry" + i, row, "icons/coin.svg", new Vector2(84f, 84f), new Vector2(x, 14f));
            entry.PreserveAspect = true;
            UiKit.Label("Amount", entry.Transform, "x0", 26f, new Vector2(120f, 40f), new Vector2(0f, -56f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            big.rewardInfoImages.Add(entry);
            // Eight entries have seven gaps, so the last one gets no sign. A sign sits half an
            // entry width to the right of its entry.
            if (i < 7)
            {
                var plus = UiKit.Label("Plus" + i, i < BigReward.FirstRowEntries - 1 ? first : second, "+", 36f, new Vector2(40f, 40f), new Vector2(x + (big.rewardInfoEntryWidth / 2f), 14f), UiPalette.Cocoa, title: true);
                big.rewardInfoPlusSign.Add(UiKit.Image("Sign" + i, plus.Transform, "ui/button-plus.svg", new Vector2(34f, 34f)));
            }
        }

        contents.SceneObject.SetActive(false);
        big.rewardInfoPopup = contents.SceneObject;
        // Gathered after the prize's images and texts exist, because the lists are filled once.
        // Inactive objects are included since the claim button and both bubbles are already
        // switched off.
        var maskable = prize.SceneObject.AddComponent<Maskable>();
        maskable.maskableImages.AddRange(prize.SceneObject.GetComponentsInChildren<Image>(includeInactive: true));
        maskable.maskableTexts.AddRange(prize.SceneObject.GetComponentsInChildren<Text>(includeInactive: true));
        part.uiAnimationView = UIPopAnimation.Add(card.RectTransform, 0.3f, 0.2f, startScale: 0.8f, overshoot: 1.06f);
        return part;
    }

    /// <summary>The pre-event popup, built once on the common canvas above the curtains, like the pre-level popup.</summary>
    public static PreEventPlayView? GetOrBuildPreEvent()
    {
        // Checks for a live object and not just a stored reference, so a popup that was destroyed
        // is built again.
        if (_preEvent.IsAlive())
        {
            return _preEvent;
        }

        var canvas = CommonUIManger.Instance?.canvas;
        // On null the screen's play action stops before it switches its own taps off, so the
        // player can try again.
        if (!canvas.IsAlive())
        {
            Log.Error("Event screen: there is no common canvas for the pre-event popup; the event level cannot be started");
            return null;
        }

        var parent = PreLevelViewBuilder.FramedLayer(canvas!.Transform);
        var view = UiKit.Popup<PreEventPlayView>("PreEventPlayView", parent, string.Empty, PreLevelLayout.FrameSize, out var frame, "ui/popup-frame-normal.svg", "ui/ribbon-title-normal.svg");
        view.popUpBG = frame.SceneObject.GetComponent<Image>();
        // The ribbon and its title are looked up by the names UiKit.Popup gives them. The null
        // checks are suppressed, so a renamed child fails with an exception here.
        var ribbon = frame.Find("Ribbon")!;
        view.topTitleBG = ribbon.SceneObject.GetComponent<Image>();
        // The popup is created with an empty title, and the same label then serves as the level
        // text.
        view.levelNumberText = ribbon.Find("Title")!.SceneObject.GetComponent<Text>();
        view.levelNumberText!.ResizeTextForBestFit = true;
        view.levelNumberText.ResizeTextMinSize = 24f;
        view.levelNumberText.ResizeTextMaxSize = 44f;
        view.hideViewButton = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", PreLevelLayout.CloseSize, UiKit.PointIn(PreLevelLayout.FrameSize, UiDock.TopRight, PreLevelLayout.CloseInset), view.OnButtonClick_OnBack);
        view.hideViewButton.SceneObject.AddComponent<ButtonSound>();
        view.closeButtonBG = view.hideViewButton.SceneObject.GetComponent<Image>();
        var goals = PreLevelViewBuilder.BuildGoals(frame, view.levelGoals, out var target);
        (view.goalsBG, view.targetText) = (goals, target);
        var boosters = PreLevelViewBuilder.BuildBoosters(frame, view.boosters, out var select);
        view.selectBoostersText = select;
        (view.boosterInfoMsg, view.boosterInfoMsgText) = PreLevelViewBuilder.BuildBoosterHint(frame, view.OnButtonClick_BoosterUnlockInfoPopUp);
        // Takes just the height from the shared layout; x is 0 so that the single button stands in
        // the middle.
        var play = UiKit.Button("PlayButton", frame, "green", PlayText, PreLevelLayout.Foot.PlaySize, new Vector2(0f, PreLevelLayout.Foot.PlayAt.Y), view.OnButtonClick_Play, 48f);
        LocalizedLabel.LocalizeButton(play);
        play.SceneObject.AddComponent<ButtonSound>();
        foreach (var part in new[] { view.hideViewButton.SceneObject, goals.SceneObject, boosters.SceneObject, play.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        // Stored as the last step, so a build that throws halfway is not handed out by the next
        // call.
        _preEvent = view;
        return view;
    }

    /// <summary>The home view's event button: the content's icon, the countdown, the dot; shown by its condition.</summary>
    public static void BuildHomeButton(HomeView home, EventScreenView screen)
    {
        var holder = UiKit.Rect("EventButton", home.Transform, new Vector2(170f, 200f));
        // Measured from the top right corner: 600 to the left and 250 down.
        holder.AnchorMin = holder.AnchorMax = UiKit.AnchorOf(UiDock.TopRight);
        holder.AnchoredPosition = new Vector2(-600f, -250f);
        var icon = holder.SceneObject.AddComponent<EventIcon>();
        var button = UiKit.IconButton("EventIconButton", holder, FolderArt + "food-truck.svg", new Vector2(150f, 104f), new Vector2(0f, 30f), () =>
        {
            // Cleared before the check below, so that the dot is judged by the new value. The
            // checker is attached further down, which is fine because the handler reads it at the
            // click.
            FoodTruckEventManager.CanNotificationShow = false;
            icon.eventNotification?.OnCheckForNotification();
            // The home view goes first and the event screen follows; closing the screen brings the
            // home view back.
            home.HideView();
            screen.ShowView();
        });
        button.SceneObject.AddComponent<ButtonSound>();
        icon.eventIconImage = button.SceneObject.GetComponent<Image>();
        var timer = UiKit.Image("Timer", holder, "ui/topbar-counter.svg", new Vector2(170f, 48f), new Vector2(0f, -56f));
        icon.timerText = UiKit.Label("TimerText", timer.Transform, string.Empty, 26f, new Vector2(160f, 42f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", new Vector2(44f, 44f), new Vector2(60f, 40f));
        var checker = holder.SceneObject.AddComponent<EventNotificationUIChecker>();
        // The checker sits on the holder and not on the dot, so hiding the dot does not switch the
        // checker off.
        checker.notificationImageParent = dot.SceneObject;
        icon.eventNotification = checker;
        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<EventButtonEnableMonoCondition>());
        // The home view gets the same enabler in two lists: its general button enablers and its
        // event icons.
        home.uIButtonEnablers.Add(enabler);
        home.eventIcon.Add(enabler);
        // Starts hidden, so the button does not appear before its condition has been checked.
        holder.SceneObject.SetActive(false);
    }
}
