/*
 * Assembles the treasure hunt's objects and the references between them, and leaves the content to
 * be filled in at run time. Build is the entry point: it makes the hunt's manager, then the popup,
 * then the home button that needs both, and finally links manager and popup to each other.
 * BuildPopup calls BuildCard for each place in the window, and BuildCard relies on Base,
 * PurchaseButton and PriceLabel for its pieces. The class holds no state. Cards, reward lines and
 * purchase buttons start hidden with placeholder texts, which SetCardData and the views' own
 * setters replace when the popup is laid.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the treasure hunt onto the map: the hunt's manager with its parser on the managers' object, the popup of
/// six cards on the map canvas, the hunt's button on the home view with its countdown and dot, and the reward-claim
/// popup, kept hidden for a caller to open.
/// </summary>
public static class TreasureHuntViewBuilder
{
    /// <summary>
    /// Each of these texts except EndsInText goes both to the label and to
    /// LocalizedLabel.Localized, so one constant keeps the two in step.
    /// </summary>
    public const string TitleText = "Treasure Hunt";
    public const string FreeText = "Free";
    public const string CollectedText = "All treasures found! New cards tomorrow.";
    /// <summary>
    /// The trailing space separates the words from the time, as this is used as the popup clock's
    /// prefix.
    /// </summary>
    public const string EndsInText = "Ends in ";
    public const string ClaimTitleText = "Reward";
    public const string ClaimText = "Claim";

    /// <summary>
    /// Returns the manager with both directions linked: the manager knows its popup, and the popup
    /// knows the manager, the home view to show again after closing, and the home button whose dot
    /// it clears when the set is taken.
    /// </summary>
    public static TreasureHuntHandler Build(SceneObject managers, RectTransform canvas, HomeView home)
    {
        var handler = managers.AddComponent<TreasureHuntHandler>();
        handler._treasureHuntAllSetSO = TreasureHuntAllSetSO.Load();
        handler.treasureHuntRC = managers.AddComponent<TreasureHuntRCParser>();
        // Reward lines prefer these coin and gem pictures; when one is null, or for another reward
        // type, SetRewardData takes the sprite from the common sprite data.
        handler.coinSprite = Sprites.Get("art/icons/coin-pile.svg");
        handler.gemSprite = Sprites.Get("art/icons/gem-pile.svg");
        handler.rewardBoosterSprite = Sprites.Get("art/icons/random-booster.svg");
        var popup = BuildPopup(canvas);
        // The cards were built before the popup had its hunt. That works because they read
        // popup.handler only when laid or paid, but it must be set before the first ShowView,
        // which otherwise lays no cards and starts no entry.
        popup.handler = handler;
        popup.homeView = home;
        popup.treasureHuntButton = BuildHomeButton(home, popup, handler);
        popup.endTimeIcon!.handler = handler;
        popup.rewardClaimView = BuildRewardClaimView(canvas);
        handler.treasureHuntPopup = popup;
        return handler;
    }

    /// <summary>
    /// Gives back a popup without handler, home view or home button; the caller must set them, as
    /// Build does. Closing without a home view would hide the popup and bring nothing back.
    /// </summary>
    public static TreasureHuntPopup BuildPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<TreasureHuntPopup>("TreasureHuntPopup", canvas, TitleText, TreasureHuntLayout.FrameSize, out var frame);
        // Takes the first Text under the popup, so it has to run before the countdown, card and
        // button labels are added; after them the search could meet another label.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            LocalizedLabel.Localized(title, TitleText);
        }

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", TreasureHuntLayout.CloseSize,
            UiKit.PointIn(TreasureHuntLayout.FrameSize, UiDock.TopRight, TreasureHuntLayout.CloseInset), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();

        // Countdown, end date and cards all share this parent, while the all-collected panel sits
        // beside it on the frame. ShowCollected can therefore swap the whole window for the panel
        // with two SetActive calls.
        var cards = UiKit.Rect("Cards", frame, TreasureHuntLayout.FrameSize);
        view._allRewardNotClaimGO = cards.SceneObject;
        var timer = UiKit.Image("Timer", cards, "ui/topbar-counter.svg", TreasureHuntLayout.TimerSize, TreasureHuntLayout.TimerAt);
        var clock = timer.SceneObject.AddComponent<RemainingTimerClock>();
        clock._timerPrefix = EndsInText;
        clock._timerText = UiKit.Label("TimerText", timer.Transform, EndsInText, 30f, TreasureHuntLayout.TimerSize - new Vector2(20f, 8f), new Vector2(0f, 1f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        view._remainingTimerClock = clock;
        var endTime = UiKit.Rect("EndTime", cards, TreasureHuntLayout.EndTimeSize, TreasureHuntLayout.EndTimeAt);
        // The icon looks up its hunt at each write and falls back on TreasureHuntHandler.Instance,
        // so it tolerates being enabled before Build hands it the handler.
        view.endTimeIcon = endTime.SceneObject.AddComponent<TreasureHuntEventIcon>();
        view.endTimeIcon.timerText = UiKit.Label("Text", endTime, string.Empty, 26f, TreasureHuntLayout.EndTimeSize, Vector2.Zero, UiPalette.Cocoa);

        for (var i = 0; i < TreasureHuntLayout.Cards.Count; i++)
        {
            // Positions and cards are added in step, so index i means the same place in both
            // lists. The popup later reorders only the cards: a taken one moves to the end, and
            // the others take the positions of their new indexes.
            var position = TreasureHuntLayout.Cards.Row[i];
            view.cardPositions.Add(position);
            var card = BuildCard(cards, i, position);
            card.popup = view;
            view._treasureHuntCardViewList.Add(card);
        }

        var collected = UiKit.Image("AllCollected", frame, "ui/panel-inset.svg", TreasureHuntLayout.CollectedSize, TreasureHuntLayout.CollectedAt);
        UiKit.Image("Chest", collected.Transform, "icons/chest-gold.svg", new Vector2(180f, 180f), new Vector2(-380f, 0f));
        var text = UiKit.Label("Text", collected.Transform, CollectedText, 44f, new Vector2(700f, 200f), new Vector2(90f, 0f), title: true);
        LocalizedLabel.Localized(text, CollectedText);
        view._allRewardClaimGO = collected.SceneObject;
        // Hidden until SetPopup or a claim finds the set complete.
        collected.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds one card with every base and all four purchase buttons, so the same view can be
    /// recycled for a card of another kind without creating objects.
    /// </summary>
    private static TreasureHuntCardView BuildCard(RectTransform parent, int index, Vector2 position)
    {
        var size = TreasureHuntLayout.Cards.Size;
        var body = UiKit.Image("Card" + index, parent, "ui/reward-card.svg", size, position);
        var card = body.SceneObject.AddComponent<TreasureHuntCardView>();
        card.canvasGroup = body.SceneObject.AddComponent<CanvasGroup>();
        // Place 0 is the front, the only one SetPurchaseButton and ReArm will arm. This is a
        // starting value; the popup rewrites it whenever cards move.
        card.hierarchyCount = index;
        card.blueBaseImage = Base(body, "card-blue", "events/treasurehunt/card-blue.svg", size);
        card.pinkBaseImage = Base(body, "card-pink", "events/treasurehunt/card-pink.svg", size);
        card.purpleBaseImage = Base(body, "card-purple", "events/treasurehunt/card-purple.svg", size);
        card.yellowBaseImage = Base(body, "card-yellow", "ui/reward-card-gold.svg", size);

        // Three lines of 84 with two gaps of 14 take 280 units, from 212 down to -68. The button's
        // top edge is at -190 + 48 = -142, so a fourth line of 84 would run into it.
        var stack = new UiStack(TreasureHuntLayout.Cards.LinesTop, TreasureHuntLayout.Cards.LinesGap);
        var lines = new TreasureHuntRewardView[TreasureHuntLayout.Cards.Lines];
        for (var i = 0; i < lines.Length; i++)
        {
            var rect = UiKit.Rect("Reward" + i, body.Transform, TreasureHuntLayout.Cards.LineSize, new Vector2(0f, stack.Next(TreasureHuntLayout.Cards.LineSize.Y)));
            var line = rect.SceneObject.AddComponent<TreasureHuntRewardView>();
            line._rewardImage = UiKit.Image("Icon", rect, "icons/coin.svg", TreasureHuntLayout.Cards.IconSize, TreasureHuntLayout.Cards.IconAt);
            line._rewardImage.PreserveAspect = true;
            line._rewardCountText = UiKit.Label("Count", rect, "x0", 36f, TreasureHuntLayout.Cards.CountSize, TreasureHuntLayout.Cards.CountAt,
                UiPalette.Cocoa, alignment: TextAnchor.MiddleLeft, title: true);
            // Lets a longer count such as "x30 Min" shrink from 36 towards 20 to fit the 116-wide
            // label.
            line._rewardCountText.ResizeTextForBestFit = true;
            line._rewardCountText.ResizeTextMinSize = 20f;
            line._rewardCountText.ResizeTextMaxSize = 36f;
            // SetRewardData shows the line again; a card with two rewards leaves its third line
            // hidden.
            rect.SceneObject.SetActive(false);
            lines[i] = line;
        }

        card._rewardViews = lines;
        card._freePurchaseButton = PurchaseButton<FreePurchaseButton>(body.Transform, card, "green", FreeText, null, out _, out _);
        card._AdBasedPurchaseButton = PurchaseButton<AdBasedPurchaseButton>(body.Transform, card, "purple", string.Empty, "icons/ad-video.svg", out var adButton, out _);
        // The card needs this reference to make the ad button interactable again after the ad ends
        // or pays.
        card._AdBasedPurchaseButton.button = adButton;
        card._currencyBasedPurchaseButton = PurchaseButton<CurrencyBasedPurchaseButton>(body.Transform, card, "yellow", string.Empty, "icons/coin.svg", out _, out var icon);
        card._currencyBasedPurchaseButton._currencyImage = icon;
        card._currencyBasedPurchaseButton._costText = PriceLabel(card._currencyBasedPurchaseButton.Transform);
        card._iAPBasedPurchaseButton = PurchaseButton<IAPBasedPurchaseButton>(body.Transform, card, "blue", string.Empty, null, out _, out _);
        // No icon shares the store button, so its price takes the middle.
        card._iAPBasedPurchaseButton._iapPriceText = PriceLabel(card._iAPBasedPurchaseButton.Transform, centred: true);
        body.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Returns the base hidden, so a new card shows none of its four colours until one is chosen.
    /// </summary>
    private static Image Base(Image body, string name, string art, Vector2 size)
    {
        var image = UiKit.Image(name, body.Transform, art, size);
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>A purchase button of kind <typeparamref name="T"/> at the card's foot, with its wrapper and lock; hidden until the card picks it.</summary>
    private static T PurchaseButton<T>(Transform card, TreasureHuntCardView view, string colour, string text, string? iconArt, out Button button, out Image? icon)
        where T : BasePurchaseButton, new()
    {
        // The tap goes to the card, not straight to the purchase: OnPurchaseTapped forwards it to
        // the current button's wrapper, which drops it unless armed, and then re-arms a currency
        // card whose price was not taken.
        button = UiKit.Button(typeof(T).Name, card, colour, text, TreasureHuntLayout.Cards.ButtonSize, TreasureHuntLayout.Cards.ButtonAt, view.OnPurchaseTapped, 38f);
        button.SceneObject.AddComponent<ButtonSound>();
        // Buttons built with empty text have no fixed wording to localise; their price, if any, is
        // a separate label.
        if (text.Length > 0 && button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, text);
        }

        // Both the ad and currency buttons have empty text, hence the type check: the ad icon
        // stands alone at the centre, while the currency icon moves left to x = -52 to leave room
        // for the price.
        icon = iconArt == null ? null : UiKit.Image("Icon", button.Transform, iconArt, TreasureHuntLayout.Cards.ButtonIconSize,
            text.Length == 0 && typeof(T) == typeof(AdBasedPurchaseButton) ? new Vector2(0f, 4f) : TreasureHuntLayout.Cards.ButtonIconAt);
        var purchase = button.SceneObject.AddComponent<T>();
        // Must sit on the same object as the purchase component, because SetPurchaseButton finds
        // the wrapper with GetComponent there; on a child it would not be found and the card would
        // show no button.
        var wrapper = button.SceneObject.AddComponent<TreasureHuntPurchaseButton>();
        wrapper._purchaseButton = purchase;
        // As a child of the button, the lock scales with the unlock pop. It overhangs the corner:
        // its right edge is at 78 + 31 = 109, against the button's 98.
        var lockImage = UiKit.Image("Lock", button.Transform, "ui/badge-lock.svg", TreasureHuntLayout.Cards.LockSize, TreasureHuntLayout.Cards.LockAt);
        wrapper._lockGO = lockImage.SceneObject;
        button.SceneObject.SetActive(false);
        return purchase;
    }

    /// <summary>
    /// A centred price gets 196 - 24 = 172 by 96 - 20 = 76 units; otherwise it gets the narrower
    /// 110 by 56 box, right of the icon.
    /// </summary>
    private static Text PriceLabel(Transform button, bool centred = false) =>
        UiKit.Label("Price", button, "0", 34f, centred ? TreasureHuntLayout.Cards.ButtonSize - new Vector2(24f, 20f) : TreasureHuntLayout.Cards.ButtonPriceSize,
            centred ? new Vector2(0f, 5f) : TreasureHuntLayout.Cards.ButtonPriceAt, UiPalette.Cream, UiPalette.Cocoa, title: true);

    /// <summary>The hunt's button on the home view, under the top bar on the right; shown while the hunt runs.</summary>
    public static TreasureHuntButton BuildHomeButton(HomeView home, TreasureHuntPopup popup, TreasureHuntHandler handler)
    {
        var holder = UiKit.Rect("TreasureHuntButton", home.Transform, TreasureHuntLayout.ButtonHolderSize);
        // Equal anchors pin the holder to the corner and keep its size fixed, so the offset below
        // reads as 420 left and 250 down whatever the screen's size.
        holder.AnchorMin = holder.AnchorMax = UiKit.AnchorOf(UiDock.TopRight);
        holder.AnchoredPosition = TreasureHuntLayout.ButtonFromTopRight;
        var button = holder.SceneObject.AddComponent<TreasureHuntButton>();
        button.popup = popup;
        var icon = UiKit.IconButton("HuntButton", holder, "icons/treasure-map.svg", TreasureHuntLayout.ButtonIconSize, TreasureHuntLayout.ButtonIconAt, button.OnButtonClick);
        icon.SceneObject.AddComponent<ButtonSound>();
        var timer = UiKit.Image("Timer", holder, "ui/topbar-counter.svg", TreasureHuntLayout.ButtonTimerSize, TreasureHuntLayout.ButtonTimerAt);
        var clock = timer.SceneObject.AddComponent<RemainingTimerClock>();
        clock._timerText = UiKit.Label("TimerText", timer.Transform, string.Empty, 26f, TreasureHuntLayout.ButtonTimerSize - new Vector2(10f, 6f), new Vector2(0f, 1f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        button._remainingTimer = clock;
        var dot = UiKit.Image("NotificationDot", icon.Transform, "ui/notification-dot.svg", TreasureHuntLayout.DotSize, TreasureHuntLayout.DotAt);
        button._notificationGO = dot.SceneObject;
        // The holder starts hidden and nothing here shows it; that is left to this enabler,
        // registered with the home view, and its condition on the hunt.
        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        var condition = holder.SceneObject.AddComponent<TreasureHuntEventButtonEnableMonoCondition>();
        condition.handler = handler;
        enabler.enableConditions.Add(condition);
        home.uIButtonEnablers.Add(enabler);
        holder.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The reward-claim popup: a coins and gems bar, the reward with its count, and the Claim button; hidden.</summary>
    public static TreasureHuntRewardClaimView BuildRewardClaimView(Transform parent)
    {
        var size = TreasureHuntLayout.ClaimFrameSize;
        var view = UiKit.Popup<TreasureHuntRewardClaimView>("TreasureHuntRewardClaimView", parent, ClaimTitleText, size, out var frame);
        // Looked up before the top bar and count label exist, for the same reason as in
        // BuildPopup.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            LocalizedLabel.Localized(title, ClaimTitleText);
        }

        view.topBarComponenetViewSystem = TopBarCounterBuilder.CoinsAndGemsBar(frame, TreasureHuntLayout.ClaimTopBarAt);
        // Initialised here because InitView only refreshes the bar each time a reward is offered.
        view.topBarComponenetViewSystem.OnInitTopBarViewSystem(view);
        var card = UiKit.Image("RewardCard", frame, "ui/reward-card.svg", TreasureHuntLayout.ClaimCardSize, TreasureHuntLayout.ClaimCardAt);
        view.rewardImage = UiKit.Image("RewardImage", card.Transform, "icons/coin.svg", TreasureHuntLayout.ClaimIconSize, TreasureHuntLayout.ClaimIconAt);
        view.rewardImage.PreserveAspect = true;
        view.rewardCount = UiKit.Label("RewardCount", card.Transform, "x0", 48f, TreasureHuntLayout.ClaimCountSize, TreasureHuntLayout.ClaimCountAt,
            UiPalette.Cocoa, title: true);
        // InitView shows this button for each offer and CloseOffer hides it at the first claim, so
        // one button serves repeated offers.
        view.claimButton = UiKit.Button("ClaimButton", frame, "green", ClaimText, TreasureHuntLayout.ClaimButtonSize, TreasureHuntLayout.ClaimButtonAt, view.OnButtonClick_Claim);
        view.claimButton.SceneObject.AddComponent<ButtonSound>();
        if (view.claimButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, ClaimText);
        }

        UiKit.AddPart(view, card.SceneObject);
        UiKit.AddPart(view, view.claimButton.SceneObject);
        return view;
    }
}
