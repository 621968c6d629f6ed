/*
 * Logs the distance between two transforms set from outside, or a warning when either is missing.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>A scene aid that logs how far apart two transforms are.</summary>
public sealed class DistanceDebugger : Behaviour
{
    public const string LogPrefix = "Distance Between Two : ";

    public Transform? firstPoint;
    public Transform? secondPoint;

    public void OnGetDistance()
    {
        if (firstPoint == null || secondPoint == null)
        {
            Log.Warning($"{SceneObject.Name}: a distance needs both points set");
            return;
        }

        // The invariant culture keeps a point as the decimal mark on any device language.
        Log.Info(LogPrefix + Vector3.Distance(firstPoint.Position, secondPoint.Position).ToString(CultureInfo.InvariantCulture));
    }
}
