/*
 * Awake claims the shared Instance and, when the claim holds, has each handler load its data and
 * enter its ids into one id → owner map. Reads, additions, subtractions and listener calls made
 * here look up the owner in that map; the static listener methods go through Instance and do
 * nothing while it is null. OnEnable fills the three RewardHandler delegates: reads and
 * subtractions use the map, while an added RewardData goes to QuarnProj.DataManager.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Brask.RewardSystem;

/// <summary>
/// The storage side of the reward module: routes reward ids to their owning handlers and plugs itself into
/// <see cref="RewardHandler"/> while enabled.
/// </summary>
public class DataManager : Behaviour
{
    public BaseDataHandler[] _dataHandlers = [];

    /// <summary>The module's pictures by reward id.</summary>
    public RewardSpriteDataSO? _rewardSpriteDataSO;

    private readonly Dictionary<string, BaseDataHandler> _rewardItemTargetMapperDict = new();

    static DataManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DataManager? Instance { get; private set; }

    public static void RegisterOnRewardItemChange(string id, Action<int> listener) => Owner(id)?.AddDelegate(id, listener);

    public static void DeregisterOnRewardItemChange(string id, Action<int> listener) => Owner(id)?.RemoveDelegate(id, listener);

    public static void RaiseOnRewardItemChange(string id, int value) => Owner(id)?.Raise(id, value);

    public void Init()
    {
        // Handlers enter their ids with TryAdd, so entries left from an earlier Init would make
        // each id look like a duplicate and log an error.
        _rewardItemTargetMapperDict.Clear();
        // Array order decides ownership: when two handlers list the same id, the earlier one keeps
        // it.
        foreach (var handler in _dataHandlers)
        {
            handler.Init(_rewardItemTargetMapperDict);
        }

        _rewardSpriteDataSO?.Init();
    }

    public int GetRewardValue(RewardName rewardName) => GetRewardValue(rewardName.id);

    /// <summary>
    /// An id without an owner logs a warning and reads as 0, the same number as an empty counter.
    /// </summary>
    public int GetRewardValue(string id) => OwnerOf(id)?.GetRewardValue(id) ?? 0;

    public void AddRewardValue(string id, int value) => OwnerOf(id)?.AddRewardById(id, value);

    public void SubtractRewardValue(string id, int value) => OwnerOf(id)?.SubtractRewardById(id, value);

    protected override void Awake()
    {
        Instance = QuarnProj.SceneSingleton.Claim(Instance, this);
        if (Instance == this)
        {
            Init();
        }
    }

    protected override void OnEnable()
    {
        Own(RewardHandler.Sources.AddRewardToPlayerData.Subscribe(AddRewardToPlayerData));
        Own(RewardHandler.Sources.SubtractRewardToPlayerData.Subscribe(SubtractRewardValue));
        Own(RewardHandler.Sources.GetRewardValue.Subscribe(GetRewardValue));
    }

    protected override void OnDestroy() => Instance = QuarnProj.SceneSingleton.Release(Instance, this);

    private static BaseDataHandler? Owner(string id) => Instance?.OwnerOf(id);

    /// <summary>A single definition's reward is granted to the player record like a bundle's, and saved.</summary>
    private static void AddRewardToPlayerData(RewardData reward)
    {
        QuarnProj.DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
        QuarnProj.DataManager.SavePlayerData();
    }

    private BaseDataHandler? OwnerOf(string id)
    {
        if (_rewardItemTargetMapperDict.TryGetValue(id, out var handler))
        {
            return handler;
        }

        Log.Warning($"Reward id \"{id}\" has no owning data handler");
        return null;
    }
}
