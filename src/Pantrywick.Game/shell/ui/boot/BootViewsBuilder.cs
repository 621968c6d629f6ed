/*
 * Assembles, in code, the object trees of the curtains, the loading view and the language popup,
 * and stores the parts that later code drives in fields of the view components. Build runs the
 * three builders and hands the results to the common UI object; the curtains come first because
 * the loading view's follower keeps a reference to them. Curtain and loading roots are switched
 * off as soon as they are created, so they stay hidden until something activates them. Skeleton
 * and AddPop hold the set-up shared by the curtain graphics and by the loading view's animated
 * pieces.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the common canvas's scene-change panels and the language list: the curtains (drawn above the
/// scene and its popups), the loading view on top of the closed curtain, and the language popup.
/// </summary>
public static class BootViewsBuilder
{
    public const string SideLeftSkeleton = "skeletons/curtains/side-left.json";
    public const string SideRightSkeleton = "skeletons/curtains/side-right.json";
    public const string FullSkeleton = "skeletons/curtains/full.json";
    public const string EventSkeleton = "skeletons/curtains/event.json";
    public const string CloudsSkeleton = "skeletons/curtains/clouds.json";

    public static void Build(RectTransform canvasRect, CommonUIManger commonUi)
    {
        commonUi.panelCurtainAnimationView = BuildCurtains(canvasRect);
        // The curtains field must be filled before this call, as the follower inside the loading
        // view stores the reference it is given here.
        commonUi.mainLoadingView = BuildLoadingView(canvasRect, commonUi.panelCurtainAnimationView);
        commonUi.panelLanguageSelectionView = BuildLanguageSelectionView(canvasRect);
    }

    public static CurtainsAnimationView BuildCurtains(Transform parent)
    {
        var root = UiKit.Fill("CurtainsAnimationView", parent);
        // Switched off before the components are added, so the fields below are filled in while
        // the view is still hidden.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<CurtainsAnimationView>();

        // A closed curtain stops taps reaching the scene below.
        var blocker = root.SceneObject.AddComponent<Image>();
        // The image is fully transparent: it exists for the area it covers, not for anything it
        // draws.
        blocker.Color = Color.Clear;
        view.tapBlocker = blocker;

        view.sideLeftCurtainSpineAnimator = Skeleton("SideLeftCurtain", root, SideLeftSkeleton);
        view.sideRightCurtainSpineAnimator = Skeleton("SideRightCurtain", root, SideRightSkeleton);
        view.fullCurtainSpineAnimator = Skeleton("FullCurtain", root, FullSkeleton);
        view.eventCurtainSpineAnimator = Skeleton("EventCurtain", root, EventSkeleton);

        // The clouds nest three levels: the component's object stays switched on, while the holder
        // and the skeleton inside it both start switched off. Showing the clouds therefore takes
        // activating both inner objects, not just one.
        var cloudsComponent = UiKit.Fill("CloudsCurtain", root).SceneObject.AddComponent<SpineCurtainsComponent>();
        var holder = UiKit.Fill("CloudsHolder", cloudsComponent.RectTransformOf());
        cloudsComponent.curtainsType = CurtainsType.CLOUDS;
        cloudsComponent.skeletonGraphic = Skeleton("Clouds", holder, CloudsSkeleton);
        cloudsComponent.inAnimId = "clouds_in";
        cloudsComponent.loopAnimId = "clouds_loop";
        cloudsComponent.outAnimId = "clouds_out";
        holder.SceneObject.SetActive(false);
        // The four curtains above have fields of their own; this one goes into a list, with its
        // curtainsType and animation ids set on the component.
        view.spineCurtainsComponentList.Add(cloudsComponent);
        return view;
    }

    public static LoadingView BuildLoadingView(Transform parent, CurtainsAnimationView? curtains = null)
    {
        var root = UiKit.Fill("LoadingView", parent);
        root.SceneObject.SetActive(false);
        var tapArea = root.SceneObject.AddComponent<Image>();
        tapArea.Color = Color.Clear;
        var view = root.SceneObject.AddComponent<LoadingView>();
        view.loadingViewTipsData = LoadingViewTips.Load();
        var group = root.SceneObject.AddComponent<UIAnimationViewGroup>();
        view.uiAnimationViewGroup = group;

        // The food sits in the loading curtain's medallion; the follower keeps the holder on it at the curtain's
        // scale and moves the whole view with the curtain. The tip and the bar hang below it as one block.
        var follower = root.SceneObject.AddComponent<LoadingCurtainFollower>();
        // Stays null when the caller passes no curtains, so the follower then has none to follow.
        follower.curtains = curtains;
        // The start position is read from the follower's own medallionCentre, which is why the
        // follower is added before the medallion is made.
        var medallion = UiKit.Rect("Medallion", root, new Vector2(240f, 240f), follower.medallionCentre);
        follower.medallion = medallion;
        var plate = UiKit.Image("FoodPlate", medallion, "loading/medallion-plate.svg", new Vector2(240f, 240f));
        view.imageRestaurantFood = UiKit.Image("RestaurantFood", plate.Transform, "loading/food-cupcake.svg", new Vector2(210f, 210f));
        // The wait passed to AddPop grows down the screen: 0 for the plate, 0.08 for the tip, 0.16
        // for the bar.
        AddPop(group, plate.RectTransform, 0f);

        // The block has no height, so its children are placed by offsets from its centre line. The
        // tip, 156 high at -222, spans -144 to -300, and the bar area, 140 high at -390, spans
        // -320 to -460, which leaves 20 between them.
        var block = UiKit.Rect("TipAndBar", root, new Vector2(follower.blockWidth, 0f));
        follower.lowerBlock = block;
        var tip = UiKit.Image("TipFrame", block, "loading/tip-frame.svg", new Vector2(1180f, 156f), new Vector2(0f, -222f));
        view.loadingTipText = UiKit.Label("Tip", tip.Transform, string.Empty, 34f, new Vector2(1080f, 124f));
        AddPop(group, tip.RectTransform, 0.08f);

        var barArea = UiKit.Rect("LoadingBar", block, new Vector2(900f, 140f), new Vector2(0f, -390f));
        view.loadingText = UiKit.Label("LoadingText", barArea, string.Empty, 44f, new Vector2(600f, 64f), new Vector2(0f, 42f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        // Left alignment keeps the start of the text in place when its length changes.
        view.loadingText.Alignment = TextAnchor.MiddleLeft;
        // Replaces the centred position given at creation. The label is 600 wide, so at x = 80 it
        // starts at -220, to the right of the cookie, whose right edge is at -380 + 42 = -338.
        view.loadingText.RectTransform.AnchoredPosition = new Vector2(80f, 42f);
        var cookie = UiKit.Image("Cookie", barArea, "loading/loading-cookie.svg", new Vector2(84f, 84f), new Vector2(-380f, 42f));
        cookie.SceneObject.AddComponent<LoadingRotater>().speed = -2.2f;
        // The bar's top edge is at -22 + 31 = 9 and the text's bottom edge at 42 - 32 = 10, so
        // making either taller brings them into overlap.
        view.loadingBar = ProgressBar(barArea, new Vector2(0f, -22f), new Vector2(900f, 62f), "ui/progress-fill-yellow.svg");
        AddPop(group, barArea, 0.16f);
        return view;
    }

    public static LanguageSelectionView BuildLanguageSelectionView(Transform parent)
    {
        var view = UiKit.Popup<LanguageSelectionView>("LanguageSelectionView", parent, "Language", new Vector2(1000f, 760f), out var frame);
        // The lookup goes by object path and yields null if the ribbon or title is missing; the
        // popup then keeps the plain title it was built with.
        var title = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        if (title != null)
        {
            LocalizedLabel.Localized(title, "Language");
        }

        // Built empty because Localized writes the translation into the label at once.
        var message = UiKit.Label("Message", frame, string.Empty, 36f, new Vector2(860f, 70f), new Vector2(0f, 250f));
        LocalizedLabel.Localized(message, "ChooseLanguageMessage");

        var list = UiKit.Rect("List", frame, new Vector2(860f, 400f), new Vector2(0f, 10f));
        // Two columns take 410 + 30 + 410 = 850 of the 860 width. Three rows take 3 * 110 + 2 * 22
        // = 374 of the 400 height, so six entries fit; a fourth row would need 506.
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(410f, 110f);
        grid.Spacing = new Vector2(30f, 22f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        view.spawnTransform = list;
        // Only the recipe is stored here; the view instantiates it under the list for the enabled
        // languages when it first opens.
        view.languageSelectionPrefab = new Template("LanguageSelection", BuildLanguageEntry);

        // An entry's own button has already switched the language by now, so OK just reports the
        // current one and closes the popup.
        var ok = UiKit.Button("OkButton", frame, "green", "OK", new Vector2(300f, 110f), new Vector2(0f, -290f), () =>
        {
            view.AnalyticsEvent_OnOKButton();
            view.HideView();
        });
        var okLabel = ok.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        if (okLabel != null)
        {
            LocalizedLabel.Localized(okLabel, "OK");
        }

        ok.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, list.SceneObject);
        UiKit.AddPart(view, ok.SceneObject);
        return view;
    }

    /// <summary>A bar of the UI kit: the frame, and a fill whose right edge moves with the fraction.</summary>
    public static UIPerfectFill ProgressBar(Transform parent, Vector2 anchored, Vector2 size, string fillArt)
    {
        var frame = UiKit.Image("BarFrame", parent, "ui/progress-frame.svg", size, anchored);
        var area = RectTransform.Create("BarArea", frame.Transform);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        // With anchors stretched to the frame, a negative size delta shrinks the area by 7 on each
        // side: a 900 x 62 frame leaves 886 x 48 for the fill.
        area.SizeDelta = new Vector2(-14f, -14f);
        var fillImage = UiKit.Image("BarFill", area, fillArt, Vector2.Zero);
        fillImage.RectTransform.AnchorMin = Vector2.Zero;
        fillImage.RectTransform.AnchorMax = Vector2.One;
        // Zero here means exactly the area's size, since the anchors are stretched; the zero size
        // passed at creation does not make the fill empty.
        fillImage.RectTransform.SizeDelta = Vector2.Zero;
        var fill = fillImage.SceneObject.AddComponent<UIPerfectFill>();
        // Starts the bar empty, before any progress is reported.
        fill.Fill(0f);
        return fill;
    }

    private static SceneObject BuildLanguageEntry()
    {
        // The green plate is the look of the current language. The blue button of the same size
        // lies over it, and LanguageSelection.Refresh hides that button on the current entry,
        // which uncovers the green and shows the tick.
        var root = UiKit.Image("LanguageSelection", null, "ui/button-green.svg", new Vector2(410f, 110f));
        var entry = root.SceneObject.AddComponent<LanguageSelection>();
        // The click action is empty because LanguageSelection.Init adds the real listener once the
        // entry knows its language.
        var button = UiKit.Button("SetLanguageButton", root.Transform, "blue", string.Empty, new Vector2(410f, 110f), Vector2.Zero, () => { });
        button.SceneObject.AddComponent<ButtonSound>();
        entry.setLanguageButton = button;
        // The label spans -167 to 123 and the tick 128 to 192, so a wider label would run under
        // the tick; longer names shrink instead, from size 36 down to 22.
        entry.languageText = UiKit.Label("LanguageName", root.Transform, string.Empty, 36f, new Vector2(290f, 70f), new Vector2(-22f, 5f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        entry.languageText.ResizeTextForBestFit = true;
        entry.languageText.ResizeTextMinSize = 22f;
        entry.languageText.ResizeTextMaxSize = 36f;
        entry.tickMarkImage = UiKit.Image("Tick", root.Transform, "ui/badge-check.svg", new Vector2(64f, 64f), new Vector2(160f, 5f));
        return root.SceneObject;
    }

    private static SkeletonGraphic Skeleton(string name, Transform parent, string assetId)
    {
        var rect = UiKit.Fill(name, parent);
        var graphic = rect.SceneObject.AddComponent<SkeletonGraphic>();
        // Curtain art takes no taps itself; blocking them is left to the view's tapBlocker.
        graphic.RaycastTarget = false;
        graphic.SkeletonData = SkeletonData.Get(assetId);
        // Starts hidden, so whatever plays the curtain has to activate this object as well as the
        // view's root.
        rect.SceneObject.SetActive(false);
        return graphic;
    }

    private static void AddPop(UIAnimationViewGroup group, RectTransform target, float wait)
    {
        target.SceneObject.AddComponent<CanvasGroup>();
        var view = target.SceneObject.AddComponent<UIAnimationView>();
        view.inAnimationTime = 0.35f;
        view.outAnimationTime = 0.2f;
        // The scale curve overshoots to 1.06 at 0.7 before settling at 1, which makes the pop. The
        // alpha curve reaches 1 at 0.6, so the piece is opaque before the scaling ends.
        view.inAnim = new global::AnimationData
        {
            isScale = true, startScale = new Vector3(0.85f, 0.85f, 1f), endScale = Vector3.One,
            scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.6f, 1f),
        };
        // Leaving only fades, with no scale, and is given 0.2 against 0.35 for the entrance.
        view.outAnim = new global::AnimationData
        {
            isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        group.listUIAnimationViewData.Add(new UIAnimationViewData(view, wait));
    }

    /// <summary>
    /// The cast throws for a behaviour that is not on a RectTransform; its one use here is on an
    /// object made by UiKit.Fill.
    /// </summary>
    private static RectTransform RectTransformOf(this Behaviour behaviour) => (RectTransform)behaviour.Transform;
}
