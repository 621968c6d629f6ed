using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The markers of a device with several tap points: one marker per point of the current upgrade state.</summary>
public sealed class PlayerActionMarkerGroup : Behaviour
{
    public List<PlayerActionMarker> activeActionMarkers = new();
    public List<PlayerActionMarkerHolder> markerHolder = new();

    public void OnInitPlayerActionMarkerGroup(int upgradeState)
    {
        if (upgradeState >= 0 && upgradeState < markerHolder.Count)
        {
            activeActionMarkers = markerHolder[upgradeState].playerActionMarkers;
        }
    }

    /// <summary>The marker of tap point <paramref name="index"/>, or none past the current state's points.</summary>
    public PlayerActionMarker? Marker(int index) => index >= 0 && index < activeActionMarkers.Count ? activeActionMarkers[index] : null;

    public void OnMark(int index)
    {
        if (index >= 0 && index < activeActionMarkers.Count)
        {
            activeActionMarkers[index].OnMarkAction();
        }
    }

    public void OnRemoveOneMark(int index)
    {
        if (index >= 0 && index < activeActionMarkers.Count)
        {
            activeActionMarkers[index].OnRemoveOneMark();
        }
    }

    public void OnResetAllMarks()
    {
        foreach (var marker in activeActionMarkers)
        {
            marker.OnResetAllMarks();
        }
    }
}
