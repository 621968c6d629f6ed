using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>How the HUD's combo meter looks at one combo value.</summary>
public class ComboDataInfo
{
    public int comboValue;
    public string? fillSprite;
    public Color borderColor = Color.White;
    public Color glowColor = Color.White;
    public Color fillBgColor = Color.White;
    public Color strokeColor = Color.White;
    public Color shadowColor = Color.Black;
}
