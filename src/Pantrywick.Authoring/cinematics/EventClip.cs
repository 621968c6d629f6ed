/*
 * Timeline clip that carries the settings of a decor watch and copies them onto the EventBehaviour
 * of each playable it creates. TimelineManager reads them when the behaviour plays.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class EventClip : PlayableAsset
{
    public EventBehaviour behaviourTemplate = new();
    public EventTrackActionType action;
    public string dynamicElementId = string.Empty;
    public bool isPauseTimeline;
    public bool isSetCondition;
    /// <summary>
    /// Dialogue clips that should react to the result must reference this same PlayCondition
    /// object.
    /// </summary>
    public PlayCondition? playConditionAssetToSet;

    public override ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner)
    {
        var playable = Playable.Create(graph, behaviourTemplate);
        var behaviour = playable.GetBehaviour<EventBehaviour>()!;
        // These assignments overwrite whatever the template holds, so settings belong on the
        // clip's fields, not on behaviourTemplate.
        behaviour.eventTrackActionType = action;
        behaviour.dynamicElementId = dynamicElementId;
        behaviour.isPauseTimeLine = isPauseTimeline;
        behaviour.isSetCondition = isSetCondition;
        behaviour.playConditionAssetToSet = playConditionAssetToSet;
        return playable;
    }
}
