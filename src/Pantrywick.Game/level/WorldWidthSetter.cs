using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Fits the gameplay camera to the window: the required area always shows whole (a tall window shows more above
/// and below, a wide one more at the sides), and the view is kept inside the maximum area where it fits. Refits
/// whenever the window changes shape.
/// </summary>
public sealed class WorldWidthSetter : Behaviour
{
    public Camera2D? targetCamera;
    public Rect requiredGameplayBounds = new(-9.6f, -5.4f, 19.2f, 10.8f);
    public Rect? maximumGameplayBounds;

    private int _fittedWidth;
    private int _fittedHeight;

    public void OnInitWorldWithForCamera()
    {
        var camera = targetCamera ?? GetComponent<Camera2D>();
        if (camera == null)
        {
            return;
        }

        _fittedWidth = Screen.Width;
        _fittedHeight = Screen.Height;
        var aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;
        var (size, centre) = Fit(requiredGameplayBounds, maximumGameplayBounds, aspect);
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(centre, camera.Transform.Position.Z);
    }

    /// <summary>The orthographic size showing <paramref name="required"/> whole at <paramref name="aspect"/>, and the centre kept inside <paramref name="maximum"/> on each axis where the view fits in it.</summary>
    public static (float size, Vector2 centre) Fit(Rect required, Rect? maximum, float aspect)
    {
        var size = MathF.Max(required.Height / 2f, required.Width / (2f * aspect));
        var centre = new Vector2(required.X + required.Width / 2f, required.Y + required.Height / 2f);
        if (maximum is { } max)
        {
            var halfWidth = size * aspect;
            centre.X = Clamp(centre.X, max.XMin + halfWidth, max.XMax - halfWidth);
            centre.Y = Clamp(centre.Y, max.YMin + size, max.YMax - size);
        }

        return (size, centre);
    }

    // A view wider than the area stays where the required area put it.
    private static float Clamp(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : value;

    protected override void LateUpdate()
    {
        if (Screen.Width != _fittedWidth || Screen.Height != _fittedHeight)
        {
            OnInitWorldWithForCamera();
        }
    }
}
