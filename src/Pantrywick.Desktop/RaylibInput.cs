using System.Text;
using Pantrywick.Engine.Input;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>Reads the mouse and keyboard once per frame into the engine's <see cref="InputFrame"/>.</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();

    private readonly InputFrame _frame = new();
    private readonly StringBuilder _typed = new();

    public InputFrame Read()
    {
        _frame.Clear();
        _frame.PointerPosition = Raylib.GetMousePosition();
        _frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        _frame.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _frame.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        _frame.Wheel = Raylib.GetMouseWheelMove();
        _frame.HasFocus = Raylib.IsWindowFocused();
        _frame.KeysHeld.Clear();
        foreach (var (key, raylib) in Map)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                _frame.KeysHeld.Add(key);
            }

            if (Raylib.IsKeyPressed(raylib))
            {
                _frame.KeysPressed.Add(key);
            }
        }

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
            _typed.Append(char.ConvertFromUtf32(c));
        }

        _frame.TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        return _frame;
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
