namespace QuarnProj;

/// <summary>The tap markers of one upgrade state of a device.</summary>
public sealed class PlayerActionMarkerHolder
{
    public List<PlayerActionMarker> playerActionMarkers = new();
}
