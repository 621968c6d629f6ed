using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's goals: counts the progress customers and coin bags report, and judges every goal once when play
/// ends, after the final check has added what was earned but not yet collected.
/// </summary>
public sealed class LevelGoalHandler : Behaviour
{
    public List<LevelGoalStatistics> currentLevelGoalStatistics = new();

    /// <summary>The goal views' description keys per goal and constraint type.</summary>
    public LevelGoalUIDisplayData levelGoalUIDisplayData = LevelGoalUIDisplayData.CreateDefault();

    // One listener per goal of the level being played.
    private readonly List<Subscription> _goalListeners = new();

    static LevelGoalHandler()
    {
        Runtime.RegisterResetHook(() =>
        {
            onLevelGoalStatAdd = null;
            onPerformLevelGoalFinalCheck = null;
        });
    }

    /// <summary>Progress of a goal kind: (value, kind).</summary>
    public static event Action<int, LevelGoalType>? onLevelGoalStatAdd;

    /// <summary>Play ended: coin bags collect and waiting customers add their order's cost.</summary>
    public static event Action? onPerformLevelGoalFinalCheck;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<Action<int, LevelGoalType>> onLevelGoalStatAdd =
            new(h => LevelGoalHandler.onLevelGoalStatAdd += h, h => LevelGoalHandler.onLevelGoalStatAdd -= h);

        public static readonly EventSource<Action> onPerformLevelGoalFinalCheck =
            new(h => LevelGoalHandler.onPerformLevelGoalFinalCheck += h, h => LevelGoalHandler.onPerformLevelGoalFinalCheck -= h);
    }

    public static void RaiseOnLevelGoalStatAdd(int value, LevelGoalType levelGoalType) => onLevelGoalStatAdd?.Invoke(value, levelGoalType);

    public void OnInitLevelGoals()
    {
        DeregisterGoalStatasticsEvent();
        currentLevelGoalStatistics.Clear();
        var goals = LevelManager.Instance?.currentLevelInfo?.levelGoalInfo.levelGoalTypeInfos;
        foreach (var goal in goals ?? new List<LevelGoalTypeInfo>())
        {
            currentLevelGoalStatistics.Add(new LevelGoalStatistics(goal));
        }

        RegisterGoalStatasticsEvent();
    }

    /// <summary>Judges every goal, listing each failed one in the result record; true when none failed.</summary>
    public bool OnCheckForAllGoalsPass()
    {
        MakeFinalCheck();
        var failed = false;
        var data = GameplayManager.CurrentGamePlayData;
        foreach (var statistics in currentLevelGoalStatistics)
        {
            if (!statistics.IsGoalSuccess())
            {
                data.failedLevelGoalStatistics.Add(statistics.levelGoalTypeInfo);
                failed = true;
            }
        }

        return !failed;
    }

    public void MakeFinalCheck() => onPerformLevelGoalFinalCheck?.Invoke();

    /// <summary>The second chance: what the last final check added is added again at the next one.</summary>
    public void ResetCurrentLevelGoalGameOverCalculationStatistics()
    {
        foreach (var statistics in currentLevelGoalStatistics)
        {
            statistics.OnResetGameOverCalculcationCount();
        }
    }

    public bool DoesContainThisLevelGoal(LevelGoalType levelGoalType) =>
        currentLevelGoalStatistics.Any(s => s.levelGoalTypeInfo.levelGoalType == levelGoalType);

    public void AddGameoverCalculationGoalCount(int value, LevelGoalType levelGoalType) =>
        currentLevelGoalStatistics.FirstOrDefault(s => s.levelGoalTypeInfo.levelGoalType == levelGoalType)?.OnAddGameOverCalculationCount(value);

    protected override void OnEnable() => Own(EventManager.Sources.onGameEnd.Subscribe(DeregisterGoalStatasticsEvent));

    protected override void OnDisable()
    {
        DeregisterGoalStatasticsEvent();
    }

    private void RegisterGoalStatasticsEvent()
    {
        foreach (var statistics in currentLevelGoalStatistics)
        {
            _goalListeners.Add(Own(Sources.onLevelGoalStatAdd.Subscribe(statistics.OnCountAdd)));
        }
    }

    private void DeregisterGoalStatasticsEvent()
    {
        foreach (var listener in _goalListeners)
        {
            listener.Dispose();
        }

        _goalListeners.Clear();
    }
}
