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
/// </summary>
public static class DailySpinViewBuilder
{
    public const string TitleText = "Daily Spin";
    public const string NextFreeSpinText = "Next free spin";
    public const string RewardTitleText = "Rewards";
    public const string ClaimText = "Claim";
    public const string JackpotText = "Jackpot";

    public const string InState = "Speen Wheel Animation In";
    public const string OutState = DailySpinView.CloseAnimationState;
    public const string JackpotInState = "Jackpot In";
    public const string JackpotOutState = "Jackpot Out";
    public const string IdleState = "Idle";
    public const string ItemSelectedState = "Item Selected";

    public const float WheelSize = 640f;
    public const float SlotRadius = 180f;

    /// <summary>Where the wheel's middle sits in the popup (reference units).</summary>
    public static readonly Vector2 WheelCentre = new(-320f, -10f);

    public static readonly Vector2 PanelSize = new(600f, 700f);
    public static readonly Vector2 PanelCentre = new(480f, -30f);

    private const string Art = "daily/spin/";

    public static DailySpinView BuildSpinView(RectTransform canvas)
    {
        var root = UiKit.Fill("DailySpinView", canvas);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<DailySpinView>();
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        view.bg = UiKit.Fill("Dim", root, view.animationProfile.bgColor.Evaluate(1f));
        view.bg.RaycastTarget = true;

        var animations = root.SceneObject.AddComponent<SpinWheelAnimations>();
        animations.dailySpinView = view;
        view.spinWheelAnimations = animations;

        view.topBarComponenetViewSystem = BuildTopBar(root, view, out var coinIcon, out var gemIcon, out var deduct);
        animations.topBarCoinDeductAnimation = deduct;
        BuildWheel(root, view);
        BuildPanel(root, view);
        BuildJackpot(root, view, animations, coinIcon, gemIcon);

        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = Clips();
        animations.animator = animator;
        return view;
    }

    /// <summary>Idle first, so a re-enabled animator holds still; the in and out clips grow and shrink the wheel and the panel.</summary>
    public static AnimatorController Clips()
    {
        var popIn = new AnimationClip(InState, 0.5f)
            .AddCurve("Wheel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1.06f), new Keyframe(0.45f, 1f)))
            .AddCurve("Wheel", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, -25f), new Keyframe(0.45f, 0f)))
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.12f, 0f), new Keyframe(0.38f, 1.06f), new Keyframe(0.5f, 1f)))
            .AddCurve("TopBar", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.4f, 1f)));
        var popOut = new AnimationClip(OutState, DailySpinView.CloseSeconds)
            .AddCurve("Wheel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.05f), new Keyframe(DailySpinView.CloseSeconds, 0f)))
            .AddCurve("Panel", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.05f), new Keyframe(0.35f, 0f)))
            .AddCurve("TopBar", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0f)));
        var jackpotIn = new AnimationClip(JackpotInState, 0.8f)
            .AddCurve("Jackpot/Burst", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1.12f), new Keyframe(0.5f, 1f)))
            .AddCurve("Jackpot/Burst", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, -40f), new Keyframe(0.8f, 0f)))
            .AddCurve("Jackpot/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.45f, 1.1f), new Keyframe(0.6f, 1f)))
            .AddCurve("Jackpot/Rows", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0f), new Keyframe(0.6f, 1.08f), new Keyframe(0.8f, 1f)));
        var jackpotOut = new AnimationClip(JackpotOutState, 0.5f)
            .AddCurve("Jackpot/Burst", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)))
            .AddCurve("Jackpot/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.4f, 0f)))
            .AddCurve("Jackpot/Rows", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.35f, 0f)));
        var selected = new AnimationClip(ItemSelectedState, 0.3f)
            .AddCurve("Wheel/Pointer", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.2f), new Keyframe(0.3f, 1f)));
        return AnimatorController.FromClips("DailySpinView", new AnimationClip(IdleState, 0f), popIn, popOut, jackpotIn, jackpotOut, selected);
    }

    private static TopBarComponenetViewSystem BuildTopBar(RectTransform root, DailySpinView view, out Transform coinIcon, out Transform gemIcon, out AlphaTextAnimation deduct)
    {
        var bar = UiKit.Rect("TopBar", root, new Vector2(620f, 100f));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(40f, -30f);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = TopBarCounterBuilder.Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -140f, out var coinText, out coinIcon);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", 160f, out var gemText, out gemIcon);
        gems.gemText = gemText;
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems });
        system.OnInitTopBarViewSystem(view);

        // The paid spin's cost falls off the coin counter.
        var label = UiKit.Label("CoinDeduct", coins.Transform, "-100", 40f, new Vector2(200f, 56f), new Vector2(16f, -70f), UiPalette.Cream, UiPalette.Brick, title: true);
        label.SceneObject.SetActive(false);
        deduct = coins.SceneObject.AddComponent<AlphaTextAnimation>();
        deduct.targetText = label;
        deduct.textAnimator = coins.SceneObject.AddComponent<Animator>();
        deduct.animationIDToPlay = "Deduct";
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
        var group = UiKit.Rect("Wheel", root, new Vector2(WheelSize + 80f, WheelSize + 200f), WheelCentre);
        UiKit.Image("Stand", group, Art + "stand.svg", new Vector2(380f, 158f), new Vector2(0f, -WheelSize / 2f - 40f));
        var disc = UiKit.Image("Disc", group, Art + "wheel.svg", new Vector2(WheelSize, WheelSize)).RectTransform;
        var count = DailySpinManager.Instance?.dailySpinDataSO.dailySpinRewardDataItems.Count is > 0 and var n ? n : 10;
        for (var i = 0; i < count; i++)
        {
            var degrees = 360f / count * i;
            var radians = degrees * MathF.PI / 180f;
            var slot = UiKit.Rect("Slot" + i, disc, new Vector2(140f, 210f), new Vector2(SlotRadius * MathF.Sin(radians), SlotRadius * MathF.Cos(radians)));

            // Clockwise by the slot's angle, so its top faces the rim.
            slot.LocalRotation = -degrees;
            var slotView = slot.SceneObject.AddComponent<SpinWheelSlotUIView>();
            slotView.rewardAmountText = UiKit.Label("Amount", slot, "", 34f, new Vector2(136f, 48f), new Vector2(0f, 52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            slotView.rewardAmountText.ResizeTextForBestFit = true;
            slotView.rewardAmountText.ResizeTextMinSize = 20f;
            slotView.rewardAmountText.ResizeTextMaxSize = 34f;
            slotView.rewardImage = UiKit.Image("Picture", slot, "icons/coin.svg", new Vector2(86f, 86f), new Vector2(0f, -18f));
            slotView.rewardImage.PreserveAspect = true;
            view.spinWheelSlotUIViews.Add(slotView);
        }

        UiKit.Image("Hub", group, Art + "hub.svg", new Vector2(120f, 120f));
        UiKit.Image("Pointer", group, Art + "pointer.svg", new Vector2(96f, 120f), new Vector2(0f, WheelSize / 2f + 20f));

        var wheel = group.SceneObject.AddComponent<SpinWheel>();
        wheel.targetTransform = disc;
        wheel.numberOfResults = count;
        wheel.tickSoundPlayer = group.SceneObject.AddComponent<SpinWheelTickSoundPlayer>();
        view.spinWheel = wheel;
    }

    private static void BuildPanel(RectTransform root, DailySpinView view)
    {
        var panel = UiKit.Image("Panel", root, "ui/panel.svg", PanelSize, PanelCentre);
        panel.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", panel.Transform, "ui/ribbon-title-gold.svg", new Vector2(520f, 112f), new Vector2(0f, PanelSize.Y / 2f + 6f));
        var title = UiKit.Label("Title", ribbon.Transform, TitleText, 44f, new Vector2(380f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 24f;
        title.ResizeTextMaxSize = 44f;
        LocalizedLabel.Localized(title, TitleText);

        var close = UiKit.IconButton("CloseButton", panel.Transform, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(PanelSize.X / 2f - 20f, PanelSize.Y / 2f - 20f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        view.closetButton = close;

        UiKit.Image("Icon", panel.Transform, Art + "spin-icon.svg", new Vector2(170f, 182f), new Vector2(0f, 150f));

        var timer = UiKit.Image("Timer", panel.Transform, "ui/panel-inset.svg", new Vector2(460f, 110f), new Vector2(0f, -10f));
        var timerLabel = UiKit.Label("Label", timer.Transform, NextFreeSpinText, 28f, new Vector2(420f, 40f), new Vector2(0f, 24f));
        LocalizedLabel.Localized(timerLabel, NextFreeSpinText);
        view.timerText = UiKit.Label("Time", timer.Transform, "00:00:00", 40f, new Vector2(420f, 50f), new Vector2(0f, -20f), UiPalette.Cocoa, title: true);
        view.timerParent = timer.SceneObject;

        var buttons = UiKit.Rect("Buttons", panel.Transform, new Vector2(480f, 320f), new Vector2(0f, -190f));
        view.buttonsParent = buttons.SceneObject;
        var spin = UiKit.Button("SpinButton", buttons, "green", "", new Vector2(440f, 140f), new Vector2(0f, 60f), view.OnButtonClick_SpinTheWheel, 44f);
        spin.SceneObject.AddComponent<ButtonSound>();
        var spinLabel = spin.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        ((RectTransform)spinLabel.Transform).AnchoredPosition = new Vector2(30f, 5f);
        ((RectTransform)spinLabel.Transform).SizeDelta = new Vector2(330f, 100f);
        spinLabel.ResizeTextForBestFit = true;
        spinLabel.ResizeTextMinSize = 24f;
        spinLabel.ResizeTextMaxSize = 44f;
        view.spinCostText = spinLabel;
        view.spinCoinImage = UiKit.Image("Coin", spin.Transform, "icons/coin.svg", new Vector2(76f, 76f), new Vector2(-160f, 5f));
        spin.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        view.coinSpinWheelButton = spin;

        var ad = UiKit.Button("AdSpinButton", buttons, "purple", "", new Vector2(440f, 120f), new Vector2(0f, -90f), view.OnButtonClick_SpinWithAd, 40f);
        ad.SceneObject.AddComponent<ButtonSound>();
        var adLabel = ad.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        ((RectTransform)adLabel.Transform).AnchoredPosition = new Vector2(20f, 5f);
        ((RectTransform)adLabel.Transform).SizeDelta = new Vector2(260f, 90f);
        LocalizedLabel.Localized(adLabel, DailySpinView.SpinText);
        UiKit.Image("AdIcon", ad.Transform, "icons/ad-video.svg", new Vector2(80f, 80f), new Vector2(-150f, 5f));
        var badge = UiKit.Image("Charges", ad.Transform, "ui/badge-count.svg", new Vector2(64f, 64f), new Vector2(200f, 46f));
        view.adSpinRemainingCountText = UiKit.Label("Count", badge.Transform, "0", 32f, new Vector2(60f, 48f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Brick, title: true);
        ad.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        view.adSpinWheelButton = ad;
    }

    /// <summary>
    /// The jackpot screen: a burst, the title and one row per kind of prize (coins, gems, boosters, lives and
    /// tickets), each flying its icons to the popup's top bar when claimed.
    /// </summary>
    private static void BuildJackpot(RectTransform root, DailySpinView view, SpinWheelAnimations animations, Transform coinIcon, Transform gemIcon)
    {
        var jackpot = UiKit.Fill("Jackpot", root);
        var dim = UiKit.Fill("Dim", jackpot, new Color(0.35f, 0.23f, 0.18f, 0.72f));
        dim.RaycastTarget = true;
        UiKit.Image("Burst", jackpot, Art + "jackpot-burst.svg", new Vector2(620f, 620f), new Vector2(0f, 90f));
        var ribbon = UiKit.Image("Ribbon", jackpot, "ui/ribbon-title-gold.svg", new Vector2(560f, 120f), new Vector2(0f, 380f));
        var title = UiKit.Label("Title", ribbon.Transform, JackpotText, 56f, new Vector2(420f, 76f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, JackpotText);

        // The rows of the prizes won stand side by side, centred whichever of them show.
        var rows = UiKit.Rect("Rows", jackpot, new Vector2(1100f, 260f), new Vector2(0f, 60f));
        var layout = rows.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var kinds = new (string Name, string Icon, RewardType[] Types, Transform? Target)[]
        {
            ("Coins", "icons/coin.svg", new[] { RewardType.COIN }, coinIcon),
            ("Gems", "icons/gem.svg", new[] { RewardType.GEM }, gemIcon),
            ("Boosters", "icons/booster-magic-dish.svg", new[] { RewardType.BOOSTER_INSTACOOK, RewardType.BOOSTER_DOUBLECOIN, RewardType.BOOSTER_BURNPROOF, RewardType.BOOSTER_WAITER, RewardType.BOOSTER_MAGICDISH, RewardType.BOOSTER_SKATES }, null),
            ("Lives", "icons/life.svg", new[] { RewardType.LIFE, RewardType.INFINITE_LIFE, RewardType.TICKETS, RewardType.LOLIPOP }, null),
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, icon, types, target) = kinds[i];
            var card = UiKit.Image(name, rows, "ui/reward-card-gold.svg", new Vector2(230f, 250f), new Vector2((i - 1.5f) * 260f, 0f));
            var picture = UiKit.Image("Picture", card.Transform, icon, new Vector2(140f, 140f), new Vector2(0f, 30f));
            picture.PreserveAspect = true;
            var quantity = UiKit.Label("Quantity", card.Transform, "x1", 44f, new Vector2(210f, 60f), new Vector2(0f, -80f), UiPalette.Cream, UiPalette.Cocoa, title: true);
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

        animations.coinAddAnimation = animations.jackpotRewardAnimationDatas[0].rewardAddAnimation;
        animations.gemAddAnimation = animations.jackpotRewardAnimationDatas[1].rewardAddAnimation;
        animations.boosterAddAnimation = animations.jackpotRewardAnimationDatas[2].rewardAddAnimation;
        animations.lifeAddAnimation = animations.jackpotRewardAnimationDatas[3].rewardAddAnimation;
        animations.ticketsAddAnimation = animations.jackpotRewardAnimationDatas[3].rewardAddAnimation;

        var claim = UiKit.Button("TapToClaimButton", jackpot, "green", ClaimText, new Vector2(380f, 130f), new Vector2(0f, -300f), animations.OnButtonClick_TapToContinue, 48f);
        claim.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(claim.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, ClaimText);
        view.tapToClaimButton = claim;
        animations.jackpotRewardsParent = jackpot;
        jackpot.SceneObject.SetActive(false);
    }

    private static CurrencyAddAnimation Flight(RectTransform card, RectTransform root, string name, string icon, Transform target)
    {
        var holder = UiKit.Rect(name + "Flight", card, Vector2.One);
        var spray = holder.SceneObject.AddComponent<CurrencyAddAnimation>();
        spray.startPos = card;
        spray.midPos = UiKit.Rect("Mid", root, Vector2.One, new Vector2(-500f, 200f));
        spray.endPos = target;
        spray.objectToAnimate = new Template(name + "Icon", () => UiKit.Image("Icon", null, icon, new Vector2(84f, 84f)).SceneObject);
        spray.initObjects = 8;
        spray.speed = 0.7f;
        spray.interval = 0.07f;
        spray.startSize = new Vector3(1.3f, 1.3f, 1f);
        spray.endSize = new Vector3(0.8f, 0.8f, 1f);
        spray.moveCurve = new Curve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 2f, 0f));
        return spray;
    }

    /// <summary>The single-prize popup: the prize on a gold card before rays, and the claim button.</summary>
    public static SpinWheelRewardView BuildRewardView(RectTransform canvas)
    {
        var view = UiKit.Popup<SpinWheelRewardView>("SpinWheelRewardView", canvas, RewardTitleText, new Vector2(760f, 640f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, RewardTitleText);
        UiKit.Image("Rays", frame, "ui/shine-rays.svg", new Vector2(520f, 520f), new Vector2(0f, 40f));
        var card = UiKit.Image("Card", frame, "ui/reward-card-gold.svg", new Vector2(280f, 300f), new Vector2(0f, 40f));
        view.rewardImage = UiKit.Image("Picture", card.Transform, "icons/coin.svg", new Vector2(180f, 180f), new Vector2(0f, 30f));
        view.rewardImage.PreserveAspect = true;
        view.rewardAmount = UiKit.Label("Amount", card.Transform, "x1", 52f, new Vector2(260f, 70f), new Vector2(0f, -100f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var claim = UiKit.Button("ClaimButton", frame, "green", ClaimText, new Vector2(340f, 130f), new Vector2(0f, -230f), view.OnButtonClick_ClaimReward, 48f);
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
        var holder = UiKit.Rect("DailySpinButtonHolder", homeRoot, new Vector2(200f, 220f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = new Vector2(160f, -520f);
        var button = UiKit.IconButton("DailySpinButton", holder, Art + "spin-icon.svg", new Vector2(150f, 160f), new Vector2(0f, 20f), home.OnButtonClick_SpinWheel);
        button.SceneObject.AddComponent<ButtonSound>();
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(52f, 56f));
        button.SceneObject.AddComponent<SpinWheelNotificationUIChecker>().notificationImageParent = dot.SceneObject;
        var label = UiKit.Label("Timer", holder, SpinWheelIcon.FreeSpinText, 30f, new Vector2(200f, 44f), new Vector2(0f, -80f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 18f;
        label.ResizeTextMaxSize = 30f;
        holder.SceneObject.AddComponent<SpinWheelIcon>().timerText = label;

        var bubble = UiKit.Image("FreeSpinBubble", holder, "ui/bubble-tip.svg", new Vector2(230f, 100f), new Vector2(200f, 40f));
        var bubbleText = UiKit.Label("Text", bubble.Transform, SpinWheelIcon.FreeSpinText, 30f, new Vector2(200f, 60f), new Vector2(0f, 6f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(bubbleText, SpinWheelIcon.FreeSpinText);
        bubble.SceneObject.SetActive(false);
        var popUp = holder.SceneObject.AddComponent<FreeDailySpinPopUp>();
        popUp.homeView = home;
        popUp.targetPopUpTransform = bubble.Transform;

        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<SpinWheelButtonEnableMonoCondition>());
        home.uIButtonEnablers.Add(enabler);
        return holder;
    }

    /// <summary>The shop's spin entry beside its title: the wheel, and its button or the level it unlocks at.</summary>
    public static DailySpinShopView BuildShopEntry(RectTransform frame, ShopView shop, Vector2 position)
    {
        var back = UiKit.Image("DailySpinShopView", frame, "ui/panel-inset.svg", new Vector2(440f, 110f), position);
        back.RaycastTarget = true;
        var locked = back.SceneObject.AddComponent<Button>();
        locked.TargetGraphic = back;
        locked.OnClick.AddListener(shop.OnButtonClick_LockedFreeSpin);
        var entry = back.SceneObject.AddComponent<DailySpinShopView>();
        UiKit.Image("Icon", back.Transform, Art + "spin-icon.svg", new Vector2(90f, 96f), new Vector2(-160f, 4f));
        entry.textUnlockDetails = UiKit.Label("UnlockText", back.Transform, "", 30f, new Vector2(300f, 90f), new Vector2(50f, 0f));
        var button = UiKit.Button("DailySpinButton", back.Transform, "green", "", new Vector2(280f, 96f), new Vector2(50f, 2f), shop.OnButtonClick_FreeSpin, 38f);
        button.SceneObject.AddComponent<ButtonSound>();
        var face = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        face.SceneObject.SetActive(false);
        entry.freeText = UiKit.Label("FreeText", button.Transform, DailySpinView.FreeText, 38f, new Vector2(250f, 70f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        LocalizedLabel.Localized(entry.freeText, DailySpinView.FreeText);
        entry.spinPriceText = UiKit.Label("PriceText", button.Transform, DailySpinView.SpinText, 38f, new Vector2(250f, 70f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        entry.dailySpinButton = button;
        return entry;
    }
}
