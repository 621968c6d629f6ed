using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// A device's tap points of its current upgrade state: one tap on the device fires the event of the point
/// nearest to where it landed (a later point at the same distance wins).
/// </summary>
public sealed class ButtonGroup : Behaviour
{
    public List<ButtonMapEventInfo> buttonMapEventInfos = new();
    public ButtonMapComponent? buttonMapComponent;

    public void OnInitButtonGroup() => buttonMapComponent?.OnInitSlotGroup(this);

    /// <summary>The device's tap, at the pointer's current place.</summary>
    public void OnDeviceButton_Click()
    {
        if (GameplayManager.Instance?.mainGameplayCam is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        OnTapAt(new Vector2(world.X, world.Y));
    }

    /// <summary>Fires the nearest tap point's event when a collider lies under the world point; nothing otherwise.</summary>
    public void OnTapAt(Vector2 worldPoint)
    {
        // A zero-length ray is a pick at the point: the hit point is the point itself.
        if (Physics2D.OverlapPoint(worldPoint) == null)
        {
            return;
        }

        var point = new Vector3(worldPoint, 0f);
        var best = float.MaxValue;
        ButtonMapEventInfo? kept = null;
        foreach (var info in buttonMapEventInfos)
        {
            var distance = Vector3.DistanceSquared(info.interactablePos, point);
            if (distance <= best)
            {
                best = distance;
                kept = info;
            }
        }

        kept?.quarnEvent?.Invoke();
    }
}
