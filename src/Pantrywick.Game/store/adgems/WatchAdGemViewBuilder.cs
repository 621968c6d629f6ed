/*
 * Assembles the popup's node tree in code and links the parts that WatchAdGemView updates later.
 * Everything hangs under the frame that UiKit.Popup returns, and button clicks go straight to the
 * view's handlers. Texts the view rewrites start as placeholders, while fixed captions are
 * registered with LocalizedLabel.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the watch-for-gems popup: the gems an ad gives, the charges left, the watch button and the countdowns.</summary>
public static class WatchAdGemViewBuilder
{
    public const string TitleText = "Free Gems";
    public const string RemainingText = "Remaining";

    public static WatchAdGemView Build(Transform parent)
    {
        var view = UiKit.Popup<WatchAdGemView>("WatchAdGemView", parent, TitleText, new Vector2(900f, 700f), out var frame);
        // The popup frame must contain Ribbon/Title with a Text on it, otherwise the build stops
        // with a null reference.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(420f, 320f), view.OnCloseClick);
        close.SceneObject.AddComponent<ButtonSound>();

        // The card art's cream window ends at 158 of its 200 units: the gems and their amount both stand inside it.
        var card = UiKit.Image("GemCard", frame, "ui/reward-card.svg", new Vector2(400f, 300f), new Vector2(0f, 110f));
        var gem = UiKit.Image("ImageGem", card.Transform, "icons/gem-pile.svg", new Vector2(160f, 130f), new Vector2(0f, 50f));
        gem.PreserveAspect = true;
        // The reward flight starts from this transform; without it the view still grants the gems
        // but plays no animation.
        view.imageGem = gem.Transform;
        // At 300 high the card scales its art by 1.5, so the window ends 237 below the top, at -87
        // from the centre. This label's lower edge is -52 - 28 = -80, just inside.
        view.quantityText = UiKit.Label("Quantity", card.Transform, "x0", 46f, new Vector2(360f, 56f), new Vector2(0f, -52f), UiPalette.Cocoa, title: true);

        var badge = UiKit.Image("Remaining", frame, "ui/topbar-counter.svg", new Vector2(230f, 68f), new Vector2(300f, 200f));
        var remainingLabel = UiKit.Label("Label", badge.Transform, RemainingText, 22f, new Vector2(200f, 30f), new Vector2(0f, 52f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(remainingLabel, RemainingText);
        view.remainingCountText = UiKit.Label("Count", badge.Transform, "0", 38f, new Vector2(200f, 56f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        view.resetTimeText = UiKit.Label("ResetTime", frame, WatchAdGemView.watchAdString, 34f, new Vector2(780f, 56f), new Vector2(0f, -80f), UiPalette.Cocoa, title: true);
        // The line alternates between the ad prompt and the longer countdown sentence, both
        // translated, so the size may shrink from 34 to 20 to fit the 780 width.
        view.resetTimeText.ResizeTextForBestFit = true;
        view.resetTimeText.ResizeTextMinSize = 20f;
        view.resetTimeText.ResizeTextMaxSize = 34f;

        var watch = UiKit.Button("WatchAdGemsButton", frame, "purple", string.Empty, new Vector2(360f, 120f), new Vector2(0f, -190f), view.OnGetClick);
        watch.SceneObject.AddComponent<ButtonSound>();
        // Out of charges (or while an ad is asked for) the button reads as off.
        watch.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        // The view switches this button off when a click asks for an ad, which blocks a second
        // request until a later check enables it.
        view.watchAdGemsButton = watch;
        UiKit.Image("Video", watch.Transform, "icons/ad-video.svg", new Vector2(64f, 64f), new Vector2(-115f, 4f));
        // The icon spans -147 to -83 and this label -80 to 150, so they sit side by side within
        // the button's half width of 180.
        var label = UiKit.Label("Label", watch.Transform, LifeRestoreViewBuilder.WatchAdText, 40f, new Vector2(230f, 64f), new Vector2(35f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 20f;
        label.ResizeTextMaxSize = 40f;
        LocalizedLabel.Localized(label, LifeRestoreViewBuilder.WatchAdText);

        UiKit.AddPart(view, card.SceneObject);
        UiKit.AddPart(view, badge.SceneObject);
        UiKit.AddPart(view, watch.SceneObject);
        DevPanelsBuilder.WatchAdGemTestPanel(view.Transform);
        return view;
    }
}
