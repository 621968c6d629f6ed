using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>The colours of a toast's text, outline and shadow.</summary>
public class ToastViewMessageColorConfig
{
    public Color textMessageColor;
    public Color outlineColor;
    public Color shadowColor;

    public ToastViewMessageColorConfig()
    {
    }

    public ToastViewMessageColorConfig(Color textMessageColor, Color outlineColor, Color shadowColor)
    {
        this.textMessageColor = textMessageColor;
        this.outlineColor = outlineColor;
        this.shadowColor = shadowColor;
    }

    /// <summary>Cream text on cocoa: the usual toast.</summary>
    public static ToastViewMessageColorConfig Default() => new(
        Color.ParseHex("#FFF6E5"), Color.ParseHex("#5A3A2E"), Color.ParseHex("#5A3A2E").WithAlpha(0.5f));

    /// <summary>Butter text with a brick outline: something went wrong or is missing.</summary>
    public static ToastViewMessageColorConfig Warning() => new(
        Color.ParseHex("#FFE08A"), Color.ParseHex("#B83A32"), Color.ParseHex("#B83A32").WithAlpha(0.5f));

    /// <summary>Cream text with a fern outline: something was done.</summary>
    public static ToastViewMessageColorConfig Success() => new(
        Color.ParseHex("#FFF6E5"), Color.ParseHex("#3F8F2E"), Color.ParseHex("#3F8F2E").WithAlpha(0.5f));
}
