/*
 * Separates pointer events, which carry a position, from key events.
 */
namespace Pantrywick.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}
