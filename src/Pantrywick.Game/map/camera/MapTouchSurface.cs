namespace QuarnProj;

/// <summary>The map's full-screen touch surface: whether it accepts touches.</summary>
public class MapTouchSurface
{
    public bool isInteractable = true;
}
