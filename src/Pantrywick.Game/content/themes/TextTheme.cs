using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A text colour theme: the text colour and its outline.</summary>
public sealed class TextTheme
{
    public TextThemeID textThemeID = new();
    public Color textColor = Color.White;
    public Color outLineColor = Color.Black;
}
