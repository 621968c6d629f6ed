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
        var coins = Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -450f, out var coinText);
        coins.coinText = coinText;
        var gems = Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", -150f, out var gemText);
        gems.gemText = gemText;
        var tickets = Counter<TicketsTopBarViewComponent>(bar, "icons/ticket.svg", 150f, out var ticketText);
        tickets.ticketsText = ticketText;
        var gift = Counter<BaseTopBarViewComponent>(bar, "icons/gift-box.svg", 450f, out var giftText);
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

    private static T Counter<T>(RectTransform bar, string icon, float x, out Text label) where T : BaseTopBarViewComponent, new()
    {
        var frame = UiKit.Image(typeof(T).Name, bar, "ui/topbar-counter.svg", new Vector2(240f, 72f), new Vector2(x + 20f, 0f));
        var counter = frame.SceneObject.AddComponent<T>();
        var iconImage = UiKit.Image("Icon", frame.Transform, icon, new Vector2(92f, 92f), new Vector2(-122f, 2f));
        label = UiKit.Label("Value", frame.Transform, "0", 40f, new Vector2(170f, 60f), new Vector2(16f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var animation = frame.SceneObject.AddComponent<TopBarComponentAnimationView>();
        animation.textComponent = label;
        animation.transformTopBarComponentIcon = iconImage.Transform;
        animation.offsetPosition = new Vector3(0f, HiddenOffset, 0f);
        animation.isReInitPropertiesAllowed = false;
        animation.scaleWaitTime = 0.7f;
        animation.scaleAnimationTime = 0.9f;
        animation.scaleAnimationSpeed = 3f;
        animation.curveScale = new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.12f), new Keyframe(1f, 1f));
        animation.iconAnimationWaitTime = 0.7f;
        animation.iconAnimationTime = 0.9f;
        animation.iconAnimationSpeed = 3f;
        animation.iconAnimatePos = 14f;
        animation.curveIconPosition = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        counter.topBarComponentAnimationView = animation;
        frame.SceneObject.SetActive(false);
        return counter;
    }

    private static CurrencyAddAnimation Spray(RectTransform root, string name, string icon)
    {
        var holder = UiKit.Rect(name, root, Vector2.One);
        var spray = holder.SceneObject.AddComponent<CurrencyAddAnimation>();
        spray.midPos = UiKit.Rect("Mid", root, Vector2.One);
        spray.objectToAnimate = new Template(name + "Icon", () => UiKit.Image("Icon", null, icon, new Vector2(84f, 84f)).SceneObject);
        spray.initObjects = 10;
        spray.speed = 0.65f;
        spray.interval = 0.06f;
        spray.startSize = new Vector3(1.3f, 1.3f, 1f);
        spray.endSize = new Vector3(0.8f, 0.8f, 1f);
        spray.moveCurve = new Curve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 2f, 0f));
        spray.Init();
        return spray;
    }
}
