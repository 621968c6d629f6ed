/*
 * Builds the level's UI object trees in code and hands back view components whose widget fields
 * are already filled in. BuildHud makes the HUD root, has BuildTimerAndCustomers,
 * BuildGoalCounters and BuildComboMeter add their panels and write references into the same
 * GameplayView, then adds the goal strip and the flights. The flights come last because they aim
 * at the goal row, the combo meter and the token icon made before them. BuildComboMessage takes a
 * finished HUD, so it has to run after BuildHud, while BuildConstraintBanner needs just a parent.
 * The view roots are left inactive, and texts such as "0" and "00:00" are starting values that the
 * views replace while the level runs.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The HUD, its flights and combo toast, the goal strip and the failed-rule banner (<see cref="HudLayout"/>).</summary>
public static partial class GameplayViewsBuilder
{
    /// <summary>
    /// Sibling order matters here: later children lie over earlier ones, so the border glows and
    /// sparkles are made first and stay beneath the panels. The returned HUD is inactive, and
    /// ShowView then sets its clock, counts, goals and icons from the current level.
    /// </summary>
    private static GameplayView BuildHud(RectTransform canvasRect)
    {
        var root = UiKit.Fill("GameplayView", canvasRect);
        var view = root.SceneObject.AddComponent<GameplayView>();

        // The screen's border glows in the combo tier's colour.
        foreach (var (name, edge) in new[] { ("GlowTop", UiDock.Top), ("GlowBottom", UiDock.Bottom), ("GlowLeft", UiDock.Left), ("GlowRight", UiDock.Right) })
        {
            // The glow starts transparent and switched off. OnRefreshComboCount colours it and
            // switches it on once the combo reaches borderGlowStartValue, BorderGlow then rewrites
            // its colour each frame, and ResetComboMeter switches it off.
            var glow = UiKit.Fill(name, root, Color.White.WithAlpha(0f));
            UiKit.DockStrip(glow.RectTransform, edge, HudLayout.GlowThickness);
            glow.SceneObject.SetActive(false);
            view.borderGlowImage.Add(glow);
        }

        // At the top tier the border's corners sparkle too.
        foreach (var (name, corner) in new[] { ("SparkleTopLeft", UiDock.TopLeft), ("SparkleTopRight", UiDock.TopRight), ("SparkleBottomLeft", UiDock.BottomLeft), ("SparkleBottomRight", UiDock.BottomRight) })
        {
            var sparkle = UiKit.Image(name, root, "effects/sparkle.svg", HudLayout.SparkleSize);
            UiKit.Dock(sparkle.RectTransform, corner, HudLayout.SparkleInset);
            // The scale curve begins and ends at 0.7, with its peak of 1.1 at 0.4 s, so the size
            // does not jump when the 0.8 s loop starts over.
            var twinkle = new AnimationClip("Twinkle", 0.8f, loop: true)
                .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.7f), new Keyframe(0.4f, 1.1f), new Keyframe(0.8f, 0.7f)))
                .AddCurve(string.Empty, AnimatedProperty.Rotation, Curve.Linear(0f, 0f, 0.8f, 45f));
            sparkle.SceneObject.AddComponent<Animator>().Controller = AnimatorController.FromClips(name, twinkle);
            sparkle.SceneObject.SetActive(false);
            // The HUD switches these on when the combo passes the last tier but one. With tiers
            // ending at 5, 10 and 20, a combo of 10 leaves them off and 11 lights them, provided
            // the border glow has started.
            view.borderEffectsParticles.Add(sparkle.SceneObject);
        }

        BuildTimerAndCustomers(root, view);
        var goals = BuildGoalCounters(root, view);

        var rules = UiKit.Dock(UiKit.Rect("Constraints", root, HudLayout.Rules.Size), UiDock.Top, HudLayout.Rules.Inset);
        var ruleRow = new UiRow(ConstraintArt.Length, HudLayout.Rules.Spacing);
        for (var i = 0; i < ConstraintArt.Length; i++)
        {
            // The index doubles as the enum value, because the HUD finds an icon with
            // eventBasedConstraints[(int)type]. ConstraintArt must therefore follow the order of
            // EventBasedConstraintType without gaps: entry 2 has to be the picture for value 2. A
            // value past the end of the list gets no icon, and
            // GetEventBasedConstraintViewGameobject returns null for it.
            var icon = UiKit.Image(((EventBasedConstraintType)i).ToString(), rules, ConstraintArt[i], HudLayout.Rules.IconSize, ruleRow[i]);
            icon.SceneObject.SetActive(false);
            view.eventBasedConstraints.Add(icon.SceneObject);
        }

        var boosters = UiKit.Dock(UiKit.Rect("ActiveBoosters", root, HudLayout.Boosters.Size), UiDock.TopLeft, HudLayout.Boosters.Inset);
        var boosterRow = new UiRow(BoosterArt.Length, HudLayout.Boosters.Spacing);
        for (var i = 0; i < BoosterArt.Length; i++)
        {
            var icon = UiKit.Image(BoosterArt[i].type.ToString(), boosters, BoosterArt[i].art, HudLayout.Boosters.IconSize, boosterRow[i]);
            icon.SceneObject.SetActive(false);
            // Unlike the rule icons, these are found by boosterType and not by position, so the
            // order of BoosterArt decides just the place in the row. Were a type listed twice, the
            // second icon would stay hidden, since the HUD takes the first match.
            view.gameplayBoosterIconViews.Add(new GameplayBoosterIconView { boosterType = BoosterArt[i].type, iconObject = icon.SceneObject });
        }

        // The token event's counter beside Pause; hidden unless the event runs.
        var tokens = UiKit.Dock(UiKit.Image("TokenCounter", root, "ui/panel-inset.svg", HudLayout.Tokens.Size).RectTransform, UiDock.TopRight, HudLayout.Tokens.Inset);
        // BuildFlights takes this transform as the end of the token flight, so it must be set
        // before that call.
        view.tokenTransform = UiKit.Image("Icon", tokens, "icons/shell.svg", HudLayout.Tokens.IconSize, HudLayout.Tokens.IconAt).Transform;
        view.tokenInGameProgress = tokens.SceneObject.AddComponent<TokenInGameProgress>();
        view.tokenInGameProgress.progressText = HudNumber("Count", tokens, 44f, HudLayout.Tokens.CountSize, HudLayout.Tokens.CountAt);
        tokens.SceneObject.SetActive(false);

        var combo = BuildComboMeter(root, view);

        // The zero position is a placeholder, as Dock places the button next. The handler checks
        // for the PLAYING state itself, so the button needs no enabling or disabling as the game
        // state changes.
        var pause = UiKit.IconButton("PauseButton", root, "ui/button-pause.svg", HudLayout.Pause.Size, Vector2.Zero, view.OnButtonClick_Pause);
        UiKit.Dock((RectTransform)pause.Transform, UiDock.TopRight, HudLayout.Pause.Inset);
        pause.SceneObject.AddComponent<ButtonSound>();

        view.panelLevelGoalView = BuildGoalStrip(root);
        // This needs the goal row, combo meter and token icon to exist. Being built last also puts
        // the flights over the rest of the HUD; ShowView raises them again because the booster
        // buttons are added later.
        view.gameplayViewAnimations = BuildFlights(root, goals, combo, view.tokenTransform);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A cream number with a cocoa outline, the HUD's counters.</summary>
    private static Text HudNumber(string name, Transform parent, float fontSize, Vector2 size, Vector2 at, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Label(name, parent, "0", fontSize, size, at, UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: alignment);

    /// <summary>
    /// Both texts must be direct children of their panels. ShowClock takes the Parent of textTimer
    /// as the clock to hide and the Parent of textCustomerCount as the panel to move, so a wrapper
    /// in between would be hidden or moved in the panel's stead.
    /// </summary>
    private static void BuildTimerAndCustomers(RectTransform root, GameplayView view)
    {
        var timer = UiKit.Dock(UiKit.Image("TimerPanel", root, "ui/panel-inset.svg", HudLayout.Timer.Size).RectTransform, UiDock.TopLeft, HudLayout.Timer.Inset);
        UiKit.Image("Icon", timer, "icons/constraint-time.svg", HudLayout.Timer.IconSize, HudLayout.Timer.IconAt);
        view.textTimer = UiKit.Label("Time", timer, "00:00", 56f, HudLayout.Timer.TimeSize, HudLayout.Timer.TimeAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        // OnTimeUpdate drives this fill with the share of time left: 30 s of 120 s gives 0.25.
        view.timerFillImage = Bar("TimerBar", timer, "ui/progress-fill-yellow.svg", HudLayout.Timer.BarSize, HudLayout.Timer.BarAt);

        // The customers' panel is docked to the same corner as the clock. ShowClock copies the
        // clock's AnchoredPosition onto it on untimed levels, and that lands in the clock's place
        // just because both are measured from the same anchor.
        var customers = UiKit.Dock(UiKit.Image("CustomersPanel", root, "ui/panel-inset.svg", HudLayout.Customers.Size).RectTransform, UiDock.TopLeft, HudLayout.Customers.Inset);
        UiKit.Image("Icon", customers, "icons/constraint-customers.svg", HudLayout.Customers.IconSize, HudLayout.Customers.IconAt);
        view.textCustomerCount = HudNumber("Count", customers, 56f, HudLayout.Customers.CountSize, HudLayout.Customers.CountAt);
    }

    /// <summary>The goal counters, top centre: icon, count running up with a swell, "/", target and bar.</summary>
    private static RectTransform BuildGoalCounters(RectTransform root, GameplayView view)
    {
        var goals = UiKit.Dock(UiKit.Rect("Goals", root, HudLayout.Goals.Size), UiDock.Top, HudLayout.Goals.Inset);
        // OnHighlightGoal pulses the whole row, not the single counter that grew, when the HUD's
        // animator has no highlight state to play.
        view.highlightTarget = goals.SceneObject;
        for (var i = 0; i < HudLayout.Goals.Count; i++)
        {
            // Row[i] is a first placing. ShowView keeps its Y but recomputes X for the goals in
            // use: with a spacing of 320, three goals stand at -320, 0 and 320, and two at -160
            // and 160. A level with more goals than there are counters shows the first ones.
            var panel = UiKit.Image("Goal" + i, goals, "ui/panel-inset.svg", HudLayout.Goals.PanelSize, HudLayout.Goals.Row[i]);
            var counter = panel.SceneObject.AddComponent<LevelGoalGameplayView>();
            // ShowView passes this icon to AimAt, so coin, like and dish flights end on the icon
            // of their own counter.
            counter.goalImage = UiKit.Image("Icon", panel.Transform, "icons/goal-coins.svg", HudLayout.Goals.IconSize, HudLayout.Goals.IconAt);
            counter.countText = HudNumber("Count", panel.Transform, 44f, HudLayout.Goals.CountSize, HudLayout.Goals.CountAt, TextAnchor.MiddleRight);
            UiKit.Label("Slash", panel.Transform, "/", 36f, HudLayout.Goals.SlashSize, HudLayout.Goals.SlashAt, UiPalette.Butter, UiPalette.Cocoa, title: true);
            counter.targetText = UiKit.Label("Target", panel.Transform, "0", 32f, HudLayout.Goals.TargetSize, HudLayout.Goals.TargetAt, UiPalette.Butter, UiPalette.Cocoa, title: true,
                alignment: TextAnchor.MiddleLeft);
            // The count runs up with one swell of the number.
            var lerp = counter.countText.SceneObject.AddComponent<TextLerpWithCurve>();
            lerp.targetText = counter.countText;
            lerp.target = counter.countText.Transform;
            // The run-up takes its time from the counter's changeTime, read once as the counter is
            // built.
            lerp.speed = counter.changeTime;
            lerp.intoTime = 1f;
            // The same curve on both axes keeps the number's proportions while it swells.
            lerp.xAxisCurve = CountSwell;
            lerp.yAxisCurve = CountSwell;
            counter.textLerp = lerp;
            counter.levelGoalFillImage = Bar("Bar", panel.Transform, "ui/progress-fill-green.svg", HudLayout.Goals.BarSize, HudLayout.Goals.BarAt);
            counter.levelGoalFillImage.FillAmount = 0f;
            panel.SceneObject.SetActive(false);
            view.levelGoalGameplayViews.Add(counter);
        }

        return goals;
    }

    /// <summary>
    /// The meter starts hidden; OnRefreshComboCount shows it from a combo of 1 and ResetComboMeter
    /// hides it again. The returned rect becomes the target of the combo flight.
    /// </summary>
    private static RectTransform BuildComboMeter(RectTransform root, GameplayView view)
    {
        var combo = UiKit.Dock(UiKit.Image("ComboMeter", root, "ui/panel-inset.svg", HudLayout.Combo.Size).RectTransform, UiDock.Left, HudLayout.Combo.Inset);
        view.comboMeterParent = combo.SceneObject;
        view.glowImage = UiKit.Image("Glow", combo, "effects/glow-gold.svg", HudLayout.Combo.GlowSize);
        // As first sibling the glow stays behind the texts and the bar.
        view.glowImage.Transform.SetAsFirstSibling();
        view.comboText = Localized(UiKit.Label("ComboText", combo, "Combo", 40f, HudLayout.Combo.TextSize, HudLayout.Combo.TextAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Combo");
        view.currentComboCountText = UiKit.Label("ComboCount", combo, "0", 70f, HudLayout.Combo.CountSize, HudLayout.Combo.CountAt, UiPalette.Butter, UiPalette.Cocoa, title: true);
        view.comboTimerFillImage = Bar("ComboBar", combo, "ui/progress-fill-red.svg", HudLayout.Combo.BarSize, HudLayout.Combo.BarAt);
        // One image serves two fields: comboTimerFillImage has its FillAmount run down with the
        // combo time, and fillImage has its sprite swapped per tier. A new tier thus changes the
        // look of the running bar without touching its level.
        view.fillImage = view.comboTimerFillImage;
        // This relies on Bar making the fill a direct child of its background image. Each tier
        // tints that background with fillBgColor, and SetColor skips it if no Image is found
        // there.
        view.fillBgImage = view.comboTimerFillImage.Transform.Parent!.SceneObject.GetComponent<Image>();
        combo.SceneObject.SetActive(false);
        return combo;
    }

    /// <summary>
    /// The fly effects over the HUD: coin, like and dish pictures head for the goal row (the HUD re-aims each at
    /// its goal's counter), the combo spark for the combo meter.
    /// </summary>
    private static GameplayViewAnimations BuildFlights(RectTransform root, RectTransform goals, RectTransform comboMeter, Transform tokenCounter)
    {
        var layer = UiKit.Fill("Flights", root);
        var animations = layer.SceneObject.AddComponent<GameplayViewAnimations>();
        var marker = new Vector2(10f, 10f);
        // Each flight gets a start marker of its own, because PlayFX moves startPos to the place
        // of the event before it calls Animate. With a shared marker, one effect would shift the
        // start of another.
        ItemMoveAnimation Flight(FXType type, string art, Vector2 size, Transform target, float speed)
        {
            var flight = UiKit.Rect(type + "FX", layer, marker).SceneObject.AddComponent<ItemMoveAnimation>();
            // The lambda captures this call's type, art and size, so each effect has its own
            // picture. It is made without a parent, which leaves placing it to the template's
            // user.
            flight.objectToAnimate = new Template(type + "Flying", () => UiKit.Image(type + "Flying", null, art, size).SceneObject);
            flight.startPos = UiKit.Rect("Start", layer, marker);
            flight.endPos = target;
            // Despite its name this is a duration: GetFXTime returns it as the flight time in
            // scaled seconds, so a larger value flies slower. Callers time sounds by it, and those
            // shift along with a change here.
            flight.speed = speed;
            flight.initObjects = 6;
            flight.startSize = new Vector3(1.25f, 1.25f, 1f);
            flight.endSize = new Vector3(0.8f, 0.8f, 1f);
            flight.scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
            flight.useOnPlaceAnimation = true;
            flight.speedOnPlace = 0.18f;
            // The landing swell starts at 0.8, the size at which the flight ends, so the picture
            // does not jump when one gives way to the other. Change endSize and this value
            // together.
            flight.startSizeOnPlace = new Vector3(0.8f, 0.8f, 1f);
            flight.endSizeOnPlace = new Vector3(1.3f, 1.3f, 1f);
            return flight;
        }

        // The goal row is the target until AimAt replaces it with a counter's icon.
        animations.coinFX = Flight(FXType.Coin, "icons/coin.svg", new Vector2(80f, 80f), goals, 0.8f);
        animations.likeFX = Flight(FXType.Like, "icons/goal-likes.svg", new Vector2(84f, 84f), goals, 0.8f);
        animations.dishFX = Flight(FXType.Dish, "icons/goal-dishes.svg", new Vector2(84f, 84f), goals, 0.8f);
        // AimAt has no case for the combo and token flights, so it leaves the targets given here
        // alone. The HUD tints the combo spark with the tier's glow colour through
        // colorOverLifeTime.
        animations.comboFX = Flight(FXType.Combo, "effects/sparkle-white.svg", new Vector2(130f, 130f), comboMeter, 0.6f);
        animations.tokenFX = Flight(FXType.Token, "icons/shell.svg", new Vector2(84f, 84f), tokenCounter, 0.8f);
        return animations;
    }

    /// <summary>The combo toast: a gold number that pops up over the served customer and fades.</summary>
    private static ComboMessageView BuildComboMessage(RectTransform canvasRect, GameplayView hud)
    {
        var root = UiKit.Fill("ComboMessageView", canvasRect);
        var view = root.SceneObject.AddComponent<ComboMessageView>();
        view.gameplayView = hud;
        // BuildComboToast is passed as a factory and not called here, so the view's own root holds
        // no toast yet.
        view.toastView = new Template("ComboToast", BuildComboToast);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The glow picture is the toast's root and the number its child, so the CanvasGroup on the
    /// root fades both as one.
    /// </summary>
    private static SceneObject BuildComboToast()
    {
        var back = UiKit.Image("ComboToast", null, "effects/glow-gold.svg", HudLayout.ComboToast.Size);
        back.SceneObject.AddComponent<CanvasGroup>();
        var toast = back.SceneObject.AddComponent<ToastView>();
        var anim = back.SceneObject.AddComponent<UIAnimationView>();
        anim.inAnimationTime = 0.25f;
        anim.outAnimationTime = 0.3f;
        // The scale curve passes its end value, reaching 1.2 at 0.65 of the run before it settles
        // at 1. As an unclamped blend from 0.4 to 1 that peaks at 0.4 + 0.6 × 1.2 = 1.12. Alpha is
        // full at half the run, so the overshoot is seen at full opacity.
        anim.inAnim = new global::AnimationData
        {
            isScale = true, startScale = new Vector3(0.4f, 0.4f, 1f), endScale = Vector3.One,
            scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 5.5f), new Keyframe(0.65f, 1.2f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.5f, 1f),
        };
        // The way out begins at scale 1 and alpha 1, where the way in ends, so the toast does not
        // jump between the two. It grows to 1.3 while it fades.
        anim.outAnim = new global::AnimationData
        {
            isScale = true, startScale = Vector3.One, endScale = new Vector3(1.3f, 1.3f, 1f), scaleCurve = Curve.Linear(0f, 0f, 1f, 1f),
            isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        toast.uiAnimationViewGroup = anim;
        toast.textMessage = UiKit.Label("Number", back.Transform, string.Empty, 84f, HudLayout.ComboToast.NumberSize, Vector2.Zero, UiPalette.Butter, UiPalette.Cocoa, title: true);
        // Touches on the number pass through to what lies below it.
        toast.textMessage.RaycastTarget = false;
        toast.textMessage.OutlineWidth = 4f;
        toast.textMessage.ShadowOffset = new Vector2(0f, -4f);
        return back.SceneObject;
    }

    /// <summary>
    /// The strip's view lies under the HUD root, so hiding the HUD hides it too. View and
    /// controller hold references to each other, and both sides must be set before the strip is
    /// shown.
    /// </summary>
    private static LevelGoalView BuildGoalStrip(RectTransform parent)
    {
        var root = UiKit.Fill("LevelGoalView", parent);
        var view = root.SceneObject.AddComponent<LevelGoalView>();
        // The flight layer is the HUD root and not this view, so whatever is parented there stays
        // visible after the strip's view is switched off.
        view.flightLayer = parent;
        var strip = UiKit.Image("Strip", root, "ui/panel.svg", HudLayout.Strip.Size, HudLayout.Strip.At).RectTransform;
        // The group sits on the strip itself, so its alpha covers the ribbon and all slots with
        // it.
        var group = strip.SceneObject.AddComponent<CanvasGroup>();
        var controller = strip.SceneObject.AddComponent<GoalStripAnimationController>();
        controller.myLevelGoalView = view;
        controller.strip = strip;
        controller.group = group;
        view.goalStripAnimationController = controller;
        var ribbon = UiKit.Image("Ribbon", strip, "ui/ribbon-title.svg", HudLayout.Strip.RibbonSize, HudLayout.Strip.RibbonAt);
        Localized(UiKit.Label("Title", ribbon.Transform, "Goals", 44f, HudLayout.Strip.TitleSize, HudLayout.Strip.TitleAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Goals");
        for (var i = 0; i < HudLayout.Strip.Slots; i++)
        {
            var slot = UiKit.Rect("Slot" + i, strip, HudLayout.Strip.SlotSize, HudLayout.Strip.Row[i]);
            // The texts start empty and the slot is switched off below, so a slot that no goal
            // fills shows nothing.
            var info = new GoalStripUIInfo
            {
                goalInfoParent = slot.SceneObject,
                preGoalText = UiKit.Label("Description", slot, string.Empty, 28f, HudLayout.Strip.DescriptionSize, HudLayout.Strip.DescriptionAt),
                goalImage = UiKit.Image("Icon", slot, "icons/goal-coins.svg", HudLayout.Strip.IconSize, HudLayout.Strip.IconAt),
                postGoalText = UiKit.Label("Target", slot, string.Empty, 44f, HudLayout.Strip.TargetSize, HudLayout.Strip.TargetAt, UiPalette.Amber, UiPalette.Cocoa, title: true),
            };
            // The maximum equals the label's own size of 28, so best fit can just shrink the text:
            // short descriptions keep 28 and long ones go down to 18 at the least.
            info.preGoalText.ResizeTextForBestFit = true;
            info.preGoalText.ResizeTextMinSize = 18f;
            info.preGoalText.ResizeTextMaxSize = 28f;
            slot.SceneObject.SetActive(false);
            view.goalStripUIInfos.Add(info);
        }

        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The dim layer is made first so that the ring and the banner lie over it. The CanvasGroup is
    /// on the root, which lets one alpha fade all three together.
    /// </summary>
    private static ConstraintFaillView BuildConstraintBanner(RectTransform parent)
    {
        var root = UiKit.Fill("ConstraintFaillView", parent);
        var view = root.SceneObject.AddComponent<ConstraintFaillView>();
        view.group = root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.35f));
        view.circleTransform = UiKit.Image("Ring", root, "ui/ring-highlight.svg", HudLayout.Banner.RingSize).RectTransform;
        var banner = UiKit.Image("Banner", root, "ui/ribbon-title.svg", HudLayout.Banner.Size, HudLayout.Banner.At);
        view.textConstraintFailInfo = UiKit.Label("Text", banner.Transform, string.Empty, 40f, HudLayout.Banner.TextSize, HudLayout.Banner.TextAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        for (var i = 0; i < ConstraintArt.Length; i++)
        {
            // The icons share one place on the banner, so they overlap if more than one is active.
            // They are added in enum value order, as in the HUD's list, and the same rule for the
            // order of ConstraintArt applies.
            var icon = UiKit.Image(((EventBasedConstraintType)i).ToString(), banner.Transform, ConstraintArt[i], HudLayout.Banner.IconSize, HudLayout.Banner.IconAt);
            icon.SceneObject.SetActive(false);
            view.eventBasedConstraints.Add(icon.SceneObject);
        }

        root.SceneObject.SetActive(false);
        return view;
    }
}
