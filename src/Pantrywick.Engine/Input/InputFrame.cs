using System.Numerics;

namespace Pantrywick.Engine.Input;

/// <summary>
/// What the devices did since the last frame, as a host (or a test) reports it. The pointer is the mouse's
/// primary button in screen pixels (origin top-left). Presses and releases are reported as events, so a
/// click shorter than a frame is still seen as a press followed by a release. A host that hears the devices'
/// events reports them in order in <see cref="Events"/>; the flags below are the simple form of one press
/// or release (tests, hosts that only poll).
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>Button state at the end of the frame.</summary>
    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys held at the end of the frame.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Keys that went down this frame (also when released again within it).</summary>
    public HashSet<Key> KeysPressed { get; } = new();

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; set; } = "";

    public bool HasFocus { get; set; } = true;

    /// <summary>Presses and releases since the last frame, in the order they happened.</summary>
    public List<InputEvent> Events { get; } = new();

    public void AddPointerDown(Vector2 position) => Events.Add(new InputEvent(InputEventKind.PointerDown, position));

    public void AddPointerUp(Vector2 position) => Events.Add(new InputEvent(InputEventKind.PointerUp, position));

    public void AddKeyDown(Key key) => Events.Add(new InputEvent(InputEventKind.KeyDown, default, key));

    public void AddKeyUp(Key key) => Events.Add(new InputEvent(InputEventKind.KeyUp, default, key));

    public void Clear()
    {
        Events.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        KeysPressed.Clear();
        TypedText = "";
    }
}
