using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A dispenser's timers: one set per upgrade state, one timer per slot of that state.</summary>
public sealed class WorldUITimerGroup : Behaviour
{
    public List<WorldUITimer> worldUITimers = new();
    public List<WorldUITimerMapInfo> worldUITimerMapInfos = new();

    /// <summary>Selects the set of the device's state; a state without a set leaves the dispenser without timers.</summary>
    public void OnInitWorldUITimerGroup(int upgradeIndex) =>
        worldUITimers = upgradeIndex >= 0 && upgradeIndex < worldUITimerMapInfos.Count ? worldUITimerMapInfos[upgradeIndex].worldUITimers : new List<WorldUITimer>();

    public void OnRunTimer(int index, float waitTime)
    {
        if (index >= 0 && index < worldUITimers.Count)
        {
            worldUITimers[index].OnShowTimer(waitTime, 0);
        }
    }
}
