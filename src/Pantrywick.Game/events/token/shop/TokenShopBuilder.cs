/*
 * Creates the token shop's whole object tree in code and hands back its manager, ready to open.
 * Build works from the shop's content: it makes the manager object inactive, builds the popup with
 * its token counter, ad pass row, offer cards and lesson, wires the references between them, and
 * activates the manager last. The helpers each build one piece and return its view for Build to
 * connect. Order matters, because the slots copy the counter's transform from the shop view while
 * they are built. Click handlers go straight to the views' own methods, so buying and closing are
 * decided there, not here.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using static QuarnProj.LessonAuthoring;

namespace QuarnProj;

/// <summary>
/// Builds the token shop onto a canvas of the board scene: its manager with the ad pass's manager, the popup with
/// the ad pass row over the offers, and the shop's lesson. Open it with <see cref="TokenShopManager.Open"/>.
/// </summary>
public static class TokenShopBuilder
{
    /// <summary>
    /// The visible English texts are also handed to LocalizedLabel as the terms to localise, so
    /// rewording one changes its term too.
    /// </summary>
    public const string Title = "Token Shop";
    public const string AdPassText = "Watch videos to earn free tokens!";
    public const string WatchText = "Watch";
    public const string FreeText = "Free";
    public const string NextPassText = "New videos in";
    public const string TutorialKey = "TokenShopTutorial";
    public const string AdPassLesson = "Tut_TokenShopAdPass";
    public const string OffersLesson = "Tut_TokenShopOffers";

    public static readonly Vector2 FrameSize = new(1500f, 900f);
    public static readonly Vector2 CounterAt = new(-560f, 365f);
    /// <summary>
    /// Positions count from the centre of the parent. The ad pass spans y 120 ± 200, or -80 to 320,
    /// and the offer cards span -265 ± 155, or -420 to -110. That leaves 30 units between them and
    /// 30 above the frame's lower edge at -450, so a taller panel needs the others moved.
    /// </summary>
    public static readonly Vector2 AdPassSize = new(1380f, 400f);
    public static readonly Vector2 AdPassAt = new(0f, 120f);
    public const float SlotSpacing = 360f;
    /// <summary>
    /// Within the ad pass panel the bubble covers y -40 to 130, the button -130 to -46 and the bar
    /// -182 to -142, so the three stack without overlapping.
    /// </summary>
    public const float BubbleY = 45f;
    public static readonly Vector2 BubbleSize = new(170f, 170f);
    public static readonly Vector2 SlotButtonSize = new(230f, 84f);
    public const float SlotButtonY = -88f;
    public static readonly Vector2 BarSize = new(1080f, 40f);
    public const float BarY = -162f;
    public static readonly Vector2 OfferSize = new(560f, 310f);
    public static readonly UiRow Offers = new(2, 620f, Y: -265f);
    public static readonly Vector2 OfferButtonSize = new(300f, 96f);

    /// <summary>
    /// Null content means the shared TokenShopData.Current. In-app purchases are granted from the
    /// list TokenShopGrants holds, so content passed here must also be given to its Build, or the
    /// cards and the grants can disagree.
    /// </summary>
    public static TokenShopManager Build(RectTransform canvas, TokenShopData? content = null)
    {
        var data = content ?? TokenShopData.Current;
        var managerObject = new SceneObject("TokenShopManager", canvas.SceneObject);
        // Kept inactive while it is wired: the manager's Awake runs Init on tokenShopView, which
        // would do nothing if the view were still null.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<TokenShopManager>();
        var pass = managerObject.AddComponent<TokenAdPassUIManager>();
        pass.resetTime = data.resetTime;

        var view = UiKit.Popup<TokenShopView>("TokenShopView", canvas, Title, FrameSize, out var frame);
        // Relies on the popup having a Ribbon/Title child with a Text. The null-forgiving marks
        // check nothing at run time, so a renamed child throws here.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, Title);
        // Half the frame is (750, 450), so the button's centre lands at (720, 420), just inside
        // the top right corner.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), (FrameSize / 2f) - new Vector2(30f, 30f), view.OutAnimation);
        close.SceneObject.AddComponent<ButtonSound>();
        manager.tokenShopView = view;

        // Built before the ad pass, since BuildSlot reads view.tokenTransform as the place where
        // earned tokens land; later, the slots would receive null.
        var counter = UiKit.Image("Tokens", frame, "ui/topbar-counter.svg", new Vector2(240f, 76f), CounterAt);
        view.tokenTransform = UiKit.Image("Icon", counter.Transform, "icons/shell.svg", new Vector2(70f, 70f), new Vector2(-85f, 2f)).Transform;
        view.tokenCountText = UiKit.Label("Count", counter.Transform, "0", 38f, new Vector2(150f, 60f), new Vector2(25f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.moveToTargetAnimation = Mover(view.SceneObject);

        var adPass = BuildAdPass(frame, data, view);
        pass.tokenAdPassView = adPass;
        view.tokenAdPassView = adPass;

        var items = new List<TokenShopItemView>();
        // Stops at whichever runs out first, the content or the two places in Offers. A third
        // offer in the content gets no card, though TokenShopGrants still handles it if it is
        // in-app.
        for (var i = 0; i < data.tokenShopItemDatas.Count && i < Offers.Count; i++)
        {
            items.Add(BuildOffer(frame, data.tokenShopItemDatas[i], Offers[i]));
        }

        view.tokenShopItemViews = items.ToArray();
        UiKit.AddPart(view, close.SceneObject);
        UiKit.AddPart(view, adPass.SceneObject);
        foreach (var item in items)
        {
            UiKit.AddPart(view, item.SceneObject);
        }

        // With no offers the second lesson step points at the ad pass, so the lesson always has a
        // target.
        view.shopTutorial = BuildLesson(managerObject, adPass.Transform, items.Count > 0 ? items[0].Transform : adPass.Transform, frame);
        // Must stay last: activation lets Awake claim the instance and refresh the prices and
        // token count on finished views.
        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>The row of slots on a track whose fill shows the cycle's progress, and the countdown once every slot is used.</summary>
    private static TokenAdPassView BuildAdPass(RectTransform frame, TokenShopData data, TokenShopView shop)
    {
        var panel = UiKit.Image("AdPass", frame, "ui/panel-inset.svg", AdPassSize, AdPassAt);
        var view = panel.SceneObject.AddComponent<TokenAdPassView>();
        var title = UiKit.Label("Title", panel.Transform, AdPassText, 38f, new Vector2(1200f, 60f), new Vector2(0f, 160f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, AdPassText);

        var bar = UiKit.Image("Bar", panel.Transform, "ui/progress-frame.svg", BarSize, new Vector2(0f, BarY));
        // The fill is 1080 - 12 = 1068 wide, 12 units short of the frame around it.
        TokenEventViewsBuilder.Fill(bar, "ui/progress-fill-purple.svg", BarSize.X - 12f, out var fill);
        view.uIPerfectFill = fill;

        var row = new UiRow(data.adPassSlots.Count, SlotSpacing);
        // TokenShopData.Load sorts the slots and renumbers them from 0, so for loaded content the
        // place in this list equals slotIndex.
        for (var i = 0; i < data.adPassSlots.Count; i++)
        {
            view.tokenAdPassSlots.Add(BuildSlot(panel.RectTransform, data.adPassSlots[i], row[i].X, shop));
        }

        // Shares its height with the slots' buttons and would cover those near the middle, so it
        // starts hidden.
        var timer = UiKit.Image("ResetTimer", panel.Transform, "ui/topbar-counter.svg", new Vector2(620f, 96f), new Vector2(0f, SlotButtonY));
        var leadIn = UiKit.Label("LeadIn", timer.Transform, NextPassText, 34f, new Vector2(330f, 70f), new Vector2(-120f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(leadIn, NextPassText);
        view.timerText = UiKit.Label("Time", timer.Transform, string.Empty, 38f, new Vector2(250f, 70f), new Vector2(165f, 2f), UiPalette.Butter, UiPalette.Cocoa, title: true);
        view.resetTimerGO = timer.SceneObject;
        timer.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds one column of the ad pass, as wide as the slot spacing so that neighbours meet
    /// without overlapping. The shop's tokenTransform must already be set.
    /// </summary>
    private static TokenAdPassSlotView BuildSlot(RectTransform panel, TokenAdPassSlotData data, float x, TokenShopView shop)
    {
        var slot = UiKit.Rect("Slot" + data.slotIndex.ToString(CultureInfo.InvariantCulture), panel, new Vector2(SlotSpacing, 300f), new Vector2(x, 0f)).SceneObject.AddComponent<TokenAdPassSlotView>();
        slot.slotIndex = data.slotIndex;
        slot.tokenReward = data.tokenReward;
        slot.rewardEndPosition = shop.tokenTransform;

        var bubble = UiKit.Image("Bubble", slot.Transform, "events/token/ad-pass-bubble.svg", BubbleSize, new Vector2(0f, BubbleY));
        slot.bubbleGO = bubble.SceneObject;
        // The picture belongs to the slot while the count belongs to the bubble, so hiding
        // bubbleGO takes the count away but leaves the token visible.
        slot.tokenImage = UiKit.Image("Token", slot.Transform, "icons/shell.svg", new Vector2(78f, 78f), new Vector2(0f, BubbleY + 22f));
        slot.tokenCountText = UiKit.Label("Count", bubble.Transform, "0", 34f, new Vector2(140f, 46f), new Vector2(0f, -46f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        slot.collectedGO = UiKit.Image("Collected", slot.Transform, "ui/badge-check.svg", new Vector2(96f, 96f), new Vector2(0f, BubbleY)).SceneObject;

        Button button;
        if (data.isFree)
        {
            button = UiKit.Button("FreeButton", slot.Transform, "green", FreeText, SlotButtonSize, new Vector2(0f, SlotButtonY), slot.OnFreeButtonClick, 36f);
            LocalizedLabel.LocalizeButton(button);
        }
        else
        {
            // The button's own label stays empty because the ad icon and the word are placed side
            // by side as separate children.
            button = UiKit.Button("WatchButton", slot.Transform, "purple", string.Empty, SlotButtonSize, new Vector2(0f, SlotButtonY), slot.OnAdButtonClick);
            UiKit.Image("AdMark", button.Transform, "icons/ad-video.svg", new Vector2(56f, 56f), new Vector2(-62f, 5f));
            var watch = UiKit.Label("Watch", button.Transform, WatchText, 34f, new Vector2(130f, 56f), new Vector2(30f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("purple"), title: true);
            LocalizedLabel.Localized(watch, WatchText);
        }

        button.SceneObject.AddComponent<ButtonSound>();
        // Holds whichever button was made, the free one included, despite the field's name.
        slot.adBuutonGO = button.SceneObject;
        return slot;
    }

    /// <summary>An offer card: its rewards' pictures and amounts, and the button with its price in gems or money.</summary>
    private static TokenShopItemView BuildOffer(RectTransform frame, TokenShopItemData data, Vector2 at)
    {
        var card = UiKit.Image(data.IsInApp ? "StoreOffer" : "GemOffer", frame, "ui/panel-inset.svg", OfferSize, at);
        var item = card.SceneObject.AddComponent<TokenShopItemView>();
        item.itemData = data;
        var row = new UiRow(data.rewardDatas.Count, 200f, 50f);
        for (var i = 0; i < data.rewardDatas.Count; i++)
        {
            var reward = data.rewardDatas[i];
            // Tokens are picked out here because RewardArt has no case for them and would give the
            // gift box.
            var art = reward.rewardName == RewardType.SHELL ? "icons/shell.svg" : RewardArt(reward.rewardName);
            UiKit.Image("Reward" + i.ToString(CultureInfo.InvariantCulture), card.Transform, art, new Vector2(120f, 120f), row[i] + new Vector2(0f, 20f));
            // One text is added per reward, in the same order, because the purchase flight pairs
            // text i with reward i. For gem offers the amount is written only here, as SetView
            // returns early for them.
            item.textsOfAmmount.Add(UiKit.Label("Amount" + i.ToString(CultureInfo.InvariantCulture), card.Transform, reward.quantity.ToString(CultureInfo.InvariantCulture), 46f,
                new Vector2(180f, 60f), row[i] + new Vector2(0f, -62f), UiPalette.Cream, UiPalette.Cocoa, title: true));
        }

        if (data.IsInApp)
        {
            // The default price shows until SetView finds a price from the store.
            item.buyButton = UiKit.Button("BuyButton", card.Transform, "blue", data.defaultPrice, OfferButtonSize, new Vector2(0f, -100f), item.OnBuyClick, 40f);
            item.priceTextIap = item.buyButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        }
        else
        {
            // A gem price is fixed at build time, so priceTextIap stays null on these cards.
            item.buyButton = UiKit.Button("BuyButton", card.Transform, "green", string.Empty, OfferButtonSize, new Vector2(0f, -100f), item.OnBuyClick);
            UiKit.Image("Gem", item.buyButton.Transform, "icons/gem.svg", new Vector2(60f, 60f), new Vector2(-45f, 5f));
            UiKit.Label("Price", item.buyButton.Transform, data.gemPurchaseCost.ToString(CultureInfo.InvariantCulture), 42f, new Vector2(120f, 60f), new Vector2(35f, 5f),
                UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        }

        item.buyButton.SceneObject.AddComponent<ButtonSound>();
        return item;
    }

    /// <summary>
    /// A reward type without its own picture falls back to the gift box rather than failing.
    /// </summary>
    private static string RewardArt(RewardType type) => type switch
    {
        RewardType.COIN => "icons/coin.svg",
        RewardType.GEM => "icons/gem.svg",
        RewardType.TICKETS => "icons/ticket.svg",
        _ => "icons/gift-box.svg",
    };

    /// <summary>Flies copies of a reward's picture; each copy is a picture that the flight gives its sprite.</summary>
    private static MoveToTargetPositionGlobal Mover(SceneObject owner)
    {
        var mover = new SceneObject("RewardFlights", owner).AddComponent<MoveToTargetPositionGlobal>();
        // Offers copy this speed and the template below into their own flights, so a change here
        // reaches them as well.
        mover.speed = 0.8f;
        mover.animatedObject = new Template("TokenFlight", () =>
        {
            // Made without a parent, and starting as a shell until the flight sets another sprite
            // through currentRewardImage.
            var picture = UiKit.Image("TokenFlight", null, "icons/shell.svg", new Vector2(90f, 90f));
            picture.SceneObject.AddComponent<AnimatedObject>().currentRewardImage = picture;
            return picture.SceneObject;
        });
        return mover;
    }

    /// <summary>On the first opening: the ad pass, then the offers, each with a word and a tap to go on.</summary>
    private static Tutorial BuildLesson(SceneObject owner, Transform adPass, Transform offers, RectTransform frame)
    {
        var obj = new SceneObject("TokenShopLesson", owner);
        var tutorial = obj.AddComponent<TokenEventTutorial>();
        tutorial.prefsKey = TutorialKey;
        // The array's order is the order of the steps. The first bubble, at y -180, sits below the
        // ad pass and over the offers; the second, at 60, sits over the ad pass, so neither hides
        // the middle of what it explains.
        foreach (var (term, target, at) in new[] { (AdPassLesson, adPass, new Vector2(0f, -180f)), (OffersLesson, offers, new Vector2(0f, 60f)) })
        {
            var step = Add<WaitForTapStep>(tutorial);
            // A child of the popup's frame, so its position uses the same coordinates as the
            // panels and it disappears with the popup.
            var bubble = RectTransform.Create("LessonBubble" + tutorial.steps.Count.ToString(CultureInfo.InvariantCulture), frame);
            bubble.AnchoredPosition = at;
            step.viewData = Message(term, bubble, hand: false);
            step.viewData.transformCircleTarget = target;
            step.viewData.showCircle = false;
            step.viewData.showCircleRing = false;
            step.viewData.showTapToContinue = true;
        }

        return tutorial;
    }
}
