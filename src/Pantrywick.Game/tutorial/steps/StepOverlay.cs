using System.Numerics;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>What the lesson steps share: the overlay, the lesson's stand-in for "never" and tap points as targets.</summary>
public static class StepOverlay
{
    /// <summary>A spoil time that food never reaches.</summary>
    public const float NeverSpoil = float.MaxValue;

    public static void Show(TutorialViewData data, Action? circleAction)
    {
        CommonUIManger.Instance?.tutorialView?.ShowView(data, circleAction);
        LogRing(data);
    }

    /// <summary>Where the shown lesson rings, in world units, for whoever follows a lesson by its log.</summary>
    public static void LogRing(TutorialViewData data)
    {
        if (data.showCircle && data.transformCircleTarget is { } target)
        {
            var at = target.Position;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Lesson ring: {data.msgTerm} at world ({at.X:0.00}, {at.Y:0.00})"));
        }
    }

    public static void Hide() => CommonUIManger.Instance?.tutorialView?.HideView();

    /// <summary>
    /// Devices keep their tap point as a world position; the overlay targets a transform, so the step owns one
    /// marker object per name, moved to the point each time.
    /// </summary>
    public static Transform Point(Behaviour owner, string name, Vector3 worldPosition)
    {
        var marker = owner.SceneObject.FindChild(name) ?? new SceneObject(name, owner.SceneObject);
        marker.Transform.Position = worldPosition;
        return marker.Transform;
    }
}
