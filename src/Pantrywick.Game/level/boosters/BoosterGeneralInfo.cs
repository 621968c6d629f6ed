namespace QuarnProj;

/// <summary>Every booster's display and purchase entry; the first entry of a type answers for it.</summary>
public sealed class BoosterGeneralInfo
{
    public List<BoostersInfo> boostersInfos = new();

    public BoostersInfo? GetBoostersInfoOf(BoosterType boosterType) => boostersInfos.Find(i => i.boosterType == boosterType);
}
