/*
 * Assembles the daily task UI in code: it creates the objects, fills the public fields of the view
 * components and ties buttons to their handlers, while the views themselves supply the live
 * content later. BuildPopup makes the frame and calls BuildProgress and BuildRules, but only hands
 * BuildCard over as a template, which DailyTaskView instantiates when it is shown. BuildHomeButton
 * is a separate entry point for the map's button. In each builder the component comes before its
 * buttons, because their click handlers are methods of that instance. Nothing is kept between
 * calls; the only shared values are constants for sizes, texts and animation states.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the daily task popup (its cards, countdown, bar with the gift box, chest preview and rules popup) on the
/// map canvas, and the daily task button with its countdown on the home view.
/// </summary>
public static class DailyTaskViewBuilder
{
    /// <summary>
    /// The texts from here to ContinueText serve twice, as the caption first shown and as the key
    /// given to LocalizedLabel, so rewording one also changes the key its translation is looked up
    /// by.
    /// </summary>
    public const string TitleText = "Daily Tasks";
    public const string GoText = "Go";
    public const string ClaimText = "Claim";
    public const string TasksLeftText = "Tasks left";
    public const string RulesTitleText = "How it works";
    public const string RulesText = "Finish tasks to earn their rewards, and finish every task of the day to open the chest. Swap a task you do not like: the first swap of the day costs a video, later swaps one gem.";
    public const string ContinueText = "Continue";

    /// <summary>
    /// Each state name is used both for the AnimationClip and for the view field that holds the
    /// animation to play. TaskCardView plays its states by this string, so the two uses have to
    /// stay equal.
    /// </summary>
    public const string CardInState = "CardIn";
    public const string CardCompleteState = "CardComplete";
    public const string RulesInState = "RulesIn";

    /// <summary>Cards and steps built when the manager is not there to say how many tasks a day holds.</summary>
    public const int DefaultTaskCount = 3;

    public static readonly Vector2 FrameSize = new(1500f, 900f);
    public static readonly Vector2 CardSize = new(430f, 520f);

    /// <summary>The bar's length between its first and last step.</summary>
    public const float BarLength = 900f;

    /// <summary>
    /// Here taskCount sets the steps of the progress bar and is passed to the test panel; it does
    /// not create cards. DailyTaskView.GenerateTaskCard takes their number from the manager's
    /// currentTaskCount, so the caller has to pass a matching count for bar and cards to agree.
    /// </summary>
    public static DailyTaskView BuildPopup(RectTransform canvas, int taskCount)
    {
        // The view has to exist first, since the close and info buttons below bind to its methods.
        var view = UiKit.Popup<DailyTaskView>("DailyTaskView", canvas, TitleText, FrameSize, out var frame);
        if (frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>() is { } title)
        {
            LocalizedLabel.Localized(title, TitleText);
        }

        // The offset works out to (720, 420), 30 units in from the frame's top right corner on
        // both axes. At 100 units wide, the button therefore overhangs the edge by 20.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        view.closeButton = close;
        var info = UiKit.IconButton("InfoButton", frame, "ui/button-info.svg", new Vector2(90f, 90f), new Vector2(-FrameSize.X / 2f + 70f, FrameSize.Y / 2f - 70f), view.OnButtonClick_Ipopup);
        info.SceneObject.AddComponent<ButtonSound>();

        // The countdown and the count of tasks still to finish, along the top.
        var pill = UiKit.Image("TimerPill", frame, "daily/missions/timer-pill.svg", new Vector2(300f, 80f), new Vector2(-200f, 330f));
        // The zeros only hold the place: the view overwrites them in OnInitView and again on every
        // clock tick it receives while enabled.
        view.timerText = UiKit.Label("Timer", pill.Transform, "00:00:00", 38f, new Vector2(210f, 64f), new Vector2(26f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var left = UiKit.Image("TasksLeft", frame, "ui/panel-inset.svg", new Vector2(300f, 80f), new Vector2(200f, 330f));
        var leftLabel = UiKit.Label("Label", left.Transform, TasksLeftText, 30f, new Vector2(200f, 60f), new Vector2(-40f, 0f), UiPalette.Cocoa);
        LocalizedLabel.Localized(leftLabel, TasksLeftText);
        // A translation may be longer than the English text, so the label may shrink from 30 down
        // to 18 to stay inside its 200 by 60 box.
        leftLabel.ResizeTextForBestFit = true;
        leftLabel.ResizeTextMinSize = 18f;
        leftLabel.ResizeTextMaxSize = 30f;
        view.todayRemainingTaskCount = UiKit.Label("Count", left.Transform, "0", 40f, new Vector2(70f, 60f), new Vector2(105f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // The row is 1420 wide. Three cards take 3 * 430 + 2 * 40 = 1370 and fit; a fourth would
        // need 1840, so a larger day calls for a new card size, spacing or frame.
        var cards = UiKit.Rect("Cards", frame, new Vector2(FrameSize.X - 80f, CardSize.Y), new Vector2(0f, 20f));
        var layout = cards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With size control and forced expansion both off, the layout only positions the cards and
        // they keep CardSize.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        view.cardParent = cards;
        // BuildCard is passed as a method, not called here, so the row starts empty.
        // GenerateTaskCard puts the copies under cardParent and reads a TaskCardView from each,
        // which is why the card's root must carry that component.
        view.taskCardPreFeb = new Template("TaskCardView", BuildCard);
        var none = UiKit.Label("NoTasks", frame, DailyTaskView.NoTasksYetText, 44f, new Vector2(900f, 120f), new Vector2(0f, 20f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(none, DailyTaskView.NoTasksYetText);
        // The message shares its position with the card row. GenerateTaskCard switches it on only
        // when no card is shown, so the two do not overlap.
        view.noTasksParent = none.SceneObject;
        none.SceneObject.SetActive(false);

        view.dailyTaskProgressView = BuildProgress(frame, taskCount);
        // The rules hang on the popup's root instead of the frame, so their dimming layer fills
        // the whole popup and not just the panel.
        view.dailyTaskInfoPopupView = BuildRules(view.Transform);

        UiKit.AddPart(view, cards.SceneObject);
        UiKit.AddPart(view, view.dailyTaskProgressView.SceneObject);
        DevPanelsBuilder.DailyTaskTestPanel(view, taskCount);
        return view;
    }

    /// <summary>The home view's button's middle, in reference units from the top left corner: beside the mission button, under the top bar.</summary>
    public static readonly Vector2 HomeButtonPosition = new(400f, -285f);

    /// <summary>The home view's button with the task day's countdown.</summary>
    public static Transform BuildHomeButton(RectTransform homeRoot, HomeView home)
    {
        var holder = UiKit.Rect("DailyTaskButtonHolder", homeRoot, new Vector2(200f, 220f));
        // Anchored to the top left corner with a centred pivot, the holder's middle lands at
        // HomeButtonPosition: 400 to the right and 285 down, hence the negative Y.
        holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = HomeButtonPosition;
        var button = UiKit.IconButton("DailyTaskButton", holder, "daily/tasks/task-button.svg", new Vector2(150f, 150f), new Vector2(0f, 24f), home.OnButtonClick_DailyTaskView);
        button.SceneObject.AddComponent<ButtonSound>();
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(54f, 54f));
        // Off until its check says otherwise: the task dot keeps its state while the home view is not up.
        dot.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<DailyTaskUiNotificationChecker>().notificationImageParent = dot.SceneObject;
        var pill = UiKit.Image("TimerPill", holder, "daily/missions/timer-pill.svg", new Vector2(200f, 56f), new Vector2(0f, -72f));
        var label = UiKit.Label("Timer", pill.Transform, "00:00:00", 28f, new Vector2(140f, 46f), new Vector2(18f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 16f;
        label.ResizeTextMaxSize = 28f;
        holder.SceneObject.AddComponent<DailyTaskButtonTimer>().timerText = label;
        // The enabler sits on the holder because it switches its own object on and off; button,
        // dot and countdown thus appear and vanish together with the feature.
        var enabler = holder.SceneObject.AddComponent<DailyTaskViewUIButtonEnabler>();
        home.uIButtonEnablers.Add(enabler);
        return holder;
    }

    /// <summary>
    /// Builds a card without a parent. Content goes under Body instead of the root, so the
    /// animations can scale it while the root keeps the size the row layout works with.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var back = UiKit.Image("TaskCardView", null, "ui/reward-card.svg", CardSize);
        var card = back.SceneObject.AddComponent<TaskCardView>();
        card.cardInAnimation = CardInState;
        card.cardTaskCompleteAnimation = CardCompleteState;

        var body = UiKit.Rect("Body", back.Transform, CardSize);
        card.taskIcon = UiKit.Image("TaskIcon", body, "daily/missions/mission-serve-dishes.svg", new Vector2(120f, 120f), new Vector2(0f, 165f));
        card.taskInfoText = UiKit.Label("TaskInfo", body, string.Empty, 32f, new Vector2(380f, 100f), new Vector2(0f, 55f), UiPalette.Cocoa, title: true);
        card.taskInfoText.ResizeTextForBestFit = true;
        card.taskInfoText.ResizeTextMinSize = 20f;
        card.taskInfoText.ResizeTextMaxSize = 32f;

        var fill = BootViewsBuilder.ProgressBar(body, new Vector2(0f, -25f), new Vector2(340f, 46f), "ui/progress-fill-green.svg");
        var bar = fill.SceneObject.AddComponent<CommonImageFillAnimation>();
        bar.uiPerfectFill = fill;
        card.commonImageFillAnimation = bar;
        // The count is attached two levels above the fill, outside the fill image itself. This
        // relies on how deeply BootViewsBuilder.ProgressBar nests the fill, so a change of nesting
        // there moves this label or leaves it without a parent.
        card.taskCurrentProgressAmount = UiKit.Label("Progress", fill.Transform.Parent!.Parent!, "0/0", 28f, new Vector2(300f, 40f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);

        card.rewardImage = UiKit.Image("RewardImage", body, "icons/coin.svg", new Vector2(76f, 76f), new Vector2(-50f, -100f));
        card.rewardQuantityText = UiKit.Label("RewardQuantity", body, "x0", 36f, new Vector2(150f, 56f), new Vector2(50f, -100f), UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        // Go, Claim and the check badge share one spot at (0, -195). TaskCardView.SetButtons keeps
        // exactly one of them active: Go while unfinished, Claim when finished, the badge once
        // claimed.
        card.completeButton = UiKit.Button("GoButton", body, "green", GoText, new Vector2(220f, 90f), new Vector2(0f, -195f), card.OnButtonClick_Complete, 40f);
        card.completeButton.SceneObject.AddComponent<ButtonSound>();
        Localize(card.completeButton, GoText);
        card.ClaimButton = UiKit.Button("ClaimButton", body, "yellow", ClaimText, new Vector2(220f, 90f), new Vector2(0f, -195f), card.OnButtonClick_Claim, 40f);
        card.ClaimButton.SceneObject.AddComponent<ButtonSound>();
        Localize(card.ClaimButton, ClaimText);
        var done = UiKit.Image("TaskComplete", body, "ui/badge-check.svg", new Vector2(96f, 96f), new Vector2(0f, -195f));
        card.taskCompleteParent = done.SceneObject;

        // The swap, in the card's top right corner: a video for the day's first swap, a gem afterwards.
        var swap = UiKit.Rect("ChangeTask", body, new Vector2(130f, 80f), new Vector2(CardSize.X / 2f - 85f, CardSize.Y / 2f - 55f));
        card.changeTaskAdParent = swap.SceneObject;
        // Both swap buttons lie on top of each other in the holder. SetTaskChangeButtons shows one
        // according to the record's isTaskChange, and SetButtons hides the whole holder once the
        // task is finished.
        card.changeTaskAdButton = SwapButton("ChangeTaskAdButton", swap, card.OnButtonClick_Ad);
        UiKit.Image("Video", card.changeTaskAdButton.Transform, "icons/ad-video.svg", new Vector2(44f, 44f), new Vector2(26f, 3f));
        card.changeTaskGemButton = SwapButton("ChangeTaskGemButton", swap, card.OnButtonClick_Gem);
        UiKit.Image("Gem", card.changeTaskGemButton.Transform, "icons/gem.svg", new Vector2(40f, 40f), new Vector2(18f, 3f));
        // The price is fixed text, whereas OnButtonClick_Gem checks the balance against
        // DailyTaskManager.TaskChangeGemCost; a change to that constant has to be repeated here.
        UiKit.Label("Cost", card.changeTaskGemButton.Transform, "1", 28f, new Vector2(30f, 40f), new Vector2(46f, 3f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        card.animator = back.SceneObject.AddComponent<Animator>();
        // The curve finds its target by the name "Body", so renaming that object breaks the link.
        // The scale overshoots to 1.06 and its last key, at the clip's full 0.35 seconds, is 1,
        // leaving the card at normal size.
        var cardIn = new AnimationClip(CardInState, 0.35f)
            .AddCurve("Body", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.22f, 1.06f), new Keyframe(0.35f, 1f)));
        // Starts and ends at scale 1, so a card at rest pulses without a jump.
        var complete = new AnimationClip(CardCompleteState, 0.4f)
            .AddCurve("Body", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.08f), new Keyframe(0.4f, 1f)));
        // Idle has no length and no curves, so it moves nothing; the other two run when
        // PlayAnimator asks for them by name.
        card.animator.Controller = AnimatorController.FromClips("TaskCard", new AnimationClip("Idle", 0f), cardIn, complete);
        return back.SceneObject;
    }

    private static DailyTaskProgressView BuildProgress(RectTransform frame, int taskCount)
    {
        var root = UiKit.Rect("DailyTaskProgressView", frame, new Vector2(BarLength + 200f, 160f), new Vector2(-40f, -330f));
        var progress = root.SceneObject.AddComponent<DailyTaskProgressView>();
        var fill = BootViewsBuilder.ProgressBar(root, Vector2.Zero, new Vector2(BarLength, 50f), "ui/progress-fill-yellow.svg");
        var bar = fill.SceneObject.AddComponent<CommonImageFillAnimation>();
        bar.uiPerfectFill = fill;
        progress.commonImageFillAnimation = bar;
        // At least one step is built even for a count of zero, which keeps the divisions below
        // valid and guarantees a slot for the gift box.
        var steps = Math.Max(1, taskCount);
        // The share of the bar that one step covers: with three steps, a third.
        progress.distanceBitweenDestination = 1f / steps;
        for (var i = 0; i < steps; i++)
        {
            var last = i == steps - 1;
            // Steps stand at the end of their share, none at the bar's left end. With three steps
            // x is -150, 150 and 450, so the last one sits exactly on the right end.
            var x = -BarLength / 2f + (BarLength * (i + 1) / steps);
            var slot = UiKit.Rect("Step" + i, root, new Vector2(110f, 110f), new Vector2(x, 0f));
            var view = slot.SceneObject.AddComponent<DailyTaskProgressSlotView>();
            if (last)
            {
                // The final step carries the chest in place of a star. The closed box is a button
                // that leads to the progress view's preview handler; the open box is a plain image
                // and starts hidden.
                var box = UiKit.IconButton("GiftBox", slot, "daily/missions/gift-box-closed.svg", new Vector2(140f, 140f), Vector2.Zero, progress.OnButtonClick_InfoPopupView);
                box.SceneObject.AddComponent<ButtonSound>();
                view.closeGiftBox = box.SceneObject;
                view.openGiftBox = UiKit.Image("OpenGiftBox", slot, "daily/missions/gift-box-claimed.svg", new Vector2(140f, 140f)).SceneObject;
                view.openGiftBox.SetActive(false);
                // Empty, zero-sized objects take the place of the two stars, so disableParent and
                // destination are set on the last slot too, though nothing is drawn for them.
                view.disableParent = UiKit.Rect("Ahead", slot, Vector2.Zero).SceneObject;
                view.destination = UiKit.Rect("Reached", slot, Vector2.Zero).SceneObject;
            }
            else
            {
                view.disableParent = UiKit.Image("Ahead", slot, "icons/star-empty.svg", new Vector2(84f, 84f)).SceneObject;
                view.destination = UiKit.Image("Reached", slot, "icons/star.svg", new Vector2(84f, 84f)).SceneObject;
            }

            // Slots are added from left to right, so a slot's index is its step number minus one
            // and the chest is the last entry.
            progress.dailyTaskProgressSlotViews.Add(view);
        }

        // This places the bubble at x = 300, 150 to the left of the gift box at 450, and 70 above
        // the bar's middle.
        progress.chestInfoPopupView = BuildChestPreview(root, new Vector2(BarLength / 2f - 150f, 70f));
        return progress;
    }

    /// <summary>The chest preview above the gift box: rewards with plus marks between them, three a row, a second row for four or more.</summary>
    private static ChestInfoPopupView BuildChestPreview(RectTransform parent, Vector2 at)
    {
        var bubble = UiKit.Image("ChestInfoPopupView", parent, "ui/bubble-tip.svg", ChestInfoPopupView.OneRowSize, at);
        // With the pivot at the bottom middle, a change of height makes the bubble grow upwards,
        // away from the bar.
        bubble.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var preview = bubble.SceneObject.AddComponent<ChestInfoPopupView>();
        var second = Row("SecondRow", bubble.RectTransform, 20f);
        var first = Row("FirstRow", bubble.RectTransform, 20f);
        preview.horizontalLayout = second.SceneObject;
        preview.firstRow = first;
        preview.secondRow = second;

        // Interleaved in each row, so the rows centre whatever is shown: reward, plus, reward, plus, reward.
        for (var i = 0; i < 6; i++)
        {
            var row = i < 3 ? first : second;
            var cell = UiKit.Image("Reward" + i, row, "icons/coin.svg", new Vector2(80f, 80f));
            UiKit.Label("Count", cell.Transform, string.Empty, 28f, new Vector2(120f, 36f), new Vector2(0f, -52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            preview.rewardImages.Add(cell);
            // A plus follows the first two rewards of each row and not the third. Rewards 0, 1, 3
            // and 4 get one, so plusImage has four entries against six rewards, and the object
            // named Plus3 is found at index 2.
            if (i % 3 < 2)
            {
                preview.plusImage.Add(UiKit.Image("Plus" + i, row, "ui/button-plus.svg", new Vector2(40f, 40f)));
            }
        }

        bubble.SceneObject.SetActive(false);
        return preview;
    }

    /// <summary>
    /// Anchor and pivot are both at the bottom middle, so the bottom argument is the gap between
    /// the bubble's lower edge and the row's, and it holds when the bubble's height changes.
    /// </summary>
    private static RectTransform Row(string name, RectTransform bubble, float bottom)
    {
        var row = UiKit.Rect(name, bubble, new Vector2(ChestInfoPopupView.OneRowSize.X - 40f, ChestInfoPopupView.RowHeight));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.AnchoredPosition = new Vector2(0f, bottom);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return row;
    }

    private static DailyTaskInfoPopupView BuildRules(Transform popupRoot)
    {
        var root = UiKit.Fill("DailyTaskInfoPopupView", popupRoot);
        // As a raycast target, the dim layer catches presses outside the panel, so the popup's
        // buttons beneath cannot be used while the rules are open.
        UiKit.Fill("Dim", root, new Color(0f, 0f, 0f, 0.55f)).RaycastTarget = true;
        var panel = UiKit.Image("Panel", root, "ui/panel.svg", new Vector2(1000f, 560f));
        var rules = root.SceneObject.AddComponent<DailyTaskInfoPopupView>();
        var title = UiKit.Label("Title", panel.Transform, RulesTitleText, 48f, new Vector2(800f, 70f), new Vector2(0f, 210f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, RulesTitleText);
        var text = UiKit.Label("Text", panel.Transform, RulesText, 34f, new Vector2(880f, 280f), new Vector2(0f, 20f), UiPalette.Cocoa);
        LocalizedLabel.Localized(text, RulesText);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 20f;
        text.ResizeTextMaxSize = 34f;
        var next = UiKit.Button("ContinueButton", panel.Transform, "green", ContinueText, new Vector2(300f, 100f), new Vector2(0f, -200f), rules.OnButtonClick_TapOnContinue, 40f);
        next.SceneObject.AddComponent<ButtonSound>();
        Localize(next, ContinueText);
        rules.buttonTapOnContinue = next;
        rules.animator = root.SceneObject.AddComponent<Animator>();
        // Unscaled time lets the opening animation run even when the game's time scale is zero.
        rules.animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var rulesIn = new AnimationClip(RulesInState, 0.35f)
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.4f), new Keyframe(0.22f, 1.05f), new Keyframe(0.35f, 1f)));
        rules.animator.Controller = AnimatorController.FromClips("DailyTaskRules", new AnimationClip("Idle", 0f), rulesIn);
        rules.animID = RulesInState;
        // Hidden until the info button calls ShowView. DailyTaskView also reads this active state
        // to decide whether the back key goes to the rules.
        root.SceneObject.SetActive(false);
        return rules;
    }

    /// <summary>A swap button: the swap arrows on blue, its price beside them.</summary>
    private static Button SwapButton(string name, RectTransform parent, Action onClick)
    {
        // The caption is empty because the button shows icons; the caller adds the price on the
        // right, beside the arrows placed left of centre.
        var button = UiKit.Button(name, parent, "blue", string.Empty, new Vector2(130f, 76f), Vector2.Zero, onClick);
        button.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Swap", button.Transform, "daily/tasks/swap.svg", new Vector2(50f, 50f), new Vector2(-30f, 3f));
        return button;
    }

    /// <summary>
    /// Attaches the key to the first text found under the button, inactive ones included, and does
    /// nothing when there is none.
    /// </summary>
    private static void Localize(Button button, string key)
    {
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, key);
        }
    }
}
