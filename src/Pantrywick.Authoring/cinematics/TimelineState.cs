/*
 * Playback state kept by TimelineManager; ResumeTimeline acts only from PAUSED, so a resume
 * without a pause does nothing.
 */
namespace QuarnProj;

public enum TimelineState
{
    NONE = 0,
    PLAYING = 1,
    PAUSED = 2,
}
