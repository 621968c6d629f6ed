/*
 * Runs the started game up to the map and checks how the road's outfit reaches the closet, by a
 * tap on its segment and by the manager's check for unclaimed rewards. Ownership is read twice,
 * from the live player data and from the stored save, with one frame run in between so the save
 * can be written. The constructor must bring the map up first, because the tests use its UI
 * manager, road view and popups.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Road;

/// <summary>
/// The shipped road's outfit on the real map: collecting it puts it in the closet (saved before the popup shows)
/// and opens the new-outfit popup in place of the road; a save that holds its key without the outfit is repaired.
/// </summary>
public sealed class RoadOutfitTests : IDisposable
{
    private readonly StartedGame _started = new();

    public RoadOutfitTests()
    {
        // Waits for three things together: the map is the current scene, loading has ended and the
        // home view is active.
        GameManager.Instance!.LoadMapScene();
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                           MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true, 600);
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static RewardRoadManager Manager => RewardRoadManager.Instance!;

    /// <summary>
    /// Single throws unless the shipped road has exactly one outfit reward, so a second one would
    /// break these tests at once.
    /// </summary>
    private static RewardRoadDataInfo Outfit => Manager.rewardRoadDataSO!.rewardRoadDataInfos.Single(r => r.rewardType == RewardType.VANITY_ITEM);

    /// <summary>
    /// A player without closet data yet counts as not owning the outfit, since null == true is
    /// false.
    /// </summary>
    private static bool Owns(PlayerData data) =>
        data.closetSystemPlayerData?.allAvailableCosmeticItemIDList.Exists(c => c.id == ClosetSystemBundleDataSO.SkyOutfitId) == true;

    /// <summary>
    /// Parses the stored save text again, so an outfit that exists only in memory does not pass.
    /// </summary>
    private static bool StoredOwns() => Owns(Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!);

    [Fact]
    public void CollectingTheOutfitPutsItInTheClosetOnceAndTheNewOutfitPopupTakesTheRoadsPlace()
    {
        var road = Manager.rewardRoadDataSO!.rewardRoadDataInfos;
        // Every reward before the outfit is marked collected, which makes the outfit the first
        // uncollected one and brings it into the window. The stars equal its threshold exactly, so
        // reaching it is enough.
        Player.rewardRoadCollectKeys.AddRange(road.TakeWhile(r => r != Outfit).Select(r => r.GetPrefsKey()));
        Player.totalSpentStars = Outfit.openAtStarsSpent;
        Assert.False(Owns(Player));
        var ui = MapSceneUIManager.Instance!;
        var view = (RewardRoadView)ui.panelRewardRoadView!;
        // Home is hidden first, so finding it active at the end shows that closing the popup
        // brought it back.
        ui.panelHomeView!.HideView();
        view.ShowView();
        _started.Host.RunFrames(8);
        var part = view.generatedRoadParts.Single(p => p.rewardRoadDataInfo == Outfit);

        // A press during the pop-in and a second press: one collection, saved at once.
        part.OnButtonClick_CollectReward();
        part.OnButtonClick_CollectReward();
        Assert.True(Owns(Player));
        Assert.Single(Player.rewardRoadCollectKeys, Outfit.GetPrefsKey());
        _started.Host.RunFrames(1);
        Assert.True(StoredOwns());

        var popup = ui.panelNewSkinObtainedView!;
        // Run's result is compared with its own limit of 200: a smaller number means the condition
        // was met in time.
        Assert.True(_started.Run(() => popup.SceneObject.ActiveSelf && !view.SceneObject.ActiveSelf, 200) < 200);
        Assert.Equal("Sky blue", popup.itemNameText!.Value);
        popup.OnButtonClick_Continue();
        Assert.True(_started.Run(() => !popup.SceneObject.ActiveSelf && ui.panelHomeView.SceneObject.ActiveSelf, 200) < 200);
        Assert.Single(Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList, c => c.id == ClosetSystemBundleDataSO.SkyOutfitId);
    }

    [Fact]
    public void ASaveHoldingTheOutfitsKeyWithoutTheOutfitGetsItAtTheNextStartAndOnlyOnce()
    {
        Player.rewardRoadCollectKeys.Add(Outfit.GetPrefsKey());
        // Makes sure the outfit is missing whatever the save began with, leaving only the key.
        Player.closetSystemPlayerData?.allAvailableCosmeticItemIDList.RemoveAll(c => c.id == ClosetSystemBundleDataSO.SkyOutfitId);
        var coins = Player.coin;

        // The first call repairs the save; the second finds key and outfit both present and must
        // not add another copy.
        Manager.CheckForUnlcaimedReward();
        Manager.CheckForUnlcaimedReward();

        Assert.True(Owns(Player));
        Assert.Single(Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList, c => c.id == ClosetSystemBundleDataSO.SkyOutfitId);
        Assert.Single(Player.rewardRoadCollectKeys, Outfit.GetPrefsKey());
        // The repair hands over the outfit alone and pays no coins.
        Assert.Equal(coins, Player.coin);
        _started.Host.RunFrames(1);
        Assert.True(StoredOwns());
    }
}
