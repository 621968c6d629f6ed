using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The delivery scooter riding along its row while an upgrade is on its way.</summary>
public sealed class UpgradeScooterItem : Behaviour
{
    public Transform? transformStartPoint;
    public Transform? transformEndPoint;
    public Transform? transformScooter;

    public void SetScooterPosition(float distance)
    {
        if (transformStartPoint == null || transformEndPoint == null || transformScooter == null)
        {
            return;
        }

        var start = transformStartPoint.Position;
        transformScooter.Position = start + (transformEndPoint.Position - start) * Math.Clamp(distance, 0f, 1f);
    }
}
