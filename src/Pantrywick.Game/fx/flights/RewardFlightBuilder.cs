/*
 * Assembles reward displays from code instead of from a stored layout. Each public builder takes a
 * canvas rectangle, creates a root under it, adds the component that will run the display, fills
 * that component's public fields and returns it. The private helpers make the repeated pieces:
 * counter rows, live flights, and templates that build a flight on demand, with one shared
 * configuration for both flight kinds. No objects are kept between calls, so the builders can be
 * called in any order, and calling one twice gives two separate displays.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the currency strip that rewards fly into (<see cref="CurrencyAnimationHandler"/>, its rows and its
/// flights) and the reward feedback popup, under a canvas: the common canvas holds one of each, so every scene
/// can show a reward, and the galleries build their own.
/// </summary>
public static class RewardFlightBuilder
{
    /// <summary>
    /// The strip's layout group does not control child sizes, so this is the size a row really
    /// keeps. Five rows with 14 between them take 5 * 210 + 4 * 14 = 1106 of the strip's 1140.
    /// </summary>
    public static readonly Vector2 RowSize = new(210f, 80f);

    /// <summary>Stars are shown as leaves wherever they are counted.</summary>
    public const string StarArt = "icons/leaf.svg";

    /// <summary>
    /// Row hands the icons and counters back through out arguments straight into the handler's
    /// fields, and later statements read those fields again. The energy row must therefore come
    /// before the infinite-life picture and the two life texts.
    /// </summary>
    public static CurrencyAnimationHandler BuildCurrencyStrip(RectTransform canvasRect)
    {
        var root = UiKit.Fill("CurrencyAnimationHandler", canvasRect);
        var handler = root.SceneObject.AddComponent<CurrencyAnimationHandler>();

        // A zero-size anchor at the top centre: the strip's local y counts from the top edge.
        var anchor = RectTransform.Create("Strip Anchor", root);
        anchor.AnchorMin = anchor.AnchorMax = new Vector2(0.5f, 1f);
        anchor.SizeDelta = Vector2.Zero;

        var strip = UiKit.Image("topbar", anchor, "ui/panel.svg", new Vector2(1140f, 100f));
        strip.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // With the pivot on the strip's top edge, y = 300 puts that edge 300 above the top of the
        // canvas. The strip is 100 high, so its lower edge is still 200 above, out of view until
        // something moves it down.
        strip.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        var rows = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rows.Spacing = 14f;
        rows.ChildAlignment = TextAnchor.MiddleCenter;
        // Control and forced expansion are both off, so the group only places the rows and leaves
        // their widths and heights alone.
        rows.ChildControlWidth = rows.ChildControlHeight = false;
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        handler.topbar = strip.SceneObject;

        handler.topBarCoin = Row(strip.RectTransform, "TopBarCoin", "icons/coin.svg", out handler.coins, out handler.coinText);
        handler.topBarGem = Row(strip.RectTransform, "TopBarGem", "icons/gem.svg", out handler.gems, out handler.gemText);
        handler.topBarTicket = Row(strip.RectTransform, "TopBarTicket", "icons/ticket.svg", out handler.tickets, out handler.ticketText);
        handler.topBarStar = Row(strip.RectTransform, "TopBarStar", StarArt, out handler.stars, out handler.starText);
        handler.topBarEnergy = Row(strip.RectTransform, "TopBarEnergy", "icons/life.svg", out handler.life, out handler.lifeCountText);
        // Same parent, size and position as the normal life icon, so showing one and hiding the
        // other swaps the picture in place. Moving the icon in Row moves this one too, because the
        // position is read from it.
        handler.lifeInfi = UiKit.Image("LifeInfinite", handler.life!.Transform.Parent, "icons/life-infinite.svg", new Vector2(70f, 70f), handler.life.RectTransform.AnchoredPosition);
        handler.lifeInfi.SceneObject.SetActive(false);
        // Infinite lives show their time left where the count stands, at the count's size (the count and its timer hide).
        handler.infiniteEnergyText = UiKit.Label("InfiniteTime", handler.topBarEnergy.Transform, "", 42f, new Vector2(130f, 56f), new Vector2(36f, 2f), UiPalette.Cocoa, title: true);
        // A long time text shrinks from 42 down to no less than 26 to stay inside the box of the
        // count.
        handler.infiniteEnergyText.ResizeTextForBestFit = true;
        handler.infiniteEnergyText.ResizeTextMinSize = 26f;
        handler.infiniteEnergyText.ResizeTextMaxSize = 42f;
        handler.lifeCountTimerText = UiKit.Label("LifeTimer", handler.topBarEnergy.Transform, "", 24f, new Vector2(120f, 30f), new Vector2(30f, -24f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        handler.topBarBooster = Row(strip.RectTransform, "TopBarBooster", "icons/random-booster.svg", out handler.boosterIcon, out var boosterText);
        // The booster row shows only its picture. Row makes a counter for each row, so this one is
        // switched off here.
        boosterText!.SceneObject.SetActive(false);

        handler.shop = UiKit.Image("shop", anchor, "icons/chest-gold.svg", new Vector2(96f, 96f));
        handler.shop.Transform.LocalPosition = new Vector3(760f, -80f, 0f);
        var shopEnd = RectTransform.Create("shopEndPosition", anchor);
        shopEnd.LocalPosition = new Vector3(640f, -80f, 0f);
        handler.shopEndPosition = shopEnd;

        // Flights draw above the strip.
        var flights = UiKit.Fill("Flights", root);
        // One middle point serves all the flights, including those the templates build later. It
        // is a Bezier control point: a path bends towards it without having to touch it. At curve
        // value 0.5 an icon sits at a quarter of the start, half of the middle and a quarter of
        // the end. Moving it changes the arc of each flight.
        var mid = RectTransform.Create("Flight Middle", flights);
        mid.AnchoredPosition = new Vector2(-260f, 120f);
        handler._coinParticleMoveAnimationAdvance = Flight(flights, "CoinFlight", "icons/coin.svg", mid);
        handler._gemParticleMoveAnimationAdvance = Flight(flights, "GemFlight", "icons/gem.svg", mid);
        handler._ticketParticleMoveAnimationAdvance = Flight(flights, "TicketFlight", "icons/ticket.svg", mid);
        handler._starParticleMoveAnimationAdvance = Flight(flights, "StarFlight", StarArt, mid);
        handler._energyParticleMoveAnimationAdvance = Flight(flights, "EnergyFlight", "icons/life.svg", mid, withImage: true);
        // These three are recipes, not live flights. PlayAnimation cuts off the play already
        // running on the same component, so bursts that must overlap need separate instances.
        handler._OtherRewardsMoveAnimationAdvance = FlightTemplate("OtherRewardFlight", "icons/random-booster.svg", mid);
        handler._rewardMoveAnimationAdvance = FlightTemplate("RewardFlight", "icons/token.svg", mid);
        handler._rewardGemMoveAnimationAdvance = FlightTemplate("RewardGemFlight", "icons/gem.svg", mid);

        // The strip and its shop icon show only while a flight needs them.
        strip.SceneObject.SetActive(false);
        handler.shop.SceneObject.SetActive(false);
        handler.HideAll();
        return handler;
    }

    /// <summary>The reward card view: cards are made under it and fly into the counter they are given.</summary>
    public static CommonRewardAnimationView BuildRewardAnimationView(RectTransform canvasRect)
    {
        var root = UiKit.Fill("CommonRewardAnimationView", canvasRect);
        var view = root.SceneObject.AddComponent<CommonRewardAnimationView>();
        view.itemParent = root;
        // The card is built without a parent, and its amount is empty and its picture a default
        // until whoever instantiates the template fills them in.
        view.commonRewardAnimationItem = new Template("CommonRewardAnimationItem", () =>
        {
            var card = UiKit.Image("RewardCard", null, "ui/reward-card.svg", new Vector2(130f, 160f));
            var item = card.SceneObject.AddComponent<CommonRewardAnimationItem>();
            item.canvasGroup = card.SceneObject.AddComponent<CanvasGroup>();
            item.imageReward = UiKit.Image("Picture", card.Transform, "icons/star.svg", new Vector2(90f, 90f), new Vector2(0f, 14f));
            item.textRewardAmount = UiKit.Label("Amount", card.Transform, "", 34f, new Vector2(120f, 44f), new Vector2(0f, -52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            item.positionOffset = 120f;
            return card.SceneObject;
        });
        return view;
    }

    /// <summary>The reward feedback popup: a dim, a row of slots and its own coin and gem strip.</summary>
    public static CommonRewardFeedback BuildRewardFeedback(RectTransform canvasRect, int slots = 6)
    {
        var root = UiKit.Fill("CommonRewardFeedback", canvasRect);
        var popup = root.SceneObject.AddComponent<CommonRewardFeedback>();
        popup.cg = root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Fill("Dim", root, new Color(0.1f, 0.06f, 0.04f, 0.55f));
        UiKit.Image("Shine", root, "ui/shine-rays.svg", new Vector2(620f, 620f), new Vector2(0f, 20f)).Color = new Color(1f, 0.95f, 0.7f, 0.45f);

        // Parallel arrays: index i means the same slot in each. BGFlower gets its length but no
        // entries, so code reading it must accept null there. A negative slot count throws at the
        // first allocation.
        popup.boostObject = new SceneObject[slots];
        popup.quantityText = new Text[slots];
        popup.MovingObjects = new SceneObject[slots];
        popup.purchasedBoostImages = new Image[slots];
        popup.BGFlower = new Pantrywick.Engine.Animation.Animator?[slots];
        for (var i = 0; i < slots; i++)
        {
            // Slots sit in a centred row; item i always takes slot i, so a show of n fills the first n.
            var x = (i - (slots - 1) * 0.5f) * 190f;
            // With six slots x runs -475, -285, -95, 95, 285, 475. The step of 190 less the slot
            // width of 170 leaves a gap of 20.
            var slot = UiKit.Rect("Slot " + i, root, new Vector2(170f, 210f), new Vector2(x, 0f));
            var moving = UiKit.Image("Card", slot, "ui/reward-card.svg", new Vector2(160f, 200f));
            popup.purchasedBoostImages[i] = UiKit.Image("Picture", moving.Transform, "icons/coin.svg", new Vector2(110f, 110f), new Vector2(0f, 20f));
            // The amount hangs on the slot while the picture hangs on the card, so moving or
            // scaling the card carries the picture along and leaves the amount where it is.
            popup.quantityText[i] = UiKit.Label("Amount", slot, "", 38f, new Vector2(160f, 50f), new Vector2(0f, -70f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            popup.boostObject[i] = slot.SceneObject;
            popup.MovingObjects[i] = moving.SceneObject;
            slot.SceneObject.SetActive(false);
        }

        // Local y counts from 120 below the top edge: 150 is out of sight, 55 and -50 on screen.
        var stripAnchor = RectTransform.Create("Strip Anchor", root);
        stripAnchor.AnchorMin = stripAnchor.AnchorMax = new Vector2(0.5f, 1f);
        stripAnchor.SizeDelta = Vector2.Zero;
        stripAnchor.AnchoredPosition = new Vector2(0f, -120f);
        var strip = UiKit.Image("Strip", stripAnchor, "ui/panel.svg", new Vector2(460f, 90f));
        popup.topbarTransform = strip.RectTransform;
        popup.coinsObj = Row(strip.RectTransform, "Coins", "icons/coin.svg", out _, out popup.textCoin);
        popup.coinsObj.Transform.LocalPosition = new Vector3(-110f, 0f, 0f);
        popup.gemsObj = Row(strip.RectTransform, "Gems", "icons/gem.svg", out _, out popup.textGem);
        popup.gemsObj.Transform.LocalPosition = new Vector3(110f, 0f, 0f);

        var targets = UiKit.Rect("Targets", root, Vector2.Zero, new Vector2(0f, 300f));
        // The coin and gem targets use the same x offsets, -110 and 110, as the coin and gem rows
        // of the strip above. Change both pairs together or rewards will head beside their
        // counters.
        popup.coinPos = UiKit.Rect("coinPos", targets, Vector2.Zero, new Vector2(-110f, 0f));
        popup.gemEndPos = UiKit.Rect("gemEndPos", targets, Vector2.Zero, new Vector2(110f, 0f));
        popup.lifeEndPos = UiKit.Rect("lifeEndPos", targets, Vector2.Zero, new Vector2(-400f, 0f));
        popup.boosterEndPos = UiKit.Rect("boosterEndPos", targets, Vector2.Zero, new Vector2(400f, 0f));
        popup.endPos = UiKit.Rect("endPos", targets, Vector2.Zero, new Vector2(0f, 0f));
        // Shares the transform of endPos, so moving either one moves both.
        popup.shellPos = popup.endPos;
        popup.startingScale = new Vector3(0.2f, 0.2f, 1f);
        // Overshoots to 1.15 at 0.6 of the time, then settles at exactly 1. X and Y get the same
        // curve, so both axes follow the same values.
        var pop = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.6f, 1.15f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        popup.inXCurve = popup.inYCurve = pop;
        // The way out ends at 0.35, not at 1.
        popup.outXCurve = popup.outYCurve = Curve.EaseInOut(0f, 0f, 1f, 0.35f);
        popup.scaleChangeCurve = Curve.Linear(0f, 0f, 1f, 0.3f);
        root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Measured from the row's centre, the icon spans -97 to -27 and the counter box -29 to 101, so
    /// both fit in the half width of 105. Callers that don't need the icon discard it.
    /// </summary>
    private static SceneObject Row(RectTransform strip, string name, string art, out Image? icon, out Text? counter)
    {
        var row = UiKit.Rect(name, strip, RowSize);
        icon = UiKit.Image("Icon", row, art, new Vector2(70f, 70f), new Vector2(-62f, 0f));
        counter = UiKit.Label("Count", row, "0", 42f, new Vector2(130f, 56f), new Vector2(36f, 2f), UiPalette.Cocoa, title: true);
        return row.SceneObject;
    }

    /// <summary>
    /// Without a picture the flight's boosterImage stays unset and the icons keep the art of their
    /// template.
    /// </summary>
    private static ParticleMoveAnimationAdvance Flight(Transform parent, string name, string art, Transform mid, bool withImage = false)
    {
        var obj = RectTransform.Create(name, parent);
        var flight = obj.SceneObject.AddComponent<ParticleMoveAnimationAdvance>();
        Configure(flight, art, mid);
        if (withImage)
        {
            // The lives flight takes its destination's picture (the heart or the infinite heart).
            var picture = UiKit.Image("Picture", obj, art, new Vector2(1f, 1f));
            // Never drawn: it only carries a sprite. Spawn copies that sprite onto each icon at
            // the start of a play, so setting it beforehand changes what flies.
            picture.Enabled = false;
            flight.boosterImage = picture;
        }

        return flight;
    }

    /// <summary>
    /// Builds the same flight as Flight, but on instantiation, without a parent and always with a
    /// sprite carrier.
    /// </summary>
    private static Template FlightTemplate(string name, string art, Transform mid) => new(name, () =>
    {
        var obj = RectTransform.Create(name);
        var flight = obj.SceneObject.AddComponent<ParticleMoveAnimationAdvance>();
        Configure(flight, art, mid);
        var picture = UiKit.Image("Picture", obj, art, new Vector2(1f, 1f));
        picture.Enabled = false;
        flight.boosterImage = picture;
        return obj.SceneObject;
    });

    private static void Configure(ParticleMoveAnimationAdvance flight, string art, Transform mid)
    {
        // The flight's Awake fills its pool from this template and the sparkle template, one of
        // each per slot, and later plays reuse those objects.
        flight.targetObject = new Template(flight.SceneObject.Name + " Icon", () => UiKit.Image("Icon", null, art, new Vector2(64f, 64f)).SceneObject);
        flight.blastEffectTemplate = new Template(flight.SceneObject.Name + " Sparkle", () =>
        {
            // The arrival burst: a sparkle that swells and fades where each icon lands.
            var sparkle = UiKit.Image("Sparkle", null, "effects/sparkle.svg", new Vector2(90f, 90f));
            var swell = sparkle.SceneObject.AddComponent<AnimateScaleWithCurve>();
            // Fly switches the burst off at take-off and on at landing, so a pooled sparkle is
            // enabled afresh for each arrival.
            swell.animateOnEnable = true;
            swell.animationSpeed = 0.45f;
            swell.startScale = Vector3.Zero;
            swell.endScale = new Vector3(1.3f, 1.3f, 1f);
            swell.scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.4f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
            return sparkle.SceneObject;
        });
        // Pooled icons and sparkles live under the flight itself, so hiding or destroying it takes
        // them along.
        flight.parent = flight.Transform;
        flight.midPoint = mid;
        // A duration in real seconds, so a larger value is slower. With the component's default
        // delay and interval of 0.1, ten icons leave from 0.1 to 1.0, the last lands at about 1.8,
        // and the end action runs half a second later, at about 2.3.
        flight.speed = 0.8f;
        // Only the second number is a firm limit. Spread multiplies the drawn radius by a random
        // point inside a unit sphere and then drops the depth, so an icon can start closer than 20
        // but not further than 70. The small end radius keeps landings within 8 of the target.
        flight.minMaxStartRadius = new Vector2(20f, 70f);
        flight.minMaxMidRadius = new Vector2(60f, 160f);
        flight.minMaxEndRadius = new Vector2(0f, 8f);
        // Icons shrink from 1.15 to 0.8 on the way, passing 0.975 halfway through the flight.
        flight.startScale = new Vector3(1.15f, 1.15f, 1f);
        flight.endScale = new Vector3(0.8f, 0.8f, 1f);
        flight.xAxisMoveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    }
}
