using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A level type's sprites and text colours by text id, for the theme assigners.</summary>
public sealed class CoreLevelViewTheme
{
    public LevelType levelType;
    public Dictionary<string, Sprite> spritesDictionary = new();
    public Dictionary<string, Color> textColorDictionary = new();

    /// <summary>The sprite of the id; a missing id is a content fault, logged, and gives null.</summary>
    public Sprite? GetSprite(string id)
    {
        if (spritesDictionary.TryGetValue(id, out var sprite))
        {
            return sprite;
        }

        Log.Error($"Level theme {levelType}: no sprite \"{id}\"");
        return null;
    }

    /// <summary>The colour of the id; a missing id is a content fault, logged, and gives white.</summary>
    public Color GetColor(string id)
    {
        if (textColorDictionary.TryGetValue(id, out var color))
        {
            return color;
        }

        Log.Error($"Level theme {levelType}: no colour \"{id}\"");
        return Color.White;
    }
}
