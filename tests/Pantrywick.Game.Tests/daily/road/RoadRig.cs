using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Road;

/// <summary>
/// The common canvas, a started data manager with the shipped game data, and a road manager whose content is
/// served as "RewardDellmoorData" by a test catalogue (or left out, to see start-up go on without it).
/// </summary>
internal sealed class RoadRig : IDisposable
{
    public readonly UiTestScope Ui = new();
    public readonly DataManager Data;
    public RewardRoadManager Manager = null!;

    public RoadRig()
    {
        ServiceScene.Build();
        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        Data.gameData = GameData.Load(GameData.DefaultPath);
        var load = Data.OnInitManager()!;
        Ui.Host.RunUntil(() => load.IsCompleted, 100);
    }

    public static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>A road of plain coin rewards at the given star counts.</summary>
    public static RewardRoadDataSO CoinRoad(params int[] stars) => new()
    {
        rewardRoadDataInfos = stars.Select(s => new RewardRoadDataInfo { openAtStarsSpent = s, rewardType = RewardType.COIN, qunatity = 10 }).ToList(),
    };

    /// <summary>Starts the manager on this content (null: no entry at all) and runs start-up to its end.</summary>
    public Routine Start(RewardRoadDataSO? road, int maxFrames = 2000)
    {
        var content = new TestContent(Ui.Game.Platform.DataFolder);
        if (road != null)
        {
            content.Add(AssetManager.RewardDellmoorDataKey, nameof(RewardRoadDataSO), road, remote: true);
        }

        content.Start();
        Manager = new SceneObject("RewardRoadManager").AddComponent<RewardRoadManager>();
        Manager.rng = new Rng(7);
        var routine = Manager.OnInitManager()!;
        Ui.Host.RunUntil(() => !routine.IsRunning, maxFrames);
        return routine;
    }

    public void Dispose() => Ui.Dispose();
}
