namespace QuarnProj;

/// <summary>The remote record of the booster shop's tuning; its fields belong to that feature and are added with it.</summary>
public sealed class BoosterShopConfigData
{
}
