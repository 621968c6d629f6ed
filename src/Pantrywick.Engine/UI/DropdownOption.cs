/*
 * Plain data for one dropdown choice; changing it does not refresh a caption already shown.
 */
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

public sealed class DropdownOption
{
    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text { get; set; }

    public Sprite? Image { get; set; }
}
