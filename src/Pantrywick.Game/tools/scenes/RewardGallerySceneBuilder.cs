/*
 * Builds a playground canvas for reward animations, where each panel holds the props of one effect
 * and buttons that call the RewardGallery component on the canvas. Build creates that component
 * early, then fills its fields with cards, targets and views as it makes them, because the button
 * handlers work from those fields later. Panel and BuildBubbleTip are helpers for the repeated
 * layout. The flight, popup and strip objects come from RewardFlightBuilder and are attached last.
 * Both registered scenes share Build and differ only in the winOnStart flag it stores on the
 * gallery.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scene "FxGallery Rewards" (reached from the animation gallery): the reward flight of coins, gems
/// and stars to the currency strip with count-up, the star spend, a bubble tip, a reward card flight and the
/// reward feedback popup's three show forms. "FxGallery Won" starts the won-level flight by itself.
/// </summary>
public static class RewardGallerySceneBuilder
{
    public const string SceneName = "FxGallery Rewards";
    public const string WonSceneName = "FxGallery Won";

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(scene, winOnStart: false));
        SceneManager.Register(WonSceneName, scene => Build(scene, winOnStart: true));
    }

    public static RewardGallery Build(Scene scene, bool winOnStart)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = FxGallerySceneBuilder.Honey;

        // A record of its own that is never written, so the counters have balances to count from.
        var data = new SceneObject("GalleryData").AddComponent<DataManager>();
        data.playerData = new PlayerData { coin = 1000, gem = 25, star = 4 };
        data.commonSpriteData = CommonSpriteData.Load();

        var canvasRect = RectTransform.Create("RewardGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        // The component has to exist before the panels, since the buttons below take its methods
        // as handlers and the props are stored in its fields.
        var gallery = canvasRect.SceneObject.AddComponent<RewardGallery>();
        // Build only records the flag; no flight is started while the scene is still being put
        // together.
        gallery.winOnStart = winOnStart;

        UiKit.Image("Board", canvasRect, "ui/panel.svg", new Vector2(1840f, 820f), new Vector2(0f, -110f));
        UiKit.Button("Back", canvasRect, "blue", "Back", new Vector2(220f, 90f), new Vector2(-820f, 470f),
            () => SceneManager.LoadSceneAsync(FxGallerySceneBuilder.SceneName), 34f);

        // Won level: three reward cards that fly to the strip.
        var win = Panel(canvasRect, "Level won", new Vector2(-600f, 60f), new Vector2(560f, 380f));
        // Icons and texts are matched by index, and the loop below runs to a fixed 3, so a further
        // reward needs an entry in both arrays and a higher bound.
        string[] wonIcons = ["icons/coin.svg", "icons/gem.svg", "icons/star.svg"];
        string[] wonTexts = ["250", "5", "3"];
        for (var i = 0; i < 3; i++)
        {
            // Cards stand at x = -165, 0 and 165; at 140 wide that leaves a gap of 25 between
            // neighbours.
            var card = UiKit.Image("WonCard " + i, win, "ui/reward-card.svg", new Vector2(140f, 170f), new Vector2(-165f + 165f * i, 10f));
            UiKit.Image("Icon", card.Transform, wonIcons[i], new Vector2(90f, 90f), new Vector2(0f, 16f));
            UiKit.Label("Amount", card.Transform, wonTexts[i], 34f, new Vector2(120f, 44f), new Vector2(0f, -52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            // The list keeps the order of the arrays: coin, gem, star.
            gallery.winCards.Add(card.Transform);
        }

        UiKit.Button("Win", win, "green", "Win a level", new Vector2(340f, 90f), new Vector2(0f, -135f), gallery.Win, 34f);

        // Star spend: stars from a counter to a task, whose button bounces when the first lands.
        var stars = Panel(canvasRect, "Star spend", new Vector2(0f, 60f), new Vector2(560f, 380f));
        var counter = UiKit.Image("StarCounter", stars, "icons/star.svg", new Vector2(90f, 90f), new Vector2(-190f, 60f));
        var task = UiKit.Image("TaskButton", stars, "ui/button-yellow.svg", new Vector2(190f, 100f), new Vector2(150f, 60f));
        var taskStar = UiKit.Image("TaskStar", task.Transform, "icons/star.svg", new Vector2(60f, 60f), new Vector2(-50f, 5f));
        UiKit.Label("Cost", task.Transform, "3", 40f, new Vector2(80f, 60f), new Vector2(30f, 5f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        // The spend view sits on the counter's own object and starts its stars from that
        // transform; where they go is held by the gallery, in starTask.
        var spend = counter.SceneObject.AddComponent<StarSpendAnimationView>();
        spend.startTransform = counter.Transform;
        spend.waitTime = 0.2f;
        // The template holds a factory rather than a finished object. Each run of it makes a star
        // without a parent, with its StarSpendItem already pointing at the image, so placing the
        // star is left to whoever instantiates it.
        spend.starSpendItemPrefeb = new Template("SpentStar", () =>
        {
            var star = UiKit.Image("SpentStar", null, "icons/star.svg", new Vector2(64f, 64f));
            var item = star.SceneObject.AddComponent<StarSpendItem>();
            item.imageReward = star;
            item.positionOffset = 140f;
            return star.SceneObject;
        });
        var bounce = task.SceneObject.AddComponent<ScaleWithCurve>();
        bounce.target = task.Transform;
        bounce.speed = 0.35f;
        bounce.endScale = new Vector3(1.2f, 1.2f, 1f);
        // The curve climbs from 0 to 1 at half time and falls back to 0, so the bounce finishes on
        // the value it began with. X and Y are given the same curve and the same 1.2 end scale,
        // which keeps the button's proportions.
        bounce.xAxisCurve = bounce.yAxisCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        spend.scaleWithCurve = bounce;
        gallery.starSpend = spend;
        // Two transforms are kept apart: the small star drawn on the button, and the button itself
        // as starTaskButton.
        gallery.starTask = taskStar.Transform;
        gallery.starTaskButton = task.Transform;
        UiKit.Button("Spend", stars, "yellow", "Spend 3 stars", new Vector2(340f, 90f), new Vector2(0f, -135f), gallery.SpendStars, 34f);

        // A bubble tip over a locked chest, and a reward card flown to a point.
        var tips = Panel(canvasRect, "Tip and card", new Vector2(600f, 60f), new Vector2(560f, 380f));
        var chest = UiKit.Image("Chest", tips, "icons/chest-gold.svg", new Vector2(110f, 110f), new Vector2(-170f, -50f));
        gallery.bubbleTip = BuildBubbleTip(tips, new Vector2(-60f, 50f));
        // The card flight reuses the chest as its starting point and the skates icon as its goal,
        // so moving either picture moves the flight.
        gallery.cardStart = chest.Transform;
        gallery.cardTarget = UiKit.Image("CardTarget", tips, "icons/booster-skates.svg", new Vector2(90f, 90f), new Vector2(180f, 60f)).Transform;
        UiKit.Button("Tip", tips, "purple", "Bubble tip", new Vector2(240f, 90f), new Vector2(-130f, -135f), gallery.ShowTip, 32f);
        UiKit.Button("Card", tips, "blue", "Reward card", new Vector2(240f, 90f), new Vector2(130f, -135f), gallery.FlyCard, 32f);

        // The reward feedback popup's three show forms.
        var forms = Panel(canvasRect, "Rewards popup", new Vector2(-300f, -360f), new Vector2(1160f, 220f));
        UiKit.Button("PopupRewards", forms, "green", "Rewards", new Vector2(320f, 90f), new Vector2(-360f, -30f), gallery.PopupRewards, 34f);
        UiKit.Button("PopupTokens", forms, "purple", "Tokens", new Vector2(320f, 90f), new Vector2(0f, -30f), gallery.PopupTokens, 34f);
        UiKit.Button("PopupOffer", forms, "red", "Live offer", new Vector2(320f, 90f), new Vector2(360f, -30f), gallery.PopupOffer, 34f);

        // A tap pop and a shine sweep that repeats.
        var pops = Panel(canvasRect, "Pop and shine", new Vector2(600f, -360f), new Vector2(560f, 220f));
        var animator = pops.SceneObject.AddComponent<ItemAnimator>();
        // This preset is the first in the list, which is why the Pop button asks for index 0. Both
        // curves start and end at 1 so the box returns to its size; between them X and Y run
        // opposite ways, with 1.3 against 0.75 at 0.35 and 0.9 against 1.1 at 0.7, so it widens as
        // it flattens and then narrows as it stretches.
        animator.scaleAnimationCurveInfos.Add(new ScaleAnimationCurveInfo
        {
            curvePresetName = "squash",
            curveX = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.35f, 1.3f, 0f, 0f), new Keyframe(0.7f, 0.9f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            curveY = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.35f, 0.75f, 0f, 0f), new Keyframe(0.7f, 1.1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
        });
        var gift = UiKit.Image("GiftBox", pops, "icons/gift-box.svg", new Vector2(110f, 110f), new Vector2(-190f, -20f));
        var giftSounds = gift.SceneObject.AddComponent<GiftBoxSoundPlayer>();
        // One click starts both halves of the effect, the scale animation on the gift and the
        // sound from the player on the same gift object.
        UiKit.Button("Pop", pops, "green", "Pop", new Vector2(150f, 80f), new Vector2(-60f, -30f), () =>
        {
            animator.Animate(gift.Transform, 0);
            giftSounds.OnGiftBoxUpSoundPlay();
        }, 32f);
        var shiny = UiKit.Image("ShineCoin", pops, "icons/coin-pile.svg", new Vector2(130f, 110f), new Vector2(170f, -25f));
        // The coin gets a Material object created just for it, in place before the sweep that
        // targets the coin is added.
        shiny.Material = new Material("Shine");
        var sweep = shiny.SceneObject.AddComponent<ObjectShineAnimation>();
        sweep.target = shiny.Transform;
        // The range overshoots 0 and 1 by 0.3 at each end, so a sweep begins and ends outside that
        // span.
        sweep.positionRange = new Vector2(-0.3f, 1.3f);
        sweep.strength = 0.8f;
        sweep.speed = 0.8f;
        // The group sits on the panel and plays what is in animList; a further shining picture has
        // to be added to that list to join in.
        var shineGroup = pops.SceneObject.AddComponent<CommonObjectShineAnimationGroup>();
        shineGroup.animList.Add(sweep);
        shineGroup.delayTime = 0.2f;
        shineGroup.waitTime = 1.2f;

        // The views below hang directly on the canvas rather than in a panel, and are created
        // after the panels.
        gallery.cards = RewardFlightBuilder.BuildRewardAnimationView(canvasRect);
        var popup = RewardFlightBuilder.BuildRewardFeedback(canvasRect, 4);
        // The list holds a sprite for RedEgg alone, so showing another token type in this popup
        // needs an entry of its own here.
        popup.tokenEventSpriteData = new TokenEventSpriteData { tokenSpriteDataList = [new IngredientImage { tokenType = TokenType.RedEgg, sprite = Sprites.Get("art/icons/token.svg") }] };
        gallery.popup = popup;
        gallery.strip = RewardFlightBuilder.BuildCurrencyStrip(canvasRect);
        // Set after the strip is built, so this time replaces whatever the builder left there.
        gallery.strip.topBarLerpTime = 0.35f;
        return gallery;
    }

    /// <summary>
    /// Returns the panel's rect as the parent for its content, so positions given by callers are
    /// measured from the panel, not from the canvas.
    /// </summary>
    private static RectTransform Panel(RectTransform parent, string title, Vector2 at, Vector2 size)
    {
        var panel = UiKit.Image("Panel " + title, parent, "ui/panel-inset.svg", size, at);
        // The caption hangs 36 below the top edge whatever the height: y = 154 in a panel 380
        // high, 74 in one 220 high.
        UiKit.Label("Caption", panel.Transform, title, 36f, new Vector2(size.X - 20f, 50f), new Vector2(0f, size.Y * 0.5f - 36f), title: true);
        return panel.RectTransform;
    }

    /// <summary>
    /// Makes the bubble with three reward slots and registers each slot with the tip. The coin icon
    /// and the empty count are only starting content, reachable through boosterImage and
    /// boosterCount.
    /// </summary>
    private static BubbleTip BuildBubbleTip(Transform parent, Vector2 at)
    {
        var bubble = UiKit.Image("BubbleTip", parent, "ui/bubble-tip.svg", new Vector2(330f, 130f), at);
        var tip = bubble.SceneObject.AddComponent<BubbleTip>();
        for (var i = 0; i < 3; i++)
        {
            // Slots stand at x = -105, 0 and 105; at 100 wide they take 310 of the bubble's 330.
            var row = UiKit.Rect("Row " + i, bubble.Transform, new Vector2(100f, 100f), new Vector2(-105f + 105f * i, 8f));
            var reward = row.SceneObject.AddComponent<ToolTipRewardObj>();
            reward.boosterImage = UiKit.Image("Icon", row, "icons/coin.svg", new Vector2(60f, 60f), new Vector2(0f, 12f));
            reward.boosterCount = UiKit.Label("Count", row, "", 24f, new Vector2(100f, 30f), new Vector2(0f, -30f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            tip.toolTipRewards.Add(reward);
        }

        // Switched off only after the slots are wired, so the tip is complete but hidden when the
        // scene opens.
        bubble.SceneObject.SetActive(false);
        return tip;
    }
}
