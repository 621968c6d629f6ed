/*
 * Parent edge to anchor to; Left and Right select the X axis.
 */
namespace Pantrywick.Engine.UI;

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
