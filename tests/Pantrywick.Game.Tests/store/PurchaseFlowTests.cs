/*
 * Follows a purchase from the store's sheet to the player's data, the files on disk and the next
 * start of the game. Each test registers a grant handler, buys through Buy, answers the sheet,
 * then checks the results. Handlers, events and callbacks write to one shared timeline, so order
 * is tested along with content. Store settings are read only at start-up, so SetStore must be
 * followed by Relaunch, and the grant handler must be registered again after it because a restart
 * does not keep it. What carries over a restart is the data folder, with its receipts,
 * confirmations and saved player data.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// Purchases through the whole started game and the local platform store: what happens in which order, what
/// reaches the disk, and what a restart finds.
/// </summary>
public sealed class PurchaseFlowTests : IDisposable
{
    private const IAPProductType Pack = IAPProductType.GEMS_BUNDLE_4; // no shop pack: the shop registers its own grants at start-up
    private const int PackGems = 100;

    private readonly StartedGame _started = new();
    private readonly List<string> _timeline = new();

    public PurchaseFlowTests() => RegisterGemGrant();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>
    /// Looked up on each use, not kept in a field, so that after Relaunch it gives the instance of
    /// the new start.
    /// </summary>
    private static IAPManager Store => IAPManager.instance!;

    private static LocalPlatformStore LocalStore => (LocalPlatformStore)Store.purchaseService!;

    private string DataFolder => _started.Game.Platform.DataFolder;

    /// <summary>
    /// The entry records the session count and purchase list as they stand when the grant runs,
    /// which shows whether they were updated first. The returned bool decides the purchase: true
    /// lets it complete, false leaves it waiting.
    /// </summary>
    private void RegisterGemGrant(int gems = PackGems) => IAPManager.RegisterGrantHandler(Pack, _ =>
    {
        _timeline.Add($"grant session={DataManager.Instance!.sessionData.CountOfIapInSession} list={Player.stats!.iapPurchased.Count}");
        return DataManager.OnClaimQuantityReward(RewardType.GEM, gems, string.Empty);
    });

    private void Buy(Action<PurchaseResult> callback)
    {
        // A purchase asked of a store that has not started is answered FAILED at once, so the
        // start is awaited first.
        _started.Run(Store.IsInitialized, 20);
        Store.PurchaseProduct(Pack, callback);
    }

    private LocalStoreSheetView Sheet() => LocalStoreDriver.Sheet(_started);

    /// <summary>
    /// Every flag left out is written as false, so a call without arguments returns the store to
    /// normal for the next start.
    /// </summary>
    private void SetStore(bool failInitialization = false, bool failPurchases = false, bool holdPurchasesPending = false) =>
        LocalStoreDriver.WriteSettings(DataFolder, failInitialization, failPurchases, holdPurchasesPending);

    private void Relaunch()
    {
        // Prefs still in memory are written first, so the new start reads the latest state from
        // the same folder.
        Prefs.Flush();
        StartedGame.Relaunch(_started.Scope);
    }

    /// <summary>
    /// The file may not exist before a first receipt is written, which counts as no receipts.
    /// </summary>
    private string[] Receipts() => File.Exists(LocalStore.ReceiptsPath) ? File.ReadAllLines(LocalStore.ReceiptsPath) : Array.Empty<string>();

    private static string StoredPrefs(string folder) => File.ReadAllText(Path.Combine(folder, "prefs.json"));

    [Fact]
    public void ABoughtPackIsCountedGrantedSavedAnnouncedAnsweredThenUploadedAndConfirmed()
    {
        var gems = Player.gem;
        using var success = (IAPManager.Sources.OnPurchaseSuccess.Subscribe(p => _timeline.Add($"event {p.iapProductType}")));
        var logsAtCallback = -1;
        Buy(result =>
        {
            _timeline.Add($"callback {result} list={Player.stats!.iapPurchased.Count}");
            // Marks the end of the log at the moment of the callback, so that only later messages
            // are searched below.
            logsAtCallback = _started.Host.Messages.Count;

            // Goods and transaction are on disk before the feature hears of them.
            Assert.Contains($"\"gem\":{gems + PackGems}", StoredPrefs(DataFolder).Replace("\\", string.Empty));
        });

        var sheet = Sheet();
        Assert.Equal("$19.99", sheet.priceText!.Value);
        Assert.Equal("Gem Pack", sheet.productText!.Value);
        // Being the last child of its parent puts the sheet in front of its siblings.
        Assert.Equal(sheet.SceneObject.Transform.Parent!.SceneObject.ChildCount - 1, sheet.SceneObject.Transform.GetSiblingIndex());
        UiTap.Tap(sheet.buyButton!);
        _started.Run(() => _timeline.Any(t => t.StartsWith("callback")), 10);

        // The grant already sees session=1 and list=1, so the purchase is counted before its goods
        // are given; the event comes next and the feature's callback last.
        Assert.Equal(new[] { "grant session=1 list=1", "event GEMS_BUNDLE_4", "callback SUCCESS list=1" }, _timeline);
        Assert.Equal(gems + PackGems, Player.gem);
        var later = _started.Host.Messages.Skip(logsAtCallback).Select(m => m.Message).ToList();
        // FindIndex gives -1 for a missing message. The upload must be found, and the total event
        // must have a higher index, so a missing event fails as well: with the upload at 2, -1 is
        // not greater.
        Assert.True(later.FindIndex(m => m == "Cloud upload occasion IAP_PURCHASED") is >= 0 and var upload &&
                    later.FindIndex(m => m.StartsWith("IAP Total Event")) > upload, string.Join("\n", later));
        Assert.Contains("19.9", File.ReadAllText(Path.Combine(DataFolder, LocalAttributionService.ProductionFileName)));

        // Assert.Single checks that one receipt line was written and also returns it for reading.
        var receipt = Json.Deserialize<PurchaseReceipt>(Assert.Single(Receipts()))!;
        Assert.Equal("com.pantrywick.game.gems_bundle_4", receipt.productId);
        Assert.Equal("$19.99", receipt.price);
        Assert.Empty(LocalStore.UnconfirmedReceipts());
        Assert.True(IAPManager.IsTransactionGranted(receipt.transactionId));
        Assert.False(Store.IsPurchaseOpen);
    }

    [Fact]
    public void ACancelledOrDeclinedPurchaseAnswersFailedBeforeTheCancelEventAndGrantsNothing()
    {
        // The first round cancels the sheet with the back key; the second restarts with a store
        // that declines, then presses Buy. Both must end the same way.
        foreach (var declined in new[] { false, true })
        {
            if (declined)
            {
                SetStore(failPurchases: true);
                Relaunch();
                RegisterGemGrant();
            }

            _timeline.Clear();
            var gems = Player.gem;
            // Disposed at the end of each round, so the first subscription cannot add entries to
            // the second round's timeline.
            using var cancel = IAPManager.Sources.OnPurchaseCancel.Subscribe(p => _timeline.Add($"cancel {p.iapProductType}"));
            Buy(result => _timeline.Add($"callback {result}"));
            var sheet = Sheet();
            if (declined)
            {
                sheet.OnButtonClick_Buy();
            }
            else
            {
                // The back key cancels the sheet, not the popup under it.
                InputSimulator.Back();
            }

            // Waits for both entries, since the cancel event follows the callback and a check
            // after the first could miss it.
            _started.Run(() => _timeline.Count == 2, 10);
            Assert.Equal(new[] { "callback FAILED", "cancel GEMS_BUNDLE_4" }, _timeline);
            Assert.Equal(gems, Player.gem);
            Assert.Empty(Player.stats!.iapPurchased);
            Assert.Equal(0, DataManager.Instance!.sessionData.CountOfIapInSession);
            Assert.Empty(Receipts());
            Assert.False(Store.IsPurchaseOpen);
        }
    }

    [Fact]
    public void AStoreThatNeverStartedAnswersFailedAtOnceAndTheShopShowsTheFailurePopup()
    {
        SetStore(failInitialization: true);
        Relaunch();
        _started.Host.RunFrames(10);
        Assert.False(Store.IsInitialized());
        Assert.Equal(string.Empty, Store.GetIAPPrice(Pack));

        PurchaseResult? result = null;
        Store.PurchaseProduct(Pack, r => result = r);
        // No frame is run after the request, so the answer must come from within the call itself.
        Assert.Equal(PurchaseResult.FAILED, result);

        var cancelled = false;
        // The grant action fails the test if it ever runs; only the cancel action may be called.
        PurchaseManager.BuyProduct(IAPProductType.MINI_SHOP_GEM_1, "$0.99", () => Assert.Fail("granted"), () => cancelled = true);
        Assert.True(cancelled);
        var popup = CommonUIManger.Instance!.informMessageView!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(PurchasePopups.TitleText, popup.titleText!.Value);
        Assert.Equal(PurchasePopups.FailureText, popup.informationText!.Value);
        Assert.Equal(PurchasePopups.ButtonText, popup.buttonNameText!.Value);
    }

    [Fact]
    public void ASecondPurchaseWhileOneIsOpenIsRefusedAndTheFirstKeepsItsOwnResult()
    {
        // The second product gets a working handler, so its refusal comes from the open purchase
        // and not from a missing grant.
        RegisterOther();
        var results = new List<string>();
        Buy(r => results.Add("first " + r));
        // Waiting for the sheet makes sure that the first purchase is really open when the second
        // is asked for.
        Sheet();
        Store.PurchaseProduct(IAPProductType.GEMS_BUNDLE_2, r => results.Add("second " + r));
        Assert.Equal(new[] { "second FAILED" }, results);

        LocalStore.SheetView!.OnButtonClick_Buy();
        _started.Run(() => results.Count == 2, 10);
        Assert.Equal(new[] { "second FAILED", "first SUCCESS" }, results);
        Assert.Equal(new[] { Pack }, Player.stats!.iapPurchased);

        void RegisterOther() => IAPManager.RegisterGrantHandler(IAPProductType.GEMS_BUNDLE_2, _ => DataManager.OnClaimQuantityReward(RewardType.GEM, 500, string.Empty));
    }

    [Fact]
    public void AGrantThatIsRefusedKeepsNothingAndThePurchaseWaitsForAHandlerThatGrants()
    {
        var gems = Player.gem;
        // Registered after the constructor's handler for the same pack, this one is the one asked.
        // Its handle is kept so it can be withdrawn below.
        var refusing = IAPManager.RegisterGrantHandler(Pack, _ => false);
        var results = new List<PurchaseResult>();
        Buy(results.Add);
        Sheet().OnButtonClick_Buy();
        _started.Host.RunFrames(5);
        // A refused grant gives the caller no answer, neither SUCCESS nor FAILED, while the
        // receipt stays unconfirmed and the counts stay at zero.
        Assert.Empty(results);
        Assert.Empty(Player.stats!.iapPurchased);
        Assert.Equal(0, DataManager.Instance!.sessionData.CountOfIapInSession);
        Assert.Single(LocalStore.UnconfirmedReceipts());

        refusing.Dispose();
        RegisterGemGrant();
        // One frame with a granting handler is enough, and the first caller's callback still gets
        // its SUCCESS.
        _started.Host.RunFrames(1);
        Assert.Equal(new[] { PurchaseResult.SUCCESS }, results);
        Assert.Equal(gems + PackGems, Player.gem);
        Assert.Equal(1, DataManager.Instance.sessionData.CountOfIapInSession);
        Assert.Empty(LocalStore.UnconfirmedReceipts());
    }

    [Fact]
    public void APurchaseHeldPendingIsGrantedOnceAfterARestartAndNeverAgain()
    {
        SetStore(holdPurchasesPending: true);
        Relaunch();
        RegisterGemGrant();
        var gems = Player.gem;
        PurchaseResult? result = null;
        Buy(r => result = r);
        Sheet().OnButtonClick_Buy();
        _started.Run(() => result != null, 10);
        // A held purchase answers FAILED and grants nothing, yet its receipt stays unconfirmed,
        // which is what lets a later start deliver it.
        Assert.Equal(PurchaseResult.FAILED, result);
        Assert.Equal(gems, Player.gem);
        Assert.Single(LocalStore.UnconfirmedReceipts());

        // Approved meanwhile: the next start delivers it. It waits for its grant handler, then is granted.
        SetStore();
        Relaunch();
        _started.Host.RunFrames(5);
        // gems was read before the restart, so this also shows that the saved amount came back
        // unchanged.
        Assert.Equal(gems, Player.gem);
        Assert.Single(LocalStore.UnconfirmedReceipts());
        RegisterGemGrant();
        _started.Host.RunFrames(1);
        Assert.Equal(gems + PackGems, Player.gem);
        Assert.Equal(new[] { Pack }, Player.stats!.iapPurchased);
        Assert.Empty(LocalStore.UnconfirmedReceipts());
        var popup = CommonUIManger.Instance!.informMessageView!;
        // The success popup appears although the callback from before the restart was already
        // answered.
        Assert.Equal(PurchasePopups.SuccessText, popup.informationText!.Value);

        // A confirmation lost to a crash: the store delivers the purchase again, the granted id keeps it once.
        File.Delete(LocalStore.ConfirmationsPath);
        Relaunch();
        RegisterGemGrant();
        _started.Host.RunFrames(5);
        // Delivered twice but granted once: the total is 100 above the start, not 200, and the
        // list still holds one entry.
        Assert.Equal(gems + PackGems, Player.gem);
        Assert.Single(Player.stats!.iapPurchased);
        // The repeated delivery is confirmed as well, so it does not stay open for the next start.
        Assert.Empty(LocalStore.UnconfirmedReceipts());
    }
}
