/*
 * Sets up a small shop screen with one gem pack, a gem counter and the services a purchase needs,
 * so the buying flow can be tried outside the game. Build reuses a live DataManager and IAPManager
 * and creates them only when absent, then wires the counter, the card and the buy button into a
 * StoreGallery component. The step given at registration is stored as autoStep on that component,
 * which is how the named variants differ. BuildConversion takes the plain variant and schedules
 * the opening of the conversion popup on top of it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scene "StoreGallery": one gem pack bought through the store flow and the local store's sheet,
/// with the result popups and the gems flying into a counter. "StoreGallery Sheet", "... Success" and
/// "... Failure" run the purchase by themselves up to that view, for screenshots; "... Conversion" opens the
/// currency conversion popup.
/// </summary>
public static class StoreGallerySceneBuilder
{
    public const string SceneName = "StoreGallery";
    public const IAPProductType Pack = IAPProductType.GEMS_BUNDLE_1;
    /// <summary>
    /// Used here for the card's caption, which reads "x100".
    /// </summary>
    public const int PackGems = 100;

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(scene, StoreGallery.Step.None));
        SceneManager.Register(SceneName + " Sheet", scene => Build(scene, StoreGallery.Step.Sheet));
        SceneManager.Register(SceneName + " Success", scene => Build(scene, StoreGallery.Step.Success));
        SceneManager.Register(SceneName + " Failure", scene => Build(scene, StoreGallery.Step.Failure));
        SceneManager.Register(SceneName + " Conversion", scene => BuildConversion(scene));
    }

    /// <summary>The gallery with the currency conversion popup open: 1000 coins and 2 gems asked of 940 coins and 20 gems.</summary>
    public static StoreGallery BuildConversion(Scene scene)
    {
        // Step.None leaves the purchase flow idle, so only the conversion popup is opened by
        // itself.
        var gallery = Build(scene, StoreGallery.Step.None);

        // Opened on the first frame, once the scene's objects are awake.
        gallery.Invoke(() =>
        {
            // Looked up inside the callback because the singletons and their handlers are needed
            // in their awake state, not as they are during the build.
            var data = DataManager.Instance!;
            (data.playerData.coin, data.playerData.gem) = (940, 20);
            // Of the 1000 coins asked, 940 are there, which leaves 60 missing, while the 2 gems
            // are covered by the 20 in hand; the shortfall is therefore in coins alone.
            var answer = data.currencyConversionHandler!.CanBuyWithCoinsAndGems(1000, 2);
            // The callback does nothing, so accepting the conversion triggers no follow-up
            // purchase from this scene.
            CommonUIManger.Instance!.panelCurrencyConversionView!.ShowView(answer, () => { });
        }, 0f);
        return gallery;
    }

    public static StoreGallery Build(Scene scene, StoreGallery.Step step)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = UiPalette.Parchment;

        CommonCanvasBuilder.BuildWhenMissing();

        // The 20 gems and the sprite data are set only when the scene runs on its own; otherwise
        // the counter works from the record already loaded.
        if (!DataManager.Instance.IsAlive())
        {
            var data = new SceneObject("GalleryData").AddComponent<DataManager>();
            data.playerData = new PlayerData { gem = 20, stats = new PlayerStats() };
            data.commonSpriteData = CommonSpriteData.Load();
        }

        if (!IAPManager.instance.IsAlive())
        {
            StoreServicesBuilder.Build(new SceneObject("GalleryManagers"));
        }

        var canvasRect = RectTransform.Create("StoreGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var gallery = canvasRect.SceneObject.AddComponent<StoreGallery>();
        gallery.autoStep = step;

        UiKit.Image("Backdrop", canvasRect, "backgrounds/start-screen.svg", new Vector2(1920f, 1080f));
        // The shade covers the whole canvas, so it must not take part in raycasts or it could
        // catch clicks meant for other things.
        UiKit.Fill("Shade", canvasRect, UiPalette.Cocoa.WithAlpha(0.35f)).RaycastTarget = false;

        var bar = UiKit.Rect("TopBar", canvasRect, new Vector2(300f, 100f));
        // Anchors and pivot share the top left corner, so the position below means 60 in from the
        // left and 30 down from the top, and the bar stays in that corner when the canvas changes
        // size.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(60f, -30f);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var frame = UiKit.Image("Gems", bar, "ui/topbar-counter.svg", new Vector2(240f, 72f), new Vector2(150f, -50f));
        var gems = frame.SceneObject.AddComponent<GemTopBarViewComponent>();
        var icon = UiKit.Image("Icon", frame.Transform, "icons/gem.svg", new Vector2(92f, 92f), new Vector2(-122f, 2f));
        gems.gemText = UiKit.Label("Value", frame.Transform, "0", 40f, new Vector2(170f, 60f), new Vector2(16f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        // The counting animation writes to the same Text that the gem component holds, so both
        // must be given the one label.
        var count = frame.SceneObject.AddComponent<TopBarComponentAnimationView>();
        count.textComponent = gems.gemText;
        count.transformTopBarComponentIcon = icon.Transform;
        count.scaleWaitTime = 0.7f;
        count.scaleAnimationTime = 0.9f;
        gems.topBarComponentAnimationView = count;
        system.topBarViewComponenets.Add(gems);
        // Runs after the gem component is complete and in the list, so that the system finds it
        // when it initialises.
        system.OnInitTopBarViewSystem(null);
        gallery.gemCounter = gems;

        var card = UiKit.Image("PackCard", canvasRect, "ui/reward-card.svg", new Vector2(320f, 380f), new Vector2(0f, 20f));
        UiKit.Image("Picture", card.Transform, "icons/gem-pile.svg", new Vector2(170f, 170f), new Vector2(0f, 70f));
        UiKit.Label("Amount", card.Transform, "x" + PackGems, 44f, new Vector2(280f, 60f), new Vector2(0f, -40f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        gallery.packCard = card.Transform;
        gallery.buyButton = UiKit.Button("BuyButton", card.Transform, "green", "$0.99", new Vector2(240f, 90f), new Vector2(0f, -135f), gallery.OnButtonClick_Buy, 34f);
        // The label is found by its child name; if that name changed, priceText would quietly
        // become null instead of failing here. The "$0.99" above is just the text the button
        // starts with.
        gallery.priceText = gallery.buyButton.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        return gallery;
    }
}
