using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marker lists per upgrade state, for devices whose tap points change with upgrades.</summary>
public sealed class ActionMarkerAllocator : Behaviour
{
    public List<PlayerActionMarkerHolder> markerHolder = new();

    public List<PlayerActionMarker> GetPlayerActionMarkers(int upgradeState) =>
        upgradeState >= 0 && upgradeState < markerHolder.Count ? markerHolder[upgradeState].playerActionMarkers : new List<PlayerActionMarker>();
}
