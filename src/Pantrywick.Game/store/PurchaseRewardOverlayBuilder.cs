using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the purchase-reward overlay of the common canvas: a top bar of its own (coins, gems, tickets and a
/// gift for boosters and the like), each counter hidden above the screen until a flight slides it in, the
/// gem and ticket sprays and the reward card template.
/// </summary>
public static class PurchaseRewardOverlayBuilder
{
    /// <summary>How far above its place a hidden counter waits, in canvas units.</summary>
    public const float HiddenOffset = 260f;

    public static CommonInAppPurchaseRewardAnimation Build(RectTransform canvasRect)
    {
        var root = UiKit.Fill("CommonInAppPurchaseRewardAnimation", canvasRect);
        var overlay = root.SceneObject.AddComponent<CommonInAppPurchaseRewardAnimation>();
        overlay.itemParent = root;

        var bar = UiKit.Rect("TopBar", root, new Vector2(1200f, 100f));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.AnchoredPosition = new Vector2(0f, -30f);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -430f, out var coinText);
        coins.coinText = coinText;
        var gems = Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", -130f, out var gemText);
        gems.gemText = gemText;
        var tickets = Counter<TicketsTopBarViewComponent>(bar, "icons/ticket.svg", 170f, out var ticketText);
        tickets.ticketsText = ticketText;
        var gift = Counter<BaseTopBarViewComponent>(bar, "icons/gift-box.svg", 470f, out var giftText);
        gift.topBarViewComponentType = TopBarViewComponentType.Play;
        giftText.SceneObject.SetActive(false);
        gift.topBarComponentAnimationView!.canAnimateText = false;
        gift.topBarComponentAnimationView.canAnimateIcon = true;
        system.topBarViewComponenets.AddRange(new[] { coins, gems, tickets, gift });
        system.OnInitTopBarViewSystem(null);
        overlay.topBarComponenetViewSystem = system;

        overlay.effectGem = Spray(root, "GemSpray", "icons/gem.svg");
        overlay.effectTicket = Spray(root, "TicketSpray", "icons/ticket.svg");
        overlay.commonRewardAnimationItem = new Template("CommonRewardAnimationItem", () =>
        {
            var card = UiKit.Image("RewardCard", null, "ui/reward-card.svg", new Vector2(130f, 160f));
            var item = card.SceneObject.AddComponent<CommonRewardAnimationItem>();
            item.canvasGroup = card.SceneObject.AddComponent<CanvasGroup>();
            item.imageReward = UiKit.Image("Picture", card.Transform, "icons/gift-box.svg", new Vector2(90f, 90f), new Vector2(0f, 14f));
            item.textRewardAmount = UiKit.Label("Amount", card.Transform, string.Empty, 34f, new Vector2(120f, 44f), new Vector2(0f, -52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            item.positionOffset = 120f;
            return card.SceneObject;
        });
        root.SceneObject.SetActive(false);
        return overlay;
    }

    /// <summary>A counter hidden above its place, which it keeps however often the bar is shown again.</summary>
    private static T Counter<T>(RectTransform bar, string icon, float x, out Text label) where T : BaseTopBarViewComponent, new()
    {
        var counter = TopBarCounterBuilder.CountingCounter<T>(bar, icon, x, 0.7f, out label, large: true);
        var animation = counter.topBarComponentAnimationView!;
        animation.offsetPosition = new Vector3(0f, HiddenOffset, 0f);
        animation.isReInitPropertiesAllowed = false;
        counter.SceneObject.SetActive(false);
        return counter;
    }

    private static CurrencyAddAnimation Spray(RectTransform root, string name, string icon)
    {
        var holder = UiKit.Rect(name, root, Vector2.One);
        var spray = CurrencySprayBuilder.Add(holder, name, icon);
        spray.midPos = UiKit.Rect("Mid", root, Vector2.One);
        spray.Init();
        return spray;
    }
}
