using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the currency counters of the views' top bars: the counter frame named after its component, the
/// currency's icon at its left end and the total beside it, and the count-up a reward flight plays on it.
/// Every view that shows coins, gems, stars or tickets builds them here, so the counters look and count alike.
/// </summary>
public static class TopBarCounterBuilder
{
    public const string FrameArt = "ui/topbar-counter.svg";

    /// <summary>
    /// A counter of type <typeparamref name="T"/> centred at <paramref name="x"/> on the bar's middle line; its
    /// value starts at "0". The large one is the overlays' and the gallery's, a little bigger than the views'.
    /// </summary>
    public static T Counter<T>(RectTransform bar, string icon, float x, out Text label, out Transform iconTransform, bool large = false)
        where T : BaseTopBarViewComponent, new()
    {
        var frame = UiKit.Image(typeof(T).Name, bar, FrameArt, large ? new Vector2(240f, 72f) : new Vector2(230f, 68f), new Vector2(x, 0f));
        var counter = frame.SceneObject.AddComponent<T>();
        iconTransform = UiKit.Image("Icon", frame.Transform, icon, large ? new Vector2(92f, 92f) : new Vector2(84f, 84f), new Vector2(large ? -122f : -115f, 2f)).Transform;
        label = UiKit.Label("Value", frame.Transform, "0", large ? 40f : 38f, large ? new Vector2(170f, 60f) : new Vector2(160f, 56f), new Vector2(16f, 2f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        return counter;
    }

    public static T Counter<T>(RectTransform bar, string icon, float x, out Text label, bool large = false)
        where T : BaseTopBarViewComponent, new() =>
        Counter<T>(bar, icon, x, out label, out _, large);

    /// <summary>A counter with its count-up, for a bar that reward flights land on.</summary>
    public static T CountingCounter<T>(RectTransform bar, string icon, float x, float waitTime, out Text label, bool large = false)
        where T : BaseTopBarViewComponent, new()
    {
        var counter = Counter<T>(bar, icon, x, out label, out var iconTransform, large);
        AddCountUp(counter, label, iconTransform, waitTime);
        return counter;
    }

    /// <summary>
    /// Gives a counter its count-up: after <paramref name="waitTime"/> real seconds the total counts up while
    /// the counter swells a little (or, where the caller turns the icon bounce on, the icon hops).
    /// </summary>
    public static TopBarComponentAnimationView AddCountUp(BaseTopBarViewComponent counter, Text label, Transform icon, float waitTime)
    {
        var animation = counter.SceneObject.AddComponent<TopBarComponentAnimationView>();
        animation.textComponent = label;
        animation.transformTopBarComponentIcon = icon;
        animation.scaleWaitTime = waitTime;
        animation.scaleAnimationTime = 0.9f;
        animation.scaleAnimationSpeed = 3f;
        animation.curveScale = new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.12f), new Keyframe(1f, 1f));
        animation.iconAnimationWaitTime = waitTime;
        animation.iconAnimationTime = 0.9f;
        animation.iconAnimationSpeed = 3f;
        animation.iconAnimatePos = 14f;
        animation.curveIconPosition = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        counter.topBarComponentAnimationView = animation;
        return animation;
    }

    /// <summary>A popup's own top bar of a coins and a gems counter, following the totals.</summary>
    public static TopBarComponenetViewSystem CoinsAndGemsBar(RectTransform parent, Vector2 position)
    {
        var bar = UiKit.Rect("TopBar", parent, new Vector2(560f, 90f), position);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var coins = Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -110f, out var coinText);
        coins.coinText = coinText;
        var gems = Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", 170f, out var gemText);
        gems.gemText = gemText;
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems });
        return system;
    }
}
