using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the life-restore popup: the lives held in a big heart, then the gem refill and the ad on two cards.</summary>
public static class LifeRestoreViewBuilder
{
    public const string TitleText = "More Lives";
    public const string WatchAdText = "Watch ad";

    public static LifeRestoreView Build(Transform parent)
    {
        var view = UiKit.Popup<LifeRestoreView>("LifeRestoreView", parent, TitleText, new Vector2(1000f, 760f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(470f, 350f), view.OnBackButtonPressed);
        close.SceneObject.AddComponent<ButtonSound>();

        var heart = UiKit.Image("Heart", frame, "icons/life.svg", new Vector2(190f, 190f), new Vector2(0f, 190f));
        view.remainingLivesText = UiKit.Label("RemainingLives", frame, LifeRestoreView.RemainingLivesPrefix + "0", 36f, new Vector2(700f, 54f), new Vector2(0f, 60f), UiPalette.Cocoa, title: true);

        var gems = UiKit.Image("Gems", frame, "ui/topbar-counter.svg", new Vector2(230f, 68f), new Vector2(330f, 240f));
        UiKit.Image("Icon", gems.Transform, "icons/gem.svg", new Vector2(76f, 76f), new Vector2(-110f, 2f));
        view.availableGemText = UiKit.Label("Value", gems.Transform, "0", 34f, new Vector2(160f, 56f), new Vector2(16f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Left card: every missing life for gems.
        var left = UiKit.Image("GemCard", frame, "ui/reward-card.svg", new Vector2(400f, 300f), new Vector2(-220f, -170f));
        view.transformLeftHeart = UiKit.Image("Heart", left.Transform, "icons/life.svg", new Vector2(110f, 110f), new Vector2(-50f, 70f)).Transform;
        UiKit.Label("Full", left.Transform, "Full", 40f, new Vector2(150f, 60f), new Vector2(70f, 70f), UiPalette.Cocoa, title: true);
        var buy = UiKit.Button("GemPurchaseButton", left.Transform, "green", string.Empty, new Vector2(320f, 110f), new Vector2(0f, -70f), view.OnGemPurchaseClick);
        buy.SceneObject.AddComponent<ButtonSound>();
        view.gemPurchaseButton = buy;
        UiKit.Image("Gem", buy.Transform, "icons/gem.svg", new Vector2(64f, 64f), new Vector2(-100f, 4f));
        view.gemsBuyAmountText = UiKit.Label("Price", buy.Transform, "0", 44f, new Vector2(180f, 64f), new Vector2(30f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Right card: a few lives for a rewarded ad.
        var right = UiKit.Image("AdCard", frame, "ui/reward-card.svg", new Vector2(400f, 300f), new Vector2(220f, -170f));
        view.transformRightHeart = UiKit.Image("Heart", right.Transform, "icons/life.svg", new Vector2(110f, 110f), new Vector2(-40f, 70f)).Transform;
        view.livesToAddOnWatchAds = UiKit.Label("Amount", right.Transform, "+1", 44f, new Vector2(120f, 60f), new Vector2(70f, 70f), UiPalette.Cocoa, title: true);
        var ad = UiKit.Button("AdWatchLifeAddButton", right.Transform, "purple", string.Empty, new Vector2(320f, 110f), new Vector2(0f, -70f), view.OnAdPurchaseClick);
        ad.SceneObject.AddComponent<ButtonSound>();
        view.adWatchLifeAddButton = ad;
        UiKit.Image("Video", ad.Transform, "icons/ad-video.svg", new Vector2(64f, 64f), new Vector2(-105f, 4f));
        var adLabel = UiKit.Label("Label", ad.Transform, WatchAdText, 36f, new Vector2(200f, 64f), new Vector2(30f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        adLabel.ResizeTextForBestFit = true;
        adLabel.ResizeTextMinSize = 20f;
        adLabel.ResizeTextMaxSize = 36f;
        LocalizedLabel.Localized(adLabel, WatchAdText);

        foreach (var label in new[] { left.Transform.Find("Full")!.SceneObject.GetComponent<Text>()! })
        {
            LocalizedLabel.Localized(label, "Full");
        }

        UiKit.AddPart(view, heart.SceneObject);
        UiKit.AddPart(view, left.SceneObject);
        UiKit.AddPart(view, right.SceneObject);
        return view;
    }
}
