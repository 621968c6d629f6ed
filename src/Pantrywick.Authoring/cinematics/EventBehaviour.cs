using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Starts watching a decor object's theme, once, so that the player's choice can be judged later.</summary>
public class EventBehaviour : OnceMapBehaviour
{
    public EventTrackActionType eventTrackActionType;
    public string dynamicElementId = string.Empty;
    public bool isPauseTimeLine;
    public bool isSetCondition;
    public PlayCondition? playConditionAssetToSet;

    protected override void Play() => TimelineManager.Instance?.OnEventBehaviourCall(this);
}
