/*
 * Creates the booster parts of the level's HUD and wires each view component's fields and click
 * listeners as its objects are made. Build lays out one instant button per entry of InLevelTypes,
 * then the serving meter, then the lollipop flight, which comes after the buttons because it
 * starts from one of them. BuildStartStrip is a separate entry point for the pre-game boosters and
 * hands back its panel hidden. No state is kept here between calls: the attached components hold
 * it and change the look afterwards.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using B = QuarnProj.BoosterButtonLayout;

namespace QuarnProj;

/// <summary>
/// The gameplay view's booster parts: the column of the four in-level booster buttons on the right edge, the
/// serving meter under the back button, and the lollipop's flight layer above both.
/// </summary>
public static class InLevelBoostersBuilder
{
    /// <summary>
    /// The order here becomes the order of the buttons, and the column's height grows with the
    /// length. LOLIPOP has to stay in the list: Build finds its button by index, and a missing
    /// entry would give -1 and throw.
    /// </summary>
    public static readonly BoosterType[] InLevelTypes =
    {
        BoosterType.JET_SKET, BoosterType.MAGIC_DISH, BoosterType.INSTANT_SERVE_ALL, BoosterType.LOLIPOP,
    };

    /// <summary>
    /// Shared by the button plates, the locked and unlocked layers inside them and the start
    /// strip's slots, so a change here resizes them all.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(150f, 150f);

    /// <summary>
    /// Step from one cell to the next; with buttons 150 high it leaves a gap of 22.
    /// </summary>
    public const float ButtonSpacing = 172f;

    /// <summary>Builds the parts into <paramref name="view"/> and returns the in-level buttons, top to bottom.</summary>
    public static List<BoosterUIView> Build(RectTransform view)
    {
        // Four types give a column 150 wide and 172 * 4 = 688 high.
        var column = UiKit.Dock(UiKit.Rect("BoosterStrip", view, new Vector2(ButtonSize.X, ButtonSpacing * InLevelTypes.Length)), UiDock.Right, B.ColumnInset);
        var cells = new UiColumn(InLevelTypes.Length, ButtonSpacing);
        var buttons = new List<BoosterUIView>();
        for (var i = 0; i < InLevelTypes.Length; i++)
        {
            buttons.Add(BuildButton(column, InLevelTypes[i], ActivationType.INSTANT, cells[i]));
        }

        BuildServingMeter(view);
        // The buttons were added in the order of InLevelTypes, so the index of LOLIPOP in that
        // array, 3, is also the index of its button.
        BuildLollipopFlight(view, buttons[Array.IndexOf(InLevelTypes, BoosterType.LOLIPOP)]);
        return buttons;
    }

    /// <summary>One booster button: plate, icon, count or buy badge, lock, infinite mark and countdown, selected mark and timer ring.</summary>
    public static BoosterUIView BuildButton(Transform parent, BoosterType type, ActivationType activation, Vector2 anchored)
    {
        var plate = UiKit.Image(type + "Booster", parent, "loading/medallion-plate.svg", ButtonSize, anchored);
        plate.RaycastTarget = true;
        var view = plate.SceneObject.AddComponent<BoosterUIView>();
        view.boosterType = type;
        // Decides what a tap on the plate does: OnButtonClick_OnBooster fires the booster for
        // INSTANT and toggles the selection for any other value.
        view.activationType = activation;
        view.boosterBGImage = plate;
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(view.OnButtonClick_OnBooster);
        plate.SceneObject.AddComponent<ButtonSound>();
        view.boosterTapButton = button;

        var timer = UiKit.Image("Timer", plate.Transform, "ui/ring-fill.svg", UiKit.Inset(ButtonSize, B.TimerFrame));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillClockwise = false;
        // Starts hidden because RefreshView hides both the count and the buy badge for as long as
        // this ring is active in the hierarchy.
        timer.SceneObject.SetActive(false);
        view.boosterTimerImage = timer;

        AddBadges(view, plate.Transform, type);

        // The locked look has its own tap target over the dimmed icon. A tap on it and a tap on
        // the plate end in the same place, since OnButtonClick_OnBooster also turns to the locked
        // handler while this object is active.
        var locked = UiKit.Rect("Locked", plate.Transform, ButtonSize);
        var shade = UiKit.Image("Shade", locked, BoosterNames.GetIcon(type), B.IconSize);
        shade.Color = new Pantrywick.Engine.Mathematics.Color(0.55f, 0.5f, 0.47f, 0.55f);
        shade.RaycastTarget = true;
        var lockedTap = locked.SceneObject.AddComponent<Button>();
        lockedTap.TargetGraphic = shade;
        lockedTap.OnClick.AddListener(view.OnButtonClick_OnBoosterLockedView);
        UiKit.Image("Lock", locked, "ui/badge-lock.svg", B.LockSize, B.LockAt);
        view.boosterLockView = locked.SceneObject;

        // Shares BadgeAt with the count and buy badges, so it is meant to replace them, not to sit
        // beside them. The countdown is its child and is therefore shown and hidden with it.
        var infinite = UiKit.Image("Infinite", plate.Transform, "icons/life-infinite.svg", B.InfiniteSize, B.BadgeAt);
        view.infinateBoosterTimerText = UiKit.Label("Countdown", infinite.Transform, string.Empty, 26f, B.CountdownSize, B.CountdownAt,
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.infinateAmountView = infinite.SceneObject;
        // Comes last, when the badge, lock, infinite mark and timer fields have all been filled.
        view.ResetView();
        return view;
    }

    /// <summary>What every booster button shows on its plate: the icon, the chosen tick, and the count or buy badge.</summary>
    internal static void AddBadges(BoosterButtonView view, Transform plate, BoosterType type)
    {
        // Takes the base BoosterButtonView, so any button view derived from it can use these
        // parts. The icon hangs under its own object, which the views switch on once they find the
        // booster unlocked.
        var unlock = UiKit.Rect("Unlocked", plate, ButtonSize);
        UiKit.Image("Icon", unlock, BoosterNames.GetIcon(type), B.IconSize);
        view.boosterUnlockView = unlock.SceneObject;

        var selected = UiKit.Image("Selected", plate, "ui/badge-check.svg", B.SelectedSize, B.SelectedAt);
        // Nothing is chosen at first; the views show the tick when the booster is accepted and
        // hide it again on deselection.
        selected.SceneObject.SetActive(false);
        view.boosterEnabledParent = selected.SceneObject;

        // Count and buy badge occupy the same spot, so only one may show at a time.
        // BoosterUIView.RefreshView keeps to this: stock above 0 shows the number, otherwise the
        // plus. The "0" is only a starting text.
        var count = UiKit.Image("Count", plate, "ui/badge-count.svg", B.CountSize, B.BadgeAt);
        view.boosterNumberText = UiKit.Label("Number", count.Transform, "0", 34f, B.NumberSize, B.NumberAt,
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.boosterCountParent = count.SceneObject;

        var buy = UiKit.Image("Buy", plate, "ui/button-plus.svg", B.BuySize, B.BadgeAt);
        view.boosterBuyParent = buy.SceneObject;
    }

    /// <summary>The meter: a ring that fills with likes around the likes icon, its count below, and the drawn booster's icon when full.</summary>
    private static ServingMeterUIView BuildServingMeter(RectTransform view)
    {
        var frame = UiKit.Image("ServingMeter", view, "ui/ring-frame.svg", B.MeterSize);
        var rect = frame.RectTransform;
        // Anchor and pivot differ on purpose: MeterAt is measured from the view's top-left corner
        // to the middle of the ring's top edge, not to the ring's own corner.
        rect.AnchorMin = rect.AnchorMax = UiKit.AnchorOf(UiDock.TopLeft);
        rect.Pivot = UiKit.AnchorOf(UiDock.Top);
        rect.AnchoredPosition = B.MeterAt;
        frame.RaycastTarget = true;
        var widget = frame.SceneObject.AddComponent<ServingMeterUIView>();
        var fill = UiKit.Image("Fill", frame.Transform, "ui/ring-fill.svg", B.MeterSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        widget.meterFillImage = fill;
        UiKit.Image("Likes", frame.Transform, "icons/goal-likes.svg", B.MeterLikesSize);
        // The picture is a starting one; OnRefreshUI swaps in the drawn booster's icon when the
        // meter is full.
        widget.rewardIconImage = UiKit.Image("Reward", frame.Transform, "icons/random-booster.svg", B.MeterRewardSize);
        widget.rewardIconImage.SceneObject.SetActive(false);
        var back = UiKit.Image("InfoBack", frame.Transform, "ui/topbar-counter.svg", B.MeterInfoSize, B.MeterInfoAt);
        widget.infoText = UiKit.Label("Info", back.Transform, "0 / 0", 26f, B.MeterInfoTextSize, Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);

        // The drawn booster's name is longer than the count: it shrinks to fit rather than being cut.
        widget.infoText.ResizeTextForBestFit = true;
        widget.infoText.ResizeTextMinSize = 14f;
        widget.infoText.ResizeTextMaxSize = 26f;
        var button = frame.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(widget.OnButtonClick_UseBooster);
        widget.meterButton = button;

        // The meter's logic sits on the same object as its widget and gets a direct reference to
        // it, while the widget finds the logic through ServingMeter.Instance.
        var meter = frame.SceneObject.AddComponent<ServingMeter>();
        meter.servingMeterUIView = widget;
        return widget;
    }

    /// <summary>The lollipop's flight from its button to the customer: start, end and the flying icon in one full-screen layer.</summary>
    private static void BuildLollipopFlight(RectTransform view, BoosterUIView lollipopButton)
    {
        var layer = UiKit.Fill("LollipopFlight", view);
        // A child of the button, not of the layer, so the flight still starts at the button if the
        // column is moved.
        var start = UiKit.Rect("Start", lollipopButton.Transform, new Vector2(10f, 10f));
        var end = UiKit.Rect("End", layer, new Vector2(10f, 10f));
        var icon = UiKit.Image("Lollipop", layer, "icons/lollipop.svg", B.LollipopSize);
        icon.SceneObject.SetActive(false);
        var anim = layer.SceneObject.AddComponent<BoosterAnim>();
        anim.start = start;
        anim.end = end;
        anim.target = icon.RectTransform;
        anim.scriptableObject = new BoosterScriptable { speed = 0.9f, distance = -160f, endScale = new Vector3(0.55f, 0.55f, 1f) };
        // One flight serves both the booster and the HUD's lollipop effect.
        if (view.SceneObject.GetComponent<GameplayView>()?.gameplayViewAnimations is { } hudFlights)
        {
            // Set only when the view already carries a GameplayView with its animations; otherwise
            // this link is skipped silently, so that component has to be there before Build runs.
            hudFlights.lollipopBoosterFX = anim;
        }

        if (BoostersHandler.Current?.GetInstantBooster(BoosterType.LOLIPOP) is Lolipop lolipop)
        {
            // Likewise needs a current BoostersHandler whose instant booster for LOLIPOP already
            // exists when Build runs.
            lolipop.lolipopAnim = anim;
        }
    }

    /// <summary>The level-start strip: a panel with one slot per pre-game booster, each flying up into the HUD.</summary>
    public static BoosterStripAnimationView BuildStartStrip(RectTransform view)
    {
        var types = new[] { BoosterType.NO_FOOD_BURN, BoosterType.INSTANT_COOK, BoosterType.WAITER, BoosterType.DOUBLE_COINS };
        var panel = UiKit.Image("BoosterStartStrip", view, "ui/panel.svg", B.StripSize, B.StripAt);
        var strip = panel.SceneObject.AddComponent<BoosterStripAnimationView>();
        var row = UiKit.Rect("Row", panel.Transform, B.StripRowSize);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = B.StripSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the slots stay together in the middle of the row instead of
        // spreading over its width.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        strip.horizontalLayoutGroup = layout;

        // The flights hang under the view, not under the panel, so hiding the panel does not hide
        // icons in the air.
        var flights = UiKit.Fill("BoosterStartFlights", view);
        var hud = UiKit.Rect("HudTarget", flights, new Vector2(10f, 10f));
        hud.AnchorMin = hud.AnchorMax = UiKit.AnchorOf(UiDock.Top);
        // Negative because the anchor is the top edge and the target lies below it. All the
        // flights share this one end point.
        hud.AnchoredPosition = new Vector2(0f, -B.StripTargetDepth);
        foreach (var type in types)
        {
            var slot = UiKit.Image(type + "Slot", row, "loading/medallion-plate.svg", ButtonSize);
            UiKit.Image("Icon", slot.Transform, BoosterNames.GetIcon(type), B.IconSize);
            var icon = BoosterNames.GetIcon(type);
            var flight = UiKit.Rect(type + "Flight", flights, new Vector2(10f, 10f)).SceneObject.AddComponent<ItemMoveAnimation>();
            flight.initObjects = 1;
            // The template builds a flying icon only when its factory is called, with no parent;
            // the icon path is a per-slot local, so each factory keeps its own picture.
            flight.objectToAnimate = new Template(type + "FlyingIcon", () => UiKit.Image("FlyingIcon", null, icon, B.IconSize).SceneObject);
            flight.startPos = slot.Transform;
            flight.endPos = hud;
            flight.speed = 0.7f;
            flight.endSize = new Vector3(0.45f, 0.45f, 1f);
            // Ties slot, flight and type together, so the strip can handle each booster by its
            // type.
            strip.boosterStripUIInfo.Add(new BoosterStripUIInfo { boosterParentGO = slot.SceneObject, boosterItemMoveAnimation = flight, boosterType = type });
        }

        // Hidden only after all slots are registered; showing it is left to the holder of the
        // returned view.
        panel.SceneObject.SetActive(false);
        return strip;
    }
}
