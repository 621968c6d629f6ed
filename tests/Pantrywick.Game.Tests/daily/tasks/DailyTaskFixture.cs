using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Tasks;

/// <summary>
/// A new saved game with the daily task manager on a game clock the test sets (task day 60 minutes), a small
/// plan and task kinds that each count one bus event. Draws take the lowest choice, so kinds come in holder order.
/// </summary>
public sealed class DailyTaskFixture : IDisposable
{
    public const double Period = 60 * 60;

    public readonly SaveTestScope Scope = new();
    public double Now = 50_000;
    public readonly DailyTaskManager Manager;

    public DailyTaskFixture(IEnumerable<BaseDailyTask> kinds, DailyTaskAllDayData? plan = null)
    {
        Scope.StartRun();
        Manager = new SceneObject("DailyTaskManager").AddComponent<DailyTaskManager>();
        Manager.dailyTaskData = new DailyTaskDataHolder { dailyTasks = kinds.ToList() };
        Manager.dailyTaskAllDayData = plan ?? Plan();
        Manager.clock = () => Now;
        Manager.config = () => new DailyTaskConfigData { isDailyTaskOn = true, resetTime = 60 };
        Manager.random = new LowestRng();
        Manager.OnInitManager();
    }

    public static PlayerData Player => SaveTestScope.Player;

    public static DailyTaskSystemData Today => Player.dailyTaskSystemData!;

    public List<string> CurrentIds => Today.currentTask.Select(t => t.taskID).ToList();

    /// <summary>One clock tick at the current counter, as the game clock sends it.</summary>
    public void Tick() => ClockManager.RaiseOnSystemTimeTick(Now);

    public DailyTaskData Entry(string id) => Today.currentTask.Single(t => t.taskID == id);

    public BaseDailyTask Kind(string id) => Manager.dailyTaskData.Find(id)!;

    /// <summary>Every day: two gameplay slots then a habit slot, EASY, MEDIUM, HARD; chest 100 coins and 3 gems.</summary>
    public static DailyTaskAllDayData Plan(int days = 3) => new()
    {
        dailyTaskAllDaysInfos = Enumerable.Range(0, days).Select(_ => new DailyTaskAllDaysInfos
        {
            rewardQuantityDatas = { new(RewardType.COIN, 100, 100), new(RewardType.GEM, 3, 3) },
            dailyTaskTypes = { DailyTaskType.GAMEPLAY, DailyTaskType.GAMEPLAY, DailyTaskType.HABBIT_FORMING },
            dailyTaskDifficulties = { DailyTaskDifficultyType.EASY, DailyTaskDifficultyType.MEDIUM, DailyTaskDifficultyType.HARD },
        }).ToList(),
        rewardQuantities = { new(RewardType.COIN, 50, 50), new(RewardType.GEM, 1, 1) },
        randomBoosters = { RewardType.BOOSTER_BURNPROOF },
        firstAlternateDayIndex = 1,
        secondAlternateDayIndex = 2,
    };

    public void Dispose() => Scope.Dispose();

    /// <summary>A kind counting one bus event; targets 2, 4, 6 and rewards 10, 20, 30 coins by difficulty.</summary>
    public sealed class BusTask : BaseDailyTask
    {
        private readonly EventSource<EventManager.OnTaskUpdate> _source;

        public BusTask(string id, DailyTaskType type, EventSource<EventManager.OnTaskUpdate> source, bool unlocked = true)
        {
            taskID = id;
            dailyTaskType = type;
            taskRewardType = RewardType.COIN;
            taskDifficultyRewardDatas = new()
            {
                new(DailyTaskDifficultyType.EASY, 2, 10),
                new(DailyTaskDifficultyType.MEDIUM, 4, 20),
                new(DailyTaskDifficultyType.HARD, 6, 30),
            };
            _source = source;
            Unlocked = unlocked;
        }

        public bool Unlocked { get; set; }

        public override void OnSubscribe() => Listen(_source);

        public override bool IsDailyTaskUnlock() => Unlocked;
    }

    /// <summary>Always the lowest value of a range.</summary>
    public sealed class LowestRng : IRng
    {
        public float Value => 0f;

        public Vector2 InsideUnitCircle => Vector2.Zero;

        public Vector3 InsideUnitSphere => Vector3.Zero;

        public Vector2 OnUnitCircle => Vector2.UnitX;

        public void Seed(int seed)
        {
        }

        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float min, float max) => min;

        public void Shuffle<T>(IList<T> list)
        {
        }
    }
}
