namespace QuarnProj;

/// <summary>One row of the tip table: the lowest mood (0 to 1) that earns <see cref="tipsToGive"/> coins.</summary>
public class CustomerTipInfo
{
    public float moodLevel;
    public int tipsToGive;
}
