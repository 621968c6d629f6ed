/*
 * Selects what an event clip does: TimelineManager.OnEventBehaviourCall acts on CHANGE_DYN_ELEMENT
 * and returns at once for NONE.
 */
namespace QuarnProj;

public enum EventTrackActionType
{
    NONE = 0,
    CHANGE_DYN_ELEMENT = 1,
}
