/*
 * Assembles the daily-mission views in code and wires them to one another, so that no scene asset
 * is needed for them. Build is the entry point: it adds the UI manager, has the map button, popup
 * and banner made in turn, and stores them in the manager's fields. The popup and the banner share
 * the gift box and end point helpers, so both are laid out by DailyMissionView.PlaceGiftBoxes when
 * they are shown. Nothing of the day's mission is read here: texts start empty or at "0", and
 * pictures start with stock art until the views' own code fills them. The class keeps no state
 * between calls.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// Builds the map's daily-mission views: the button on the home view (under the top bar's left end), the mission
/// popup and the feedback banner on the map canvas, and the UI manager that holds them.
/// </summary>
public static class DailyMissionViewsBuilder
{
    /// <summary>
    /// Used twice for the popup's play button: as the text it is built with and as the string given
    /// to LocalizedLabel.
    /// </summary>
    public const string PlayText = "Play";
    /// <summary>
    /// Names the looping clip and is also stored in the gift box's _chestAnimatorString, so clip
    /// and box cannot drift apart when it is renamed.
    /// </summary>
    public const string GiftBoxReadyState = "GiftBoxReady";
    public const string GiftBoxIdleState = "Idle";

    /// <summary>
    /// These paths include the leading "art/" folder, as passed to Sprites.Get; the UiKit calls
    /// below name the same pictures without it.
    /// </summary>
    public const string ClosedBoxArt = "art/daily/missions/gift-box-closed.svg";
    public const string ClaimableBoxArt = "art/daily/missions/gift-box-claimable.svg";
    public const string ClaimedBoxArt = "art/daily/missions/gift-box-claimed.svg";

    /// <summary>The popup's bar: its length between the gift boxes' end points, in reference units.</summary>
    public const float PopupBarLength = 800f;
    /// <summary>
    /// Distance between the banner's two end points, which sit at -260 and 260. The drawn bar is 50
    /// units longer, so it reaches 25 past either point.
    /// </summary>
    public const float BannerBarLength = 520f;

    /// <summary>
    /// The manager's Start runs Init, which reaches these views through null-conditional calls: a
    /// field still unset by then is skipped without an error, so fill them all here.
    /// </summary>
    public static DailyMisssionUIManager Build(SceneObject managers, RectTransform canvas, HomeView home)
    {
        var ui = managers.AddComponent<DailyMisssionUIManager>();
        // A bare scene object with no parent set here; only its transform is used, as the button's
        // feedbackStartPoint.
        var feedbackStart = new SceneObject("DailyMissionFeedbackStart");
        ui.dailyMissionButton = BuildButton(home, feedbackStart.Transform, out var holder);
        ui.dailyMissionButtonHolder = holder;
        ui.dailyMissionView = BuildPopup(canvas);
        // The popup hides this view when it opens and shows it again when it closes or when Play
        // is pressed. Left null, the home view would simply stay up behind the popup.
        ui.dailyMissionView.homeView = home;
        ui.dailyMissionUIFeedBackView = BuildFeedbackBanner(canvas);
        return ui;
    }

    /// <summary>
    /// Returns the button and hands out its holder separately, because the two are switched by
    /// different code: the condition belongs to the holder, while the UI manager's Init activates
    /// or deactivates the button object itself.
    /// </summary>
    private static DailyMissionButton BuildButton(HomeView home, Transform feedbackStart, out SceneObject holderObject)
    {
        var holder = UiKit.Rect("DailyMissionButtonHolder", home.Transform, new Vector2(220f, 250f));
        // Anchor and pivot are both the parent's top left corner, so the position reads as 50
        // units in from the left edge and 160 down from the top, whatever the screen size.
        holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
        holder.Pivot = new Vector2(0f, 1f);
        holder.AnchoredPosition = new Vector2(50f, -160f);
        holderObject = holder.SceneObject;
        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        // The condition asks the mission manager whether the system is active; the enabler has to
        // be in the home view's list as well for that view to know of it.
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<DailyMissionButtonEnableMonoCondition>());
        home.uIButtonEnablers.Add(enabler);

        // The click handler is empty at first because the DailyMissionButton it should call lives
        // on the object this line creates; the real listener is added two lines on.
        var face = UiKit.IconButton("DailyMissionButton", holder, "daily/missions/mission-button.svg", new Vector2(190f, 190f), new Vector2(0f, 30f), () => { });
        var button = face.SceneObject.AddComponent<DailyMissionButton>();
        face.OnClick.AddListener(button.OnButtonClick);
        face.Transition = SelectionTransition.ColorTint;
        button.feedbackStartPoint = feedbackStart;
        button._currentDayEventImage = UiKit.Image("DayPicture", face.Transform, "daily/missions/mission-clear-level.svg", new Vector2(118f, 118f), new Vector2(0f, -4f));
        var pill = UiKit.Image("TimerPill", face.Transform, "daily/missions/timer-pill.svg", new Vector2(210f, 60f), new Vector2(0f, -112f));
        button._timerText = UiKit.Label("Timer", pill.Transform, "", 30f, new Vector2(150f, 50f), new Vector2(18f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        button._timerText.ResizeTextForBestFit = true;
        button._timerText.ResizeTextMinSize = 18f;
        button._timerText.ResizeTextMaxSize = 30f;
        var dot = UiKit.Image("NotificationDot", face.Transform, "ui/notification-dot.svg", new Vector2(54f, 54f), new Vector2(68f, 66f));
        button.notificationIconGO = dot.SceneObject;
        // Hidden until the UI manager's SetNotificationIcon finds a reached gift box that waits to
        // be claimed.
        dot.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds the popup around the frame that UiKit.Popup returns. The view component exists from
    /// the first line, which lets the buttons below bind straight to its methods.
    /// </summary>
    private static DailyMissionView BuildPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<DailyMissionView>("DailyMissionView", canvas, string.Empty, new Vector2(1240f, 780f), out var frame);
        // The mission's name goes into the popup's own ribbon title, which is why the popup is
        // created with an empty one. The lookup depends on the child path "Ribbon/Title"; if that
        // path changes, this line throws.
        view._eventName = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(580f, 350f), view.OnGreateButtonClick);
        close.SceneObject.AddComponent<ButtonSound>();

        var medallion = UiKit.Image("Medallion", frame, "daily/missions/mission-button.svg", new Vector2(260f, 260f), new Vector2(-430f, 130f));
        view._eventImage = UiKit.Image("EventImage", medallion.Transform, "daily/missions/mission-clear-level.svg", new Vector2(160f, 160f), new Vector2(0f, -5f));

        var inset = UiKit.Image("DescriptionPanel", frame, "ui/panel-inset.svg", new Vector2(760f, 220f), new Vector2(150f, 140f));
        view._eventDescription = UiKit.Label("Description", inset.Transform, string.Empty, 40f, new Vector2(700f, 180f), Vector2.Zero);
        view._eventDescription.ResizeTextForBestFit = true;
        view._eventDescription.ResizeTextMinSize = 24f;
        view._eventDescription.ResizeTextMaxSize = 40f;

        // The bar is 860 wide for 800 units between the end points, leaving 30 beyond either one
        // so that the boxes at the ends do not sit on the very edge.
        var bar = UiKit.Rect("Bar", frame, new Vector2(PopupBarLength + 60f, 150f), new Vector2(60f, -95f));
        view._uiPerfectFillSmooth = BootViewsBuilder.ProgressBar(bar, new Vector2(0f, -10f), new Vector2(PopupBarLength + 60f, 60f), "ui/progress-fill-green.svg");
        view._startPoint = Point("StartPoint", bar, -PopupBarLength / 2f);
        view._endPoint = Point("EndPoint", bar, PopupBarLength / 2f);
        // Box i later receives milestone i, so the order of this list matters. The boxes start
        // together at x 0 and are spread out on show: with a last target of 10, target 5 lands at
        // 800 / 10 * (5 - 5) = 0 and target 10 at 800 / 10 * (10 - 5) = 400, the end point. Their
        // y of 20 is kept.
        for (var i = 0; i < DailyMissionManager.MileStoneCount; i++)
        {
            view.giftBoxChests.Add(BuildGiftBox(bar, i, 150f, new Vector2(0f, 20f), withTarget: true));
        }

        // The count beside the bar, on today's picture.
        var badge = UiKit.Image("CountBadge", frame, "ui/panel-inset.svg", new Vector2(150f, 150f), new Vector2(-500f, -105f));
        // SetUI gives the images in this list the mission's eventRewardSprite, whereas the
        // medallion's picture gets eventSprite.
        view._eventImageForFillBarList.Add(UiKit.Image("KindIcon", badge.Transform, "daily/missions/mission-clear-level.svg", new Vector2(90f, 90f), new Vector2(0f, 24f)));
        view._progressText = UiKit.Label("Progress", badge.Transform, "0", 44f, new Vector2(140f, 54f), new Vector2(0f, -46f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view._progressText.ResizeTextForBestFit = true;
        view._progressText.ResizeTextMinSize = 24f;
        view._progressText.ResizeTextMaxSize = 44f;

        var pill = UiKit.Image("TimerPill", frame, "daily/missions/timer-pill.svg", new Vector2(320f, 88f), new Vector2(-280f, -300f));
        view._timerText = UiKit.Label("Timer", pill.Transform, string.Empty, 40f, new Vector2(230f, 70f), new Vector2(28f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view._timerText.ResizeTextForBestFit = true;
        view._timerText.ResizeTextMinSize = 22f;
        view._timerText.ResizeTextMaxSize = 40f;

        var play = UiKit.Button("PlayButton", frame, "green", PlayText, new Vector2(320f, 120f), new Vector2(280f, -300f), view.OnPlayClick, 50f);
        play.SceneObject.AddComponent<ButtonSound>();
        // Inactive children are searched too, so the label is found even if it is switched off;
        // without a label the button just keeps its plain text.
        if (play.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, PlayText);
        }

        var claimView = UiKit.Rect("DailyMissionRewardClaimView", frame, Vector2.Zero);
        view.dailyMissionRewardClaimView = claimView.SceneObject.AddComponent<DailyMissionRewardClaimView>();
        // Starts hidden; the popup view holds the reference through which it can be reached.
        claimView.SceneObject.SetActive(false);

        UiKit.AddPart(view, bar.SceneObject);
        UiKit.AddPart(view, play.SceneObject);
        return view;
    }

    /// <summary>
    /// Builds the banner that drops in at the top middle of the canvas. Its ShowView activates the
    /// root, and its own routine deactivates it at the end.
    /// </summary>
    private static DailyMissionUIFeedBackView BuildFeedbackBanner(RectTransform canvas)
    {
        var root = UiKit.Rect("DailyMissionUIFeedBackView", canvas, new Vector2(900f, 240f));
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 1f);
        root.AnchoredPosition = new Vector2(0f, -150f);
        // The UI manager's feedback routine waits until this root is inactive, so the active flag
        // doubles as the "banner has gone" signal. It starts off, before the view is added.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<DailyMissionUIFeedBackView>();

        var panel = UiKit.Image("Panel", root, "ui/panel.svg", new Vector2(900f, 240f));
        view.titleText = UiKit.Label("Title", panel.Transform, string.Empty, 38f, new Vector2(560f, 50f), new Vector2(85f, 78f), UiPalette.Cocoa, title: true);
        view.titleText.ResizeTextForBestFit = true;
        view.titleText.ResizeTextMinSize = 24f;
        view.titleText.ResizeTextMaxSize = 38f;
        var picture = UiKit.Image("Medallion", panel.Transform, "daily/missions/mission-button.svg", new Vector2(170f, 170f), new Vector2(-345f, 0f));
        // This art stays if the day's mission has no eventSprite, since the banner replaces the
        // picture only when there is one.
        var kind = UiKit.Image("KindIcon", picture.Transform, "daily/missions/mission-clear-level.svg", new Vector2(104f, 104f), new Vector2(0f, -3f));
        var bar = UiKit.Rect("Bar", panel.Transform, new Vector2(BannerBarLength + 50f, 140f), new Vector2(85f, -30f));
        view._uiPerfectFillSmooth = BootViewsBuilder.ProgressBar(bar, new Vector2(0f, -10f), new Vector2(BannerBarLength + 50f, 46f), "ui/progress-fill-green.svg");
        // Both points have y 14 because the banner's boxes take their height from the start point,
        // not from their own position as in the popup.
        view._startPoint = Point("StartPoint", bar, -BannerBarLength / 2f, 14f);
        view._endPoint = Point("EndPoint", bar, BannerBarLength / 2f, 14f);
        for (var i = 0; i < DailyMissionManager.MileStoneCount; i++)
        {
            view.giftBoxChests.Add(BuildGiftBox(bar, i, 110f, new Vector2(0f, 14f), withTarget: false));
        }

        view.animator = root.SceneObject.AddComponent<Animator>();
        // The banner's fill and hold run on unscaled time, so its animation must too; on scaled
        // time a paused game would freeze the pop while the routine went on.
        view.animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // ShowView and FillAndLeave play these clips by the same constants. "Panel" is the name of
        // the child to scale, so renaming that image breaks both curves.
        var shown = new AnimationClip(DailyMissionUIFeedBackView.InAnimation, 0.35f)
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.4f), new Keyframe(0.22f, 1.06f), new Keyframe(0.35f, 1f)));
        // Ends at scale 0, and the routine waits for this clip's length before hiding the root.
        // The next show recovers because the in clip starts at 0.4 and ends at 1.
        var gone = new AnimationClip(DailyMissionUIFeedBackView.OutAnimation, 0.3f)
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.05f), new Keyframe(0.3f, 0f)));
        view.animator.Controller = AnimatorController.FromClips("DailyMissionFeedback", shown, gone);

        // The banner's picture is the day's.
        view.kindIcon = kind;
        return view;
    }

    /// <summary>
    /// A gift box on a bar: the closed box with its glow and tap (and the bounce once reached), the open box for
    /// a claimed one, and optionally the target under it ("Claim" on green once reached), with its reward bubble.
    /// </summary>
    private static GiftBoxChest BuildGiftBox(RectTransform bar, int index, float size, Vector2 at, bool withTarget)
    {
        // The gift box component is added before its pictures, since the closed box's click is
        // bound to its OpenGiftBox.
        var root = UiKit.Rect("GiftBox" + index, bar, new Vector2(size, size), at);
        var giftBox = root.SceneObject.AddComponent<GiftBoxChest>();
        giftBox._chestIndex = index;
        giftBox.closedSprite = Sprites.Get(ClosedBoxArt);
        giftBox.claimableSprite = Sprites.Get(ClaimableBoxArt);

        var box = UiKit.Rect("Box", root, new Vector2(size, size));
        giftBox.box = box.SceneObject;
        // Scaled with the box: 255 units around the popup's 150 box, 187 around the banner's 110
        // one.
        var glow = UiKit.Image("Glow", box, "effects/glow-gold.svg", new Vector2(size * 1.7f, size * 1.7f));
        giftBox._glowGO = glow.SceneObject;
        var closed = UiKit.IconButton("Closed", box, "daily/missions/gift-box-closed.svg", new Vector2(size, size), Vector2.Zero, giftBox.OpenGiftBox);
        closed.SceneObject.AddComponent<ButtonSound>();
        giftBox._closeChestImage = closed.SceneObject.GetComponent<Image>();
        // Placed under the root, not under "Box", so the open picture is untouched by the animator
        // and stays visible when "Box" is switched off.
        giftBox._openChestImage = UiKit.Image("Open", root, "daily/missions/gift-box-claimed.svg", new Vector2(size, size));

        giftBox.chestAnimator = box.SceneObject.AddComponent<Animator>();
        giftBox.chestAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // The closed box shakes and swells in the first 0.45 s, then rests until 1.2 s while the
        // glow breathes from 0.9 to 1.1 and back. The first and last keys of a curve are equal, so
        // the loop has no jump.
        var ready = new AnimationClip(GiftBoxReadyState, 1.2f, loop: true)
            .AddCurve("Closed", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.1f, -9f), new Keyframe(0.2f, 9f), new Keyframe(0.3f, -6f), new Keyframe(0.4f, 0f), new Keyframe(1.2f, 0f)))
            .AddCurve("Closed", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.1f), new Keyframe(0.45f, 1f), new Keyframe(1.2f, 1f)))
            .AddCurve("Glow", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.9f), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 0.9f)));
        giftBox.chestAnimator.Controller = AnimatorController.FromClips("GiftBox", new AnimationClip(GiftBoxIdleState, 0f), ready);
        giftBox._chestAnimatorString = GiftBoxReadyState;

        // Only the popup's boxes get these parts. In the banner _greenClaimGiftBG, _targetText and
        // _toolTip are left unset, which matters to any code that handles both kinds of box.
        if (withTarget)
        {
            // Offsets are taken from the box's lower edge: for size 150 the green plate is centred
            // at -75 - 30 = -105 and the text over it at -102.
            var claim = UiKit.Image("ClaimBG", root, "ui/button-green.svg", new Vector2(150f, 62f), new Vector2(0f, -(size / 2f) - 30f));
            giftBox._greenClaimGiftBG = claim.SceneObject;
            claim.SceneObject.SetActive(false);
            giftBox._targetText = UiKit.Label("Target", root, "0", 36f, new Vector2(150f, 52f), new Vector2(0f, -(size / 2f) - 27f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            giftBox._targetText.ResizeTextForBestFit = true;
            giftBox._targetText.ResizeTextMinSize = 20f;
            giftBox._targetText.ResizeTextMaxSize = 36f;
            giftBox._toolTip = BuildBubbleTip(root, new Vector2(0f, size / 2f + 80f));
        }

        return giftBox;
    }

    /// <summary>
    /// Builds the bubble with three reward slots, stored from left to right, and leaves it hidden.
    /// The coin is only the icon a slot starts with.
    /// </summary>
    private static BubbleTip BuildBubbleTip(Transform parent, Vector2 at)
    {
        var bubble = UiKit.Image("BubbleTip", parent, "ui/bubble-tip.svg", new Vector2(330f, 130f), at);
        var tip = bubble.SceneObject.AddComponent<BubbleTip>();
        for (var i = 0; i < 3; i++)
        {
            // Slots are centred at -105, 0 and 105. At 100 wide they span -155 to 155, inside the
            // bubble's 330; a fourth would need a wider bubble and a new step.
            var row = UiKit.Rect("Row " + i, bubble.Transform, new Vector2(100f, 100f), new Vector2(-105f + (105f * i), 8f));
            var reward = row.SceneObject.AddComponent<ToolTipRewardObj>();
            reward.boosterImage = UiKit.Image("Icon", row, "icons/coin.svg", new Vector2(60f, 60f), new Vector2(0f, 12f));
            reward.boosterCount = UiKit.Label("Count", row, string.Empty, 24f, new Vector2(100f, 30f), new Vector2(0f, -30f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            tip.toolTipRewards.Add(reward);
        }

        bubble.SceneObject.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Makes an invisible marker of zero size, of which only the position counts. PlaceGiftBoxes
    /// measures the straight distance between two of them, so a pair must share the same y for that
    /// distance to equal the bar length.
    /// </summary>
    private static Transform Point(string name, RectTransform bar, float x, float y = 0f)
    {
        var point = UiKit.Rect(name, bar, Vector2.Zero);
        point.AnchoredPosition = new Vector2(x, y);
        return point;
    }
}
