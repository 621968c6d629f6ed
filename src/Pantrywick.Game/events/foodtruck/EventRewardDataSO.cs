namespace QuarnProj;

/// <summary>The weekly event's road: one step per event level in road order, the grand-prize step last.</summary>
public sealed class EventRewardDataSO
{
    public List<EventRewardDataInfo> eventRewardDataInfos = new();
}
