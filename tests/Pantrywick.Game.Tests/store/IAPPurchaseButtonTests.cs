using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The store purchase button on a small card in the started game with the local platform store.</summary>
public sealed class IAPPurchaseButtonTests : IDisposable
{
    private const IAPProductType Pack = IAPProductType.GEMS_BUNDLE_4;

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    [Fact]
    public void TheButtonShowsTheStorePriceAndTheOwnersGrantWaitsForTheSuccessPopupsOk()
    {
        _started.Run(IAPManager.instance!.IsInitialized, 20);
        var card = RectTransform.Create("TreasureHuntCard");
        var button = card.SceneObject.AddComponent<IAPBasedPurchaseButton>();
        button._iapPriceText = UiKit.Label("Price", card, "", 30f, new System.Numerics.Vector2(160f, 40f));
        var granted = 0;

        button.SetData(Pack, () => granted++);
        Assert.Equal(IAPManager.instance!.GetIAPPrice(Pack), button._iapPriceText.Value);
        Assert.NotEmpty(button._iapPriceText.Value);

        var popup = CommonUIManger.Instance!.informMessageView!;
        button.OnPackPurchased(PurchaseResult.FAILED);
        _started.Host.RunFrames(2);
        Assert.Equal((PurchasePopups.FailureText, 0), (popup.informationText!.Value, granted));
        popup.OnButtonClick_OK();
        _started.Host.RunFrames(30);
        Assert.Equal(0, granted);

        button.OnPackPurchased(PurchaseResult.SUCCESS);
        _started.Host.RunFrames(2);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal((PurchasePopups.SuccessText, 0), (popup.informationText!.Value, granted));
        popup.OnButtonClick_OK();
        _started.Host.RunFrames(30);
        Assert.Equal(1, granted);
    }
}
