using System.Numerics;
using Brask.ClosetSystem;
using Brask.Core.Demo;
using Brask.RewardSystem;
using Brask.RewardSystem.Demo;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using ClosetDemoStage = Brask.ClosetSystem.Demo.GameplayManager;
using RewardDataManager = Brask.RewardSystem.DataManager;

namespace QuarnProj;

/// <summary>
/// The developer scene "Closet Demo": the heroine dressed by the closet demo's stage in the saved outfit (again three
/// frames after the closet popup closes), the closet popup, and the reward-storage demos on the keys D (take 20
/// tickets), E (log the tickets) and R (log the bundle's first reward).
/// </summary>
public static class ClosetDemoSceneBuilder
{
    public const string Currency = "DemoTickets";
    public const string CounterKey = "ClosetDemoRewardItems";

    public static void Build()
    {
        var canvas = ModuleDemoScenes.BuildStage("Closet Demo", out var data);
        data.gameData = GameData.Load(GameData.DefaultPath);
        ClosetSystemBuilder.BuildStandAlone();
        var view = ClosetViewBuilder.Build(canvas, out _, canvas.SceneObject);

        var holder = UiKit.Rect("DemoCharacter", canvas, new Vector2(500f, 700f), new Vector2(-200f, -60f));
        holder.SceneObject.SetActive(false);
        var character = holder.SceneObject.AddComponent<PreviewPlayerUI>();
        character.spineCharacterController = holder.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();
        var stage = new SceneObject("ClosetDemoStage").AddComponent<ClosetDemoStage>();
        stage.playerSpineCharacter = character;

        UiKit.Button("OpenCloset", canvas, "purple", "Closet", new Vector2(280f, 100f), new Vector2(360f, 60f), view.ShowView);
        var storage = new SceneObject("RewardStorage");
        storage.SetActive(false);
        var counters = storage.AddComponent<PlayerDataHandler>();
        (counters.dataHandlerPrefsKey, counters.rewardIdHelperSO.ids) = (CounterKey, new[] { Currency });
        storage.AddComponent<RewardDataManager>()._dataHandlers = new BaseDataHandler[] { counters };
        storage.SetActive(true);
        storage.AddComponent<RewardItemDemo>()._myCurrency = new RewardName(Currency);
        storage.AddComponent<RewardsDataDemo>()._rewardsData = new RewardsData
        {
            rewardEntityList = { new MinMaxReward { rewardData = new RewardData(RewardType.COIN, 0), range = new Brask.RewardSystem.Range { min = 50, max = 150 } } },
        };
        UiKit.Label("Keys", canvas, "D: take 20 tickets    E: log tickets    R: log the bundle's first reward", 30f, new Vector2(1400f, 50f), new Vector2(0f, -470f), UiPalette.Walnut);
    }
}
