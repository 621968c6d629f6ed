namespace QuarnProj;

/// <summary>The catalogue of one device type.</summary>
public sealed class IAPShopPlatformData
{
    public DeviceType deviceType;
    public IAPShopBundleIDData? iAPShopBundleIDData;
}
