using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>The HUD combo meter's looks: the combo from which its border glows and the look at each value.</summary>
public class ComboData
{
    public int borderGlowStartValue = 3;

    /// <summary>Tiers in ascending <see cref="ComboDataInfo.comboValue"/>; the last covers the combo's cap.</summary>
    public List<ComboDataInfo> comboDataInfos = CreateDefaultTiers();

    public static List<ComboDataInfo> CreateDefaultTiers() => new()
    {
        Tier(2, "#4FA9E0", "#2F77B0"),
        Tier(4, "#6CC24A", "#3F8F2E"),
        Tier(7, "#F4A94A", "#D9822B"),
        Tier(10, "#EF5B4C", "#B83A32"),
    };

    private static ComboDataInfo Tier(int value, string glow, string stroke) => new()
    {
        comboValue = value,
        borderColor = Color.ParseHex(glow),
        glowColor = Color.ParseHex(glow),
        fillBgColor = Color.ParseHex("#5A3A2E"),
        strokeColor = Color.ParseHex(stroke),
        shadowColor = Color.ParseHex("#5A3A2E80"),
    };
}
