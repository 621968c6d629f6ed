using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Input;

/// <summary>
/// Queues input frames as a person would produce them, through the same path the host uses. Each call
/// queues frames that later <see cref="Runtime.Step"/>s consume one by one.
/// </summary>
public static class InputSimulator
{
    /// <summary>Moves the pointer (button up) to a screen position.</summary>
    public static void Move(Vector2 screen) => Input.Queue(new InputFrame { PointerPosition = screen });

    public static void Press(Vector2 screen) =>
        Input.Queue(new InputFrame { PointerPosition = screen, PointerHeld = true, PointerPressed = true });

    public static void Drag(Vector2 screen, params Key[] held)
    {
        var frame = new InputFrame { PointerPosition = screen, PointerHeld = true };
        frame.KeysHeld.UnionWith(held);
        Input.Queue(frame);
    }

    public static void Release(Vector2 screen) =>
        Input.Queue(new InputFrame { PointerPosition = screen, PointerReleased = true });

    /// <summary>Press on one frame, release on the next, at the same point.</summary>
    public static void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Taps the centre of a world object's collider (or its position) through the main camera.</summary>
    public static void Tap(SceneObject target)
    {
        var camera = Camera2D.Main ?? throw new InvalidOperationException("Tapping a world object needs a camera");
        var collider = target.GetComponent<Collider2D>();
        var world = collider != null ? collider.Bounds.Center : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        Tap(camera.WorldToScreenPoint(world));
    }

    public static void Wheel(Vector2 screen, float notches) =>
        Input.Queue(new InputFrame { PointerPosition = screen, Wheel = notches });

    /// <summary>A key pressed on one frame and released on the next.</summary>
    public static void KeyPress(Key key)
    {
        var down = new InputFrame { PointerPosition = Input.PointerPosition };
        down.KeysHeld.Add(key);
        Input.Queue(down);
        Input.Queue(new InputFrame { PointerPosition = Input.PointerPosition });
    }

    public static void Back() => KeyPress(Key.Escape);
}
