using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Fits the gameplay camera to the window: the required area always shows whole (its height fills a wide
/// window, its width a tall one), and the view is shifted to stay inside the maximum area where that area is
/// big enough. Refits whenever the window changes shape.
/// </summary>
public sealed class WorldWidthSetter : Behaviour
{
    public const string HeightError = "Camera Position Cannot be Set to Cover Max Area In Height.. Please Increase Max Area.";
    public const string WidthError = "Camera Position Cannot be Set to Cover Max Area In Width.. Please Increase Max Area.";

    // Sizes that differ by float rounding only still fit.
    private const float Tolerance = 1e-4f;

    public Camera2D? targetCamera;
    public Rect requiredGameplayBounds = new(-9.6f, -5.4f, 19.2f, 10.8f);
    public Rect? maximumGameplayBounds;

    private int _fittedWidth;
    private int _fittedHeight;

    /// <summary>The result of fitting: the orthographic size, the camera's centre, and the error line when the maximum area is too small.</summary>
    public readonly record struct Fitting(float size, Vector2 centre, string? error);

    public void OnInitWorldWithForCamera() => SetWorld();

    public void SetWorld()
    {
        var camera = targetCamera ?? GetComponent<Camera2D>();
        if (camera == null)
        {
            return;
        }

        _fittedWidth = Screen.Width;
        _fittedHeight = Screen.Height;
        var aspect = camera.Aspect;
        var max = maximumGameplayBounds;
        Log.Info($"World width: screen ratio {Ratio(aspect)}, required ratio {Ratio(requiredGameplayBounds)}, maximum ratio {(max is { } m ? Ratio(m) : "none")}");
        var fitting = Fit(requiredGameplayBounds, max, aspect);
        camera.OrthographicSize = fitting.size;
        camera.Transform.Position = new Vector3(fitting.centre, camera.Transform.Position.Z);
        var halfWidth = fitting.size * aspect;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"World width: visible x {fitting.centre.X - halfWidth:0.#####}..{fitting.centre.X + halfWidth:0.#####}, y {fitting.centre.Y - fitting.size:0.#####}..{fitting.centre.Y + fitting.size:0.#####}; maximum {(max is { } b ? $"x {b.XMin:0.#####}..{b.XMax:0.#####}, y {b.YMin:0.#####}..{b.YMax:0.#####}" : "none")}"));
        if (fitting.error != null)
        {
            Log.Error(fitting.error);
        }
    }

    /// <summary>
    /// The required area fills the window's height, or its width where the window is narrower than the area;
    /// then the view moves along the other axis to stay inside <paramref name="maximum"/>. A maximum area
    /// smaller than the view on that axis leaves the view centred on the required area and reports the error.
    /// </summary>
    public static Fitting Fit(Rect required, Rect? maximum, float aspect)
    {
        var centre = required.Center;
        var size = required.Height * 0.5f;
        if (required.Width > size * 2f * aspect)
        {
            size = required.Width / aspect * 0.5f;
            return maximum is { } max ? Shift(ref centre.Y, size, max.YMin, max.YMax, HeightError, size, centre.X) : new Fitting(size, centre, null);
        }

        return maximum is { } area ? Shift(ref centre.X, size * aspect, area.XMin, area.XMax, WidthError, size, centre.Y, horizontal: true) : new Fitting(size, centre, null);
    }

    private static Fitting Shift(ref float middle, float half, float min, float max, string error, float size, float other, bool horizontal = false)
    {
        var low = middle - half;
        var high = middle + half;
        string? failure = null;
        if (low < min - Tolerance || high > max + Tolerance)
        {
            if (max - min < half * 2f - Tolerance)
            {
                failure = error;
            }
            else
            {
                middle += low < min ? min - low : max - high;
            }
        }

        return new Fitting(size, horizontal ? new Vector2(middle, other) : new Vector2(other, middle), failure);
    }

    private static string Ratio(Rect area) => area.Height > 0f ? Ratio(area.Width / area.Height) : "none";

    private static string Ratio(float ratio) => MathF.Round(ratio, 5).ToString("0.#####", CultureInfo.InvariantCulture);

    protected override void LateUpdate()
    {
        if (Screen.Width != _fittedWidth || Screen.Height != _fittedHeight)
        {
            SetWorld();
        }
    }
}
