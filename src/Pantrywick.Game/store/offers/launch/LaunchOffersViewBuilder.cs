/*
 * Assembles the launch offer's strip button and popup in code and wires them to their behaviours.
 * BuildPopup lays out the frame, calls BuildCard once per pack and collects each card's price text
 * and badge. It then gives these collections to one setter per A/B variant, which LaunchOffersView
 * runs when it is shown. The countdown starts empty and the badges start inactive, so the result
 * is complete only after the view has been shown.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the launch offer's strip button and its popup with one card per pack and the A/B variants.</summary>
public static class LaunchOffersViewBuilder
{
    public const string TitleText = "Launch Offer";
    public const string PurchasedText = "Purchased";
    public const string BestDealText = "Best Deal";

    public static readonly Vector2 FrameSize = new(1300f, 860f);
    public static readonly Vector2 CardSize = new(420f, 600f);

    public static LaunchOffersButtonView BuildButton(RectTransform content, Vector2 pageSize)
    {
        var page = UiKit.Rect("LaunchOffersButton", content, pageSize);
        var shine = UiKit.Image("Shine", page, "ui/shine-rays.svg", new Vector2(210f, 210f), new Vector2(0f, 22f));
        shine.SceneObject.SetActive(false);
        // The click action is empty because the view that handles it does not exist yet; the real
        // listener is added once the view has its references.
        var button = UiKit.IconButton("Button", page, "offers/launch-offer-badge.svg", new Vector2(170f, 170f), new Vector2(0f, 22f), () => { });
        button.SceneObject.AddComponent<ButtonSound>();
        var timer = UiKit.Image("Timer", page, "ui/topbar-counter.svg", new Vector2(190f, 50f), new Vector2(0f, -82f));
        var text = UiKit.Label("TimerText", timer.Transform, string.Empty, 28f, new Vector2(180f, 44f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var view = page.SceneObject.AddComponent<LaunchOffersButtonView>();
        view.offerButton = button;
        view.particleSystemParent = shine.SceneObject;
        view.offerDurationTimeText = text;
        button.OnClick.AddListener(view.OnButtonClick_LaunchOffers);
        return view;
    }

    /// <summary>
    /// Cards are created once, from the packs in the data at this moment: a pack added to the list
    /// later gets no card, and an empty list gives a popup without cards.
    /// </summary>
    public static LaunchOffersView BuildPopup(Transform parent, LaunchOffersData data)
    {
        var view = UiKit.Popup<LaunchOffersView>("LaunchOffersView", parent, TitleText, FrameSize, out var frame);
        // The title is looked up by its path inside the frame that UiKit.Popup builds. Both
        // lookups are assumed to succeed, so a renamed "Ribbon" or "Title" node fails here while
        // the popup is being built.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), view.HideView);
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, close.SceneObject);

        view.offerRemainingTimeText = UiKit.Label("EndsIn", frame, string.Empty, 38f, new Vector2(700f, 56f), new Vector2(0f, FrameSize.Y / 2f - 110f), UiPalette.Cocoa, title: true);

        var row = UiKit.Rect("Cards", frame, new Vector2(FrameSize.X - 100f, CardSize.Y), new Vector2(0f, -60f));
        var prices = new List<Text>();
        var badges = new List<SceneObject>();
        var packs = data.launchOfferIAPDatas;
        // Distance between card centres: the card width of 420 plus a gap of 60, so 480.
        var step = CardSize.X + 60f;
        for (var i = 0; i < packs.Count; i++)
        {
            // Centres the row on zero for any number of packs. Two packs give -0.5 and 0.5 steps,
            // so -240 and 240; three give -480, 0 and 480. Dividing by 2f keeps the half step that
            // integer division would drop.
            var x = (i - (packs.Count - 1) / 2f) * step;
            var card = BuildCard(row, packs[i], new Vector2(x, 0f), "Card " + i, out var badge);
            card.SetParentBaseView(view);
            view.shopPackUIs.Add(card);
            if (card.packPriceText != null)
            {
                prices.Add(card.packPriceText);
            }

            badges.Add(badge);
        }

        // Variant "A" shows a "Best Deal" badge on the cards and outlines the prices; no test shows neither.
        foreach (var test in data.launchOfferUITestDatas)
        {
            // Every setter gets all the badges and prices, so variants differ only in their id and
            // outline colour. isDefault stays false here, which is why no setter applies when no
            // test is running. Setters run in list order, so if two entries share an id, the later
            // one's colour remains.
            var setter = view.SceneObject.AddComponent<LaunchOffersTestUISetter>();
            setter.launchOfferUITestData = test;
            setter.gameobjectsOfTest.AddRange(badges);
            setter.priceTextOutlines.AddRange(prices);
            view.launchOffersTestUISetters.Add(setter);
        }

        return view;
    }

    /// <summary>
    /// Builds one card and wires its buttons to the card's own handlers. The badge is handed back
    /// separately because the card keeps no reference to it here; the caller passes it to the
    /// variant setters.
    /// </summary>
    private static LaunchOfferShopPackUI BuildCard(Transform parent, ShopPackIAPData pack, Vector2 position, string name, out SceneObject badge)
    {
        var back = UiKit.Image(name, parent, "ui/reward-card-gold.svg", CardSize, position);
        var card = back.SceneObject.AddComponent<LaunchOfferShopPackUI>();
        card.shopPackIAPData = pack;
        // Positions are taken from the card's centre, so with a height of 600 the top edge is at
        // 300 and the bottom at -300. The name at top - 80 lands at 220, and the buttons at -top +
        // 60 land at -240.
        var top = CardSize.Y / 2f;

        var ribbon = UiKit.Image("Label", back.Transform, "ui/ribbon-title-gold.svg", new Vector2(CardSize.X - 20f, 74f), new Vector2(0f, top - 6f));
        card.packLabelText = UiKit.Label("Text", ribbon.Transform, string.Empty, 30f, new Vector2(CardSize.X - 90f, 44f), new Vector2(0f, 6f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        card.packNameText = UiKit.Label("Name", back.Transform, pack.packName, 38f, new Vector2(CardSize.X - 40f, 52f), new Vector2(0f, top - 80f), title: true);
        // A pack without a picture name gets the gift box icon.
        card.packImage = UiKit.Image("Picture", back.Transform, string.IsNullOrEmpty(pack.packImageSprite) ? "icons/gift-box.svg" : pack.packImageSprite, new Vector2(170f, 170f), new Vector2(0f, top - 190f));
        card.packImage.PreserveAspect = true;
        card.transformAnimationTarget = card.packImage.Transform;

        badge = UiKit.Image("BestDeal", back.Transform, "ui/badge-count.svg", new Vector2(150f, 60f), new Vector2(CardSize.X / 2f - 60f, top - 140f)).SceneObject;
        var badgeText = UiKit.Label("Text", badge.Transform, BestDealText, 22f, new Vector2(140f, 50f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(badgeText, BestDealText);
        // Starts hidden because the setters only switch objects on; a badge left visible here
        // would show even when no variant applies.
        badge.SetActive(false);

        var amounts = UiKit.Rect("Amounts", back.Transform, new Vector2(CardSize.X - 40f, 60f), new Vector2(0f, top - 315f));
        // Gems and tickets sit at -90 and 90, each 170 wide, which leaves 10 between them.
        var gems = UiKit.Rect("Gems", amounts, new Vector2(170f, 60f), new Vector2(-90f, 0f));
        UiKit.Image("Icon", gems, "icons/gem.svg", new Vector2(54f, 54f), new Vector2(-55f, 0f));
        card.diamondsValueText = UiKit.Label("Value", gems, string.Empty, 40f, new Vector2(110f, 56f), new Vector2(30f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);
        var tickets = UiKit.Rect("Tickets", amounts, new Vector2(170f, 60f), new Vector2(90f, 0f));
        UiKit.Image("Icon", tickets, "icons/ticket.svg", new Vector2(54f, 54f), new Vector2(-55f, 0f));
        card.ticketsValueText = UiKit.Label("Value", tickets, string.Empty, 40f, new Vector2(110f, 56f), new Vector2(30f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        // Three slots are made whatever the pack contains, at x -110, 0 and 110. Each starts
        // inactive with the icon for NONE, so a slot that is not filled and activated stays
        // invisible.
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Rect("Booster " + i, back.Transform, new Vector2(96f, 100f), new Vector2((i - 1) * 110f, top - 395f));
            var booster = slot.SceneObject.AddComponent<BoosterIAPView>();
            booster.boosterImage = UiKit.Image("Picture", slot, BoosterNames.GetIcon(BoosterType.NONE), new Vector2(76f, 76f), new Vector2(0f, 10f));
            booster.boosterImage.PreserveAspect = true;
            booster.boosterValueText = UiKit.Label("Count", slot, string.Empty, 28f, new Vector2(96f, 36f), new Vector2(24f, -32f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            slot.SceneObject.SetActive(false);
            card.boosterIAPViews.Add(booster);
        }

        card.packFalsePriceText = UiKit.Label("BeforePrice", back.Transform, string.Empty, 30f, new Vector2(CardSize.X - 80f, 36f), new Vector2(0f, -top + 135f), UiPalette.Cocoa);
        // The line is a child of the old price and is placed by anchors, as fractions of that
        // label. It covers the middle 40 percent of the 340 width, so 136, and 8 percent of the 36
        // height, so about 3.
        var strike = UiKit.Fill("Strike", card.packFalsePriceText.Transform, UiPalette.Brick);
        strike.RectTransform.AnchorMin = new Vector2(0.3f, 0.48f);
        strike.RectTransform.AnchorMax = new Vector2(0.7f, 0.56f);

        // The pack's default price is the caption the button is built with; the same label is then
        // kept as packPriceText, so the price can be replaced and its outline recoloured.
        var buy = UiKit.Button("BuyButton", back.Transform, "green", pack.defaultPrice, new Vector2(CardSize.X - 90f, 100f), new Vector2(0f, -top + 60f), card.OnButtonClick_BuyPack, 40f);
        buy.SceneObject.AddComponent<ButtonSound>();
        card.buyButton = buy;
        card.packPriceText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        // Has the same size and position as the buy button, so only one of the two should be
        // active at a time; this one starts inactive.
        var bought = UiKit.Button("PurchasedButton", back.Transform, "yellow", PurchasedText, new Vector2(CardSize.X - 90f, 100f), new Vector2(0f, -top + 60f), card.OnButtonClick_Purchased, 36f);
        if (bought.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } boughtLabel)
        {
            LocalizedLabel.Localized(boughtLabel, PurchasedText);
        }

        bought.SceneObject.SetActive(false);
        card.purchasedButton = bought;
        return card;
    }
}
