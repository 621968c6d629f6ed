/*
 * Layout axis, cast to an index by RectTransform: 0 is X, 1 is Y.
 */
namespace Pantrywick.Engine.UI;

public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
