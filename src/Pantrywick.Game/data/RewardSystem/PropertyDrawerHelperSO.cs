namespace Brask.RewardSystem;

/// <summary>Reward ids offered by the authoring tools.</summary>
public class PropertyDrawerHelperSO
{
    public IDFilterData[] rewardIdHelperSos = [];

    /// <summary>The ids of every active entry, in order.</summary>
    public List<string> GetAllIds() =>
        rewardIdHelperSos.Where(f => f.isActive && f.idHelperSO != null).SelectMany(f => f.idHelperSO!.ids).ToList();
}
