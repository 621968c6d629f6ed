/*
 * Sets each line's starting x from that line's own width.
 */
namespace Pantrywick.Engine.Text;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
