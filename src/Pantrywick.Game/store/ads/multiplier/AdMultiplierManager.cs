using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Holds the multiplier table and grants rewards for the multiplier popup (and the treasure hunt's reward popup).</summary>
public sealed class AdMultiplierManager : Behaviour
{
    public AdMultiplierDataSO adMultiplierDataSO = new();

    static AdMultiplierManager() => Runtime.RegisterResetHook(() => Instance = null);

    public static AdMultiplierManager? Instance { get; private set; }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>Applies the reward and saves: no animation, no analytics.</summary>
    public void GiveReward(RewardType rewardType, int quantity)
    {
        DataManager.OnClaimQuantityReward(rewardType, quantity, string.Empty);
        DataManager.SavePlayerData();
    }
}
