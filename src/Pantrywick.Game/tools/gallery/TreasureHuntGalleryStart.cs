using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Sets the treasure-hunt gallery's hunt up on its first frame, once the scene it replaced is gone: a save record for
/// a scene started on its own, the shipped remote default opened to the player's progress, the map's set-up, then the
/// home view and, in the popup and claim variants, that popup.
/// </summary>
public sealed class TreasureHuntGalleryStart : Behaviour
{
    public TreasureHuntHandler? hunt;
    public HomeView? home;
    public bool openPopup;
    public bool openClaim;

    protected override void Start()
    {
        if (hunt == null || home == null)
        {
            return;
        }

        var data = DataManager.Instance.IsAlive() ? DataManager.Instance! : SceneObject.AddComponent<DataManager>();
        if (data.playerData == null)
        {
            data.playerData = new PlayerData { coin = 2400, gem = 60, restaurantProgressDatas = { new RestaurantProgressData(1, 1, 14) } };
            data.sessionData = new SessionData();
        }

        data.commonSpriteData ??= CommonSpriteData.Load();

        var record = RemoteConfigData.LoadDefaults(Path.Combine(AssetPaths.Root, "data", StartupServicesBuilder.RemoteConfigDefaultsFileName)).TreasureHuntConfigData;
        record.unlockLevel = new Level(data.playerData.restaurantProgressDatas[^1].currentLevel);
        var parser = hunt.treasureHuntRC!;
        (parser._treasureHuntSO, parser._treasureHuntConfig) = (hunt._treasureHuntAllSetSO, record);
        parser.LoadDataToSO();
        hunt.treasureHuntRC = null;
        hunt.OnInitManager();
        home.ShowView();
        if (openPopup)
        {
            hunt.treasureHuntPopup!.ShowView();
        }

        if (openClaim)
        {
            hunt.treasureHuntPopup!.rewardClaimView!.InitView(RewardType.COIN, 500, null, null);
        }
    }
}
