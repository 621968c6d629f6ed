using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the level scene's views on its canvas, each inactive until the mode or a button shows it: the HUD with
/// its goal strip, the pause popup and its life-loss confirmation, the second-chance popups and the failed-rule
/// banner, the replay popup, the won screen and the small gem shop.
/// </summary>
public static class GameplayViewsBuilder
{
    /// <summary>Up to the full swell and back as a goal's count runs up.</summary>
    private static readonly Curve CountSwell = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));

    private static readonly string[] ConstraintArt =
    {
        "icons/constraint-burnt-food.svg", "icons/constraint-angry-customer.svg", "icons/constraint-dustbin.svg", "icons/constraint-lost-customer.svg",
    };

    private static readonly (BoosterType type, string art)[] BoosterArt =
    {
        (BoosterType.NO_FOOD_BURN, "icons/booster-no-food-burn.svg"),
        (BoosterType.INSTANT_COOK, "icons/booster-instant-cook.svg"),
        (BoosterType.WAITER, "icons/booster-waiter.svg"),
        (BoosterType.DOUBLE_COINS, "icons/booster-double-coins.svg"),
        (BoosterType.JET_SKET, "icons/booster-skates.svg"),
        (BoosterType.MAGIC_DISH, "icons/booster-magic-dish.svg"),
        (BoosterType.INSTANT_SERVE_ALL, "icons/booster-instant-serve-all.svg"),
        (BoosterType.LOLIPOP, "icons/lollipop.svg"),
    };

    public static void Build(RectTransform canvasRect, GameplayUIManager ui)
    {
        var hud = BuildHud(canvasRect);
        ui.panelGameplayView = hud.SceneObject;
        ui.panelComboFeedbackView = BuildComboMessage(canvasRect, hud);
        var banner = BuildConstraintBanner(canvasRect);
        ui.panelConstraintFaillView = banner;
        var popups = UiKit.Fill("Popups", canvasRect);
        ui.panelGoalNotReachedView = BuildGoalNotReached(popups).SceneObject;
        ui.panelConstrainFailSecondChanceView = BuildConstraintSecondChance(popups).SceneObject;
        ui.panelReplayView = BuildReplay(popups).SceneObject;
        ui.panelPauseView = BuildPause(popups);
        ui.panelConfirmationView = BuildConfirmation(popups);
        var won = BuildGameOver(popups);
        ui.panelGameOverView = won.SceneObject;
        ui.panelMiniShopView = ShopViewBuilder.BuildMiniShop(popups, ShopPacksData.Current.miniShopPackIAPDatas);
        ui.SceneObject.AddComponent<ShopOpeners>().miniShopView = ui.panelMiniShopView;
        LevelViewEffects.Wire(hud, won);
    }

    private static Text Localized(Text label, string key)
    {
        LocalizedLabel.Localized(label, key);
        return label;
    }

    private static Button LocalizedButton(string name, Transform parent, string colour, string key, Vector2 size, Vector2 at, Action onClick, float fontSize = 34f)
    {
        var button = UiKit.Button(name, parent, colour, key, size, at, onClick, fontSize);
        Localized(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, key);
        button.SceneObject.AddComponent<ButtonSound>();
        return button;
    }

    private static RectTransform Anchor(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A bar of <paramref name="fillArt"/> filled from the left inside the progress frame.</summary>
    private static Image Bar(string name, Transform parent, string fillArt, Vector2 size, Vector2 at)
    {
        var frame = UiKit.Image(name, parent, "ui/progress-frame.svg", size, at);
        var fill = UiKit.Image("Fill", frame.Transform, fillArt, size - new Vector2(16f, 16f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    private static GameplayView BuildHud(RectTransform canvasRect)
    {
        var root = UiKit.Fill("GameplayView", canvasRect);
        var view = root.SceneObject.AddComponent<GameplayView>();

        // The screen's border glows in the combo tier's colour.
        foreach (var (name, min, max) in new[]
                 {
                     ("GlowTop", new Vector2(0f, 1f), new Vector2(1f, 1f)), ("GlowBottom", new Vector2(0f, 0f), new Vector2(1f, 0f)),
                     ("GlowLeft", new Vector2(0f, 0f), new Vector2(0f, 1f)), ("GlowRight", new Vector2(1f, 0f), new Vector2(1f, 1f)),
                 })
        {
            var glow = UiKit.Fill(name, root, Color.White.WithAlpha(0f));
            var rect = glow.RectTransform;
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.SizeDelta = min.X == max.X ? new Vector2(36f, 0f) : new Vector2(0f, 36f);
            glow.SceneObject.SetActive(false);
            view.borderGlowImage.Add(glow);
        }

        // At the top tier the border's corners sparkle too.
        foreach (var (name, corner) in new[] { ("SparkleTopLeft", new Vector2(0f, 1f)), ("SparkleTopRight", new Vector2(1f, 1f)), ("SparkleBottomLeft", new Vector2(0f, 0f)), ("SparkleBottomRight", new Vector2(1f, 0f)) })
        {
            var sparkle = UiKit.Image(name, root, "effects/sparkle.svg", new Vector2(120f, 120f));
            var rect = sparkle.RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
            rect.AnchoredPosition = new Vector2(corner.X < 0.5f ? 10f : -10f, corner.Y < 0.5f ? 10f : -10f);
            var twinkle = new Pantrywick.Engine.Animation.AnimationClip("Twinkle", 0.8f, loop: true)
                .AddCurve(string.Empty, Pantrywick.Engine.Animation.AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.7f), new Keyframe(0.4f, 1.1f), new Keyframe(0.8f, 0.7f)))
                .AddCurve(string.Empty, Pantrywick.Engine.Animation.AnimatedProperty.Rotation, Curve.Linear(0f, 0f, 0.8f, 45f));
            sparkle.SceneObject.AddComponent<Pantrywick.Engine.Animation.Animator>().Controller = Pantrywick.Engine.Animation.AnimatorController.FromClips(name, twinkle);
            sparkle.SceneObject.SetActive(false);
            view.borderEffectsParticles.Add(sparkle.SceneObject);
        }

        // Timer and customers, top left.
        var timer = Anchor(UiKit.Image("TimerPanel", root, "ui/panel-inset.svg", new Vector2(330f, 130f)).RectTransform, new Vector2(0f, 1f), new Vector2(30f, -30f));
        UiKit.Image("Icon", timer, "icons/constraint-time.svg", new Vector2(76f, 76f), new Vector2(-112f, 14f));
        view.textTimer = UiKit.Label("Time", timer, "00:00", 56f, new Vector2(200f, 70f), new Vector2(40f, 16f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.timerFillImage = Bar("TimerBar", timer, "ui/progress-fill-yellow.svg", new Vector2(280f, 34f), new Vector2(0f, -40f));

        var customers = Anchor(UiKit.Image("CustomersPanel", root, "ui/panel-inset.svg", new Vector2(210f, 130f)).RectTransform, new Vector2(0f, 1f), new Vector2(374f, -30f));
        UiKit.Image("Icon", customers, "icons/constraint-customers.svg", new Vector2(80f, 80f), new Vector2(-50f, 0f));
        view.textCustomerCount = UiKit.Label("Count", customers, "0", 56f, new Vector2(110f, 70f), new Vector2(50f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Goal counters, top centre, with the event-constraint icons beside them.
        var goals = Anchor(UiKit.Rect("Goals", root, new Vector2(960f, 130f)), new Vector2(0.5f, 1f), new Vector2(0f, -30f));
        view.highlightTarget = goals.SceneObject;
        for (var i = 0; i < 3; i++)
        {
            var panel = UiKit.Image("Goal" + i, goals, "ui/panel-inset.svg", new Vector2(300f, 130f), new Vector2(-320f + 320f * i, 0f));
            var counter = panel.SceneObject.AddComponent<LevelGoalGameplayView>();
            counter.goalImage = UiKit.Image("Icon", panel.Transform, "icons/goal-coins.svg", new Vector2(80f, 80f), new Vector2(-95f, 12f));
            counter.countText = UiKit.Label("Count", panel.Transform, "0", 44f, new Vector2(100f, 60f), new Vector2(-2f, 16f), UiPalette.Cream, UiPalette.Cocoa, title: true,
                alignment: TextAnchor.MiddleRight);
            UiKit.Label("Slash", panel.Transform, "/", 36f, new Vector2(24f, 50f), new Vector2(60f, 12f), UiPalette.Butter, UiPalette.Cocoa, title: true);
            counter.targetText = UiKit.Label("Target", panel.Transform, "0", 32f, new Vector2(80f, 50f), new Vector2(112f, 10f), UiPalette.Butter, UiPalette.Cocoa, title: true,
                alignment: TextAnchor.MiddleLeft);
            // The count runs up with one swell of the number.
            var lerp = counter.countText.SceneObject.AddComponent<TextLerpWithCurve>();
            lerp.targetText = counter.countText;
            lerp.target = counter.countText.Transform;
            lerp.speed = counter.changeTime;
            lerp.intoTime = 1f;
            lerp.xAxisCurve = CountSwell;
            lerp.yAxisCurve = CountSwell;
            counter.textLerp = lerp;
            counter.levelGoalFillImage = Bar("Bar", panel.Transform, "ui/progress-fill-green.svg", new Vector2(250f, 30f), new Vector2(0f, -42f));
            counter.levelGoalFillImage.FillAmount = 0f;
            panel.SceneObject.SetActive(false);
            view.levelGoalGameplayViews.Add(counter);
        }

        var rules = Anchor(UiKit.Rect("Constraints", root, new Vector2(400f, 90f)), new Vector2(0.5f, 1f), new Vector2(0f, -170f));
        for (var i = 0; i < ConstraintArt.Length; i++)
        {
            var icon = UiKit.Image(((EventBasedConstraintType)i).ToString(), rules, ConstraintArt[i], new Vector2(80f, 80f), new Vector2(-150f + 100f * i, 0f));
            icon.SceneObject.SetActive(false);
            view.eventBasedConstraints.Add(icon.SceneObject);
        }

        // Active boosters under the timer.
        var boosters = Anchor(UiKit.Rect("ActiveBoosters", root, new Vector2(560f, 80f)), new Vector2(0f, 1f), new Vector2(374f, -175f));
        for (var i = 0; i < BoosterArt.Length; i++)
        {
            var icon = UiKit.Image(BoosterArt[i].type.ToString(), boosters, BoosterArt[i].art, new Vector2(70f, 70f), new Vector2(-245f + 70f * i, 0f));
            icon.SceneObject.SetActive(false);
            view.gameplayBoosterIconViews.Add(new GameplayBoosterIconView { boosterType = BoosterArt[i].type, iconObject = icon.SceneObject });
        }

        // The token event's counter beside Pause; hidden unless the event runs.
        var tokens = Anchor(UiKit.Image("TokenCounter", root, "ui/panel-inset.svg", new Vector2(180f, 100f)).RectTransform, new Vector2(1f, 1f), new Vector2(-184f, -50f));
        view.tokenTransform = UiKit.Image("Icon", tokens, "icons/token.svg", new Vector2(70f, 70f), new Vector2(-45f, 0f)).Transform;
        view.tokenInGameProgress = tokens.SceneObject.AddComponent<TokenInGameProgress>();
        view.tokenInGameProgress.progressText = UiKit.Label("Count", tokens, "0", 44f, new Vector2(90f, 60f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        tokens.SceneObject.SetActive(false);

        // The combo meter, left.
        var combo = Anchor(UiKit.Image("ComboMeter", root, "ui/panel-inset.svg", new Vector2(240f, 190f)).RectTransform, new Vector2(0f, 0.5f), new Vector2(30f, -20f));
        view.comboMeterParent = combo.SceneObject;
        view.glowImage = UiKit.Image("Glow", combo, "effects/glow-gold.svg", new Vector2(300f, 250f));
        view.glowImage.Transform.SetAsFirstSibling();
        view.comboText = Localized(UiKit.Label("ComboText", combo, "Combo", 40f, new Vector2(220f, 54f), new Vector2(0f, 52f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Combo");
        view.currentComboCountText = UiKit.Label("ComboCount", combo, "0", 70f, new Vector2(200f, 80f), new Vector2(0f, -8f), UiPalette.Butter, UiPalette.Cocoa, title: true);
        view.comboTimerFillImage = Bar("ComboBar", combo, "ui/progress-fill-red.svg", new Vector2(200f, 30f), new Vector2(0f, -66f));
        view.fillImage = view.comboTimerFillImage;
        view.fillBgImage = view.comboTimerFillImage.Transform.Parent!.SceneObject.GetComponent<Image>();
        combo.SceneObject.SetActive(false);

        var pause = UiKit.IconButton("PauseButton", root, "ui/button-pause.svg", new Vector2(128f, 128f), Vector2.Zero, view.OnButtonClick_Pause);
        Anchor((RectTransform)pause.Transform, new Vector2(1f, 1f), new Vector2(-36f, -36f));
        pause.SceneObject.AddComponent<ButtonSound>();

        view.panelLevelGoalView = BuildGoalStrip(root);
        view.gameplayViewAnimations = BuildFlights(root, goals, combo);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The fly effects over the HUD: coin, like and dish pictures head for the goal row (the HUD re-aims each at
    /// its goal's counter), the combo spark for the combo meter.
    /// </summary>
    private static GameplayViewAnimations BuildFlights(RectTransform root, RectTransform goals, RectTransform comboMeter)
    {
        var layer = UiKit.Fill("Flights", root);
        var animations = layer.SceneObject.AddComponent<GameplayViewAnimations>();
        ItemMoveAnimation Flight(FXType type, string art, Vector2 size, Transform target, float speed)
        {
            var flight = UiKit.Rect(type + "FX", layer, new Vector2(10f, 10f)).SceneObject.AddComponent<ItemMoveAnimation>();
            flight.objectToAnimate = new Template(type + "Flying", () => UiKit.Image(type + "Flying", null, art, size).SceneObject);
            flight.startPos = UiKit.Rect("Start", layer, new Vector2(10f, 10f));
            flight.endPos = target;
            flight.speed = speed;
            flight.initObjects = 6;
            flight.startSize = new Vector3(1.25f, 1.25f, 1f);
            flight.endSize = new Vector3(0.8f, 0.8f, 1f);
            flight.scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
            flight.useOnPlaceAnimation = true;
            flight.speedOnPlace = 0.18f;
            flight.startSizeOnPlace = new Vector3(0.8f, 0.8f, 1f);
            flight.endSizeOnPlace = new Vector3(1.3f, 1.3f, 1f);
            return flight;
        }

        animations.coinFX = Flight(FXType.Coin, "icons/coin.svg", new Vector2(80f, 80f), goals, 0.8f);
        animations.likeFX = Flight(FXType.Like, "icons/goal-likes.svg", new Vector2(84f, 84f), goals, 0.8f);
        animations.dishFX = Flight(FXType.Dish, "icons/goal-dishes.svg", new Vector2(84f, 84f), goals, 0.8f);
        animations.comboFX = Flight(FXType.Combo, "effects/sparkle-white.svg", new Vector2(130f, 130f), comboMeter, 0.6f);
        return animations;
    }

    /// <summary>The combo toast: a gold number that pops up over the served customer and fades.</summary>
    private static ComboMessageView BuildComboMessage(RectTransform canvasRect, GameplayView hud)
    {
        var root = UiKit.Fill("ComboMessageView", canvasRect);
        var view = root.SceneObject.AddComponent<ComboMessageView>();
        view.gameplayView = hud;
        view.toastView = new Template("ComboToast", BuildComboToast);
        root.SceneObject.SetActive(false);
        return view;
    }

    private static SceneObject BuildComboToast()
    {
        var back = UiKit.Image("ComboToast", null, "effects/glow-gold.svg", new Vector2(170f, 170f));
        back.SceneObject.AddComponent<CanvasGroup>();
        var toast = back.SceneObject.AddComponent<ToastView>();
        var anim = back.SceneObject.AddComponent<UIAnimationView>();
        anim.inAnimationTime = 0.25f;
        anim.outAnimationTime = 0.3f;
        anim.inAnim = new global::AnimationData
        {
            isScale = true, startScale = new Vector3(0.4f, 0.4f, 1f), endScale = Vector3.One,
            scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 5.5f), new Keyframe(0.65f, 1.2f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.5f, 1f),
        };
        anim.outAnim = new global::AnimationData
        {
            isScale = true, startScale = Vector3.One, endScale = new Vector3(1.3f, 1.3f, 1f), scaleCurve = Curve.Linear(0f, 0f, 1f, 1f),
            isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        toast.uiAnimationViewGroup = anim;
        toast.textMessage = UiKit.Label("Number", back.Transform, string.Empty, 84f, new Vector2(160f, 110f), Vector2.Zero, UiPalette.Butter, UiPalette.Cocoa, title: true);
        toast.textMessage.RaycastTarget = false;
        toast.textMessage.OutlineWidth = 4f;
        toast.textMessage.ShadowOffset = new Vector2(0f, -4f);
        return back.SceneObject;
    }

    private static LevelGoalView BuildGoalStrip(RectTransform parent)
    {
        var root = UiKit.Fill("LevelGoalView", parent);
        var view = root.SceneObject.AddComponent<LevelGoalView>();
        view.flightLayer = parent;
        var strip = UiKit.Image("Strip", root, "ui/panel.svg", new Vector2(1200f, 300f), new Vector2(0f, 60f)).RectTransform;
        var group = strip.SceneObject.AddComponent<CanvasGroup>();
        var controller = strip.SceneObject.AddComponent<GoalStripAnimationController>();
        controller.myLevelGoalView = view;
        controller.strip = strip;
        controller.group = group;
        view.goalStripAnimationController = controller;
        var ribbon = UiKit.Image("Ribbon", strip, "ui/ribbon-title.svg", new Vector2(520f, 100f), new Vector2(0f, 150f));
        Localized(UiKit.Label("Title", ribbon.Transform, "Goals", 44f, new Vector2(380f, 64f), new Vector2(0f, 8f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Goals");
        for (var i = 0; i < 4; i++)
        {
            var slot = UiKit.Rect("Slot" + i, strip, new Vector2(270f, 230f), new Vector2(-420f + 280f * i, -20f));
            var info = new GoalStripUIInfo
            {
                goalInfoParent = slot.SceneObject,
                preGoalText = UiKit.Label("Description", slot, string.Empty, 28f, new Vector2(260f, 70f), new Vector2(0f, 70f)),
                goalImage = UiKit.Image("Icon", slot, "icons/goal-coins.svg", new Vector2(100f, 100f), new Vector2(0f, -5f)),
                postGoalText = UiKit.Label("Target", slot, string.Empty, 44f, new Vector2(240f, 56f), new Vector2(0f, -85f), UiPalette.Amber, UiPalette.Cocoa, title: true),
            };
            info.preGoalText.ResizeTextForBestFit = true;
            info.preGoalText.ResizeTextMinSize = 18f;
            info.preGoalText.ResizeTextMaxSize = 28f;
            slot.SceneObject.SetActive(false);
            view.goalStripUIInfos.Add(info);
        }

        root.SceneObject.SetActive(false);
        return view;
    }

    private static ConstraintFaillView BuildConstraintBanner(RectTransform parent)
    {
        var root = UiKit.Fill("ConstraintFaillView", parent);
        var view = root.SceneObject.AddComponent<ConstraintFaillView>();
        view.group = root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.35f));
        view.circleTransform = UiKit.Image("Ring", root, "ui/ring-highlight.svg", new Vector2(220f, 220f)).RectTransform;
        var banner = UiKit.Image("Banner", root, "ui/ribbon-title.svg", new Vector2(1000f, 150f), new Vector2(0f, -300f));
        view.textConstraintFailInfo = UiKit.Label("Text", banner.Transform, string.Empty, 40f, new Vector2(700f, 80f), new Vector2(40f, 12f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        for (var i = 0; i < ConstraintArt.Length; i++)
        {
            var icon = UiKit.Image(((EventBasedConstraintType)i).ToString(), banner.Transform, ConstraintArt[i], new Vector2(100f, 100f), new Vector2(-380f, 12f));
            icon.SceneObject.SetActive(false);
            view.eventBasedConstraints.Add(icon.SceneObject);
        }

        root.SceneObject.SetActive(false);
        return view;
    }

    private static LifeLossInfoView BuildLifeLossInfo(Transform parent, Vector2 shown)
    {
        var root = UiKit.Fill("LifeLossInfoView", parent);
        var view = root.SceneObject.AddComponent<LifeLossInfoView>();
        // The slide: the heroine standing at the screen's bottom edge with the speech bubble over her head.
        var slide = UiKit.Rect("Chef", root, new Vector2(380f, 640f), shown);
        view.raruAnimation = slide;
        view.shownPosition = shown;
        view.hiddenPosition = shown + new Vector2(shown.X < 0f ? -900f : 900f, 0f);
        var heroine = PopupCharacter(slide, Brask.ClosetSystem.ClosetSystemBundleDataSO.HeroineSkeleton, new Vector2(300f, 420f), new Vector2(0f, -285f), 1.25f);
        heroine.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>().skeletonGraphic = heroine;
        var popup = slide.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        popup.characterParent = slide.SceneObject;
        popup.charactorToAnimate = heroine;
        popup.inAnimId = popup.actionToPerformAnimId = popup.idleAnimId = popup.outAnimationId = "idle";
        view.raruPopupAnimation = popup;
        var character = UiKit.Image("Bubble", slide, "ui/bubble-speech.svg", new Vector2(340f, 250f), new Vector2(0f, 190f)).RectTransform;
        UiKit.Image("Life", character, "icons/life.svg", new Vector2(80f, 80f), new Vector2(-100f, 10f));
        var message = UiKit.Label("Message", character, "You will lose a life!", 30f, new Vector2(200f, 110f), new Vector2(40f, 10f), UiPalette.Brick, title: true);
        message.ResizeTextForBestFit = true;
        message.ResizeTextMinSize = 18f;
        message.ResizeTextMaxSize = 30f;
        Localized(message, "You will lose a life!");
        view.lifeLossPopup = message.SceneObject;
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The distance between the goal cards' centres in the result popups.</summary>
    public const float GoalCardSpacing = 210f;

    private static List<QuantityLevelGoalView> GoalRows(Transform parent, int count, float y, float spacing = GoalCardSpacing)
    {
        var rows = new List<QuantityLevelGoalView>();
        for (var i = 0; i < count; i++)
        {
            var cell = UiKit.Image("GoalRow" + i, parent, "ui/reward-card.svg", new Vector2(180f, 190f), new Vector2(-spacing * (count - 1) / 2f + spacing * i, y));
            rows.Add(new QuantityLevelGoalView
            {
                parent = cell.SceneObject,
                goalImage = UiKit.Image("Icon", cell.Transform, "icons/goal-coins.svg", new Vector2(96f, 96f), new Vector2(0f, 22f)),
                targetQuantityText = UiKit.Label("Target", cell.Transform, string.Empty, 36f, new Vector2(170f, 50f), new Vector2(0f, -58f), UiPalette.Cream, UiPalette.Cocoa, title: true),
            });
            cell.SceneObject.SetActive(false);
        }

        return rows;
    }

    private static Text Gems(Transform parent, Vector2 at)
    {
        var panel = UiKit.Image("GemPanel", parent, "ui/topbar-counter.svg", new Vector2(220f, 76f), at);
        UiKit.Image("Gem", panel.Transform, "icons/gem.svg", new Vector2(64f, 64f), new Vector2(-80f, 2f));
        return UiKit.Label("Gems", panel.Transform, "0", 36f, new Vector2(140f, 56f), new Vector2(20f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    /// <summary>An offer button: its customers and seconds, then its price in gems (or the ad mark).</summary>
    private static Button OfferButton(string name, Transform parent, string colour, Vector2 at, Action onClick, out Text customers, out Text seconds, out Text price, string priceArt)
    {
        var button = UiKit.Button(name, parent, colour, string.Empty, new Vector2(330f, 190f), at, onClick);
        button.SceneObject.AddComponent<ButtonSound>();
        var face = button.Transform;
        UiKit.Image("CustomerIcon", face, "icons/constraint-customers.svg", new Vector2(54f, 54f), new Vector2(-120f, 42f));
        customers = UiKit.Label("Customers", face, "+0", 36f, new Vector2(90f, 50f), new Vector2(-55f, 42f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("TimeIcon", face, "icons/constraint-time.svg", new Vector2(54f, 54f), new Vector2(30f, 42f));
        seconds = UiKit.Label("Seconds", face, "+0", 36f, new Vector2(100f, 50f), new Vector2(105f, 42f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("PriceIcon", face, priceArt, new Vector2(58f, 58f), new Vector2(-50f, -28f));
        price = UiKit.Label("Price", face, "0", 44f, new Vector2(140f, 56f), new Vector2(30f, -28f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        return button;
    }

    private static GoalNotReachedView BuildGoalNotReached(Transform parent)
    {
        var view = UiKit.Popup<GoalNotReachedView>("GoalNotReachedView", parent, string.Empty, new Vector2(1100f, 680f), out var frame);
        view.viewTitleText = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        view.totalGemCount = Gems(frame, new Vector2(380f, 250f));
        view.closeButton = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(520f, 310f), view.OnButtonClick_Close);
        view.closeButton.SceneObject.AddComponent<ButtonSound>();

        var first = UiKit.Rect("FirstStage", frame, new Vector2(1000f, 500f), new Vector2(0f, -40f));
        view.firstPopupOpenGO = first.SceneObject;
        Localized(UiKit.Label("Question", first, "Keep playing?", 44f, new Vector2(900f, 60f), new Vector2(0f, 170f), title: true), "Keep playing?");
        view.continueButton = OfferButton("ContinueButton", first, "green", new Vector2(-190f, -70f), view.OnButtonClick_Continue,
            out var customers3, out var seconds3, out var price3, "icons/gem.svg");
        view.customersToAddText = customers3;
        view.timeToAddText = seconds3;
        view.reviveCostTexts.Add(price3);
        view.plusOneGemButton = OfferButton("SmallOfferButton", first, "blue", new Vector2(190f, -70f), view.OnButtonClick_ContinueFor1Customer,
            out var customers1, out var seconds1, out var price1, "icons/gem.svg");
        view.customerAddCountForGemPurchase1 = customers1;
        view.timeAddCountForGemPurchase1 = seconds1;
        view.gemCountFor1Customer = price1;
        view.adButtonParent = OfferButton("AdButton", first, "purple", new Vector2(190f, -70f), view.OnButtonClick_Ad,
            out var customersAd, out var secondsAd, out var adMark, "icons/ad-video.svg");
        view.customersAddText = customersAd;
        view.timeAddText = secondsAd;
        adMark.Value = string.Empty;
        view.addTextCount = UiKit.Label("AdsLeft", view.adButtonParent.Transform, "0", 30f, new Vector2(60f, 44f), new Vector2(135f, 72f), UiPalette.Butter, UiPalette.Cocoa, title: true);
        Localized(UiKit.Label("Watch", view.adButtonParent.Transform, "Watch", 36f, new Vector2(160f, 50f), new Vector2(40f, -28f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Watch");

        var second = UiKit.Rect("SecondStage", frame, new Vector2(1000f, 500f), new Vector2(0f, -40f));
        view.infoTextGO = second.SceneObject;
        Localized(UiKit.Label("Info", second, "These goals were not reached:", 38f, new Vector2(900f, 60f), new Vector2(0f, 200f), title: true), "These goals were not reached:");
        view.levelGoals = GoalRows(frame, 3, -210f);
        second.SceneObject.SetActive(false);
        // Beside the 1100-wide panel, not over its edge.
        view.panelLifeLossInfoView = BuildLifeLossInfo(parent, new Vector2(-750f, -250f));

        foreach (var part in new[] { view.closeButton.SceneObject, first.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        return view;
    }

    private static ConstrainFailSecondChanceView BuildConstraintSecondChance(Transform parent)
    {
        var view = UiKit.Popup<ConstrainFailSecondChanceView>("ConstrainFailSecondChanceView", parent, string.Empty, new Vector2(900f, 560f), out var frame);
        view.titleText = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        view.totalGemText = Gems(frame, new Vector2(280f, 190f));
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(420f, 250f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        var message = UiKit.Label("Message", frame, "Continue the level?", 40f, new Vector2(760f, 100f), new Vector2(0f, 60f));
        Localized(message, "Continue the level?");
        var button = UiKit.Button("ContinueButton", frame, "green", string.Empty, new Vector2(360f, 130f), new Vector2(0f, -130f), view.OnButtonClick_Continue);
        button.SceneObject.AddComponent<ButtonSound>();
        Localized(UiKit.Label("Continue", button.Transform, "Continue", 38f, new Vector2(220f, 50f), new Vector2(-40f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Continue");
        UiKit.Image("Gem", button.Transform, "icons/gem.svg", new Vector2(54f, 54f), new Vector2(95f, 10f));
        view.numberOfGemToRevive = UiKit.Label("Price", button.Transform, "0", 38f, new Vector2(80f, 50f), new Vector2(145f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.AddPart(view, close.SceneObject);
        UiKit.AddPart(view, button.SceneObject);
        return view;
    }

    private static ReplayView BuildReplay(Transform parent)
    {
        var view = UiKit.Popup<ReplayView>("ReplayView", parent, "Level Failed", new Vector2(1000f, 780f), out var frame);
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Level Failed");

        // The lives left after the loss, where the gems sit on the second chance: a replay spends one.
        var lives = UiKit.Image("LivesPanel", frame, "ui/topbar-counter.svg", new Vector2(220f, 76f), new Vector2(-345f, 300f));
        UiKit.Image("Heart", lives.Transform, "icons/life.svg", new Vector2(70f, 70f), new Vector2(-80f, 2f));
        view.livesLeftText = UiKit.Label("Lives", lives.Transform, "0", 36f, new Vector2(140f, 56f), new Vector2(20f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        Localized(UiKit.Label("Question", frame, "Try the level again?", 42f, new Vector2(800f, 60f), new Vector2(0f, 270f), title: true), "Try the level again?");
        view.levelGoals = GoalRows(frame, 3, 120f);

        var boosters = UiKit.Rect("Boosters", frame, new Vector2(960f, 170f), new Vector2(0f, -75f));
        for (var i = 0; i < PreLevelViewBuilder.PreGameBoosters.Length; i++)
        {
            view.boosters.Add(InLevelBoostersBuilder.BuildButton(boosters, PreLevelViewBuilder.PreGameBoosters[i].type, ActivationType.ON_GAME_START, new Vector2(-270f + 180f * i, 0f)));
        }

        var leave = LocalizedButton("LeaveButton", frame, "red", "Leave", new Vector2(300f, 110f), new Vector2(-180f, -290f), view.OnButtonClick_Leave);
        var replay = LocalizedButton("ReplayButton", frame, "green", "Replay", new Vector2(300f, 110f), new Vector2(180f, -290f), view.OnButtonClick_Replay);

        var lockBubble = UiKit.Image("BoosterInfoMessage", frame, "ui/bubble-tip.svg", new Vector2(460f, 160f));
        lockBubble.RaycastTarget = true;
        var hideLock = lockBubble.SceneObject.AddComponent<Button>();
        hideLock.TargetGraphic = lockBubble;
        hideLock.OnClick.AddListener(view.OnButtonClick_BoosterUnlockInfoPopUp);
        view.boosterInfoMsgText = UiKit.Label("Text", lockBubble.Transform, string.Empty, 30f, new Vector2(420f, 100f), new Vector2(0f, 10f));
        lockBubble.SceneObject.SetActive(false);
        view.boosterInfoMsg = lockBubble.SceneObject;

        UiKit.AddPart(view, boosters.SceneObject);
        UiKit.AddPart(view, leave.SceneObject);
        UiKit.AddPart(view, replay.SceneObject);
        return view;
    }

    private static Toggle Switch(string name, Transform parent, string icon, string key, Vector2 at, Action onChange)
    {
        var row = UiKit.Rect(name, parent, new Vector2(560f, 110f), at);
        var picture = UiKit.Image("Icon", row, icon + "-on.svg", new Vector2(90f, 90f), new Vector2(-220f, 0f));
        Localized(UiKit.Label("Label", row, key, 40f, new Vector2(260f, 60f), new Vector2(-40f, 0f), title: true, alignment: TextAnchor.MiddleLeft), key);
        var off = UiKit.Image("Track", row, "ui/toggle-track-off.svg", new Vector2(170f, 84f), new Vector2(180f, 0f));
        off.RaycastTarget = true;
        UiKit.Image("Knob", off.Transform, "ui/toggle-knob.svg", new Vector2(70f, 70f), new Vector2(-42f, 2f));
        var on = UiKit.Image("On", off.Transform, "ui/toggle-track-on.svg", new Vector2(170f, 84f));
        UiKit.Image("Knob", on.Transform, "ui/toggle-knob.svg", new Vector2(70f, 70f), new Vector2(42f, 2f));
        var toggle = off.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        toggle.OnValueChanged.AddListener(isOn =>
        {
            picture.Sprite = Pantrywick.Engine.Rendering.Sprites.Get("art/" + icon + (isOn ? "-on.svg" : "-off.svg"));
            onChange();
        });
        off.SceneObject.AddComponent<ButtonSound>();
        return toggle;
    }

    private static PauseView BuildPause(Transform parent)
    {
        var view = UiKit.Popup<PauseView>("PauseView", parent, "Paused", new Vector2(900f, 880f), out var frame);
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Paused");
        view.sfxToggle = Switch("SoundSwitch", frame, "icons/sound", "Sound", new Vector2(0f, 310f), view.OnValueChange_SFXToggle);
        view.musicToggle = Switch("MusicSwitch", frame, "icons/music", "Music", new Vector2(0f, 195f), view.OnValueChange_MusicToggle);
        var boosters = UiKit.Rect("Boosters", frame, new Vector2(760f, 170f), new Vector2(0f, 45f));
        for (var i = 0; i < PreLevelViewBuilder.PreGameBoosters.Length; i++)
        {
            view.boosterUIPauseViews.Add(PauseBoosterToggle(boosters, PreLevelViewBuilder.PreGameBoosters[i].type, new Vector2(-270f + 180f * i, 0f)));
        }

        var resume = LocalizedButton("ResumeButton", frame, "green", "Resume", new Vector2(420f, 120f), new Vector2(0f, -135f), view.OnButtonClick_Resume, 40f);
        var leave = LocalizedButton("LeaveButton", frame, "red", "Leave", new Vector2(280f, 110f), new Vector2(-170f, -290f), view.OnButtonClick_Leave);
        var replay = LocalizedButton("ReplayButton", frame, "blue", "Replay", new Vector2(280f, 110f), new Vector2(170f, -290f), view.OnButtonClick_Replay);
        foreach (var part in new[] { boosters.SceneObject, resume.SceneObject, leave.SceneObject, replay.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        return view;
    }

    /// <summary>A pre-game booster toggle of the pause popup: icon, stock or buy badge, lock, infinite mark and the chosen tick.</summary>
    private static BoosterUIPauseView PauseBoosterToggle(Transform parent, BoosterType type, Vector2 at)
    {
        var size = InLevelBoostersBuilder.ButtonSize;
        var plate = UiKit.Image(type + "Toggle", parent, "loading/medallion-plate.svg", size, at);
        plate.RaycastTarget = true;
        var toggle = plate.SceneObject.AddComponent<BoosterUIPauseView>();
        toggle.boosterType = type;
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(toggle.OnButtonClick_OnBooster);
        plate.SceneObject.AddComponent<ButtonSound>();
        toggle.boosterTapButton = button;
        InLevelBoostersBuilder.AddBadges(toggle, plate.Transform, type);
        var locked = UiKit.Image("Locked", plate.Transform, "ui/badge-lock.svg", new Vector2(80f, 80f));
        locked.SceneObject.SetActive(false);
        toggle.boosterLockView = locked.SceneObject;
        var infinite = UiKit.Rect("Infinite", plate.Transform, size);
        toggle.infinateBoosterTimerText = UiKit.Label("Timer", infinite, string.Empty, 26f, new Vector2(140f, 36f), new Vector2(0f, -60f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        infinite.SceneObject.SetActive(false);
        toggle.infinateAmountView = infinite.SceneObject;
        return toggle;
    }

    private static LifeLossConfirmationView BuildConfirmation(Transform parent)
    {
        var view = UiKit.Popup<LifeLossConfirmationView>("LifeLossConfirmationView", parent, "Are you sure?", new Vector2(860f, 500f), out var frame);
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Are you sure?");
        view.textToDisplay = UiKit.Label("Text", frame, string.Empty, 38f, new Vector2(720f, 200f), new Vector2(0f, 50f));
        var no = LocalizedButton("NoButton", frame, "green", "No", new Vector2(260f, 110f), new Vector2(-170f, -160f), view.OnButtonClick_No);
        var yes = LocalizedButton("YesButton", frame, "red", "Yes", new Vector2(260f, 110f), new Vector2(170f, -160f), view.OnButtonClick_Yes);
        UiKit.AddPart(view, no.SceneObject);
        UiKit.AddPart(view, yes.SceneObject);
        view.lifeLossInfoView = BuildLifeLossInfo(parent, new Vector2(640f, -250f));
        return view;
    }

    /// <summary>His skeleton is drawn smaller than the heroine's (the kitchen scales him up the same way).</summary>
    private const float SoueChefKitchenScale = KitchenDeviceBuilder.SousChefScale;

    private static GameOverView BuildGameOver(Transform parent)
    {
        var root = UiKit.Fill("GameOverView", parent);
        var view = root.SceneObject.AddComponent<GameOverView>();
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.6f)).RaycastTarget = true;
        UiKit.Image("Rays", root, "ui/shine-rays.svg", new Vector2(1100f, 1100f), new Vector2(0f, 60f)).Color = Color.White.WithAlpha(0.5f);

        var panelRoot = UiKit.Fill("Effect", root);
        var fx = panelRoot.SceneObject.AddComponent<NormalLevelCompleteFx>();
        var panel = UiKit.Image("Panel", panelRoot, "ui/popup-frame.svg", new Vector2(1000f, 700f), new Vector2(0f, -20f)).RectTransform;
        fx.animationPanel = panel.SceneObject;
        var ribbon = UiKit.Image("Ribbon", panel, "ui/ribbon-title-gold.svg", new Vector2(620f, 120f), new Vector2(0f, 350f));
        Localized(UiKit.Label("Title", ribbon.Transform, "Level Complete!", 48f, new Vector2(480f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Level Complete!");

        var leaf = UiKit.Image("Leaf", panel, "icons/star.svg", new Vector2(170f, 170f), new Vector2(0f, 180f));
        fx.leafObject = leaf.SceneObject;
        var leafCount = UiKit.Rect("LeafCount", panel, new Vector2(140f, 70f), new Vector2(130f, 150f));
        fx.leafCountText = UiKit.Label("Count", leafCount, "x 1", 48f, new Vector2(140f, 70f), Vector2.Zero, UiPalette.Butter, UiPalette.Cocoa, title: true);

        var goal = UiKit.Image("Goal", panel, "ui/panel-inset.svg", new Vector2(300f, 100f), new Vector2(0f, 45f));
        fx.imageLevelGoal = UiKit.Image("Icon", goal.Transform, "icons/goal-dishes.svg", new Vector2(76f, 76f), new Vector2(-80f, 0f));
        fx.textLevelGoalCount = UiKit.Label("Count", goal.Transform, "0", 48f, new Vector2(160f, 64f), new Vector2(50f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var rows = new[] { (RewardType.COIN, "icons/coin.svg"), (RewardType.GEM, "icons/gem.svg"), (RewardType.TICKETS, "icons/ticket.svg"), (RewardType.STAR, "icons/star.svg") };
        for (var i = 0; i < rows.Length; i++)
        {
            var card = UiKit.Image("Reward" + rows[i].Item1, panel, "ui/reward-card.svg", new Vector2(170f, 190f), new Vector2(-285f + 190f * i, -105f));
            UiKit.Image("Icon", card.Transform, rows[i].Item2, new Vector2(90f, 90f), new Vector2(0f, 22f));
            var amount = UiKit.Label("Amount", card.Transform, "0", 40f, new Vector2(160f, 50f), new Vector2(0f, -55f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            card.SceneObject.SetActive(false);
            fx.rewardGameOverViewReferences.Add(new RewardGameOverViewReference { viewRewardType = rows[i].Item1, viewParent = card.SceneObject, rewardAmountText = amount });
        }

        // The level's event tokens, top right of the panel; hidden unless the token event runs.
        var tokens = UiKit.Image("Tokens", panel, "ui/panel-inset.svg", new Vector2(200f, 100f), new Vector2(350f, 180f));
        var display = tokens.SceneObject.AddComponent<TokenEventInGameProgressDisplay>();
        var item = UiKit.Rect("Shell", tokens.Transform, new Vector2(200f, 100f)).SceneObject.AddComponent<TokenItemView>();
        item.tokenType = TokenType.Shell;
        item.tokenImage = UiKit.Image("Icon", item.Transform, "icons/shell.svg", new Vector2(70f, 70f), new Vector2(-50f, 0f));
        item.progressText = UiKit.Label("Count", item.Transform, "0", 44f, new Vector2(100f, 60f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        display.tokenItemViews = new[] { item };
        tokens.SceneObject.SetActive(false);
        view.tokenEventInGameProgress = display;

        fx.continueButton = LocalizedButton("ContinueButton", panel, "green", "Continue", new Vector2(340f, 120f), new Vector2(190f, -268f), fx.OnContinue, 40f);
        fx.doubleCoinButton = UiKit.Button("DoubleCoinButton", panel, "purple", string.Empty, new Vector2(340f, 120f), new Vector2(-190f, -268f), view.OnButtonClick_DoubleCoins);
        fx.doubleCoinButton.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Coin", fx.doubleCoinButton.Transform, "icons/coin-pile.svg", new Vector2(70f, 70f), new Vector2(-110f, 6f));
        Localized(UiKit.Label("Label", fx.doubleCoinButton.Transform, "Double coins", 32f, new Vector2(220f, 70f), new Vector2(35f, 6f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Double coins");
        var sparkle = UiKit.Image("Sparkle", fx.doubleCoinButton.Transform, "ui/shine-rays.svg", new Vector2(420f, 200f));
        sparkle.Color = Color.White.WithAlpha(0.35f);
        sparkle.Transform.SetAsFirstSibling();
        fx.doubleCoinsPS = sparkle.SceneObject;

        // The heroine stands beside the panel and cheers; her feet stand at the holder's bottom.
        var chef = UiKit.Rect("Chef", root, new Vector2(400f, 640f), new Vector2(-690f, -110f));
        var character = PopupCharacter(chef, Brask.ClosetSystem.ClosetSystemBundleDataSO.HeroineSkeleton, new Vector2(400f, 640f), new Vector2(0f, -320f), 1.9f);
        character.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>().skeletonGraphic = character;
        character.SceneObject.SetActive(false);
        var popup = chef.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        popup.characterParent = chef.SceneObject;
        popup.charactorToAnimate = character;
        popup.inAnimId = "win";
        popup.actionToPerformAnimId = "win";
        popup.idleAnimId = "idle";
        view.raruTranslateObject = chef;
        view.raruPopupAnimation = popup;

        // The sous-chef cheers on the other side in the kitchens where he works.
        var sous = UiKit.Rect("SousChef", root, new Vector2(320f, 560f), new Vector2(640f, -150f));
        var sousCharacter = PopupCharacter(sous, SoueChefCharacterTemplate.SkeletonFile, new Vector2(360f, 560f), new Vector2(0f, -280f), 1.4f * SoueChefKitchenScale);
        sousCharacter.SceneObject.SetActive(false);
        var sousPopup = sous.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        sousPopup.characterParent = sous.SceneObject;
        sousPopup.charactorToAnimate = sousCharacter;
        sousPopup.inAnimId = "cheer";
        sousPopup.actionToPerformAnimId = "cheer";
        sousPopup.idleAnimId = "idle";
        sous.SceneObject.SetActive(false);
        view.redodTranslateObject = sous;
        view.redodPopupAnimation = sousPopup;
        view.normalLevelCompleteFx = fx;
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A popup's character: its skeleton idling on real time, so it moves while the level is stopped; it takes no taps.</summary>
    private static SkeletonGraphic PopupCharacter(Transform parent, string skeletonFile, Vector2 size, Vector2 at, float scale)
    {
        var character = UiKit.Rect("Character", parent, size, at).SceneObject.AddComponent<SkeletonGraphic>();
        character.RaycastTarget = false;
        character.SkeletonData = SkeletonData.Get(skeletonFile);
        character.AnimationName = "idle";
        character.Loop = true;
        character.Scale = scale;
        character.UpdateMode = Pantrywick.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        return character;
    }
}
