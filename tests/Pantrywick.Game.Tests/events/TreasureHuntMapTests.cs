using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Store;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The whole game headless: past the hunt's unlock level, a map arrival from the start screen opens the hunt by itself through the popup chain, once.</summary>
public sealed class TreasureHuntMapTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static bool HuntShown() => MapSceneUIManager.Instance?.treasureHuntPopup is { SceneObject.ActiveSelf: true } popup && popup.cg is { Interactable: true };

    /// <summary>Into the map from the start screen, through its chain; true when the hunt's popup opened by itself (it is closed again).</summary>
    private bool ArriveAndSeeIfTheHuntOpens()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var opened = false;
        var started = false;
        var chain = Pantrywick.Engine.Core.SceneObject.FindObjectsOfType<AutoOpenPopupHandler>().Single();
        for (var frame = 0; frame < 2400 && !(started && !chain.IsAutoOpenProcessOn); frame++)
        {
            if (HuntShown())
            {
                opened = true;
                MapSceneUIManager.Instance!.treasureHuntPopup!.OnButtonClick_Close();
            }
            else
            {
                StartedGame.CloseMapChainPopupIfShown();
            }

            started |= chain.IsAutoOpenProcessOn;
            _started.Host.RunFrames(1);
        }

        return opened;
    }

    [Fact]
    public void PastItsUnlockLevelTheHuntOpensByItselfOnAnArrivalFromTheStartScreenAndShowsItsButton()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        DataManager.Instance!.playerData.restaurantProgressDatas[^1].currentLevel.levelNumber = 14;
        Assert.True(ArriveAndSeeIfTheHuntOpens());
        var hunt = TreasureHuntHandler.Instance!;
        Assert.True(hunt.IsEventRunning);
        Assert.False(hunt.ProgressData.canAutoOpenTreasureHunt);
        Assert.True(MapSceneUIManager.Instance!.treasureHuntPopup!.treasureHuntButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(6, hunt.GetCurrentCardData().Count);
    }

    /// <summary>
    /// A hunt card bought while the store held the purchase (answered "failed", approved later) is delivered at the
    /// next start; the hunt grants it on the next map arrival, once, and the store's receipt is confirmed.
    /// </summary>
    [Fact]
    public void AStoreCardDeliveredAtTheNextStartIsGrantedOnArrivalOnceAndConfirmed()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        DataManager.Instance!.playerData.restaurantProgressDatas[^1].currentLevel.levelNumber = 14;
        DataManager.SavePlayerData();
        var folder = _started.Game.Platform.DataFolder;
        LocalStoreDriver.WriteSettings(folder, holdPurchasesPending: true);
        Relaunch();
        _started.Run(IAPManager.instance!.IsInitialized, 20);
        PurchaseResult? result = null;
        IAPManager.instance!.PurchaseProduct(IAPProductType.TREASUREHUNTIAP_1, r => result = r);
        LocalStoreDriver.Sheet(_started).OnButtonClick_Buy();
        _started.Run(() => result != null, 10);
        Assert.Equal(PurchaseResult.FAILED, result);

        LocalStoreDriver.WriteSettings(folder);
        Relaunch();
        var store = (LocalPlatformStore)IAPManager.instance!.purchaseService!;
        Assert.Single(store.UnconfirmedReceipts());
        var gems = DataManager.Instance!.playerData.gem;
        ArriveAndSeeIfTheHuntOpens();

        // The card that sells it: 40 gems, 1000 coins and a booster; the chain is not moved, it was not the front card.
        Assert.Equal(gems + 40, DataManager.Instance!.playerData.gem);
        Assert.Empty(store.UnconfirmedReceipts());
        Assert.Equal(0, TreasureHuntHandler.Instance!.ProgressData.lastCollectedCardIndex);

        Relaunch();
        ArriveAndSeeIfTheHuntOpens();
        Assert.Equal(gems + 40, DataManager.Instance!.playerData.gem);
    }

    private void Relaunch()
    {
        Prefs.Flush();
        StartedGame.Relaunch(_started.Scope);
    }
}
