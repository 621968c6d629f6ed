/*
 * Assembles the daily spin's screens in code, creating the objects, adding their components and
 * storing references in the fields that the views and animations later use. BuildSpinView runs the
 * private builders in a fixed order, because the jackpot rows need the top bar's icons as landing
 * points for their prizes. Clips addresses objects by name path, so the names given in the
 * builders and the paths in the curves must agree. The single-prize popup, the map button and the
 * shop entry are built separately and share no state with the spin popup. Nothing is shown or spun
 * here: button presses go to handlers on the views, the animations, the home view and the shop.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the daily spin's views: the spin popup with its wheel, pointer, buttons, top bar and jackpot screen,
/// the single-prize popup, the map's spin button with its countdown and free-spin bubble, and the shop's spin entry.
/// Where each part goes is <see cref="SpinLayout"/>'s.
/// </summary>
public static class DailySpinViewBuilder
{
    /// <summary>
    /// The display texts in this group serve twice: as the label's first text and as the string
    /// handed to LocalizedLabel. Rewording one therefore also changes what is looked up for
    /// translation.
    /// </summary>
    public const string TitleText = "Daily Spin";
    public const string NextFreeSpinText = "Next free spin";
    public const string RewardTitleText = "Rewards";
    public const string ClaimText = "Claim";
    public const string JackpotText = "Jackpot";

    /// <summary>
    /// State names are how clips are started, so they must match the strings passed to the animator
    /// exactly, odd spelling included.
    /// </summary>
    public const string InState = "Speen Wheel Animation In";
    /// <summary>
    /// Shares the view's constant because DailySpinView's close sequence plays this state by name
    /// on the same animator.
    /// </summary>
    public const string OutState = DailySpinView.CloseAnimationState;
    public const string JackpotInState = "Jackpot In";
    public const string JackpotOutState = "Jackpot Out";
    public const string IdleState = "Idle";
    public const string ItemSelectedState = "Item Selected";

    /// <summary>
    /// Prefix for the art that belongs to the spin alone; shared pictures are named by their own
    /// "ui/" and "icons/" paths.
    /// </summary>
    private const string Art = "daily/spin/";

    /// <summary>
    /// Returns the popup inactive, with its parts wired to each other but without its homeView,
    /// which the caller must set: while that is null, closing the popup brings no other view back.
    /// </summary>
    public static DailySpinView BuildSpinView(RectTransform canvas)
    {
        var root = UiKit.Fill("DailySpinView", canvas);
        // Switched off before any component is added, so the popup is put together while hidden.
        // This is also why the label searches further down must include inactive objects.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<DailySpinView>();
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        // Takes the colour at the end of the profile's fade, so the dim starts out at full
        // strength. As a raycast target it catches taps that miss the panel, keeping them from
        // what lies behind.
        view.bg = UiKit.Fill("Dim", root, view.animationProfile.bgColor.Evaluate(1f));
        view.bg.RaycastTarget = true;

        var animations = root.SceneObject.AddComponent<SpinWheelAnimations>();
        animations.dailySpinView = view;
        view.spinWheelAnimations = animations;

        // Must come before BuildJackpot: that method flies coins and gems to the two icons
        // returned here, and falls back on the top bar stored in the view for the other prizes.
        view.topBarComponenetViewSystem = BuildTopBar(root, view, out var coinIcon, out var gemIcon, out var deduct);
        animations.topBarCoinDeductAnimation = deduct;
        BuildWheel(root, view);
        BuildPanel(root, view);
        BuildJackpot(root, view, animations, coinIcon, gemIcon);

        // The animator sits on the popup's root, so curve paths such as "Wheel/Pointer" or
        // "Jackpot/Rows" are read from there. Renaming or reparenting one of those objects cuts it
        // off from its clip.
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = Clips();
        animations.animator = animator;
        view.dailySpinTestView = DevPanelsBuilder.DailySpinTestPanel(root);
        return view;
    }

    /// <summary>Idle first, so a re-enabled animator holds still; the in and out clips grow and shrink the wheel and the panel.</summary>
    public static AnimatorController Clips()
    {
        // The parts arrive one after another: the wheel grows from the start, the panel is held at
        // zero until 0.12 s and the top bar until 0.2 s. The wheel and the panel overshoot to 1.06
        // before settling at 1. The rotation curve turns the whole "Wheel" group from -25 to 0,
        // not the disc inside it, so it leaves the disc's own angle alone.
        var popIn = new AnimationClip(InState, 0.5f)
            .AddCurve("Wheel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1.06f), new Keyframe(0.45f, 1f)))
            .AddCurve("Wheel", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, -25f), new Keyframe(0.45f, 0f)))
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.12f, 0f), new Keyframe(0.38f, 1.06f), new Keyframe(0.5f, 1f)))
            .AddCurve("TopBar", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.4f, 1f)));
        // Lasts exactly CloseSeconds, the time the view's close sequence waits before hiding the
        // popup, so the wheel reaches zero (at 0.45 s) just as the wait ends. The panel is gone at
        // 0.35 s; a CloseSeconds below that would cut its curve short. The parts end at scale 0,
        // and it is the in clip that brings them back to 1.
        var popOut = new AnimationClip(OutState, DailySpinView.CloseSeconds)
            .AddCurve("Wheel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.05f), new Keyframe(DailySpinView.CloseSeconds, 0f)))
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.05f), new Keyframe(0.35f, 0f)))
            .AddCurve("TopBar", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0f)));
        // Burst, ribbon and rows overlap: the ribbon starts at 0.2 s and the rows at 0.3 s, the
        // last settling at 0.8 s. The curves only scale and turn these parts. None sets Active, so
        // playing this state does not by itself show the jackpot object, which BuildJackpot leaves
        // switched off.
        var jackpotIn = new AnimationClip(JackpotInState, 0.8f)
            .AddCurve("Jackpot/Burst", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1.12f), new Keyframe(0.5f, 1f)))
            .AddCurve("Jackpot/Burst", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, -40f), new Keyframe(0.8f, 0f)))
            .AddCurve("Jackpot/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.45f, 1.1f), new Keyframe(0.6f, 1f)))
            .AddCurve("Jackpot/Rows", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0f), new Keyframe(0.6f, 1.08f), new Keyframe(0.8f, 1f)));
        // Shrinks the same three parts to zero, the rows first at 0.35 s and the burst last at 0.5
        // s. The jackpot's dim has no curve, so it stays until the jackpot object is switched off.
        var jackpotOut = new AnimationClip(JackpotOutState, 0.5f)
            .AddCurve("Jackpot/Burst", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)))
            .AddCurve("Jackpot/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.4f, 0f)))
            .AddCurve("Jackpot/Rows", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.35f, 0f)));
        // A short pulse of the pointer alone, to 1.2 and back to 1, so replaying it leaves no
        // lasting change in size.
        var selected = new AnimationClip(ItemSelectedState, 0.3f)
            .AddCurve("Wheel/Pointer", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.2f), new Keyframe(0.3f, 1f)));
        return AnimatorController.FromClips("DailySpinView", new AnimationClip(IdleState, 0f), popIn, popOut, jackpotIn, jackpotOut, selected);
    }

    /// <summary>
    /// Builds the coin and gem counters and hands back their icons as landing points for prizes,
    /// plus the animation that shows a paid spin's cost. The view refreshes the system returned
    /// here each time the popup is shown.
    /// </summary>
    private static TopBarComponenetViewSystem BuildTopBar(RectTransform root, DailySpinView view, out Transform coinIcon, out Transform gemIcon, out AlphaTextAnimation deduct)
    {
        var bar = UiKit.Dock(UiKit.Rect("TopBar", root, SpinLayout.TopBar.Size), UiDock.TopLeft, SpinLayout.TopBar.Inset);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = TopBarCounterBuilder.Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", SpinLayout.TopBar.CoinsX, out var coinText, out coinIcon);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", SpinLayout.TopBar.GemsX, out var gemText, out gemIcon);
        gems.gemText = gemText;
        // The counters go into the list before the init call below, so that the system already
        // holds both when it is given its view.
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems });
        system.OnInitTopBarViewSystem(view);

        // The paid spin's cost falls off the coin counter.
        var label = UiKit.Label("CoinDeduct", coins.Transform, "-100", 40f, SpinLayout.TopBar.DeductSize, SpinLayout.TopBar.DeductAt, UiPalette.Cream, UiPalette.Brick, title: true);
        // Hidden until the clip's Active curve turns it on. The animator therefore sits on the
        // counter, not on this label, where it would be switched off together with it.
        label.SceneObject.SetActive(false);
        deduct = coins.SceneObject.AddComponent<AlphaTextAnimation>();
        deduct.targetText = label;
        deduct.textAnimator = coins.SceneObject.AddComponent<Animator>();
        deduct.animationIDToPlay = "Deduct";
        // The label is on from the start, drops 70 units (from -50 to -120) in 1.1 s and goes off
        // at the end of the clip. The path "CoinDeduct" is the label's name below the counter that
        // carries the animator. While the clip plays, its position curve replaces the height given
        // at creation.
        var fall = new AnimationClip("Deduct", 1.2f)
            .AddCurve("CoinDeduct", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f), new Keyframe(1.15f, 1f), new Keyframe(1.2f, 0f)))
            .AddCurve("CoinDeduct", AnimatedProperty.PositionY, new Curve(new Keyframe(0f, -50f), new Keyframe(1.1f, -120f)))
            .AddCurve("CoinDeduct", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.2f, 1.2f), new Keyframe(0.4f, 1f)));
        deduct.textAnimator.Controller = AnimatorController.FromClips("CoinDeduct", new AnimationClip(IdleState, 0f), fall);
        return system;
    }

    /// <summary>The wheel on its stand: slot i sits under the pointer when the disc is turned by i slot angles.</summary>
    private static void BuildWheel(RectTransform root, DailySpinView view)
    {
        // The stand, hub and pointer are children of this group and only the slots are children of
        // the disc, so a spin moves the prizes while the pointer stays put. The name "Wheel" is
        // the one the clips look for.
        var group = UiKit.Rect("Wheel", root, SpinLayout.Wheel.GroupSize, SpinLayout.Wheel.Centre);
        UiKit.Image("Stand", group, Art + "stand.svg", SpinLayout.Wheel.StandSize, SpinLayout.Wheel.StandAt);
        var disc = UiKit.Image("Disc", group, Art + "wheel.svg", new Vector2(SpinLayout.Wheel.Size, SpinLayout.Wheel.Size)).RectTransform;
        // One slot per prize in the spin data. A missing manager and an empty list both fail the
        // pattern, and the wheel then gets 10 slots. The count is fixed at build time: if the list
        // grows later, ShowView fills only the slots that exist.
        var count = DailySpinManager.Instance?.dailySpinDataSO.dailySpinRewardDataItems.Count is > 0 and var n ? n : 10;
        for (var i = 0; i < count; i++)
        {
            // Angles run clockwise from the top, hence sine for x and cosine for y. With 10 slots,
            // slot 0 is straight up at (0, r), and slot 1 at 36 degrees is at about (0.59r,
            // 0.81r), up and to the right.
            var degrees = 360f / count * i;
            var radians = degrees * MathF.PI / 180f;
            var slot = UiKit.Rect("Slot" + i, disc, SpinLayout.Wheel.SlotSize, new Vector2(SpinLayout.Wheel.SlotRadius * MathF.Sin(radians), SpinLayout.Wheel.SlotRadius * MathF.Cos(radians)));

            // Clockwise by the slot's angle, so its top faces the rim.
            slot.LocalRotation = -degrees;
            var slotView = slot.SceneObject.AddComponent<SpinWheelSlotUIView>();
            slotView.rewardAmountText = UiKit.Label("Amount", slot, "", 34f, SpinLayout.Wheel.AmountSize, SpinLayout.Wheel.AmountAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
            // Long amounts shrink from 34 down to 20 to stay within the slot.
            slotView.rewardAmountText.ResizeTextForBestFit = true;
            slotView.rewardAmountText.ResizeTextMinSize = 20f;
            slotView.rewardAmountText.ResizeTextMaxSize = 34f;
            slotView.rewardImage = UiKit.Image("Picture", slot, "icons/coin.svg", SpinLayout.Wheel.PictureSize, SpinLayout.Wheel.PictureAt);
            slotView.rewardImage.PreserveAspect = true;
            // The order of this list matters: the view matches slot i with prize i of the spin
            // data, and looks up the drawn slot by the manager's reward index.
            view.spinWheelSlotUIViews.Add(slotView);
        }

        UiKit.Image("Hub", group, Art + "hub.svg", SpinLayout.Wheel.HubSize);
        UiKit.Image("Pointer", group, Art + "pointer.svg", SpinLayout.Wheel.PointerSize, SpinLayout.Wheel.PointerAt);

        var wheel = group.SceneObject.AddComponent<SpinWheel>();
        // Only the disc is handed over for turning. The number of results is the same count the
        // slots were laid out with; if the two differed, the wheel would come to rest out of step
        // with its pictures.
        wheel.targetTransform = disc;
        wheel.numberOfResults = count;
        wheel.tickSoundPlayer = group.SceneObject.AddComponent<SpinWheelTickSoundPlayer>();
        view.spinWheel = wheel;
    }

    /// <summary>
    /// Builds the board beside the wheel with its title, close button, countdown and two spin
    /// buttons, and stores in the view each part that it later switches, enables or writes to.
    /// </summary>
    private static void BuildPanel(RectTransform root, DailySpinView view)
    {
        var size = SpinLayout.Panel.Size;
        var panel = UiKit.Image("Panel", root, "ui/panel.svg", size, SpinLayout.Panel.Centre);
        panel.RaycastTarget = true;
        // Starts at the middle of the panel's top edge and is shifted by RibbonRise, so it follows
        // the edge if the panel's size changes.
        var ribbon = UiKit.Image("Ribbon", panel.Transform, "ui/ribbon-title-gold.svg", SpinLayout.Panel.RibbonSize,
            UiKit.PointIn(size, UiDock.Top) + new Vector2(0f, SpinLayout.RibbonRise));
        var title = UiKit.Label("Title", ribbon.Transform, TitleText, 44f, SpinLayout.Panel.TitleSize, SpinLayout.Panel.TitleAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 24f;
        title.ResizeTextMaxSize = 44f;
        LocalizedLabel.Localized(title, TitleText);

        var close = UiKit.IconButton("CloseButton", panel.Transform, "ui/button-close.svg", SpinLayout.Panel.CloseSize,
            UiKit.PointIn(size, UiDock.TopRight, SpinLayout.Panel.CloseInset), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        // The view disables this button when a spin is pressed and enables it again on refresh, so
        // it must be stored even though its click is already wired.
        view.closetButton = close;

        UiKit.Image("Icon", panel.Transform, Art + "spin-icon.svg", SpinLayout.Panel.IconSize, SpinLayout.Panel.IconAt);

        var timer = UiKit.Image("Timer", panel.Transform, "ui/panel-inset.svg", SpinLayout.Panel.TimerSize, SpinLayout.Panel.TimerAt);
        var timerLabel = UiKit.Label("Label", timer.Transform, NextFreeSpinText, 28f, SpinLayout.Panel.TimerLabelSize, SpinLayout.Panel.TimerLabelAt);
        LocalizedLabel.Localized(timerLabel, NextFreeSpinText);
        view.timerText = UiKit.Label("Time", timer.Transform, "00:00:00", 40f, SpinLayout.Panel.TimeSize, SpinLayout.Panel.TimeAt, UiPalette.Cocoa, title: true);
        // The whole inset is stored, not just the time, because the view hides the label and the
        // countdown together while a free spin is due.
        view.timerParent = timer.SceneObject;

        // Holds the two spin buttons and nothing else, since the view switches this group off and
        // on again at each refresh. A part placed in here would lose a press under way when that
        // happens, unless the press is inside the group.
        var buttons = UiKit.Rect("Buttons", panel.Transform, SpinLayout.Panel.ButtonsSize, SpinLayout.Panel.ButtonsAt);
        view.buttonsParent = buttons.SceneObject;
        // Hands out the vertical places in the order it is asked, so the spin button has to be
        // requested before the ad button. The places are fixed here: hiding the ad button while a
        // free spin is due does not move the spin button.
        var column = new UiStack(SpinLayout.Panel.ButtonsTop, SpinLayout.Panel.ButtonGap);
        var spin = UiKit.Button("SpinButton", buttons, "green", "", SpinLayout.Panel.SpinSize, new Vector2(0f, column.Next(SpinLayout.Panel.SpinSize.Y)),
            view.OnButtonClick_SpinTheWheel, 44f);
        spin.SceneObject.AddComponent<ButtonSound>();
        // The button was made with an empty text, and its label is found here to be moved beside
        // the coin. The view writes it at each refresh, already translated: "Free", or for a cost
        // of 100 "x100 Spin". That is why it gets no LocalizedLabel, unlike the ad button's fixed
        // text.
        var spinLabel = spin.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        ((RectTransform)spinLabel.Transform).AnchoredPosition = SpinLayout.Panel.SpinLabelAt;
        ((RectTransform)spinLabel.Transform).SizeDelta = SpinLayout.Panel.SpinLabelSize;
        spinLabel.ResizeTextForBestFit = true;
        spinLabel.ResizeTextMinSize = 24f;
        spinLabel.ResizeTextMaxSize = 44f;
        view.spinCostText = spinLabel;
        view.spinCoinImage = UiKit.Image("Coin", spin.Transform, "icons/coin.svg", SpinLayout.Panel.CoinSize, SpinLayout.Panel.CoinAt);
        // Sprites.Get is given the path with its "art/" prefix, whereas the UiKit calls take paths
        // without it.
        spin.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        view.coinSpinWheelButton = spin;

        var ad = UiKit.Button("AdSpinButton", buttons, "purple", "", SpinLayout.Panel.AdSize, new Vector2(0f, column.Next(SpinLayout.Panel.AdSize.Y)),
            view.OnButtonClick_SpinWithAd, 40f);
        ad.SceneObject.AddComponent<ButtonSound>();
        var adLabel = ad.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        ((RectTransform)adLabel.Transform).AnchoredPosition = SpinLayout.Panel.AdLabelAt;
        ((RectTransform)adLabel.Transform).SizeDelta = SpinLayout.Panel.AdLabelSize;
        LocalizedLabel.Localized(adLabel, DailySpinView.SpinText);
        UiKit.Image("AdIcon", ad.Transform, "icons/ad-video.svg", SpinLayout.Panel.AdIconSize, SpinLayout.Panel.AdIconAt);
        var badge = UiKit.Image("Charges", ad.Transform, "ui/badge-count.svg", SpinLayout.Panel.ChargesSize, SpinLayout.Panel.ChargesAt);
        // The "0" stands only until the view's first refresh outside the free state, which writes
        // the number of ad spins left.
        view.adSpinRemainingCountText = UiKit.Label("Count", badge.Transform, "0", 32f, SpinLayout.Panel.ChargesCountSize, SpinLayout.Panel.ChargesCountAt, UiPalette.Cream, UiPalette.Brick, title: true);
        ad.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        view.adSpinWheelButton = ad;
    }

    /// <summary>
    /// The jackpot screen: a burst, the title and one row per kind of prize (coins, gems, boosters, lives and
    /// tickets), each flying its icons to the popup's top bar when claimed.
    /// </summary>
    private static void BuildJackpot(RectTransform root, DailySpinView view, SpinWheelAnimations animations, Transform coinIcon, Transform gemIcon)
    {
        // The names of this object and of Burst, Ribbon and Rows form the paths used by the
        // jackpot clips.
        var jackpot = UiKit.Fill("Jackpot", root);
        var dim = UiKit.Fill("Dim", jackpot, new Color(0.35f, 0.23f, 0.18f, 0.72f));
        // Covers the whole popup and takes taps, so the wheel's buttons cannot be pressed behind
        // the jackpot screen.
        dim.RaycastTarget = true;
        UiKit.Image("Burst", jackpot, Art + "jackpot-burst.svg", SpinLayout.Jackpot.BurstSize, SpinLayout.Jackpot.BurstAt);
        var ribbon = UiKit.Image("Ribbon", jackpot, "ui/ribbon-title-gold.svg", SpinLayout.Jackpot.RibbonSize, SpinLayout.Jackpot.RibbonAt);
        var title = UiKit.Label("Title", ribbon.Transform, JackpotText, 56f, SpinLayout.Jackpot.TitleSize, SpinLayout.Jackpot.TitleAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, JackpotText);

        // The rows of the prizes won stand side by side, centred whichever of them show.
        var rows = UiKit.Rect("Rows", jackpot, SpinLayout.Jackpot.RowsSize, SpinLayout.Jackpot.RowsAt);
        // The group only places the cards. With child control and forced expansion off, each card
        // keeps its own size, and hidden cards leave the others centred instead of stretched.
        var layout = rows.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SpinLayout.Jackpot.CardGap;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        // The order is relied on below, where the rows are picked by index 0 to 3, so a new kind
        // belongs at the end. A null target means the counters have no icon for that kind, and its
        // icons fly to the top bar itself. The last row covers several kinds of prize but has one
        // picture.
        var kinds = new (string Name, string Icon, RewardType[] Types, Transform? Target)[]
        {
            ("Coins", "icons/coin.svg", new[] { RewardType.COIN }, coinIcon),
            ("Gems", "icons/gem.svg", new[] { RewardType.GEM }, gemIcon),
            ("Boosters", "icons/booster-magic-dish.svg", new[] { RewardType.BOOSTER_INSTACOOK, RewardType.BOOSTER_DOUBLECOIN, RewardType.BOOSTER_BURNPROOF, RewardType.BOOSTER_WAITER, RewardType.BOOSTER_MAGICDISH, RewardType.BOOSTER_SKATES }, null),
            ("Lives", "icons/life.svg", new[] { RewardType.LIFE, RewardType.INFINITE_LIFE, RewardType.TICKETS, RewardType.LOLIPOP }, null),
        };
        // Where the row's layout puts them with every card showing.
        var row = new UiRow(kinds.Length, SpinLayout.Jackpot.CardSize.X + SpinLayout.Jackpot.CardGap);
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, icon, types, target) = kinds[i];
            var card = UiKit.Image(name, rows, "ui/reward-card-gold.svg", SpinLayout.Jackpot.CardSize, row[i]);
            var picture = UiKit.Image("Picture", card.Transform, icon, SpinLayout.Jackpot.PictureSize, SpinLayout.Jackpot.PictureAt);
            picture.PreserveAspect = true;
            var quantity = UiKit.Label("Quantity", card.Transform, "x1", 44f, SpinLayout.Jackpot.QuantitySize, SpinLayout.Jackpot.QuantityAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
            // The top bar is read without a null check, which holds because BuildSpinView has set
            // it before calling this method.
            var flight = Flight(card.RectTransform, root, name, icon, target ?? view.topBarComponenetViewSystem!.Transform);
            animations.jackpotRewardAnimationDatas.Add(new JackpotRewardAnimationData
            {
                allowedRewardTypes = types.ToList(),
                rewardParent = card.Transform,
                rewardImage = picture,
                rewardQuantityText = quantity,
                rewardAddAnimation = flight,
            });
        }

        // The single-kind animations reuse the rows' flights instead of getting their own. Lives
        // and tickets share row 3, so both fly that row's life icon.
        animations.coinAddAnimation = animations.jackpotRewardAnimationDatas[0].rewardAddAnimation;
        animations.gemAddAnimation = animations.jackpotRewardAnimationDatas[1].rewardAddAnimation;
        animations.boosterAddAnimation = animations.jackpotRewardAnimationDatas[2].rewardAddAnimation;
        animations.lifeAddAnimation = animations.jackpotRewardAnimationDatas[3].rewardAddAnimation;
        animations.ticketsAddAnimation = animations.jackpotRewardAnimationDatas[3].rewardAddAnimation;

        // Wired to the animations, not to the view, while the view still keeps a reference to the
        // button for others to reach.
        var claim = UiKit.Button("TapToClaimButton", jackpot, "green", ClaimText, SpinLayout.Jackpot.ClaimSize, SpinLayout.Jackpot.ClaimAt, animations.OnButtonClick_TapToContinue, 48f);
        claim.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(claim.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, ClaimText);
        view.tapToClaimButton = claim;
        animations.jackpotRewardsParent = jackpot;
        // Switched off last, once its rows and button are complete.
        jackpot.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Sets up one row's spray of icons, from its card over a bend point to the target. Each call
    /// makes its own holder and its own bend point.
    /// </summary>
    private static CurrencyAddAnimation Flight(RectTransform card, RectTransform root, string name, string icon, Transform target)
    {
        var holder = UiKit.Rect(name + "Flight", card, Vector2.One);
        var spray = holder.SceneObject.AddComponent<CurrencyAddAnimation>();
        // Start and end are given as transforms, not as fixed positions, since the layout moves
        // the cards depending on which rows show. The bend point hangs from the popup's root, so
        // it does not shift with the card.
        spray.startPos = card;
        spray.midPos = UiKit.Rect("Mid", root, Vector2.One, SpinLayout.Jackpot.FlightBend);
        spray.endPos = target;
        // A recipe for the flying icon, not an icon: each one is created from it without a parent.
        spray.objectToAnimate = new Template(name + "Icon", () => UiKit.Image("Icon", null, icon, SpinLayout.Jackpot.FlyingIconSize).SceneObject);
        spray.initObjects = 8;
        spray.speed = 0.7f;
        spray.interval = 0.07f;
        spray.startSize = new Vector3(1.3f, 1.3f, 1f);
        spray.endSize = new Vector3(0.8f, 0.8f, 1f);
        // The slope rises from 0.6 at the start to 2 at the end, so the icons set off slowly and
        // speed up towards the target while shrinking from 1.3 to 0.8.
        spray.moveCurve = new Curve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 2f, 0f));
        return spray;
    }

    /// <summary>The single-prize popup: the prize on a gold card before rays, and the claim button.</summary>
    public static SpinWheelRewardView BuildRewardView(RectTransform canvas)
    {
        var view = UiKit.Popup<SpinWheelRewardView>("SpinWheelRewardView", canvas, RewardTitleText, SpinLayout.Reward.FrameSize, out var frame);
        // Relies on UiKit.Popup building its title as "Ribbon/Title" below the frame; if that path
        // changed, the lookup would fail here.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, RewardTitleText);
        UiKit.Image("Rays", frame, "ui/shine-rays.svg", SpinLayout.Reward.RaysSize, SpinLayout.Reward.CardAt);
        var card = UiKit.Image("Card", frame, "ui/reward-card-gold.svg", SpinLayout.Reward.CardSize, SpinLayout.Reward.CardAt);
        view.rewardImage = UiKit.Image("Picture", card.Transform, "icons/coin.svg", SpinLayout.Reward.PictureSize, SpinLayout.Reward.PictureAt);
        view.rewardImage.PreserveAspect = true;
        view.rewardAmount = UiKit.Label("Amount", card.Transform, "x1", 52f, SpinLayout.Reward.AmountSize, SpinLayout.Reward.AmountAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        var claim = UiKit.Button("ClaimButton", frame, "green", ClaimText, SpinLayout.Reward.ClaimSize, SpinLayout.Reward.ClaimAt, view.OnButtonClick_ClaimReward, 48f);
        claim.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(claim.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, ClaimText);
        view.claimButton = claim;
        UiKit.AddPart(view, claim.SceneObject);
        return view;
    }

    /// <summary>
    /// The map's spin button on the left, below the daily mission's: the wheel icon, its countdown or "Free Spin", and the
    /// bubble that pops up beside it while a free spin is due. It shows from the first restaurant's seventh level.
    /// </summary>
    public static Transform BuildHomeButton(RectTransform homeRoot, HomeView home)
    {
        // Hung from the top left corner but centred on its point, as the mission button above it is.
        var holder = UiKit.Rect("DailySpinButtonHolder", homeRoot, SpinLayout.HomeButton.Size, SpinLayout.HomeButton.At);
        // Equal minimum and maximum anchors pin the holder to one corner point, so it keeps its
        // size when the screen's size changes.
        holder.AnchorMin = holder.AnchorMax = UiKit.AnchorOf(UiDock.TopLeft);
        var button = UiKit.IconButton("DailySpinButton", holder, Art + "spin-icon.svg", SpinLayout.HomeButton.IconSize, SpinLayout.HomeButton.IconAt, home.OnButtonClick_SpinWheel);
        button.SceneObject.AddComponent<ButtonSound>();
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", SpinLayout.HomeButton.DotSize, SpinLayout.HomeButton.DotAt);
        button.SceneObject.AddComponent<SpinWheelNotificationUIChecker>().notificationImageParent = dot.SceneObject;
        var label = UiKit.Label("Timer", holder, SpinWheelIcon.FreeSpinText, 30f, SpinLayout.HomeButton.TimerSize, SpinLayout.HomeButton.TimerAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 18f;
        label.ResizeTextMaxSize = 30f;
        // This label gets no LocalizedLabel because its text changes between the countdown and
        // "Free Spin"; the bubble's text below is fixed and does get one.
        holder.SceneObject.AddComponent<SpinWheelIcon>().timerText = label;

        var bubble = UiKit.Image("FreeSpinBubble", holder, "ui/bubble-tip.svg", SpinLayout.HomeButton.BubbleSize, SpinLayout.HomeButton.BubbleAt);
        var bubbleText = UiKit.Label("Text", bubble.Transform, SpinWheelIcon.FreeSpinText, 30f, SpinLayout.HomeButton.BubbleTextSize, SpinLayout.HomeButton.BubbleTextAt, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(bubbleText, SpinWheelIcon.FreeSpinText);
        bubble.SceneObject.SetActive(false);
        // Sits on the holder, not on the bubble, because the bubble starts switched off and would
        // take the component down with it.
        var popUp = holder.SceneObject.AddComponent<FreeDailySpinPopUp>();
        popUp.homeView = home;
        popUp.targetPopUpTransform = bubble.Transform;

        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<SpinWheelButtonEnableMonoCondition>());
        // Adds to the home view's list, so calling this method twice for one home view would leave
        // two entries there.
        home.uIButtonEnablers.Add(enabler);
        return holder;
    }

    /// <summary>The shop's spin entry beside its title: the wheel, and its button or the level it unlocks at.</summary>
    public static DailySpinShopView BuildShopEntry(RectTransform frame, ShopView shop, Vector2 position)
    {
        var back = UiKit.Image("DailySpinShopView", frame, "ui/panel-inset.svg", SpinLayout.ShopEntry.Size, position);
        back.RaycastTarget = true;
        // The whole card is a button, so a tap is answered while the wheel is locked and the green
        // button is hidden.
        var locked = back.SceneObject.AddComponent<Button>();
        locked.TargetGraphic = back;
        locked.OnClick.AddListener(shop.OnButtonClick_LockedFreeSpin);
        var entry = back.SceneObject.AddComponent<DailySpinShopView>();
        UiKit.Image("Icon", back.Transform, Art + "spin-icon.svg", SpinLayout.ShopEntry.IconSize, SpinLayout.ShopEntry.IconAt);
        entry.textUnlockDetails = UiKit.Label("UnlockText", back.Transform, "", 30f, SpinLayout.ShopEntry.UnlockSize, SpinLayout.ShopEntry.UnlockAt);
        var button = UiKit.Button("DailySpinButton", back.Transform, "green", "", SpinLayout.ShopEntry.ButtonSize, SpinLayout.ShopEntry.ButtonAt, shop.OnButtonClick_FreeSpin, 38f);
        button.SceneObject.AddComponent<ButtonSound>();
        var face = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // The button's own text is hidden in favour of the two labels below, which share one
        // place. DailySpinShopView shows exactly one of them, depending on whether a free spin is
        // due.
        face.SceneObject.SetActive(false);
        entry.freeText = UiKit.Label("FreeText", button.Transform, DailySpinView.FreeText, 38f, SpinLayout.ShopEntry.FaceTextSize, SpinLayout.ShopEntry.FaceTextAt, UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        LocalizedLabel.Localized(entry.freeText, DailySpinView.FreeText);
        // Not given a LocalizedLabel, since the shop view sets the translated text itself whenever
        // it shows this label.
        entry.spinPriceText = UiKit.Label("PriceText", button.Transform, DailySpinView.SpinText, 38f, SpinLayout.ShopEntry.FaceTextSize, SpinLayout.ShopEntry.FaceTextAt, UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        entry.dailySpinButton = button;
        return entry;
    }
}
