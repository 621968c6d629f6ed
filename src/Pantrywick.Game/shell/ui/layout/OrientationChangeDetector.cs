using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Reports every frame in which the device is held differently from when this detector started; the
/// recorded orientation is kept, so the event repeats while the device stays turned.
/// </summary>
public class OrientationChangeDetector : Behaviour
{
    public DeviceOrientation currentDeviceOrientation;

    public static event OnDeviceOrientationChange? onDeviceOrientationChange;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnDeviceOrientationChange> onDeviceOrientationChange =
            new(h => OrientationChangeDetector.onDeviceOrientationChange += h, h => OrientationChangeDetector.onDeviceOrientationChange -= h);
    }

    static OrientationChangeDetector()
    {
        Runtime.RegisterResetHook(() => onDeviceOrientationChange = null);
    }

    public static void RaiseOnDeviceOrientationChange(DeviceOrientation orientation) => onDeviceOrientationChange?.Invoke(orientation);

    /// <summary>The window is landscape when it is at least as wide as it is tall.</summary>
    public static DeviceOrientation GetDeviceOrientation() =>
        Screen.Width >= Screen.Height ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    protected override void Start()
    {
        currentDeviceOrientation = GetDeviceOrientation();
        StartRoutine(DoWatch());
    }

    private IEnumerator DoWatch()
    {
        while (true)
        {
            if (GetDeviceOrientation() != currentDeviceOrientation)
            {
                RaiseOnDeviceOrientationChange(currentDeviceOrientation);
            }

            yield return null;
        }
    }
}
