/*
 * Creates the popup's whole object tree in code and returns a RewardRoadView whose public fields
 * point at the parts it has to drive. Build works from the outside in: root, frame, viewport and
 * content, then BuildSegment for each pool index and EndCard for the two decorations. Only layout,
 * starting text and wiring are set here; rewards and progress reach a segment later through
 * RoadPartView's OnInitRoadPartView and OnInitProgress. No state is kept between calls, so each
 * Build yields a separate popup.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the reward road popup (inactive until shown): a framed strip with a pool of segments over a
/// masked horizontal scroll with its recycling markers, the end decorations and the coin and gem counters.
/// </summary>
public static class RewardRoadViewBuilder
{
    /// <summary>
    /// The display texts double as localization keys, because Build and the helpers pass the same
    /// string to the label and to Localized; rewording one also changes the key that is looked up.
    /// </summary>
    public const string TitleText = "Reward Road";
    public const string ClaimText = "Claim";
    public const string StartText = "Start";
    public const string MoreSoonText = "More soon";
    /// <summary>
    /// Eight segments of 300 make a strip 2400 wide, against a 1620 viewport and 2040 between the
    /// two recycling markers. With five, the strip would be 1500 and could no longer cover the
    /// view.
    /// </summary>
    public const int PoolSize = 8;

    public static readonly Vector2 FrameSize = new(1760f, 900f);
    public static readonly Vector2 ViewportSize = new(1620f, 600f);
    public static readonly Vector2 ChildSize = new(300f, 560f);
    /// <summary>
    /// X is the left offset of the first segment in BuildSegment, and the view receives the same
    /// vector, so a change here reaches both.
    /// </summary>
    public static readonly Vector2 Padding = new(320f, 320f);

    public static RewardRoadView Build(RectTransform canvas)
    {
        var root = UiKit.Fill("RewardRoadView", canvas);
        // Switched off before any component or child is added, so nothing below it is active while
        // the view's fields are still unset.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<RewardRoadView>();
        var dim = UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.55f));
        // The dim layer takes taps itself, which keeps them from reaching whatever lies behind the
        // popup.
        dim.RaycastTarget = true;

        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", FrameSize, new Vector2(0f, -50f)).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title-gold.svg", new Vector2(620f, 112f), new Vector2(0f, FrameSize.Y / 2f + 6f));
        Localized(UiKit.Label("Title", ribbon.Transform, TitleText, 46f, new Vector2(460f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), TitleText);

        // The centre lands at (846, 416), 34 inside the frame's corner, so a button with a half
        // size of 50 sticks out by 16 on both edges.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 34f, FrameSize.Y / 2f - 34f), view.HideView);
        close.SceneObject.AddComponent<ButtonSound>();

        // Kept on the view because a segment refreshes these counters through this field when the
        // multiplier popup closes.
        view.topBarComponenetViewSystem = TopBarCounterBuilder.CoinsAndGemsBar(frame, new Vector2(-540f, FrameSize.Y / 2f - 80f));
        view.topBarComponenetViewSystem.OnInitTopBarViewSystem(view);

        var viewport = UiKit.Image("Viewport", frame, "ui/panel-inset.svg", ViewportSize, new Vector2(0f, -60f)).RectTransform;
        // Lets a drag that starts between the cards hit the viewport, which is the object carrying
        // the ScrollRect.
        viewport.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect("Content", viewport, new Vector2(ChildSize.X * PoolSize, ChildSize.Y));
        // Anchor and pivot both sit at the left middle, so x = 0 aligns the strip's left edge with
        // the viewport's and segment offsets count to the right.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;

        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        view.scrollRect = scroll;

        // A segment recycles once wholly past a marker: the left one a segment and a bit beyond the view, the right one just past it.
        var infinite = viewport.SceneObject.AddComponent<CustomHorizontalInfiniteScroll>();
        infinite.contentParent = content;
        // Gives -810 - 360 = -1170 here and 810 + 60 = 870 for the right marker. The factors
        // differ because a segment pivots on its left edge: with the pivot at -1170 it ends at
        // -870, and at 870 it starts there, in both cases 60 outside the view.
        infinite.targetLeftMostPosition = Marker("LeftMostPosition", viewport, -(ViewportSize.X / 2f) - (ChildSize.X * 1.2f));
        infinite.targetRightMostPosition = Marker("RightMostPosition", viewport, (ViewportSize.X / 2f) + (ChildSize.X * 0.2f));
        view.customHorizontalInfiniteScroll = infinite;

        view.childSize = ChildSize;
        view.scrollViewHorizontalPadding = Padding;
        for (var i = 0; i < PoolSize; i++)
        {
            // Added in index order, so the list starts out running from left to right.
            view.generatedRoadParts.Add(BuildSegment(content, view, i));
        }

        view.firstCards = EndCard("FirstCards", "daily/road/star-flag.svg", StartText, -ChildSize.X);
        view.lastCards = EndCard("LastCards", "daily/road/road-end.svg", MoreSoonText, ChildSize.X);

        var group = root.SceneObject.AddComponent<UIAnimationViewGroup>();
        view.uiAnimationViewGroup = group;
        return view;
    }

    /// <summary>
    /// A marker has no image; only its position matters.
    /// </summary>
    private static RectTransform Marker(string name, RectTransform viewport, float x)
    {
        var marker = UiKit.Rect(name, viewport, new Vector2(4f, 4f), new Vector2(x, 0f));
        return marker;
    }

    /// <summary>
    /// Builds one segment with neutral content and no reward bound; the fields set on the part are
    /// the ones it updates when it is given a reward.
    /// </summary>
    private static RoadPartView BuildSegment(RectTransform content, RewardRoadView view, int i)
    {
        var rect = UiKit.Rect("RoadPart" + i, content, ChildSize);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        // Segment 0 starts at 320, segment 1 at 620 and segment 7 at 2420.
        rect.AnchoredPosition = new Vector2(Padding.X + (ChildSize.X * i), 0f);
        var part = rect.SceneObject.AddComponent<RoadPartView>();
        part.roadView = view;

        // Four wider than the segment, so neighbouring paths overlap slightly instead of showing a
        // seam.
        var path = UiKit.Image("Path", rect, "daily/road/road-path.svg", new Vector2(ChildSize.X + 4f, 44f), new Vector2(0f, -230f));
        var fill = UiKit.Image("Fill", path.Transform, "daily/road/road-path-fill.svg", new Vector2(ChildSize.X - 12f, 30f));
        // OnInitProgress changes only FillAmount, so the fill's type, method and origin have to be
        // set here.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        part.progressFillImage = fill;
        // The reward's star count sits on its own stretch of the path, where no neighbour draws over it.
        var node = UiKit.Image("StarNode", rect, "icons/star.svg", new Vector2(110f, 110f), new Vector2(0f, -226f));
        part.countText = UiKit.Label("CountText", node.Transform, "0", 34f, new Vector2(100f, 50f), new Vector2(0f, -6f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var card = UiKit.Image("Card", rect, "daily/road/road-card.svg", new Vector2(240f, 340f), new Vector2(0f, 20f));
        card.RaycastTarget = true;
        var button = card.SceneObject.AddComponent<Button>();
        // The listener is bound to the part and not to a reward, so after recycling a tap acts on
        // whichever reward the part holds at that moment.
        button.OnClick.AddListener(part.OnButtonClick_CollectReward);
        card.SceneObject.AddComponent<ButtonSound>();
        part.rewardButton = button;

        var info = UiKit.Rect("RewardInfo", card.Transform, new Vector2(220f, 300f));
        part.rewardInfoParent = info.SceneObject;
        part.rewardImage = UiKit.Image("RewardImage", info, "icons/coin.svg", new Vector2(150f, 150f), new Vector2(0f, 18f));
        part.rewardImage.PreserveAspect = true;
        // Shares its place and size with RewardImage; OnInitRoadPartView shows one of the two and
        // hides the other.
        part.vanityRewardImage = UiKit.Image("VanityRewardImage", info, "daily/road/outfit.svg", new Vector2(150f, 150f), new Vector2(0f, 18f));
        part.vanityRewardImage.SceneObject.SetActive(false);
        part.rewardQuantityText = UiKit.Label("RewardQuantity", info, "x0", 40f, new Vector2(210f, 56f), new Vector2(0f, -125f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var claim = UiKit.Image("ClaimSign", card.Transform, "daily/road/claim-badge.svg", new Vector2(190f, 68f), new Vector2(0f, 150f));
        Localized(UiKit.Label("Label", claim.Transform, ClaimText, 34f, new Vector2(170f, 50f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true), ClaimText);
        // Both signs start hidden and are switched by RefreshRoadPart from the manager's answers.
        claim.SceneObject.SetActive(false);
        part.claimSignParent = claim.SceneObject;

        var collected = UiKit.Image("CollectedSign", card.Transform, "ui/badge-check.svg", new Vector2(96f, 96f), new Vector2(80f, 120f));
        collected.SceneObject.SetActive(false);
        part.collectedSignParent = collected.SceneObject;

        // These two points lie one segment width, 300, to either side and are children of the
        // segment, so they move along with it.
        part.nextRewardPartPos = UiKit.Rect("NextRewardPartPos", rect, new Vector2(4f, 4f), new Vector2(ChildSize.X, 0f));
        part.prevRewardPartPos = UiKit.Rect("PrevRewardPartPos", rect, new Vector2(4f, 4f), new Vector2(-ChildSize.X, 0f));
        // Only the card is animated; the path and the star node are its siblings and keep their
        // size.
        part.uiAnimationView = Pop(card.RectTransform);
        return part;
    }

    private static UIAnimationView EndCard(string name, string art, string label, float x)
    {
        // Made without a parent and left inactive, so the card stays outside the popup's tree
        // until it is attached and shown through the view's field.
        var holder = UiKit.Rect(name, null, new Vector2(260f, 420f), new Vector2(x, 0f));
        UiKit.Image("Art", holder, art, new Vector2(200f, 300f), new Vector2(0f, 20f));
        Localized(UiKit.Label("Label", holder, label, 36f, new Vector2(260f, 56f), new Vector2(0f, -175f), UiPalette.Cream, UiPalette.Cocoa, title: true), label);
        holder.SceneObject.SetActive(false);
        return Pop(holder);
    }

    /// <summary>
    /// Reward cards and end cards share these settings, so a change here affects both.
    /// </summary>
    private static UIAnimationView Pop(RectTransform target) => UIPopAnimation.Add(target, 0.3f, 0.2f, startScale: 0.8f, overshoot: 1.06f);

    private static void Localized(Text label, string key) => LocalizedLabel.Localized(label, key);
}
