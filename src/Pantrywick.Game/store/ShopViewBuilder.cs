/*
 * Builds the main shop and the mini shop in code: each of the two build methods makes a popup,
 * gives it a top bar with counters, then calls the shared card method once per pack and keeps the
 * cards in the view's list, in pack order. The builder only lays out and wires. The label and gem
 * amount start empty, and the card's own fill step writes them later, along with the translated
 * name and the store price. Positions are offsets from the parent's centre with y upwards, so half
 * a size is an edge.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the main shop and the mini shop with their pack cards and top bars, inactive until shown.</summary>
public static class ShopViewBuilder
{
    public const string ShopTitleText = "Shop";
    public const string MiniShopTitleText = "Get Gems";

    public static readonly Vector2 ShopFrameSize = new(1640f, 880f);
    /// <summary>
    /// Also the reference for card scaling: BuildCard divides a card's height by this Y, so
    /// changing it resizes the contents of the mini shop's cards too.
    /// </summary>
    public static readonly Vector2 ShopCardSize = new(360f, 620f);
    public static readonly Vector2 MiniShopFrameSize = new(1160f, 640f);
    public static readonly Vector2 MiniShopCardSize = new(320f, 440f);

    /// <summary>The main shop with one card per pack, on its own raycaster so it can take touches alone.</summary>
    public static ShopView BuildShop(Transform parent, IReadOnlyList<ShopPackIAPData> packs)
    {
        var shop = UiKit.Popup<ShopView>("ShopView", parent, ShopTitleText, ShopFrameSize, out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, ShopTitleText);
        shop.SceneObject.AddComponent<Canvas>();
        // Kept on the view because ShopView switches it off while leaving for another popup and on
        // again in ShowView.
        shop.graphicRaycaster = shop.SceneObject.AddComponent<GraphicRaycaster>();
        shop.shopViewAnimations = shop.SceneObject.AddComponent<ShopViewAnimations>();

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(ShopFrameSize.X / 2f - 30f, ShopFrameSize.Y / 2f - 30f), shop.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(shop, close.SceneObject);

        var bar = UiKit.Rect("TopBar", frame, new Vector2(600f, 90f), new Vector2(-470f, ShopFrameSize.Y / 2f - 80f));
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = TopBarCounterBuilder.CountingCounter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -130f, 0.55f, out var coinText);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.CountingCounter<GemTopBarViewComponent>(bar, "icons/gem.svg", 170f, 0.55f, out var gemText);
        gems.gemText = gemText;
        // The claim flights look up their target counter in this system by component type, so a
        // currency needs its counter in this list to have a place to land.
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems });
        system.OnInitTopBarViewSystem(shop);
        // The cards get no bar here; ShowView hands them this one each time the shop opens.
        shop.topBarComponenetViewSystem = system;

        DailySpinViewBuilder.BuildShopEntry(frame, shop, new Vector2(500f, ShopFrameSize.Y / 2f - 80f));
        MoreOffersViewBuilder.BuildShopEntry(frame, shop, new Vector2(40f, ShopFrameSize.Y / 2f - 80f));

        var row = UiKit.Rect("Cards", frame, new Vector2(ShopFrameSize.X - 120f, ShopCardSize.Y), new Vector2(0f, -50f));
        // The row neither wraps nor shrinks: four cards span 3 * 390 + 360 = 1530 of the 1640 wide
        // frame, while five would span 1920.
        var step = ShopCardSize.X + 30f;
        for (var i = 0; i < packs.Count; i++)
        {
            // Centres the row for any count: three packs sit at -390, 0 and 390, four at -585,
            // -195, 195 and 585. The 2f matters, as integer division would shift an even count by
            // half a step.
            var x = (i - (packs.Count - 1) / 2f) * step;
            shop.listShopPackUI.Add(BuildCard(row, packs[i], ShopCardSize, new Vector2(x, 0f), "Card " + i));
        }

        return shop;
    }

    /// <summary>The mini shop: a gem counter that the bought gems fly into, and one card per pack.</summary>
    public static MiniShopView BuildMiniShop(Transform parent, IReadOnlyList<ShopPackIAPData> packs)
    {
        var view = UiKit.Popup<MiniShopView>("MiniShopView", parent, MiniShopTitleText, MiniShopFrameSize, out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, MiniShopTitleText);

        var bar = UiKit.Rect("TopBar", frame, new Vector2(260f, 90f), new Vector2(-MiniShopFrameSize.X / 2f + 200f, MiniShopFrameSize.Y / 2f - 80f));
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var gems = TopBarCounterBuilder.CountingCounter<GemTopBarViewComponent>(bar, "icons/gem.svg", 20f, 0.55f, out var gemText);
        gems.gemText = gemText;
        system.topBarViewComponenets.Add(gems);
        system.OnInitTopBarViewSystem(view);
        view.topBarComponenetViewSystem = system;
        // The same text object as the gem counter's, so the view and the counter both write to one
        // label.
        view.availableGemsText = gemText;

        var row = UiKit.Rect("Cards", frame, new Vector2(MiniShopFrameSize.X - 80f, MiniShopCardSize.Y), new Vector2(0f, -60f));
        var step = MiniShopCardSize.X + 40f;
        for (var i = 0; i < packs.Count; i++)
        {
            // Centred as in the main shop, with a step of 360: two packs sit at -180 and 180.
            var x = (i - (packs.Count - 1) / 2f) * step;
            view.miniShopItemUIs.Add(BuildCard(row, packs[i], MiniShopCardSize, new Vector2(x, 0f), "Pack" + i));
        }

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(MiniShopFrameSize.X / 2f - 30f, MiniShopFrameSize.Y / 2f - 30f), view.OnCloseClick);
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, close.SceneObject);
        return view;
    }

    /// <summary>One pack card: label ribbon, name, picture, gem amount, booster slots and the buy button with the price.</summary>
    public static ShopPackUI BuildCard(Transform parent, ShopPackIAPData pack, Vector2 size, Vector2 position, string name)
    {
        var back = UiKit.Image(name, parent, "ui/reward-card.svg", size, position);
        var card = back.SceneObject.AddComponent<ShopPackUI>();
        // Set before any fill or click, since the card shows no pack and its buy button does
        // nothing while this is null.
        card.shopPackIAPData = pack;
        var top = size.Y / 2f;
        // 1 for a main shop card and 440 / 620, about 0.71, for a mini shop card, where the 36
        // point name becomes about 25.5. Full-width parts take their width from size.X instead.
        var scale = size.Y / ShopCardSize.Y;

        var ribbon = UiKit.Image("Label", back.Transform, "ui/ribbon-title-gold.svg", new Vector2(size.X - 20f, 74f * scale), new Vector2(0f, top - 6f));
        // Must stay a direct child of the ribbon: the card hides this text's parent when the pack
        // has no label.
        card.packLabelText = UiKit.Label("Text", ribbon.Transform, string.Empty, 30f * scale, new Vector2(size.X - 90f, 44f * scale), new Vector2(0f, 6f * scale),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        card.packLabelText.ResizeTextForBestFit = true;
        // Not scaled, so the maximum below stays above it only while the scale is over 0.6.
        card.packLabelText.ResizeTextMinSize = 18f;
        card.packLabelText.ResizeTextMaxSize = 30f * scale;

        card.packNameText = UiKit.Label("Name", back.Transform, pack.packName, 36f * scale, new Vector2(size.X - 40f, 50f * scale), new Vector2(0f, top - 78f * scale), title: true);
        // The fallback picture stays for a pack without one, because the later fill replaces the
        // sprite only when the pack names it.
        card.packImage = UiKit.Image("Picture", back.Transform, string.IsNullOrEmpty(pack.packImageSprite) ? "icons/gem-pile.svg" : pack.packImageSprite,
            new Vector2(230f, 230f) * scale, new Vector2(0f, top - 225f * scale));
        card.packImage.PreserveAspect = true;
        // Currency flights start at the picture, as do those of boosters that have no slot.
        card.transformAnimationTarget = card.packImage.Transform;

        var amount = UiKit.Rect("Gems", back.Transform, new Vector2(size.X - 40f, 60f * scale), new Vector2(0f, top - 375f * scale));
        UiKit.Image("Icon", amount, "icons/gem.svg", new Vector2(58f, 58f) * scale, new Vector2(-62f * scale, 0f));
        card.diamondsValueText = UiKit.Label("Value", amount, string.Empty, 44f * scale, new Vector2(150f * scale, 56f * scale), new Vector2(48f * scale, 0f),
            UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        // Three slots limit what is shown, not what is granted: a fourth booster row is logged and
        // left off the card, yet still booked. Slot i shows row i, and that row's flight starts
        // from it, so the order must hold.
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Rect("Booster " + i, back.Transform, new Vector2(96f, 110f) * scale, new Vector2((i - 1) * 104f * scale, top - 455f * scale));
            var view = slot.SceneObject.AddComponent<BoosterIAPView>();
            view.boosterImage = UiKit.Image("Picture", slot, BoosterNames.GetIcon(BoosterType.NONE), new Vector2(80f, 80f) * scale, new Vector2(0f, 12f * scale));
            view.boosterImage.PreserveAspect = true;
            view.boosterValueText = UiKit.Label("Count", slot, string.Empty, 28f * scale, new Vector2(96f, 36f) * scale, new Vector2(24f * scale, -34f * scale),
                UiPalette.Cream, UiPalette.Cocoa, title: true);
            // Hidden until a fill finds a booster row for it; each fill hides the slots again
            // first.
            slot.SceneObject.SetActive(false);
            card.boosterIAPViews.Add(view);
        }

        var buy = UiKit.Button("BuyButton", back.Transform, "green", pack.defaultPrice, new Vector2(size.X - 80f, 104f * scale), new Vector2(0f, -top + 70f * scale), card.OnButtonClick_BuyPack, 40f * scale);
        buy.SceneObject.AddComponent<ButtonSound>();
        // Relies on the button having a child named "Label"; the fill overwrites the default price
        // there once the store gives one.
        card.packPriceText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        return card;
    }
}
