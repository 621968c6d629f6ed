/*
 * Assembles the more-offers screen from code, with no saved layout behind it. Build makes the root
 * first, hangs backdrop, ribbon, counters, close button and card row under it, and gives the view
 * the references it works with: the counter system, the scroll rect and the list of cards. The
 * cards come from the shop's own card builder. BuildShopEntry is separate: it only makes the
 * button, whose click goes to the ShopView passed in.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the more-offers screen (a full-screen scrolling row of pack cards with coins and gems) and the shop's button to it.</summary>
public static class MoreOffersViewBuilder
{
    public const string TitleText = "More Offers";

    public static readonly Vector2 CardSize = ShopViewBuilder.ShopCardSize;

    public static MoreOffersView Build(RectTransform canvas, IReadOnlyList<ShopPackIAPData> packs)
    {
        var root = UiKit.Fill("MoreOffersView", canvas);
        // Switched off before anything is added, so the view is returned hidden and has to be
        // shown by its user.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<MoreOffersView>();
        var back = UiKit.Fill("Back", root, Color.ParseHex("#5A3A2EE0"));
        // The backdrop takes pointer hits, so taps beside the cards do not reach the screen
        // behind.
        back.RaycastTarget = true;

        var ribbon = UiKit.Image("Ribbon", root, "ui/ribbon-title.svg", new Vector2(560f, 112f));
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        var title = UiKit.Label("Title", ribbon.Transform, TitleText, 44f, new Vector2(420f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, TitleText);

        var bar = UiKit.Rect("TopBar", root, new Vector2(600f, 90f));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 1f);
        // Pivot and anchor share the top left corner, which makes the offset below a plain 40-unit
        // margin.
        bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(40f, -40f);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = TopBarCounterBuilder.Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -130f, out var coinText);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", 170f, out var gemText);
        gems.gemText = gemText;
        // Both counters are registered before the init call, so it finds them in the list.
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems });
        system.OnInitTopBarViewSystem(view);
        view.topBarComponenetViewSystem = system;

        var close = UiKit.IconButton("CloseButton", root, "ui/button-close.svg", new Vector2(110f, 110f), Vector2.Zero, view.HideView);
        ((RectTransform)close.Transform).AnchorMin = ((RectTransform)close.Transform).AnchorMax = new Vector2(1f, 1f);
        ((RectTransform)close.Transform).AnchoredPosition = new Vector2(-90f, -90f);
        close.SceneObject.AddComponent<ButtonSound>();

        var viewport = UiKit.Rect("Viewport", root, new Vector2(1800f, CardSize.Y + 40f), new Vector2(0f, -60f));
        viewport.AnchorMin = new Vector2(0f, 0.5f);
        viewport.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors stretch across the root, so X is relative to its width: a 1920-unit root
        // gives 1840. This replaces the 1800 passed above. Y stays an absolute height.
        viewport.SizeDelta = new Vector2(-80f, CardSize.Y + 40f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiKit.Rect("Content", viewport, new Vector2(0f, CardSize.Y));
        // Pinned by its left edge, so the row grows to the right as cards widen it.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.Padding = new RectOffset(30, 30, 0, 0);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // The content starts at width zero and takes its width from the cards: three of width W
        // give 3W + 120, from two gaps and two paddings of 30.
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        view._scrollRect = scroll;
        for (var i = 0; i < packs.Count; i++)
        {
            // The position is zero because the layout group places the cards, left to right in
            // pack order.
            view.listShopPackUI.Add(ShopViewBuilder.BuildCard(content, packs[i], CardSize, Vector2.Zero, "Card " + i));
        }

        return view;
    }

    /// <summary>The shop's "More Offers" button, between its counters and the spin entry.</summary>
    public static Button BuildShopEntry(RectTransform frame, ShopView shop, Vector2 position)
    {
        var button = UiKit.Button("MoreOffersButton", frame, "purple", TitleText, new Vector2(300f, 96f), position, shop.OnButtonClick_MoreOffers, 36f);
        button.SceneObject.AddComponent<ButtonSound>();
        // The search includes inactive objects, so a hidden label is found too.
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, TitleText);
        }

        return button;
    }
}
