using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Analytics;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Login;

/// <summary>
/// A started analytics hub, the login reward's manager on a small calendar with a 60-minute period, and a new
/// save made after it (so the save draws its picks) with the player at 1-1-5, on a UTC wall clock.
/// Day 1 rotates through 10, 20 and 30 coins; day 2 draws 5 to 9 gems; day 3 is a repeatable mystery box.
/// </summary>
internal sealed class LoginRewardRig : IDisposable
{
    public const int PeriodMinutes = 60;

    public const string Calendar = """
        {
          "openAt": { "worldId": 1, "restaurantId": 1, "levelNumber": 5 },
          "timeToGiveRewardsInMinutes": 60,
          "daysRewardData": [
            { "canRepeatRewards": false, "prefsKeySelectedItem": "D1", "dayRewardDataItems": [
              { "itemsInfo": [{ "dayRewardType": 0, "prefsKeySlectedQuantity": "D1A", "qunatity": 10 }] },
              { "itemsInfo": [{ "dayRewardType": 0, "prefsKeySlectedQuantity": "D1B", "qunatity": 20 }] },
              { "itemsInfo": [{ "dayRewardType": 0, "prefsKeySlectedQuantity": "D1C", "qunatity": 30 }] } ] },
            { "canRepeatRewards": false, "prefsKeySelectedItem": "D2", "dayRewardDataItems": [
              { "itemsInfo": [{ "dayRewardType": 1, "prefsKeySlectedQuantity": "D2A", "minQuantity": 5, "maxQuantity": 10 }] } ] },
            { "canRepeatRewards": true, "prefsKeySelectedItem": "D3", "dayRewardDataItems": [
              { "rewardSourceType": 1, "probability": 100, "itemsInfo": [
                { "dayRewardType": 14, "prefsKeySlectedQuantity": "D3A", "qunatity": 1 },
                { "dayRewardType": 0, "prefsKeySlectedQuantity": "D3B", "minQuantity": 40, "maxQuantity": 60 } ] } ] }
          ],
          "dailyRewardBoosterCountDatas": [
            { "boosterType": 2, "boosterCountToGive": 2 },
            { "boosterType": 3, "boosterCountToGive": 3 }
          ]
        }
        """;

    public readonly UiTestScope Ui = new();
    public readonly StartedAnalytics Analytics;
    public readonly DailyRewardManager Manager;
    public readonly DataManager Data;

    public LoginRewardRig()
    {
        Ui.Game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Analytics = StartedAnalytics.Start(Ui.Game);
        Manager = new SceneObject("DailyRewardManager").AddComponent<DailyRewardManager>();
        Manager.dailyRewardDataSO = Json.Deserialize<DailyRewardDataSO>(Calendar)!;
        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        var load = Data.OnInitManager()!;
        Ui.Host.RunUntil(() => load.IsCompleted, 100);
        Data.playerData.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, 5);
        Analytics.Mark();
    }

    public DailyRewardPlayerData Record => Data.playerData.dailyRewardPlayerData!;

    public GameTestHost Game => Ui.Game;

    // The wall clock may be set back, as a player can set the device clock.
    public void Advance(double minutes) => Game.Clock.SetUtcNow(Game.Clock.GetUtcNow() + TimeSpan.FromMinutes(minutes));

    /// <summary>The quantity of the first reward of today's resolved choice.</summary>
    public int TodayFirstQuantity => Manager.todayRewardInfo!.itemsInfo[0].qunatity;

    public List<string> Breaks() => Analytics.DesignIds().Where(d => d.StartsWith("DailyRewardBreak", StringComparison.Ordinal)).ToList();

    public void Dispose() => Ui.Dispose();
}
