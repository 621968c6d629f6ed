/*
 * Lays out two lives popups from one private layout method and returns them with their fields
 * filled in. Build and BuildEvent call BuildLayout with their own view type, title and heart art,
 * then copy the returned parts onto the view, which later reads and writes them. The callbacks
 * travel as a selector function, because the view they belong to does not exist until UiKit.Popup
 * has made it. The numbers put in here are only placeholders; LifeRestoreView, for one, overwrites
 * them in RefreshView.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the life-restore popups (the restaurant's lives and the weekly event's): the lives held in a big heart,
/// then the gem refill and the ad on two cards.
/// </summary>
public static class LifeRestoreViewBuilder
{
    /// <summary>
    /// Each of these texts is both shown as it stands and handed to LocalizedLabel.Localized, so a
    /// changed wording changes what is looked up there too.
    /// </summary>
    public const string TitleText = "More Lives";
    public const string EventTitleText = "Event Lives";
    public const string WatchAdText = "Watch ad";

    public static LifeRestoreView Build(Transform parent)
    {
        // The close button gets OnBackButtonPressed, not HideView directly; in LifeRestoreView
        // that drops the waiting continuation and gives the map its input back.
        var (view, parts) = BuildLayout<LifeRestoreView>(parent, "LifeRestoreView", TitleText, v => (v.OnBackButtonPressed, v.OnGemPurchaseClick, v.OnAdPurchaseClick));
        (view.availableGemText, view.gemsBuyAmountText, view.remainingLivesText, view.livesToAddOnWatchAds) = (parts.Gems, parts.Price, parts.Remaining, parts.AdAmount);
        (view.adWatchLifeAddButton, view.gemPurchaseButton, view.transformLeftHeart, view.transformRightHeart) = (parts.AdButton, parts.GemButton, parts.LeftHeart, parts.RightHeart);
        // Uses the same prefix as RefreshView, so the line reads "Remaining Lives: 0" in its final
        // form even before the first refresh.
        UiLabel.Set(view.remainingLivesText, LifeRestoreView.RemainingLivesPrefix + "0");
        return view;
    }

    /// <summary>The weekly event's popup, the same layout with the event's heart.</summary>
    public static EventLifeRestoreView BuildEvent(Transform parent)
    {
        // parts.GemButton is not kept here: the event's gem button is built and wired to
        // OnGemPurchaseClick like the other one, but the view gets no reference to it.
        var (view, parts) = BuildLayout<EventLifeRestoreView>(parent, "EventLifeRestoreView", EventTitleText, v => (v.OnBackButtonPressed, v.OnGemPurchaseClick, v.OnAdPurchaseClick), "icons/event-life.svg");
        (view.availableGemText, view.gemsBuyAmountText, view.remainingLivesText, view.livesToAddOnWatchAds) = (parts.Gems, parts.Price, parts.Remaining, parts.AdAmount);
        (view.adWatchLifeAddButton, view.transformLeftHeart, view.transformRightHeart) = (parts.AdButton, parts.LeftHeart, parts.RightHeart);
        UiLabel.Set(view.remainingLivesText, EventLifeRestoreView.RemainingLivesPrefix + "0");
        return view;
    }

    /// <summary>
    /// Builds the shared layout for either view type and returns the parts by name, since
    /// PopUpView, the only type T is bound to, is not what the callers assign the fields on.
    /// </summary>
    private static (T View, (Text Gems, Text Price, Text Remaining, Text AdAmount, Button AdButton, Button GemButton, Transform LeftHeart, Transform RightHeart) Parts) BuildLayout<T>(
        Transform parent, string name, string title, Func<T, (Action Back, Action Gem, Action Ad)> actions, string heartArt = "icons/life.svg")
        where T : PopUpView, new()
    {
        var view = UiKit.Popup<T>(name, parent, title, new Vector2(1000f, 760f), out var frame);
        // Runs only now that the view exists, so the three method references are bound to this
        // very instance.
        var (back, gem, adAction) = actions(view);
        // The popup frame must hold a Text at "Ribbon/Title"; both null-forgiving marks rest on
        // that, and a renamed node would throw here.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, title);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(470f, 350f), back);
        close.SceneObject.AddComponent<ButtonSound>();

        var heart = UiKit.Image("Heart", frame, heartArt, new Vector2(190f, 190f), new Vector2(0f, 190f));
        // Left empty because the two views have their own prefix constants; each caller fills the
        // line after the layout returns.
        var remaining = UiKit.Label("RemainingLives", frame, string.Empty, 36f, new Vector2(700f, 54f), new Vector2(0f, 60f), UiPalette.Cocoa, title: true);

        var gems = UiKit.Image("Gems", frame, "ui/topbar-counter.svg", new Vector2(230f, 68f), new Vector2(330f, 240f));
        UiKit.Image("Icon", gems.Transform, "icons/gem.svg", new Vector2(76f, 76f), new Vector2(-110f, 2f));
        var gemCount = UiKit.Label("Value", gems.Transform, "0", 34f, new Vector2(160f, 56f), new Vector2(16f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Left card: every missing life for gems.
        var left = UiKit.Image("GemCard", frame, "ui/reward-card.svg", new Vector2(400f, 300f), new Vector2(-220f, -170f));
        // Kept as a Transform because LifeRestoreView hands it to the reward animation after a gem
        // purchase; the ad card's heart serves the ad reward in the same way.
        var leftHeart = UiKit.Image("Heart", left.Transform, heartArt, new Vector2(110f, 110f), new Vector2(-50f, 70f)).Transform;
        LocalizedLabel.Localized(UiKit.Label("Full", left.Transform, "Full", 40f, new Vector2(150f, 60f), new Vector2(70f, 70f), UiPalette.Cocoa, title: true), "Full");
        // The caption is empty because the gem icon and the price label, added below as children,
        // take its place.
        var buy = UiKit.Button("GemPurchaseButton", left.Transform, "green", string.Empty, new Vector2(320f, 110f), new Vector2(0f, -70f), gem);
        buy.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Gem", buy.Transform, "icons/gem.svg", new Vector2(64f, 64f), new Vector2(-100f, 4f));
        var price = UiKit.Label("Price", buy.Transform, "0", 44f, new Vector2(180f, 64f), new Vector2(30f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Right card: a few lives for a rewarded ad.
        var right = UiKit.Image("AdCard", frame, "ui/reward-card.svg", new Vector2(400f, 300f), new Vector2(220f, -170f));
        var rightHeart = UiKit.Image("Heart", right.Transform, heartArt, new Vector2(110f, 110f), new Vector2(-40f, 70f)).Transform;
        // Shows "+1" until a refresh writes the configured amount; with livesToAddOnWatchAds at 3,
        // LifeRestoreView makes it "+3".
        var adAmount = UiKit.Label("Amount", right.Transform, "+1", 44f, new Vector2(120f, 60f), new Vector2(70f, 70f), UiPalette.Cocoa, title: true);
        var ad = UiKit.Button("AdWatchLifeAddButton", right.Transform, "purple", string.Empty, new Vector2(320f, 110f), new Vector2(0f, -70f), adAction);
        ad.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Video", ad.Transform, "icons/ad-video.svg", new Vector2(64f, 64f), new Vector2(-105f, 4f));
        var adLabel = UiKit.Label("Label", ad.Transform, WatchAdText, 36f, new Vector2(200f, 64f), new Vector2(30f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        // Lets a longer translation shrink from 36 down to 20 to stay within the 200 by 64 label
        // beside the video icon.
        adLabel.ResizeTextForBestFit = true;
        adLabel.ResizeTextMinSize = 20f;
        adLabel.ResizeTextMaxSize = 36f;
        LocalizedLabel.Localized(adLabel, WatchAdText);

        UiKit.AddPart(view, heart.SceneObject);
        UiKit.AddPart(view, left.SceneObject);
        UiKit.AddPart(view, right.SceneObject);
        // Gems, price, remaining and amount are all Text, and both hearts are Transforms, so two
        // swapped entries would still compile and put values in the wrong place. Keep this order
        // equal to the tuple in the signature.
        return (view, (gemCount, price, remaining, adAmount, ad, buy, leftHeart, rightHeart));
    }
}
