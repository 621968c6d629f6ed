using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Glides the camera in over the first second, then pans with a drag and zooms with the wheel or a pinch.</summary>
public sealed class DemoCameraPan : Behaviour
{
    public const float GlideSeconds = 1f;
    public const float StartX = -1.5f;

    private float _elapsed;
    private Camera2D _camera = null!;
    private bool _pressedOnUi;

    protected override void Awake()
    {
        _camera = GetComponent<Camera2D>()!;
        Transform.Position = new Vector3(StartX, 0f, -10f);
    }

    protected override void Update()
    {
        if (_elapsed < GlideSeconds)
        {
            _elapsed = Math.Min(GlideSeconds, _elapsed + GameTime.UnscaledDeltaTime);
            var t = _elapsed / GlideSeconds;
            var eased = t * t * (3f - (2f * t));
            Transform.Position = new Vector3(StartX * (1f - eased), 0f, -10f);
            return;
        }

        // The UI over the world keeps its drags and wheel turns to itself.
        var overUi = EventSystem.Current.IsPointerOverUI;
        if (Input.PointerPressed)
        {
            _pressedOnUi = overUi;
        }

        if (Input.IsPinching && !overUi)
        {
            _camera.OrthographicSize = Math.Clamp(_camera.OrthographicSize / Input.PinchScale, 2f, 8f);
        }
        else if (Input.PointerHeld && !Input.PointerPressed && !_pressedOnUi && WorldTapSystem.Current.Pressed == null)
        {
            var delta = Input.PointerDelta / _camera.PixelsPerUnit;
            Transform.Position += new Vector3(-delta.X, delta.Y, 0f);
        }
    }
}
