using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Starts watching a decor object's theme, once, so that the player's choice can be judged later.</summary>
public class EventBehaviour : PlayableBehaviour
{
    public EventTrackActionType eventTrackActionType;
    public string dynamicElementId = string.Empty;
    public bool isPauseTimeLine;
    public bool isSetCondition;
    public PlayCondition? playConditionAssetToSet;
    public PlayableDirector? director;
    public bool isPlayed;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (isPlayed || info.IsPreview)
        {
            return;
        }

        TimelineManager.Instance?.OnEventBehaviourCall(this);
        isPlayed = true;
    }
}
