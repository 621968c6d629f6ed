/*
 * Checks the store purchase button from tap to popup, with the game running and the local store
 * answering. Button waits for the store to start and puts the purchase button on a bare card; a
 * test then clicks it, PressBuyOnTheSheet accepts the store's sheet, and the shared message popup
 * reports the outcome. Game state is reached through static instances, so each test starts its own
 * game and disposes it. Frames pass only through the started game's Run, which is why each step
 * waits on a condition before the next one acts.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The store purchase button on a small card in the started game with the local platform store.</summary>
public sealed class IAPPurchaseButtonTests : IDisposable
{
    private const IAPProductType Pack = IAPProductType.GEMS_BUNDLE_4; // no feature grants it for the run
    private const int PackGems = 100;

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static IAPManager Store => IAPManager.instance!;

    private static LocalPlatformStore LocalStore => (LocalPlatformStore)Store.purchaseService!;

    /// <summary>
    /// Builds the button as a card would: the price label is set before SetData, and the OK action
    /// after it. Without onOk the OK action stays null.
    /// </summary>
    private IAPBasedPurchaseButton Button(Action grant, Action? onOk = null)
    {
        _started.Run(Store.IsInitialized, 20);
        var card = RectTransform.Create("TreasureHuntCard");
        var button = card.SceneObject.AddComponent<IAPBasedPurchaseButton>();
        button._iapPriceText = UiKit.Label("Price", card, "", 30f, new System.Numerics.Vector2(160f, 40f));
        button.SetData(Pack, grant);
        button.actiontToCallOnOK = onOk;
        return button;
    }

    private void PressBuyOnTheSheet()
    {
        // A tap needs the sheet created, active and interactable, so all three are awaited; the
        // pattern also covers a sheet that is still null.
        _started.Run(() => LocalStore.SheetView is { } s && s.SceneObject.ActiveSelf && s.cg is { Interactable: true }, 60);
        UiTap.Tap(LocalStore.SheetView!.buyButton!);
    }

    [Fact]
    public void TwoPurchasesThroughTheButtonEachGrantOnceSavedBeforeTheSuccessPopupAndCloseThePurchase()
    {
        var granted = 0;
        var oks = 0;
        var popup = CommonUIManger.Instance!.informMessageView!;
        var button = Button(() =>
        {
            granted++;
            DataManager.OnClaimQuantityReward(RewardType.GEM, PackGems, string.Empty);
        }, () => oks++);
        Assert.Equal(Store.GetIAPPrice(Pack), button._iapPriceText!.Value);
        Assert.NotEmpty(button._iapPriceText.Value);
        var gems = Player.gem;

        for (var purchase = 1; purchase <= 2; purchase++)
        {
            button.OnButtonClick();
            PressBuyOnTheSheet();
            // The wait must end below its limit of 60, so a popup that never opens fails here and
            // not in the text check.
            Assert.True(_started.Run(() => popup.SceneObject.ActiveSelf, 60) < 60);
            // With the popup still up, the grant has run but OK has not: round 1 expects 1 grant
            // and 0 OKs, round 2 expects 2 and 1.
            Assert.Equal((PurchasePopups.SuccessText, purchase, oks), (popup.informationText!.Value, granted, purchase - 1));
            Assert.Equal(gems + (purchase * PackGems), Player.gem);
            Assert.Contains($"\"gem\":{gems + (purchase * PackGems)}", Pantrywick.Game.Tests.Data.SaveTestScope.StoredPlayerData);
            Assert.False(Store.IsPurchaseOpen);
            // The grant handler is gone after each purchase, and SetData ran only once, so round 2
            // passes only if the click itself is enough to grant again.
            Assert.False(IAPManager.HasGrantHandler(Pack));
            popup.OnButtonClick_OK();
            // The popup must be hidden before the next round, or that round's wait would be met at
            // once by the old popup.
            Assert.True(_started.Run(() => !popup.SceneObject.ActiveSelf, 60) < 60);
            Assert.Equal((purchase, purchase), (granted, oks));
        }
    }

    [Fact]
    public void ADeclinedPurchaseShowsTheFailurePopupGrantsNothingTellsTheOwnerAndTheNextPurchaseStillWorks()
    {
        var granted = 0;
        var failed = 0;
        var popup = CommonUIManger.Instance!.informMessageView!;
        var button = Button(() => granted++);
        button.actionOnFail = () => failed++;

        button.OnButtonClick();
        _started.Run(() => LocalStore.SheetView is { } s && s.SceneObject.ActiveSelf && s.cg is { Interactable: true }, 60);
        LocalStore.SheetView!.OnButtonClick_Cancel();
        Assert.True(_started.Run(() => popup.SceneObject.ActiveSelf, 60) < 60);
        // The owner's fail action has already run while the failure popup is open, before OK is
        // pressed.
        Assert.Equal((PurchasePopups.FailureText, 0, 1), (popup.informationText!.Value, granted, failed));
        Assert.False(Store.IsPurchaseOpen);
        popup.OnButtonClick_OK();
        _started.Run(() => !popup.SceneObject.ActiveSelf, 60);

        button.OnButtonClick();
        PressBuyOnTheSheet();
        Assert.True(_started.Run(() => popup.SceneObject.ActiveSelf, 60) < 60);
        // The same button is used again without a new SetData. The fail count stays at 1, so only
        // the first attempt reported a failure.
        Assert.Equal((PurchasePopups.SuccessText, 1, 1), (popup.informationText!.Value, granted, failed));
    }
}
