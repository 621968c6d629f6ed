namespace QuarnProj;

/// <summary>Every booster's display and purchase entry; the first entry of a type answers for it.</summary>
public sealed class BoosterGeneralInfo
{
    public List<BoostersInfo> boostersInfos = new();

    public BoostersInfo? GetBoostersInfoOf(BoosterType boosterType) => boostersInfos.Find(i => i.boosterType == boosterType);

    /// <summary>One entry per booster kind with its name key and icon; the six shop boosters sell as in the booster shop.</summary>
    public static BoosterGeneralInfo CreateDefault()
    {
        var info = new BoosterGeneralInfo();
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            if (type == BoosterType.NONE)
            {
                continue;
            }

            var shopItem = BoosterShopDataSO.CreateDefault().boosterShopDataInfos.Find(i => i.boosterType == type);
            info.boostersInfos.Add(new BoostersInfo
            {
                boosterType = type,
                boosterName = BoosterNames.GetNameKey(type),
                boosterSprite = BoosterNames.GetIcon(type),
                boosterPurchaseInfoString = BoosterShopDataSO.InfoKey(type),
                boosterPurchaseQuantity = shopItem?.boosterQuantity ?? 0,
                boosterPurchasePrice = shopItem?.boosterPurchaseCost ?? 0,
            });
        }

        return info;
    }
}
