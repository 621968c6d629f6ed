using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the map's to-do list (inactive until shown) with its row slots, each holding the plain, multi-step and
/// restaurant-completion row looks, and the out-of-stars and game-complete popups.
/// </summary>
public static class ToDoTaskViewBuilder
{
    public const int SlotCount = 8;
    public const string LeafController = "animations/ui/todo-leaf.controller.json";
    public const string GiftBoxController = "animations/ui/todo-giftbox.controller.json";
    public const string ComingSoonText = "Coming Soon";
    public const string UnlockText = "Unlock";
    public const string DownloadText = "Download";
    public const string DownloadingText = "Downloading";

    public static readonly Vector2 FrameSize = new(1300f, 920f);
    public static readonly Vector2 FrameOffset = new(0f, -40f);
    /// <summary>
    /// Row parts take their places from this width: buttons and tick at 1160 / 2 - 140 = 440, the
    /// picture at -1160 / 2 + 82 = -498. Changing it moves those, while fixed offsets such as the
    /// task text's -120 stay put.
    /// </summary>
    public static readonly Vector2 RowSize = new(1160f, 118f);

    public static ToDoTaskView Build(RectTransform canvas)
    {
        var root = UiKit.Fill("ToDoTaskView", canvas);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<ToDoTaskView>();
        var dim = UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.55f));
        // The dim layer takes taps, so they don't fall through to what lies behind the panel.
        dim.RaycastTarget = true;

        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", FrameSize, FrameOffset).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title.svg", new Vector2(560f, 112f), new Vector2(0f, FrameSize.Y / 2f + 6f));
        Localized(UiKit.Label("Title", ribbon.Transform, ToDoTaskView.TitleText, 46f, new Vector2(400f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true),
            ToDoTaskView.TitleText);

        var animations = root.SceneObject.AddComponent<ToDoTasksViewAnimations>();
        // The panel and its animations refer to each other. Both links, and this component itself,
        // must exist before BuildLeaf and BuildProgress supply the remaining animation parts.
        animations.toDoTaskView = view;
        view.toDoTasksViewAnimations = animations;
        animations.leafAnim = BuildLeaf(ribbon.Transform);

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 34f, FrameSize.Y / 2f - 34f), view.OnBackButtonClick);
        close.SceneObject.AddComponent<ButtonSound>();

        BuildProgress(frame, animations);
        var rows = BuildRows(frame);
        for (var i = 0; i < SlotCount; i++)
        {
            view.taskInfoUIViews.Add(BuildSlot(rows, i));
        }

        view.topBarComponenetViewSystem = BuildStars(root, frame);
        // Comes after BuildStars, which has by then put the stars counter into the system's list.
        view.topBarComponenetViewSystem.OnInitTopBarViewSystem(view);

        var group = root.SceneObject.AddComponent<UIAnimationViewGroup>();
        group.listUIAnimationViewData.Add(new UIAnimationViewData(UIPopAnimation.Add(frame, 0.35f, 0.25f), 0f));
        animations.uiAnimationViewGroup = group;
        return view;
    }

    public static OutOfLeavesView BuildOutOfLeaves(Transform parent)
    {
        var view = UiKit.Popup<OutOfLeavesView>("OutOfLeavesView", parent, OutOfLeavesView.TitleText, new Vector2(860f, 560f), out var frame);
        // Called before the body label is added, because LocalizeTitle takes the first Text it
        // finds under the view.
        LocalizeTitle(view);
        UiKit.Image("Star", frame, "icons/star.svg", new Vector2(150f, 150f), new Vector2(0f, 110f));
        Localized(UiKit.Label("Body", frame, OutOfLeavesView.BodyText, 40f, new Vector2(720f, 110f), new Vector2(0f, -30f)), OutOfLeavesView.BodyText);
        var play = UiKit.Button("PlayButton", frame, "green", OutOfLeavesView.PlayText, new Vector2(320f, 120f), new Vector2(0f, -175f), view.OnButtonClick_Play, 48f);
        // This also gives the button its sound; the close button has no label to translate, so its
        // sound is added by hand.
        LocalizeButton(play);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(400f, 250f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        return view;
    }

    public static GameCompleteView BuildGameComplete(Transform parent)
    {
        var view = UiKit.Popup<GameCompleteView>("GameCompleteView", parent, GameCompleteView.TitleText, new Vector2(900f, 580f), out var frame, ribbonArt: "ui/ribbon-title-gold.svg");
        LocalizeTitle(view);
        UiKit.Image("Chef", frame, "icons/chef-hat.svg", new Vector2(150f, 150f), new Vector2(0f, 120f));
        var body = UiKit.Label("Body", frame, GameCompleteView.BodyText, 38f, new Vector2(760f, 140f), new Vector2(0f, -35f));
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Localized(body, GameCompleteView.BodyText);
        var great = UiKit.Button("GreatButton", frame, "green", GameCompleteView.GreatText, new Vector2(320f, 120f), new Vector2(0f, -190f), view.OnButtonClick_Great, 48f);
        LocalizeButton(great);
        return view;
    }

    private static AnimatorPlayBehaviour BuildLeaf(Transform ribbon)
    {
        var leaf = UiKit.Image("Leaf", ribbon, "icons/leaf.svg", new Vector2(96f, 96f), new Vector2(-300f, 14f));
        var animator = leaf.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.Get(LeafController);
        var play = leaf.SceneObject.AddComponent<AnimatorPlayBehaviour>();
        play.animator = animator;
        play.animationID = "LeafSway";
        play.resetAnimationID = "LeafIdle";
        return play;
    }

    private static void BuildProgress(RectTransform frame, ToDoTasksViewAnimations animations)
    {
        // Works out as 920 / 2 - 120 = 340, the same height BuildStars gives the counter, so bar,
        // gift box and counter line up near the frame's top. Change both sums together.
        var top = FrameSize.Y / 2f - 120f;
        var fill = BootViewsBuilder.ProgressBar(frame, new Vector2(90f, top), new Vector2(720f, 58f), "ui/progress-fill-green.svg");
        var bar = fill.SceneObject.AddComponent<CommonImageFillAnimation>();
        bar.uiPerfectFill = fill;
        animations.commonImageFillAnimation = bar;
        var box = UiKit.Image("GiftBox", frame, "icons/gift-box.svg", new Vector2(120f, 120f), new Vector2(500f, top + 6f));
        // Its position is where OnPlayGiftBoxAnimation starts the chest's reward show.
        animations.giftboxTargetImage = box.Transform;
        animations.giftboxAnimator = box.SceneObject.AddComponent<Animator>();
        animations.giftboxAnimator.Controller = AnimatorController.Get(GiftBoxController);
    }

    private static RectTransform BuildRows(RectTransform frame)
    {
        // The area is 1300 - 100 = 1200 wide and 920 - 290 = 630 high. Eight rows of 118 need 944
        // even without spacing, hence the scroll list; slots are parented to its content, not to
        // the area.
        var area = UiKit.Image("Rows", frame, "ui/panel-inset.svg", new Vector2(FrameSize.X - 100f, FrameSize.Y - 290f), new Vector2(0f, -95f)).RectTransform;
        return UiKit.VerticalScrollList(area, new Vector2(RowSize.X, 10f), -14f, 10f, out _).Content!;
    }

    private static TaskInfoUIView BuildSlot(RectTransform rows, int index)
    {
        var slotRect = UiKit.Rect("TaskInfoUIView " + index, rows, RowSize);
        slotRect.SceneObject.SetActive(false);
        var slot = slotRect.SceneObject.AddComponent<TaskInfoUIView>();
        // TaskInfoUIView looks a row up by its taskTypeOfView, not by its place here. A new kind
        // of row must be added to this list and needs a type of its own, since the search stops at
        // the first match.
        slot.taskViews.Add(BuildSingle(slotRect));
        slot.taskViews.Add(BuildMulti(slotRect));
        slot.taskViews.Add(BuildCompletion(slotRect));
        slot.uiAnimationView = UIPopAnimation.Add(slotRect, 0.3f, 0.3f);
        return slot;
    }

    private static SingleTaskView BuildSingle(RectTransform slot)
    {
        var row = RowBack("SingleTaskView", slot);
        var view = row.SceneObject.AddComponent<SingleTaskView>();
        view.taskImage = Picture(row);
        view.taskInfo = Info(row, 0f);
        // The button's whole object is kept, so hiding it when the task is done hides the price
        // and star too.
        view.objectButtonTask = BuyButton(row, view.OnButtonClick_CompleteTask, out view.requiredStarsText);
        view.objectTaskCompleteRightTick = Tick(row);
        return view;
    }

    private static MultiTaskView BuildMulti(RectTransform slot)
    {
        var row = RowBack("MultiTaskView", slot);
        var view = row.SceneObject.AddComponent<MultiTaskView>();
        view.taskImage = Picture(row);
        // Lifted by 20 to leave room for the progress bar and step count at -32; the plain row has
        // neither and uses 0.
        view.taskInfo = Info(row, 20f);
        view.imageFill = BootViewsBuilder.ProgressBar(row, new Vector2(-180f, -32f), new Vector2(360f, 34f), "ui/progress-fill-yellow.svg");
        view.textTastCompleted = UiKit.Label("Steps", row, "0/0", 30f, new Vector2(110f, 40f), new Vector2(60f, -32f), UiPalette.Walnut, title: true);
        view.objectButtonTask = BuyButton(row, view.OnButtonClick_CompleteTask, out view.requiredStarsText);
        view.objectTaskCompleteRightTick = Tick(row);
        return view;
    }

    private static RestaurantCompletionTaskView BuildCompletion(RectTransform slot)
    {
        var row = RowBack("RestaurantCompletionTaskView", slot);
        var view = row.SceneObject.AddComponent<RestaurantCompletionTaskView>();
        view.taskImage = Picture(row);
        // Placed at -498, the same spot as the picture, and written there as a plain number: if
        // RowSize or the picture's offset changes, this one must be changed by hand.
        view.comingSoonText = UiKit.Label("ComingSoon", row, ComingSoonText, 26f, new Vector2(110f, 90f), new Vector2(-498f, 0f), UiPalette.Toffee, title: true);
        view.comingSoonText.ResizeTextForBestFit = true;
        view.comingSoonText.ResizeTextMinSize = 18f;
        view.comingSoonText.ResizeTextMaxSize = 26f;
        Localized(view.comingSoonText, ComingSoonText);
        view.taskInfo = Info(row, 20f);
        view.downloadProgressFill = BootViewsBuilder.ProgressBar(row, new Vector2(-180f, -32f), new Vector2(360f, 34f), "ui/progress-fill-blue.svg");
        view.downloadProgressText = UiKit.Label("DownloadProgress", row, string.Empty, 26f, new Vector2(240f, 40f), new Vector2(110f, -32f), UiPalette.Walnut);
        // The four buttons below share this spot, (440, 0), and start switched off. The row view
        // has to choose among them, as two shown at once would cover each other.
        var place = new Vector2(RowSize.X / 2f - 140f, 0f);
        view.unlockButton = ActionButton(row, "UnlockButton", "green", UnlockText, place, view.OnButtonClick_CompleteTask);
        view.unlockButtonDisabled = DisabledButton(row, "UnlockButtonDisabled", UnlockText, place, view.OnButtonClick_DisabledButtonClick);
        view.downloadButton = ActionButton(row, "DownloadButton", "blue", DownloadText, place, view.OnButtonClick_Download);
        view.downloadButtonDisabled = DisabledButton(row, "DownloadButtonDisabled", DownloadingText, place, view.OnButtonClick_DownloadInProgress);
        return view;
    }

    private static RectTransform RowBack(string name, RectTransform slot)
    {
        var row = UiKit.Image(name, slot, "ui/panel.svg", RowSize).RectTransform;
        // Stays off until TaskInfoUIView picks this look for a task; otherwise a fresh slot would
        // show its three looks on top of each other.
        row.SceneObject.SetActive(false);
        return row;
    }

    private static Image Picture(RectTransform row)
    {
        var picture = UiKit.Image("TaskImage", row, TaskRowLook.DefaultPicture, new Vector2(96f, 96f), new Vector2(-RowSize.X / 2f + 82f, 0f));
        picture.PreserveAspect = true;
        return picture;
    }

    private static Text Info(RectTransform row, float lift)
    {
        var info = UiKit.Label("TaskInfo", row, string.Empty, 34f, new Vector2(640f, 60f), new Vector2(-120f, lift), UiPalette.Cocoa, alignment: TextAnchor.MiddleLeft);
        // Task texts are translated and vary in length, so long ones shrink from 34 down to 24 to
        // fit the box.
        info.ResizeTextForBestFit = true;
        info.ResizeTextMinSize = 24f;
        info.ResizeTextMaxSize = 34f;
        return info;
    }

    /// <summary>The yellow buy button: the price, whose first child is the button's star.</summary>
    private static SceneObject BuyButton(RectTransform row, Action onClick, out Text price)
    {
        // The button's own text is empty because the price is a separate label, handed out so that
        // OnInitView can write the task's cost over the "0".
        var button = UiKit.Button("BuyButton", row, "yellow", string.Empty, new Vector2(220f, 96f), new Vector2(RowSize.X / 2f - 140f, 0f), onClick, 40f);
        button.SceneObject.AddComponent<ButtonSound>();
        price = UiKit.Label("RequiredStars", button.Transform, "0", 44f, new Vector2(110f, 64f), new Vector2(30f, 6f), UiPalette.Cream, UiPalette.ButtonOutline("yellow"), title: true);
        // Must stay the first child: TaskRowLook.FirstChild returns child 0 as the target of the
        // flying stars, so anything added to the price before it would be aimed at instead.
        UiKit.Image("Star", price.Transform, "icons/star.svg", new Vector2(62f, 62f), new Vector2(-88f, 0f));
        return button.SceneObject;
    }

    private static SceneObject Tick(RectTransform row)
    {
        // Sits exactly where the buy button does, at x = 440, because TaskRowLook.SetDone shows
        // one in place of the other.
        var tick = UiKit.Image("CompleteTick", row, "ui/badge-check.svg", new Vector2(92f, 92f), new Vector2(RowSize.X / 2f - 140f, 0f));
        tick.SceneObject.SetActive(false);
        return tick.SceneObject;
    }

    private static Button ActionButton(RectTransform row, string name, string colour, string text, Vector2 place, Action onClick)
    {
        var button = UiKit.Button(name, row, colour, text, new Vector2(230f, 96f), place, onClick, 36f);
        button.SceneObject.AddComponent<ButtonSound>();
        LocalizeButton(button);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A greyed button that still answers taps (with the reason, as a toast).</summary>
    private static Button DisabledButton(RectTransform row, string name, string text, Vector2 place, Action onClick)
    {
        var button = UiKit.IconButton(name, row, "ui/button-disabled.svg", new Vector2(230f, 96f), place, onClick);
        button.SceneObject.AddComponent<ButtonSound>();
        // An icon button is made without a text, so the label is added here and translated
        // directly rather than through LocalizeButton.
        var label = UiKit.Label("Label", button.Transform, text, 34f, new Vector2(206f, 70f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.Walnut, title: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 22f;
        label.ResizeTextMaxSize = 34f;
        Localized(label, text);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The panel's stars counter (its own top bar) and the layer the spent stars fly in, above the rows.</summary>
    private static TopBarComponenetViewSystem BuildStars(RectTransform root, RectTransform frame)
    {
        var place = new Vector2(-FrameSize.X / 2f + 210f, FrameSize.Y / 2f - 120f);
        var bar = UiKit.Rect("TopBar", frame, new Vector2(260f, 90f), place);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var stars = TopBarCounterBuilder.Counter<StarsTopBarViewComponent>(bar, "icons/star.svg", 20f, out var starsText);
        stars.starsText = starsText;
        system.topBarViewComponenets.Add(stars);

        // Flights start at the counter's star but draw over the rows: their layer is the panel's last child.
        var start = UiKit.Rect("StarFlightStart", root, new Vector2(10f, 10f), FrameOffset + place + new Vector2(20f - 115f, 2f));
        var spend = start.SceneObject.AddComponent<StarSpendAnimationView>();
        spend.startTransform = start;
        spend.waitTime = 0.15f;
        // The template is given a function, not a finished star, so no star is built at this point
        // and the image is made without a parent.
        spend.starSpendItemPrefeb = new Template("SpentStar", () =>
        {
            var star = UiKit.Image("SpentStar", null, "icons/star.svg", new Vector2(70f, 70f));
            var item = star.SceneObject.AddComponent<StarSpendItem>();
            item.imageReward = star;
            item.positionOffset = 160f;
            return star.SceneObject;
        });
        var bounce = root.SceneObject.AddComponent<ScaleWithCurve>();

        // Each flight aims the bounce at its row's button; until then it rests on the frame.
        bounce.target = frame;
        bounce.resetOnEnable = false;
        bounce.speed = 1f / 0.35f;
        bounce.endScale = new Vector3(1.2f, 1.2f, 1f);
        // Rises from 0 to 1 at the halfway point and falls back to 0, so the target swells towards
        // 1.2 and ends at its starting size. Width and height get the same curve, which keeps the
        // shape even.
        bounce.xAxisCurve = bounce.yAxisCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        spend.scaleWithCurve = bounce;
        stars.starSpendAnimationView = spend;
        return system;
    }

    private static void LocalizeTitle(PopUpView view)
    {
        // Inactive children are searched too, so the title is found even while the popup is
        // switched off; a popup without any text is left alone.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            // The text the title holds at this moment becomes its translation key, so this must
            // run before the title is translated or changed.
            LocalizedLabel.Localized(title, title.Value);
        }
    }

    private static void LocalizeButton(Button button)
    {
        LocalizedLabel.LocalizeButton(button);
        // ActionButton has already added a sound when it calls this, while the popup builders have
        // not; the check keeps the former from getting a second one.
        if (button.SceneObject.GetComponent<ButtonSound>() == null)
        {
            button.SceneObject.AddComponent<ButtonSound>();
        }
    }

    /// <summary>
    /// Callers pass the label's English text as the key, so rewording a constant such as
    /// ComingSoonText also changes which translation is looked up.
    /// </summary>
    private static void Localized(Text label, string key) => LocalizedLabel.Localized(label, key);
}
