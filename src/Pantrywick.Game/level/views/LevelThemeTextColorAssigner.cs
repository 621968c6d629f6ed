using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Sets the enabled parts of its text (colour, outline, shadow) to the current level type's colours each time it is enabled.</summary>
public sealed class LevelThemeTextColorAssigner : Behaviour
{
    public bool isTextEnable = true;
    public Text? text;
    public string textColorID = string.Empty;
    public bool isOutlineEnable;
    public Text? textOutline;
    public string textOutlineColorID = string.Empty;
    public bool isShadowEnable;
    public Text? textShadow;
    public string textShadowColorID = string.Empty;

    protected override void OnEnable()
    {
        var theme = LevelThemes.CurrentCoreTheme();
        if (theme == null)
        {
            return;
        }

        // The outline and shadow are drawn by the text itself; each part defaults to the text on this object.
        var own = GetComponent<Text>();
        text ??= own;
        textOutline ??= own;
        textShadow ??= own;
        if (isTextEnable && text != null)
        {
            text.Color = theme.GetColor(textColorID);
        }

        if (isOutlineEnable && textOutline != null)
        {
            textOutline.OutlineColor = theme.GetColor(textOutlineColorID);
        }

        if (isShadowEnable && textShadow != null)
        {
            textShadow.ShadowColor = theme.GetColor(textShadowColorID);
        }
    }
}
