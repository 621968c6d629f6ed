using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The game's global tuning values and outside links, from assets/data/GameData.json. Each look-up returns
/// the value of the first row whose key matches.
/// </summary>
public sealed class GameData
{
    public const string FileName = "GameData.json";

    /// <summary>Customers and seconds added by a second chance.</summary>
    public ReviveData reviveData = new();

    /// <summary>The chef's and the sous-chef's character templates.</summary>
    public GameplayData gameplayData = new();

    /// <summary>Text colour themes of tutorial and dialogue texts.</summary>
    public ColorThemeData colorThemeData = new();

    public List<LevelDifficultyStarAmountInfo> levelDifficultyStarAmountInfos = new();

    /// <summary>Likes that fill the serving meter.</summary>
    public int totalLikesToCollectForReward;

    /// <summary>The lowest customer mood at which a served customer gives a like.</summary>
    public float leastMoodValueToGetLike;

    /// <summary>Gems per remaining minute when a wait is skipped for gems.</summary>
    public float gemValuePerMinute;

    /// <summary>The chests of the reward road.</summary>
    public List<ChestData> chestDatas = new();

    /// <summary>The mystery box granted when a restaurant is completed.</summary>
    public MysteryBoxData restuarntUnlockMysteryBoxData = new();

    /// <summary>Text keys of the constraint-failed popup.</summary>
    public List<GameoverConstraintTypeDescription> gameoverConstraintTypeDescriptions = new();

    public List<EventConstraintFailDescription> eventConstraintFailDescriptions = new();
    public List<RewardNames> rewardNames = new();

    /// <summary>The help mail address, bare: the settings put "mailto:" before it.</summary>
    public string complainMailLink = string.Empty;
    public string gamePlayStoreLink = string.Empty;
    public string privacyPolicyLink = string.Empty;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The tuning file; a missing or broken one gives empty tuning and a message naming the file.</summary>
    public static GameData Load(string path) => Json.LoadFileOrDefault<GameData>(path, "Game tuning", "empty tuning is used");

    /// <summary>Stars for a level type; 0 when no row lists it.</summary>
    public int GetNumberOfRewardStars(LevelType levelType) =>
        levelDifficultyStarAmountInfos.Find(i => i.levelType == levelType)?.numberOfStars ?? 0;

    public string GetGameoverConstraintTypeDescription(ConstraintType constraintType) =>
        gameoverConstraintTypeDescriptions.Find(d => d.constraintType == constraintType)?.description ?? string.Empty;

    public string GetEventConstraintFailDescription(EventBasedConstraintType constraintType) =>
        eventConstraintFailDescriptions.Find(d => d.constraintType == constraintType)?.description ?? string.Empty;

    public string GetRewardName(RewardType rewardType) =>
        rewardNames.Find(r => r.rewardType == rewardType)?.rewardName ?? string.Empty;
}
