namespace QuarnProj;

/// <summary>The HUD combo meter's looks: the combo from which its border glows and the look at each value.</summary>
public class ComboData
{
    public int borderGlowStartValue = 3;
    public List<ComboDataInfo> comboDataInfos = new();
}
