using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's touch input. Here only its gate: views over the map close it while they are open. Taps on decor,
/// panning and long presses come with the map's camera and input.
/// </summary>
public class MapInputHandler : Behaviour
{
    public MapTouchSurface inputButtonUI = new();

    public bool isInteractable = true;

    public void SetInteractable(bool state) => isInteractable = state;

    /// <summary>The camera position that centres the camera on a map node.</summary>
    public Vector3 GetObjectViewCameraPosition(Transform target) => target.Position;
}
