/*
 * Shifts the whole block of lines within the box's height.
 */
namespace Pantrywick.Engine.Text;

public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
