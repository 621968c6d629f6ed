/*
 * Turns a special offer's description into a template whose delegate builds the scene objects when
 * it is run. Build makes the root with its SpecialOffer, then the popup and its cards, and last
 * the button, which needs the popup it will open. SpecialOffer.Init later takes over: it hands the
 * button to the map's bottom bar, adds the popup to the map's list and starts the countdown that
 * writes both timer labels. Amounts are left blank here and prices blank or at defaults, with the
 * cards holding the labels for them.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds a special offer from its downloaded description: a root carrying the <see cref="SpecialOffer"/>,
/// its popup with one card per sub pack, and its bottom-bar button with the countdown.
/// </summary>
public static class SpecialOfferFactory
{
    public const string EndsInText = "Ends in";
    public static readonly Vector2 CardSize = new(360f, 560f);
    public static readonly Vector2 ButtonSize = new(140f, 140f);
    public static readonly Vector2 AmountLineSize = new(106f, 56f);

    /// <summary>Where the button sits on the bottom bar, right of the to-do list.</summary>
    public static readonly Vector2 BottomBarPosition = new(300f, 0f);

    /// <summary>
    /// Nothing is built at this call; the lambda keeps the content object and reads it when the
    /// template is built, so changes made in between take effect.
    /// </summary>
    public static Template Template(string offerId, SpecialOfferContent content) => new(offerId, () => Build(offerId, content));

    private static SceneObject Build(string offerId, SpecialOfferContent content)
    {
        var root = RectTransform.Create(offerId);
        root.Stretch();
        var offer = root.SceneObject.AddComponent<SpecialOffer>();

        var count = Math.Max(1, content.subPacks.Count);
        // Widens with the cards but not below 900: two cards need 2 * 390 + 90 = 870 and get 900,
        // three get 1260.
        var frameSize = new Vector2(Math.Max(900f, count * (CardSize.X + 30f) + 90f), 880f);
        var view = UiKit.Popup<SpecialOfferView>("SpecialOfferView", root, content.title, frameSize, out var frame);
        // Takes the first label under the popup as the title, so it runs before the banner and
        // cards add labels of their own. Inactive objects are included because the popup may be
        // hidden at this point.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            LocalizedLabel.Localized(title, content.title);
        }

        var top = frameSize.Y / 2f;
        var banner = UiKit.Image("Banner", frame, string.IsNullOrEmpty(content.bannerArt) ? "store/offers/special-banner.svg" : content.bannerArt,
            new Vector2(frameSize.X - 120f, 110f), new Vector2(0f, top - 120f));
        var message = UiKit.Label("Message", banner.Transform, content.message, 36f, new Vector2(frameSize.X - 200f, 60f), new Vector2(0f, 14f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(message, content.message);
        // Right-aligned and ending at x = -10, while the left-aligned timer begins at 14, so the
        // two read as one line whatever the countdown's length.
        var endsIn = UiKit.Label("EndsIn", banner.Transform, EndsInText, 28f, new Vector2(200f, 40f), new Vector2(-110f, -30f),
            UiPalette.Butter, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleRight);
        LocalizedLabel.Localized(endsIn, EndsInText);
        view.timerText = UiKit.Label("Timer", banner.Transform, string.Empty, 30f, new Vector2(220f, 40f), new Vector2(124f, -30f),
            UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        var cards = new List<SpecialOfferSubView>();
        for (var i = 0; i < content.subPacks.Count; i++)
        {
            // Centres the row: three cards sit at -390, 0 and 390, and their outer edges at 570
            // stay inside the frame's half width of 630.
            var x = (i - ((content.subPacks.Count - 1) / 2f)) * (CardSize.X + 30f);
            cards.Add(BuildCard(frame, content.subPacks[i], new Vector2(x, -110f), i));
        }

        // Keeps the order of content.subPacks, which the offer's subPackActiveStates rely on to
        // show or hide cards by position.
        view.subView = cards.ToArray();
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(frameSize.X / 2f - 20f, top - 20f), view.HideView);
        close.SceneObject.AddComponent<ButtonSound>();
        offer.specialOfferView = view;

        offer.specialOfferButton = BuildButton(root, content, view);
        return root.SceneObject;
    }

    private static SpecialOfferSubView BuildCard(RectTransform frame, ShopPackIAPData pack, Vector2 position, int index)
    {
        var back = UiKit.Image("SubPack " + index, frame, "ui/reward-card.svg", CardSize, position);
        var card = back.SceneObject.AddComponent<SpecialOfferSubView>();
        card.shopPackIAPData = pack;
        var top = CardSize.Y / 2f;
        var name = UiKit.Label("Name", back.Transform, pack.packName, 34f, new Vector2(CardSize.X - 40f, 50f), new Vector2(0f, top - 42f), title: true);
        LocalizedLabel.Localized(name, pack.packName);
        var picture = UiKit.Image("Picture", back.Transform, string.IsNullOrEmpty(pack.packImageSprite) ? "icons/gift-box.svg" : pack.packImageSprite,
            new Vector2(170f, 170f), new Vector2(0f, top - 160f));
        picture.PreserveAspect = true;
        card.transformAnimationTarget = picture.Transform;

        // Gems, coins and infinite life side by side; the card centres the lines its pack fills.
        (Image Icon, Text Value) AmountLine(string lineName, string icon)
        {
            // The three lines start at the same spot and overlap until the card spreads them. At
            // 106 wide, three take 318 of the card's 360.
            var line = UiKit.Rect(lineName, back.Transform, AmountLineSize, new Vector2(0f, top - 272f));
            var image = UiKit.Image("Icon", line, icon, new Vector2(36f, 36f), new Vector2(-34f, 0f));
            image.PreserveAspect = true;
            var value = UiKit.Label("Value", line, string.Empty, 30f, new Vector2(66f, 44f), new Vector2(18f, 0f),
                UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);
            value.ResizeTextForBestFit = true;
            value.ResizeTextMinSize = 16f;
            value.ResizeTextMaxSize = 30f;
            return (image, value);
        }

        (card.diamondsImage, card.diamondsPriceText) = AmountLine("Gems", "icons/gem.svg");
        (card.coinsImage, card.coinsPriceText) = AmountLine("Coins", "icons/coin.svg");
        (card.infinateLifeImage, card.infinateLifeAmountText) = AmountLine("InfiniteLife", "icons/life-infinite.svg");

        // Slots sit at x = -98, 0 and 98 and start hidden, leaving no blank pictures for boosters
        // a pack lacks.
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Rect("Booster " + i, back.Transform, new Vector2(90f, 100f), new Vector2((i - 1) * 98f, top - 345f));
            var line = slot.SceneObject.AddComponent<BoosterIAPView>();
            line.boosterImage = UiKit.Image("Picture", slot, BoosterNames.GetIcon(BoosterType.NONE), new Vector2(72f, 72f), new Vector2(0f, 10f));
            line.boosterImage.PreserveAspect = true;
            line.boosterValueText = UiKit.Label("Count", slot, string.Empty, 26f, new Vector2(90f, 34f), new Vector2(22f, -32f),
                UiPalette.Cream, UiPalette.Cocoa, title: true);
            slot.SceneObject.SetActive(false);
            card.boosterIAPViews.Add(line);
        }

        // The price before the discount, struck through.
        card.packFalsePriceText = UiKit.Label("FalsePrice", back.Transform, string.Empty, 28f, new Vector2(CardSize.X - 80f, 36f), new Vector2(0f, -top + 140f),
            UiPalette.Brick);
        card.packFalsePriceText.ResizeTextForBestFit = true;
        card.packFalsePriceText.ResizeTextMinSize = 16f;
        card.packFalsePriceText.ResizeTextMaxSize = 28f;
        var strike = UiKit.Fill("Strike", card.packFalsePriceText.Transform, UiPalette.Brick);
        // The anchors cover 12 % to 88 % of the label's width at mid height, so the 280-wide label
        // gets a bar about 213 long; with both vertical anchors equal, the size delta of 4 is its
        // full thickness.
        strike.RectTransform.AnchorMin = new Vector2(0.12f, 0.5f);
        strike.RectTransform.AnchorMax = new Vector2(0.88f, 0.5f);
        strike.RectTransform.SizeDelta = new Vector2(0f, 4f);
        strike.RaycastTarget = false;

        var buy = UiKit.Button("BuyButton", back.Transform, "green", pack.defaultPrice, new Vector2(CardSize.X - 80f, 96f), new Vector2(0f, -top + 62f), card.OnBuyButton, 38f);
        buy.SceneObject.AddComponent<ButtonSound>();
        // Finds the caption by the name UiKit.Button gives it; if that name changed, the null
        // result would throw here.
        card.buttonPriceText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        return card;
    }

    private static SpecialOfferButton BuildButton(RectTransform root, SpecialOfferContent content, SpecialOfferView view)
    {
        var art = string.IsNullOrEmpty(content.buttonArt) ? "icons/gift-box.svg" : content.buttonArt;
        var icon = UiKit.IconButton("SpecialOfferButton", root, art, ButtonSize, BottomBarPosition, () => { });
        icon.SceneObject.AddComponent<ButtonSound>();
        var button = icon.SceneObject.AddComponent<SpecialOfferButton>();
        // The icon is made with an empty action because the component to call is added to that
        // same icon afterwards; this line joins the two.
        icon.OnClick.AddListener(button.OnClick);
        button.offerView = view;
        // SpecialOffer.Init passes this transform to the map's bottom bar, and skips that step if
        // it is null.
        button.rectTransform = icon.Transform;
        if (!string.IsNullOrEmpty(content.buttonLabel))
        {
            var label = UiKit.Label("Label", icon.Transform, content.buttonLabel, 30f, new Vector2(160f, 40f), new Vector2(0f, 52f),
                UiPalette.Cream, UiPalette.Cocoa, title: true);
            LocalizedLabel.Localized(label, content.buttonLabel);
        }

        // Label and timer are children of the icon, so they go with it to the bottom bar and are
        // destroyed with it when SpecialOfferButton.SetActive(false) runs.
        var pill = UiKit.Image("TimerBack", icon.Transform, "ui/toast-back.svg", new Vector2(170f, 44f), new Vector2(0f, -62f));
        button.timerText = UiKit.Label("Timer", pill.Transform, string.Empty, 26f, new Vector2(160f, 40f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
        return button;
    }
}
