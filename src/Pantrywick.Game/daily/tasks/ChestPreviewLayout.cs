namespace QuarnProj;

/// <summary>
/// How the chest preview lays out n rewards: n icons, a second row from four rewards on, and the plus marks
/// between them (two up to four rewards, one fewer than the rewards beyond; never more marks than gaps).
/// </summary>
public readonly record struct ChestPreviewLayout(int IconCount, bool SecondRow, int PlusCount)
{
    public static ChestPreviewLayout For(int rewardCount)
    {
        var n = Math.Max(0, rewardCount);
        var plus = n > 4 ? n - 2 : 2;
        return new ChestPreviewLayout(n, n >= 4, Math.Min(plus, Math.Max(0, n - 1)));
    }
}
