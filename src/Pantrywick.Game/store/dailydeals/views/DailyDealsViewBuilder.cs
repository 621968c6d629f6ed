/*
 * Assembles the daily-deals tab in code and hands it back switched off, with the objects that
 * change later stored in fields of the tab's view and its cards. Build creates the view first,
 * because the cards, countdown and refresh button are wired to it, then calls BuildCard once per
 * slot and joins the returned face animations into one ordered cascade. Amounts, prices and the
 * time set here are placeholders: InitDailyDealsView fills the cards when the tab is shown or a
 * draw arrives, and the clock tick rewrites the countdown and refresh price. Positions are offsets
 * from the parent's centre, with y pointing up.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the upgrade shop's daily-deals tab: a row of deal cards, the countdown to the next draw at the top
/// right and the gem refresh button below the cards, with the tab's own purchase question.
/// </summary>
public static class DailyDealsViewBuilder
{
    /// <summary>
    /// Upper limit on the deals the tab can show: InitDailyDealsView walks the cards, so a fifth
    /// deal would get none, while with three deals the fourth card is switched off.
    /// </summary>
    public const int CardCount = 4;
    /// <summary>
    /// These captions go both to the label and to LocalizedLabel.Localized, so one constant keeps
    /// the two in step.
    /// </summary>
    public const string RefreshText = "Refresh";
    public const string RefreshesInText = "Refreshes in";
    public const string SoldOutText = "Sold Out";
    public const string LeftText = "Left";

    public static readonly Vector2 CardSize = new(350f, 560f);
    public const float CardSpacing = 36f;

    public static DailyDealsView Build(RectTransform frame, UpgradeShopView shop)
    {
        var tab = UiKit.Fill("DailyDealsView", frame);
        // Switched off before the view is added, so the view's OnEnable does not subscribe to the
        // clock and the deal events while its fields are still unset.
        tab.SceneObject.SetActive(false);
        var view = tab.SceneObject.AddComponent<DailyDealsView>();
        view.upgradeShopView = shop;

        // The width fits a full row exactly: 4 cards of 350 plus 3 gaps of 36 make 1508.
        var row = UiKit.Rect("Cards", tab, new Vector2(CardCount * CardSize.X + (CardCount - 1) * CardSpacing, CardSize.Y), new Vector2(0f, 0f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CardSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group only places the cards and never resizes them, so each keeps CardSize; centred
        // alignment keeps a shorter row in the middle.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;

        var entries = new List<WithCurveBase>();
        for (var i = 0; i < CardCount; i++)
        {
            var card = BuildCard(row, view, i, out var entry);
            // List order is slot order: card i receives deal i, and the entry at the same index
            // plays in the same turn.
            view.dailyDealViews.Add(card);
            entries.Add(entry);
        }

        var animations = tab.SceneObject.AddComponent<DailyDealsViewAnimations>();
        var player = tab.SceneObject.AddComponent<WithCurvePlayerInOrder>();
        // The array is a snapshot of the list, so it has to be taken after the loop has added the
        // last face.
        player.withCurveAnimations = entries.ToArray();
        player.interval = 0.1f;

        // The tab cascades its cards in once they are filled, not on the frame it is switched on.
        player.playOnEnable = false;
        animations.curvePlayer = player;
        view.dailyDealsViewAnimations = animations;

        BuildTimer(tab, view);
        BuildRefresh(tab, view);
        view.panelConfirmationView = CommonCanvasBuilder.BuildConfirmationView(tab);
        return view;
    }

    /// <summary>
    /// Builds one card with its faces for buying, taking for free and sold out; the entry animation
    /// leaves through the out parameter because the cascade belongs to the tab, not to the card.
    /// </summary>
    private static DailyDealView BuildCard(RectTransform row, DailyDealsView tab, int index, out WithCurveBase entry)
    {
        var root = UiKit.Rect("DailyDeal " + index, row, CardSize);
        var card = root.SceneObject.AddComponent<DailyDealView>();
        card.dailyDealsView = tab;

        // The bounce of a taken deal scales the whole card; the entry scales its face.
        var bounce = root.SceneObject.AddComponent<ScaleWithCurve>();
        // PlayDealBuyAnimation asks the card's own object for a ScaleWithCurve, so the bounce must
        // sit on the root and the entry on the child; swapped, a purchase would replay the entry.
        bounce.target = root;
        bounce.resetOnEnable = false;
        bounce.speed = 0.35f;
        bounce.endScale = new Vector3(1.08f, 1.08f, 1f);
        // The curve climbs from 0 to 1 at half time and falls back to 0, so the end scale of 1.08
        // is the peak and the card finishes at the size it started from.
        bounce.xAxisCurve = bounce.yAxisCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

        var back = UiKit.Image("Back", root, "ui/reward-card.svg", CardSize);
        var face = back.SceneObject.AddComponent<ScaleWithCurve>();
        face.target = back.Transform;
        // The tab's player resets the faces when it shows; a face must not undo its own first play.
        face.resetOnEnable = false;
        face.speed = 0.3f;
        face.startScale = new Vector3(0.6f, 0.6f, 1f);
        face.endScale = Vector3.One;
        // Unlike the bounce, this curve ends at 1, leaving the face at full size; it passes its
        // goal on the way, reaching 1.08 at 0.7, which gives the small overshoot.
        face.xAxisCurve = face.yAxisCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.7f, 1.08f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        entry = face;

        var name = UiKit.Label("Name", back.Transform, string.Empty, 36f, new Vector2(310f, 64f), new Vector2(0f, 228f), title: true);
        // Long or translated names shrink from 36 down to 22 to stay within the 310 by 64 box.
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 22f;
        name.ResizeTextMaxSize = 36f;
        card.dailyDealNameText = name;

        card.dailyDealImage = UiKit.Image("Picture", back.Transform, "icons/ticket-pile.svg", new Vector2(190f, 190f), new Vector2(0f, 88f));
        card.dailyDealImage.PreserveAspect = true;
        // Shares its centre with the ordinary picture, so the two would overlap if both were on;
        // this one starts off.
        card.dailyCosmeticDealImage = UiKit.Image("OutfitPicture", back.Transform, "icons/outfit-sky.svg", new Vector2(200f, 200f), new Vector2(0f, 88f));
        card.dailyCosmeticDealImage.PreserveAspect = true;
        card.dailyCosmeticDealImage.SceneObject.SetActive(false);

        // Amount and limit hang under one parent, so switching it off hides both, while each can
        // still be hidden alone through its own parent.
        var info = UiKit.Rect("Info", back.Transform, new Vector2(320f, 150f), new Vector2(0f, -60f));
        card.dealInfoParent = info.SceneObject;
        var amount = UiKit.Rect("Amount", info, new Vector2(300f, 60f), new Vector2(0f, 36f));
        card.dealAmountParent = amount.SceneObject;
        card.dealAmountText = UiKit.Label("Value", amount, "x0", 44f, new Vector2(300f, 60f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
        var limit = UiKit.Rect("Limit", info, new Vector2(300f, 46f), new Vector2(0f, -30f));
        card.dealLimitParent = limit.SceneObject;
        LocalizedLabel.Localized(UiKit.Label("Caption", limit, LeftText, 30f, new Vector2(180f, 46f), new Vector2(-40f, 0f), UiPalette.Walnut, alignment: TextAnchor.MiddleRight), LeftText);
        card.dealLimitText = UiKit.Label("Value", limit, "0", 32f, new Vector2(80f, 46f), new Vector2(94f, 0f), title: true, alignment: TextAnchor.MiddleLeft);

        // Buy, free and sold-out share this place and size, so only one of them should be active
        // at a time.
        var at = new Vector2(0f, -205f);
        var size = new Vector2(270f, 100f);
        var buy = UiKit.Button("BuyButton", back.Transform, "green", string.Empty, size, at, card.OnButtonClick_Buy, 40f);
        buy.SceneObject.AddComponent<ButtonSound>();
        card.dailyDealBuyButton = buy;
        card.buyButtonParent = buy.SceneObject;

        // A coin price rides on its cost text with the coin; an ad-paid take shows the ad mark instead.
        card.dealCostText = UiKit.Label("Cost", buy.Transform, "0", 40f, new Vector2(150f, 60f), new Vector2(30f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true, alignment: TextAnchor.MiddleLeft);
        // Offset from the cost text, not the button: 30 - 110 puts the coin 80 left of the
        // button's centre.
        UiKit.Image("Coin", card.dealCostText.Transform, "icons/coin.svg", new Vector2(56f, 56f), new Vector2(-110f, 0f));
        // As large as the button and parent to both icon and caption, so one switch shows or hides
        // the whole ad mark.
        var ad = UiKit.Rect("Ad", buy.Transform, size, Vector2.Zero);
        card.dealAdParent = ad.SceneObject;
        UiKit.Image("AdIcon", ad, "icons/ad-video.svg", new Vector2(64f, 64f), new Vector2(-60f, 5f));
        LocalizedLabel.Localized(UiKit.Label("Label", ad, AdPurchaser.GetText, 40f, new Vector2(140f, 60f), new Vector2(35f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true), AdPurchaser.GetText);

        var free = UiKit.Button("FreeButton", back.Transform, "yellow", FreeOrAdPurchaser.FreeText, size, at, card.OnButtonClick_Buy, 42f);
        // Relies on UiKit.Button naming its caption child "Label"; under another name the lookup
        // returns null and the build throws.
        LocalizedLabel.Localized(free.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, FreeOrAdPurchaser.FreeText);
        free.SceneObject.AddComponent<ButtonSound>();
        card.freeButtonParent = free.SceneObject;

        // Sold out answers no tap: the countdown says when the deals come back.
        var soldOut = UiKit.Image("SoldOutButton", back.Transform, "ui/button-disabled.svg", size, at);
        LocalizedLabel.Localized(UiKit.Label("Label", soldOut.Transform, SoldOutText, 38f, new Vector2(250f, 80f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.Cocoa, title: true), SoldOutText);
        card.soldOutButtonParent = soldOut.SceneObject;
        // Only the buy button starts visible; SetView on the card settles the state once a deal is
        // assigned.
        soldOut.SceneObject.SetActive(false);
        free.SceneObject.SetActive(false);
        return card;
    }

    private static void BuildTimer(RectTransform tab, DailyDealsView view)
    {
        // Centred 80 below the frame's top edge; its right side, 440 + 310 = 750, nearly meets the
        // card row's at 754.
        var group = UiKit.Rect("Timer", tab, new Vector2(620f, 80f), new Vector2(440f, UpgradeShopBuilder.FrameSize.Y / 2f - 80f));
        LocalizedLabel.Localized(UiKit.Label("Caption", group, RefreshesInText, 34f, new Vector2(280f, 60f), new Vector2(-160f, 0f), UiPalette.Walnut, alignment: TextAnchor.MiddleRight), RefreshesInText);
        var counter = UiKit.Image("Counter", group, "ui/topbar-counter.svg", new Vector2(270f, 70f), new Vector2(150f, 0f));
        UiKit.Image("Clock", counter.Transform, "icons/constraint-time.svg", new Vector2(60f, 60f), new Vector2(-120f, 0f));
        // The zeros are not seen as a real time, since ShowView runs OnSystemTimeTick itself
        // instead of waiting for the next second.
        view.refreshTimerText = UiKit.Label("Time", counter.Transform, "00:00:00", 36f, new Vector2(200f, 56f), new Vector2(20f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    private static void BuildRefresh(RectTransform tab, DailyDealsView view)
    {
        // The centre is 90 above the frame's bottom edge, so a button 110 high leaves 35 free
        // beneath it.
        var button = UiKit.Button("RefreshButton", tab, "purple", string.Empty, new Vector2(380f, 110f), new Vector2(0f, -UpgradeShopBuilder.FrameSize.Y / 2f + 90f), view.OnButtonClick_Refresh, 38f);
        button.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(UiKit.Label("Label", button.Transform, RefreshText, 38f, new Vector2(190f, 70f), new Vector2(-70f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("purple"), title: true), RefreshText);
        view.refreshCostText = UiKit.Label("Cost", button.Transform, "0", 38f, new Vector2(110f, 60f), new Vector2(125f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("purple"), title: true, alignment: TextAnchor.MiddleLeft);
        // A sibling of the cost text, unlike the coin on a card, so the gem can vanish at price 0
        // while the text stays.
        view.refreshGemIcon = UiKit.Image("Gem", button.Transform, "icons/gem.svg", new Vector2(52f, 52f), new Vector2(50f, 5f)).SceneObject;
    }
}
