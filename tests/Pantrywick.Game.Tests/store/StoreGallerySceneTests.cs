/*
 * Loads the gallery scene by itself and buys the pack by tapping, first on the gallery and then on
 * the store's sheet. Each step first waits for what the next one needs: purchasing initialised,
 * then the sheet interactable.
 */
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The store gallery on its own: a tap on the pack's Buy opens the sheet, its Buy grants the pack.</summary>
public sealed class StoreGallerySceneTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATapOnBuyOpensTheSheetAndItsBuyGrantsThePack()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(StoreGallerySceneBuilder.SceneName);
        _game.Host.RunUntil(() => IAPManager.instance?.IsInitialized() == true, 20);
        _game.Host.RunFrames(2);
        var gallery = StoreGallery();
        UiTap.Tap(gallery.buyButton!);
        _game.Host.RunFrames(2);
        var store = (LocalPlatformStore)IAPManager.instance!.purchaseService!;
        Assert.NotNull(store.OpenPurchase);
        var sheet = store.SheetView!;
        _game.Host.RunUntil(() => sheet.cg is { Interactable: true }, 60);
        UiTap.Tap(sheet.buyButton!);
        // The target is absolute: 20 gems held before the purchase plus the pack's own. A
        // different starting balance would keep this condition from coming true.
        _game.Host.RunUntil(() => DataManager.Instance!.playerData.gem == 20 + StoreGallerySceneBuilder.PackGems, 10);
    }

    private static StoreGallery StoreGallery() =>
        Pantrywick.Engine.Core.SceneObject.FindObjectOfType<StoreGallery>()!;
}
