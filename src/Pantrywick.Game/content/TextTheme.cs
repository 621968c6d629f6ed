using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A named text colour and outline colour.</summary>
public sealed class TextTheme
{
    public TextThemeID textThemeID = new();
    public Color textColor = Color.White;
    public Color outLineColor = Color.Black;
}
