/*
 * Lists the visual states that Selectable picks from, one at a time.
 */
namespace Pantrywick.Engine.UI;

public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
