namespace QuarnProj;

/// <summary>The weekly event's road: one step per event level in road order, the grand-prize step last.</summary>
public sealed class EventRewardDataSO
{
    public List<EventRewardDataInfo> eventRewardDataInfos = new();

    /// <summary>A deep copy, so a step may be rewritten (the participation claim) without touching the content.</summary>
    public EventRewardDataSO Copy() => new() { eventRewardDataInfos = eventRewardDataInfos.Select(s => s.Copy()).ToList() };
}
