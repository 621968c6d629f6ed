using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>How a mail's list button looks in one of its states.</summary>
public sealed class SystemMailButtonThemeStyle
{
    public Sprite? bgSprite;
    public Color fontColor = Color.White;
}
