using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The tap markers of one tap target: one shown per pending tap (up to the number of sprites), in a row
/// centred on the marker's own position, so the player sees how many taps the target still owes.
/// </summary>
public sealed class PlayerActionMarker : Behaviour
{
    public List<SpriteRenderer> actionMarks = new();
    public float markerDistance = 0.25f;

    public void OnMarkAction()
    {
        var hidden = actionMarks.Find(m => m != null && !m.SceneObject.ActiveSelf);
        hidden?.SceneObject.SetActive(true);
        RefreshMarkerPositions();
    }

    public void OnRemoveOneMark()
    {
        var shown = actionMarks.Find(m => m != null && m.SceneObject.ActiveSelf);
        shown?.SceneObject.SetActive(false);
        RefreshMarkerPositions();
    }

    public void OnResetAllMarks()
    {
        foreach (var mark in actionMarks)
        {
            mark?.SceneObject.SetActive(false);
        }
    }

    public int GetMarks() => actionMarks.Count(m => m != null && m.SceneObject.ActiveInHierarchy);

    /// <summary>Places the first n marks (n = how many are shown) in a row centred on this object.</summary>
    public void RefreshMarkerPositions()
    {
        var n = actionMarks.Count(m => m != null && m.SceneObject.ActiveSelf);
        if (n < 1)
        {
            return;
        }

        var origin = Transform.Position;
        for (var i = 0; i < n && i < actionMarks.Count; i++)
        {
            if (actionMarks[i] is { } mark)
            {
                var x = origin.X + markerDistance * (n - 1) * -0.5f + i * markerDistance;
                mark.Transform.Position = new Vector3(x, origin.Y, origin.Z);
            }
        }
    }

    protected override void OnEnable() => Own(EventManager.Sources.onStopGame.Subscribe(OnResetAllMarks));

}
