using System.Numerics;

namespace QuarnProj;

/// <summary>One tap point of a device: where it sits and the call it makes.</summary>
public sealed class ButtonMapEventInfo
{
    public Vector3 interactablePos;
    public Action? quarnEvent;
}
