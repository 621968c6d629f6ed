using System.Numerics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Input;

/// <summary>
/// Input as the game reads it, constant within a frame: the pointer (position, delta, pressed/held/released
/// this frame), the wheel and a modifier drag as pinch, keys (Escape is the back key) and typed text.
/// The host reports each frame with <see cref="Feed"/>; tests queue frames with <see cref="Queue"/> (one is
/// consumed per frame). Sampled in the input phase, before Starts and Updates.
/// </summary>
public static class Input
{
    /// <summary>Pinch scale of one wheel notch.</summary>
    public const float WheelPinchStep = 1.1f;

    /// <summary>Pixels of vertical modifier-drag that double (or halve) the pinch scale.</summary>
    public const float DragPinchPixels = 200f;

    private static readonly HashSet<Key> Held = new();
    private static readonly HashSet<Key> Pressed = new();
    private static readonly HashSet<Key> Released = new();
    private static readonly HashSet<Key> PreviousHeld = new();
    private static readonly Queue<InputFrame> Queued = new();
    private static readonly Queue<InputEvent> PendingPointer = new();
    private static readonly Queue<InputEvent> PendingKeys = new();
    private static readonly HashSet<Key> ReportedKeys = new();
    private static Vector2 _reportedPosition;
    private static bool _reportedHeld;
    private static InputFrame? _fed;
    private static Vector2 _position;

    static Input()
    {
        Runtime.RegisterResetHook(Reset);
    }

    public static Vector2 PointerPosition => _position;

    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>Where the pointer went down last.</summary>
    public static Vector2 PointerPressPosition { get; private set; }

    /// <summary>Where the pointer went up last.</summary>
    public static Vector2 PointerReleasePosition { get; private set; }

    public static float ScrollDelta { get; private set; }

    /// <summary>Scale change of a pinch this frame: above 1 spreads (zoom in), below 1 closes, 1 when none.</summary>
    public static float PinchScale { get; private set; } = 1f;

    public static bool IsPinching => PinchScale != 1f;

    /// <summary>The key that, held while dragging, turns the drag into a pinch.</summary>
    public static Key PinchModifier { get; set; } = Key.LeftControl;

    /// <summary>The back key went down this frame.</summary>
    public static bool BackKeyPressed => Pressed.Contains(Key.Escape);

    public static string TypedText { get; private set; } = "";

    public static bool HasFocus { get; private set; } = true;

    /// <summary>A setting only: the desktop has a single pointer either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>While false, the pointer and keys read as idle (the game disabled input).</summary>
    public static bool Enabled { get; set; } = true;

    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    public static bool GetKey(Key key) => Held.Contains(key);

    /// <summary>Some key is held down this frame.</summary>
    public static bool AnyKeyHeld => Held.Count > 0;

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    public static bool GetKeyUp(Key key) => Released.Contains(key);

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "No touch with this index");
        }

        var phase = PointerPressed ? TouchPhase.Began
            : PointerReleased ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, _position, PointerDelta, phase);
    }

    /// <summary>The host's report for the coming frame.</summary>
    public static void Feed(InputFrame frame)
    {
        InputSystem.Install();
        _fed = frame;
    }

    /// <summary>Queues a frame of input for a later frame (tests and scripted bots).</summary>
    public static void Queue(InputFrame frame)
    {
        InputSystem.Install();
        Queued.Enqueue(frame);
    }

    public static int QueuedFrames => Queued.Count;

    /// <summary>Applies the next report; called by <see cref="InputSystem"/> at the start of the frame.</summary>
    /// <remarks>
    /// Presses and releases are replayed in order: a frame takes at most one press and one release of the
    /// pointer and of each key (press first), so a click inside one frame reads as pressed and released, and
    /// a second click reported in the same frame waits for the next one, at its own position.
    /// </remarks>
    internal static void Sample()
    {
        var frame = _fed ?? (Queued.Count > 0 ? Queued.Dequeue() : null);
        _fed = null;

        PreviousHeld.Clear();
        PreviousHeld.UnionWith(Held);
        Pressed.Clear();
        Released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0f;
        PinchScale = 1f;
        TypedText = "";

        if (frame == null && PendingPointer.Count == 0 && PendingKeys.Count == 0)
        {
            // Nothing reported: held state carries over, events end.
            PointerDelta = Vector2.Zero;
            return;
        }

        var enabled = Enabled;
        if (frame != null)
        {
            Take(frame);
            HasFocus = frame.HasFocus;
            ScrollDelta = enabled ? frame.Wheel : 0f;
            TypedText = enabled ? frame.TypedText : "";
        }

        Vector2 position;
        if (enabled)
        {
            position = SamplePointer();
            SampleKeys();
        }
        else
        {
            PendingPointer.Clear();
            PendingKeys.Clear();
            position = _reportedPosition;
            PointerHeld = false;
            Held.Clear();
        }

        PointerDelta = position - _position;
        _position = position;

        var pinch = 1f;
        if (ScrollDelta != 0f)
        {
            pinch *= MathF.Pow(WheelPinchStep, ScrollDelta);
        }

        var modifier = Held.Contains(PinchModifier) || (PinchModifier == Key.LeftControl && Held.Contains(Key.RightControl));
        if (modifier && PointerHeld && !PointerPressed && PointerDelta.Y != 0f)
        {
            // Dragging up spreads the fingers.
            pinch *= MathF.Pow(2f, -PointerDelta.Y / DragPinchPixels);
        }

        PinchScale = pinch;
    }

    /// <summary>Keeps the report's end state and queues its presses and releases behind any still pending.</summary>
    private static void Take(InputFrame frame)
    {
        _reportedPosition = frame.PointerPosition;
        _reportedHeld = frame.PointerHeld;
        ReportedKeys.Clear();
        ReportedKeys.UnionWith(frame.KeysHeld);
        if (frame.PointerPressed)
        {
            PendingPointer.Enqueue(new InputEvent(InputEventKind.PointerDown, frame.PointerPosition));
        }

        if (frame.PointerReleased)
        {
            PendingPointer.Enqueue(new InputEvent(InputEventKind.PointerUp, frame.PointerPosition));
        }

        foreach (var key in frame.KeysPressed)
        {
            PendingKeys.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        }

        foreach (var e in frame.Events)
        {
            (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp ? PendingPointer : PendingKeys).Enqueue(e);
        }
    }

    /// <summary>Replays this frame's share of pointer events; returns the position the frame reads.</summary>
    private static Vector2 SamplePointer()
    {
        var held = PointerHeld;
        var down = false;
        var up = false;
        var last = _reportedPosition;
        while (PendingPointer.TryPeek(out var e))
        {
            if (e.Kind == InputEventKind.PointerDown)
            {
                if (held)
                {
                    // Already down (the press was seen through the held state): the same press.
                    PendingPointer.Dequeue();
                    continue;
                }

                if (down || up)
                {
                    break;
                }

                down = held = true;
                PointerPressPosition = e.Position;
            }
            else
            {
                if (up)
                {
                    break;
                }

                // A release whose press was never seen (pressed while input was off) is still a release, not a click.
                up = true;
                held = false;
                PointerReleasePosition = e.Position;
            }

            last = e.Position;
            PendingPointer.Dequeue();
        }

        var carrying = PendingPointer.Count > 0;
        if (!carrying)
        {
            // The report's end state wins once its events are replayed (a host that only polls, a lost event).
            if (_reportedHeld && !held && !up)
            {
                down = held = true;
                PointerPressPosition = _reportedPosition;
            }
            else if (!_reportedHeld && held)
            {
                up = true;
                held = false;
                PointerReleasePosition = _reportedPosition;
            }
        }

        PointerPressed = down;
        PointerReleased = up;
        PointerHeld = held;
        return carrying ? last : _reportedPosition;
    }

    private static void SampleKeys()
    {
        while (PendingKeys.TryPeek(out var e))
        {
            var key = e.Key;
            if (e.Kind == InputEventKind.KeyDown)
            {
                if (Held.Contains(key))
                {
                    PendingKeys.Dequeue();
                    continue;
                }

                if (Pressed.Contains(key) || Released.Contains(key))
                {
                    break;
                }

                Pressed.Add(key);
                Held.Add(key);
            }
            else
            {
                if (!Held.Contains(key))
                {
                    PendingKeys.Dequeue();
                    continue;
                }

                Released.Add(key);
                Held.Remove(key);
            }

            PendingKeys.Dequeue();
        }

        if (PendingKeys.Count > 0)
        {
            return;
        }

        foreach (var key in ReportedKeys)
        {
            if (!Held.Contains(key) && !Released.Contains(key))
            {
                Pressed.Add(key);
                Held.Add(key);
            }
        }

        Held.RemoveWhere(static key =>
        {
            if (ReportedKeys.Contains(key))
            {
                return false;
            }

            Released.Add(key);
            return true;
        });
    }

    private static void Reset()
    {
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        PreviousHeld.Clear();
        Queued.Clear();
        PendingPointer.Clear();
        PendingKeys.Clear();
        ReportedKeys.Clear();
        _reportedPosition = Vector2.Zero;
        _reportedHeld = false;
        _fed = null;
        _position = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PointerHeld = PointerPressed = PointerReleased = false;
        PointerPressPosition = Vector2.Zero;
        PointerReleasePosition = Vector2.Zero;
        ScrollDelta = 0f;
        PinchScale = 1f;
        TypedText = "";
        HasFocus = true;
        Enabled = true;
        MultiTouchEnabled = true;
        PinchModifier = Key.LeftControl;
    }
}
