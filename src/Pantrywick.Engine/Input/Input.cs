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
    internal static void Sample()
    {
        var frame = _fed ?? (Queued.Count > 0 ? Queued.Dequeue() : null);
        _fed = null;

        PreviousHeld.Clear();
        PreviousHeld.UnionWith(Held);
        Pressed.Clear();
        Released.Clear();

        if (frame == null)
        {
            // Nothing reported: held state carries over, events end.
            PointerDelta = Vector2.Zero;
            PointerPressed = false;
            PointerReleased = false;
            ScrollDelta = 0f;
            PinchScale = 1f;
            TypedText = "";
            return;
        }

        HasFocus = frame.HasFocus;
        var enabled = Enabled;
        var position = frame.PointerPosition;
        PointerDelta = position - _position;
        _position = position;
        PointerPressed = enabled && (frame.PointerPressed || (frame.PointerHeld && !PointerHeld));
        PointerReleased = enabled && (frame.PointerReleased || (!frame.PointerHeld && PointerHeld));
        PointerHeld = enabled && frame.PointerHeld;
        if (PointerPressed)
        {
            PointerPressPosition = position;
        }

        ScrollDelta = enabled ? frame.Wheel : 0f;
        Held.Clear();
        if (enabled)
        {
            Held.UnionWith(frame.KeysHeld);
            Pressed.UnionWith(frame.KeysPressed);
            foreach (var key in Held)
            {
                if (!PreviousHeld.Contains(key))
                {
                    Pressed.Add(key);
                }
            }

            foreach (var key in PreviousHeld)
            {
                if (!Held.Contains(key))
                {
                    Released.Add(key);
                }
            }
        }

        TypedText = enabled ? frame.TypedText : "";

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

    private static void Reset()
    {
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        PreviousHeld.Clear();
        Queued.Clear();
        _fed = null;
        _position = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PointerHeld = PointerPressed = PointerReleased = false;
        PointerPressPosition = Vector2.Zero;
        ScrollDelta = 0f;
        PinchScale = 1f;
        TypedText = "";
        HasFocus = true;
        Enabled = true;
        MultiTouchEnabled = true;
        PinchModifier = Key.LeftControl;
    }
}
