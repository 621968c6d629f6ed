using System.Numerics;
using System.Text;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// Reports the mouse and keyboard to the engine as an <see cref="InputFrame"/> each frame, with every press and
/// release since the last frame in order, so a click or key tap shorter than a frame still acts (once).
/// Left-button events and typed characters come from <see cref="GlfwInputHook"/>; where it cannot be installed, a
/// release seen without its press is reported as a whole click and characters come from raylib's queue (16 a frame).
/// Key presses come from raylib's key queue, which keeps every press of the frame even when the key is already up again.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();
    private static readonly Dictionary<int, Key> ByRaylib = Map.ToDictionary(static m => (int)m.Raylib, static m => m.Key);

    private readonly InputFrame _frame = new();
    private readonly StringBuilder _typed = new();
    private readonly List<(bool Down, Vector2 Position)> _buttons = new();
    private readonly HashSet<Key> _held = new();
    private readonly bool _hooked;
    private bool _pointerHeld;

    public RaylibInput(GlfwInputHook.HookSymbols? hook)
    {
        _hooked = GlfwInputHook.TryInstall(hook);
        Log.Info(_hooked ? "Mouse: every button event is heard" : "Mouse: button state is polled per frame");
        Log.Info(GlfwInputHook.CharsInstalled ? "Keyboard: every typed character is heard" : "Keyboard: typed characters are read from a queue of 16 a frame");
        Log.Info(GlfwInputHook.WheelInstalled ? "Mouse: every wheel step is heard" : "Mouse: the wheel is polled per frame");
    }

    public InputFrame Read()
    {
        _frame.Clear();
        var position = Raylib.GetMousePosition();
        _frame.PointerPosition = position;
        _frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        _frame.Wheel = GlfwInputHook.WheelInstalled ? GlfwInputHook.DrainWheel() : Raylib.GetMouseWheelMove();
        _frame.HasFocus = Raylib.IsWindowFocused();
        ReadButton(position);
        ReadKeys();

        // A key pressed and released between two polls is missing from the key states; raylib's queue keeps it.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylib) in Map)
            {
                if ((int)raylib == code)
                {
                    _frame.KeysPressed.Add(key);
                    break;
                }
            }
        }

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            // With the hook, raylib's own queue only needs emptying: the hook heard these and any it dropped.
            if (!GlfwInputHook.CharsInstalled)
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }

        if (GlfwInputHook.CharsInstalled)
        {
            GlfwInputHook.DrainTyped(_typed);
        }

        _frame.TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        return _frame;
    }

    private void ReadButton(Vector2 position)
    {
        if (_hooked)
        {
            _buttons.Clear();
            GlfwInputHook.Drain(_buttons);
            foreach (var (down, at) in _buttons)
            {
                if (down)
                {
                    _frame.AddPointerDown(at);
                }
                else
                {
                    _frame.AddPointerUp(at);
                }
            }

            return;
        }

        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed || (released && !_pointerHeld))
        {
            _frame.AddPointerDown(position);
        }

        if (released)
        {
            _frame.AddPointerUp(position);
        }

        _pointerHeld = _frame.PointerHeld;
    }

    private void ReadKeys()
    {
        // Each queued press of a key that is still down from before is a release and a new press.
        for (var code = Raylib.GetKeyPressed(); code > 0; code = Raylib.GetKeyPressed())
        {
            if (!ByRaylib.TryGetValue(code, out var key))
            {
                continue;
            }

            if (_held.Contains(key))
            {
                _frame.AddKeyUp(key);
            }

            _frame.AddKeyDown(key);
            _held.Add(key);
        }

        _frame.KeysHeld.Clear();
        foreach (var (key, raylib) in Map)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                _frame.KeysHeld.Add(key);
                _held.Add(key);
            }
            else if (_held.Remove(key))
            {
                _frame.AddKeyUp(key);
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. map];
    }
}
