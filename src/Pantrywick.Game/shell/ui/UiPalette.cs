using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>The art direction's colours that views draw text and fills with.</summary>
public static class UiPalette
{
    public static readonly Color Cocoa = Color.ParseHex("#5A3A2E");
    public static readonly Color Walnut = Color.ParseHex("#7A4E3A");
    public static readonly Color Cream = Color.ParseHex("#FFF6E5");
    public static readonly Color Parchment = Color.ParseHex("#F7E3C0");
    public static readonly Color Toffee = Color.ParseHex("#A8612F");
    public static readonly Color Butter = Color.ParseHex("#FFE08A");
    public static readonly Color Amber = Color.ParseHex("#D9822B");
    public static readonly Color Fern = Color.ParseHex("#3F8F2E");
    public static readonly Color Sea = Color.ParseHex("#2F77B0");
    public static readonly Color Brick = Color.ParseHex("#B83A32");
    public static readonly Color Grape = Color.ParseHex("#6B44A8");

    /// <summary>The dark tone of a button colour, used for its label's outline.</summary>
    public static Color ButtonOutline(string colour) => colour switch
    {
        "green" => Fern,
        "blue" => Sea,
        "red" => Brick,
        "yellow" => Amber,
        "purple" => Grape,
        _ => Cocoa,
    };
}
