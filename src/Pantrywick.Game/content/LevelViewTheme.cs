/*
 * Gathers the sprites, colours and caption format that level views use for one level type.
 * LevelViewThemeData picks the first theme whose type matches.
 */
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The looks of the level views for one level type.</summary>
public sealed class LevelViewTheme
{
    public LevelType levelType;
    /// <summary>
    /// Sprites stay null until assigned, so a view must cope with a missing one; the colours below
    /// start as black or white instead.
    /// </summary>
    public Sprite? popUpBG;
    public Sprite? popUpDotsSprite;
    public Sprite? topTitleSprite;
    public Sprite? goalsBGSprite;
    public Sprite? boostersBGSprite;
    public Sprite? closeButtonSprite;
    public Sprite? trianglePlayButtonSprite;
    public Sprite? rewardBGSprite;
    public Color rewardTextColorShadow = Color.Black;
    public Color rewardTextColor = Color.White;
    public Color topTitleColor = Color.White;
    public Color themeMainColor = Color.White;
    public Color textOutlineColor = Color.Black;
    public Color textShadowColor = Color.Black;

    /// <summary>The level-number caption, "{0}" the number.</summary>
    public string levelNumberFormat = "{0}";
}
