using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Keeps the board camera's visible width at 19.2 world units at any window shape, following resizes.</summary>
public class TokenEventCamera : Behaviour
{
    public const float DesireAspect = 1.7777778f;
    public const float RequredWidth = 9.6f;

    public Camera2D? cameraGameplay;

    private float _aspect;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The orthographic size for the window's shape now; recomputed only when the shape changed.</summary>
    public void Fit()
    {
        if (cameraGameplay == null)
        {
            return;
        }

        var aspect = cameraGameplay.Aspect;
        if (aspect > 0f && MathF.Abs(aspect - _aspect) > 1e-4f)
        {
            _aspect = aspect;
            cameraGameplay.OrthographicSize = RequredWidth / aspect;
        }
    }
}
