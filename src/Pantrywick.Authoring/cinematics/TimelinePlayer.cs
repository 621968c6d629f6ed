using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Registers itself with the scene's <see cref="TimelineManager"/>, which must wake first.</summary>
public class TimelinePlayer : Behaviour
{
    public TimelinePlayerType timelinePlayerType;

    protected override void Awake()
    {
        if (TimelineManager.Instance != null)
        {
            TimelineManager.Instance.timelinePlayer = this;
        }
    }

    public void CheckForTimelinePlay()
    {
    }
}
