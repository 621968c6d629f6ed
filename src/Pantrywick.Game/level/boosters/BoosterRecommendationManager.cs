using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Recommends pre-game boosters for the level about to be played: one per goal and one per event constraint,
/// from the table, when unlocked. A remote switch, read once at start-up, turns it on or off.
/// </summary>
public sealed class BoosterRecommendationManager : Behaviour, ManagerInitBehaviour
{
    public BoosterRecommendationSO boosterRecommendationSO = new();
    public bool isBoosterRecommendationOn;
    public int currentLevel;

    static BoosterRecommendationManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static BoosterRecommendationManager? Instance { get; private set; }

    public void OnInitManager() => isBoosterRecommendationOn = AnalyticsManager.GetRemoteConfig<SystemStates>()?.isBoosterRecommandationOn ?? false;

    /// <summary>A booster per goal of the current level (a type twice when two goals name it).</summary>
    public List<BoosterType> GetLevelGoalTypeRecommendedBoosters()
    {
        currentLevel = GameManager.Instance?.currentLevel.levelNumber ?? 0;
        var result = new List<BoosterType>();
        foreach (var goal in CurrentLevelInfo()?.levelGoalInfo.levelGoalTypeInfos ?? new List<LevelGoalTypeInfo>())
        {
            var row = boosterRecommendationSO.RecommendedBoosters.Find(r => r.levelGoalType == goal.levelGoalType);
            AddWhenUnlocked(result, row?.goalBoosterType);
        }

        return result;
    }

    /// <summary>A booster per event constraint of the level read by the last goal look-up.</summary>
    public List<BoosterType> GetConstraintTypeRecommendedBoosters()
    {
        var result = new List<BoosterType>();
        foreach (var constraint in CurrentLevelInfo()?.levelConstraintInfo.otherConstraints ?? new List<EventBasedConstraintType>())
        {
            var row = boosterRecommendationSO.RecommendedBoosters.Find(r => r.constraintType == constraint);
            AddWhenUnlocked(result, row?.constraintBoosterType);
        }

        return result;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    // The record is entry currentLevel - 1 of the restaurant's level list.
    private LevelInfo? CurrentLevelInfo()
    {
        var levels = RestaurantManager.Instance?.currentRestaurantLevelsData?.levelsOfInfo;
        return levels != null && currentLevel >= 1 && currentLevel <= levels.Count ? levels[currentLevel - 1] : null;
    }

    private static void AddWhenUnlocked(List<BoosterType> result, BoosterType? type)
    {
        // A type the table lacks is a content fault the look-up leaves to the content checks.
        if (type is { } booster && booster != BoosterType.NONE && (BoostersHandler.Current?.IsBoosterUnlocked(booster) ?? false))
        {
            result.Add(booster);
        }
    }
}
