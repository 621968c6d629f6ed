using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Sets its image to the current level type's sprite for <see cref="id"/> each time it is enabled.</summary>
public sealed class LevelThemeSpriteAssigner : Behaviour
{
    public string id = string.Empty;
    public Image? image;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        var theme = LevelThemes.CurrentCoreTheme();
        if (theme != null && image != null)
        {
            image.Sprite = theme.GetSprite(id);
        }
    }
}
