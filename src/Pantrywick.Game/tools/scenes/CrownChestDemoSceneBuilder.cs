/*
 * Builds the crown chest's interface in code and runs it on a demo stage. The parameterless Build
 * sets up the managers, the chest's tables and the counter bar, then calls the public Build for
 * the views. That one works from the inside out: first the collect view, then the popup that
 * refers to it, then the button that refers to the popup. The reward collection inside the collect
 * view gets its cards from BuildReward and its flight targets from a lookup on the bar.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer scene "Crown Chest Demo": the chest's button, its popup with the developer key input, and the
/// opening presentation that fans a claimed chest's rewards out on an arc and flies them to the coin and gem
/// counters. The chest runs on a built-in remote record (on, a first chest of 10 keys, then 5) and the shipped tables.
/// </summary>
public static class CrownChestDemoSceneBuilder
{
    /// <summary>
    /// The middle part of the chest file names, as in art/events/crown/chest-gold.svg. The popup's
    /// image list and the collect view's sprite controllers are both filled in this order, so an
    /// index means the same chest in both; a new name needs its own file.
    /// </summary>
    public static readonly string[] ChestArt = { "bronze", "silver", "gold", "platinum", "diamond" };

    public static void Build()
    {
        var canvas = ModuleDemoScenes.BuildStage("Crown Chest", out var data);
        var managers = new SceneObject("CrownChestManagers");
        var restaurant = managers.AddComponent<RestaurantManager>();
        restaurant.boostersHandler = managers.AddComponent<BoostersHandler>();
        restaurant.boostersHandler.activeBoosters.AddRange(new[] { BoosterType.INSTANT_COOK, BoosterType.DOUBLE_COINS, BoosterType.WAITER });
        var chest = managers.AddComponent<CrownChestManager>();
        // Both tables are assigned before Init, which is passed only the remote record.
        chest.chestPatternData = ChestPatternData.Load(ChestPatternData.DefaultPath);
        chest.crownChestData = CrownChestDataSO.Load(CrownChestDataSO.DefaultPath);
        chest.Init(new CrownChestRemoteData { isActive = true, openAtLevel = new Level(), openAtLevelCapacity = 10, levelGap = 5 });

        // The bar has to exist before the chest views, because the reward flight looks up its
        // targets there.
        var bar = TopBarCounterBuilder.CoinsAndGemsBar(canvas, Vector2.Zero);
        UiKit.Dock((RectTransform)bar.Transform, UiDock.TopLeft, new Vector2(40f, 30f));
        bar.OnInitTopBarViewSystem(null);
        var button = Build(canvas, bar);

        // Opened on the first frame, once the scene's objects are awake.
        data.Invoke(() =>
        {
            // The counters are refreshed before the chest opens, so they show current amounts when
            // the popup appears.
            bar.OnRefreshTopBarViewComponentSystem();
            // Calls the button's own handler, so the demo opens the chest by the same path as a
            // real click.
            button.OnButtonClick();
        }, 0f);
    }

    /// <summary>The chest's views on <paramref name="canvas"/>; rewards fly to the counters of <paramref name="bar"/>.</summary>
    public static CrownChestButton Build(RectTransform canvas, TopBarComponenetViewSystem? bar)
    {
        // Order matters: the popup reads the reward collection out of the finished collect view,
        // and the button needs the finished popup.
        var collect = BuildCollectView(canvas, bar);
        var view = BuildPopup(canvas, collect);
        // Created with an empty click action because the component that handles the click can only
        // be added once this object exists; its handler is attached below.
        var button = UiKit.IconButton("CrownChestButton", canvas, "events/crown/chest-gold.svg", new Vector2(220f, 198f), Vector2.Zero, () => { });
        UiKit.Dock((RectTransform)button.Transform, UiDock.Left, new Vector2(120f, 0f));
        var chestButton = button.SceneObject.AddComponent<CrownChestButton>();
        // The state names are read from the new component's own fields, so the clips carry exactly
        // the names it holds.
        chestButton.CrownChetsButtonAnimation = Shaker(button.SceneObject, "CrownChestButton", chestButton.idealStr, chestButton.chestFullAnimationStr, chestButton.playAnimationStr);
        button.OnClick.AddListener(chestButton.OnButtonClick);
        chestButton.crownChestView = view;
        var holder = UiKit.Image("KeyHolder", button.Transform, "ui/topbar-counter.svg", new Vector2(200f, 64f), new Vector2(0f, -128f));
        chestButton.goKeyHolder = holder.SceneObject;
        UiKit.Image("Key", holder.Transform, "events/crown/crown-key.svg", new Vector2(64f, 64f), new Vector2(-78f, 0f));
        chestButton.keyText = UiKit.Label("KeyText", holder.Transform, "0 / 0", 34f, new Vector2(140f, 56f), new Vector2(16f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var badge = UiKit.Image("RewardCountBg", button.Transform, "ui/badge-count.svg", new Vector2(64f, 64f), new Vector2(96f, 84f));
        chestButton.goRewardCountBg = badge.SceneObject;
        chestButton.rewardCountText = UiKit.Label("RewardCount", badge.Transform, "0", 34f, new Vector2(60f, 50f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
        return chestButton;
    }

    private static CrownChestView BuildPopup(RectTransform canvas, CrownChestCollectView collect)
    {
        var view = UiKit.Popup<CrownChestView>("CrownChestView", canvas, "Crown Chest", new Vector2(900f, 760f), out var frame);
        view.crownChestCollectView = collect;
        // BuildCollectView has already set both crownChestPS and its crownChest, which is why the
        // null check is waived here.
        view.crownChestRewardCollection = collect.crownChestPS!.crownChest;
        view.chestImages = ChestArt.Select(a => (Sprite?)Sprites.Get($"art/events/crown/chest-{a}.svg")).ToList();
        view.chestImage = UiKit.Image("Chest", frame, "events/crown/chest-bronze.svg", new Vector2(300f, 270f), new Vector2(0f, 150f));
        // Passing null for the hop leaves this animator with two clips, idle and full, while the
        // button's has three.
        view.giftboxAnimation = Shaker(view.chestImage.SceneObject, "CrownChestGift", CrownChestView.GiftIdle, CrownChestView.GiftFull, null);
        view.chestrarityText = UiKit.Label("Rarity", frame, "BRONZE", 34f, new Vector2(400f, 50f), new Vector2(0f, -10f), UiPalette.Walnut, title: true);
        view.KeyBar = BootViewsBuilder.ProgressBar(frame, new Vector2(20f, -80f), new Vector2(560f, 60f), "ui/progress-fill-yellow.svg");
        UiKit.Image("Key", frame, "events/crown/crown-key.svg", new Vector2(96f, 96f), new Vector2(-300f, -80f));
        // Shares its centre with the key bar, so the count reads on top of the bar.
        view.sliderText = UiKit.Label("KeyText", frame, "0 / 0", 34f, new Vector2(300f, 50f), new Vector2(20f, -80f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var claim = UiKit.Button("ClaimButton", frame, "green", "Claim", new Vector2(300f, 100f), new Vector2(0f, -190f), view.OnClaimButtonClick);
        view.goClaimButton = claim.SceneObject;
        // Has the same size and position as the claim button, so the two would overlap if both
        // were active. The view holds each object in its own field and can switch them separately.
        var play = UiKit.Button("PlayButton", frame, "blue", "Play", new Vector2(300f, 100f), new Vector2(0f, -190f), view.OnPlayButtonClick);
        view.goPlayButton = play.SceneObject;
        var badge = UiKit.Image("RewardCountBg", claim.Transform, "ui/badge-count.svg", new Vector2(56f, 56f), new Vector2(140f, 40f));
        view.goRewardCountBg = badge.SceneObject;
        view.rewardCountText = UiKit.Label("RewardCount", badge.Transform, "0", 30f, new Vector2(50f, 44f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);

        var input = UiKit.Image("KeyInput", frame, "ui/panel-inset.svg", new Vector2(240f, 76f), new Vector2(-80f, -300f));
        // The image is the field's target graphic, so it has to receive pointer hits for the field
        // to be clicked.
        input.RaycastTarget = true;
        var text = UiKit.Label("Text", input.Transform, string.Empty, 34f, new Vector2(200f, 60f));
        var field = input.SceneObject.AddComponent<InputField>();
        (field.TargetGraphic, field.TextComponent, field.ContentType) = (input, text, InputContentType.IntegerNumber);
        // Submitting the field and pressing Set end in the same method. The submitted text is
        // dropped here because the view holds the field itself.
        field.OnSubmit.AddListener(_ => view.OnSetButtonClick());
        view.keyInput = field;
        view.setButton = UiKit.Button("SetButton", frame, "yellow", "Set", new Vector2(160f, 76f), new Vector2(130f, -300f), view.OnSetButtonClick, 30f).SceneObject;
        UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(420f, 350f), view.OnCloseClick);
        UiKit.AddPart(view, claim.SceneObject);
        return view;
    }

    private static CrownChestCollectView BuildCollectView(RectTransform canvas, TopBarComponenetViewSystem? bar)
    {
        var root = UiKit.Fill("CrownChestCollectView", canvas);
        // Switched off before anything is added, so the whole view is assembled while hidden.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<CrownChestCollectView>();
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        view.bg = UiKit.Fill("Dim", root, new Pantrywick.Engine.Mathematics.Color(0.16f, 0.1f, 0.08f, 0.72f));
        // The dimmed backdrop fills the root and acts as one large button, so a tap on it reaches
        // OnTap without having to hit the chest.
        view.bg.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnTap);
        view.isAddPopUp = false;

        var stage = UiKit.Rect("ChestAnimation", root, new Vector2(360f, 320f), new Vector2(-120f, -230f));
        view.ChestAnimation = stage.SceneObject;
        var ps = stage.SceneObject.AddComponent<CrownChestPS>();
        view.crownChestPS = ps;
        ps.glowStarPs = UiKit.Image("Glow", stage, "ui/shine-rays.svg", new Vector2(560f, 560f)).SceneObject;
        ps.closeImage = UiKit.Image("Chest", stage, "events/crown/chest-bronze.svg", new Vector2(360f, 324f));
        ps.lockImage = UiKit.Image("Lock", stage, "ui/badge-lock.svg", new Vector2(72f, 72f), new Vector2(0f, -20f));
        foreach (var art in ChestArt)
        {
            // One controller per chest, each on its own child object and added in ChestArt order.
            var sprites = new SceneObject("ChestSprites " + art, stage.SceneObject).AddComponent<ChestSpriteController>();
            sprites.ClosePart = Sprites.Get($"art/events/crown/chest-{art}.svg");
            ps.ChestSpriteControllers.Add(sprites);
        }

        var fan = UiKit.Rect("Rewards", stage, new Vector2(10f, 10f));
        var collection = stage.SceneObject.AddComponent<CrownChestRewardCollection>();
        // The chest stage and the collection point at each other, and the collection also points
        // at the view. BuildPopup relies on this link to find the collection.
        ps.crownChest = collection;
        collection.crownChestPS = ps;
        collection.crownChestCollectView = view;
        collection.radialLayOut = fan.SceneObject.AddComponent<RadialLayoutGroup>();
        // The same rect carries the radial layout and serves as the rewards' end position, so
        // moving it shifts both.
        collection.rewardEndPosition = fan;
        // Handed over as a factory: the collection supplies the parent and gets a finished card
        // back for each call.
        collection.Reward = BuildReward;
        // Evaluated on each call, not once here. It tries the counter for the reward type, then
        // the bar itself, and gives null when there is no bar; a type without a counter therefore
        // flies to the bar's own position.
        collection.targetOf = type => bar?.GetBaseComponent<BaseTopBarViewComponent>(type)?.Transform ?? bar?.Transform;

        var tap = UiKit.Label("TapToClaim", root, "Tap to claim", 48f, new Vector2(600f, 80f), new Vector2(0f, -440f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.tapToClaimText = tap.SceneObject;
        // Starts hidden; the view holds the object and can show the prompt when a tap is wanted.
        tap.SceneObject.SetActive(false);
        view.objects = new[] { stage.SceneObject };
        return view;
    }

    /// <summary>An animator with a still idle state, a looping wobble for a full chest and, when named, a one-off hop.</summary>
    private static Animator Shaker(SceneObject target, string name, string idle, string full, string? hop)
    {
        var animator = target.AddComponent<Animator>();
        // The swing takes the first 0.3 seconds, to 6, then -6, then back to 0, and the rest of
        // the 1.2 seconds is a pause of 0.9. The curve starts and ends at 0, so the loop restarts
        // without a jump.
        var wobble = new AnimationClip(full, 1.2f) { Loop = true }
            .AddCurve(string.Empty, AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.1f, 6f), new Keyframe(0.2f, -6f), new Keyframe(0.3f, 0f), new Keyframe(1.2f, 0f)));
        // The idle clip has zero length and no curves, so it moves nothing by itself.
        var clips = new List<AnimationClip> { new(idle, 0f), wobble };
        if (hop != null)
        {
            // Scale rises from 1 to 1.15 at 0.2 seconds and is back at 1 by 0.4, so the hop leaves
            // the target at its normal size.
            clips.Add(new AnimationClip(hop, 0.4f).AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.15f), new Keyframe(0.4f, 1f))));
        }

        animator.Controller = AnimatorController.FromClips(name, clips.ToArray());
        return animator;
    }

    private static ChestReward BuildReward(Transform parent)
    {
        // The card starts with a coin icon and a blank quantity. Both elements are stored on
        // ChestReward, so each reward can set its own picture and amount.
        var card = UiKit.Image("ChestReward", parent, "ui/reward-card.svg", new Vector2(170f, 190f));
        var reward = card.SceneObject.AddComponent<ChestReward>();
        reward.Rewardimage = UiKit.Image("Icon", card.Transform, "icons/coin.svg", new Vector2(110f, 110f), new Vector2(0f, 22f));
        reward.text = UiKit.Label("Quantity", card.Transform, string.Empty, 36f, new Vector2(160f, 50f), new Vector2(0f, -62f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        return reward;
    }
}
