namespace QuarnProj;

/// <summary>The pending reward for updating after a forced update, stored under "ForceUpdateDataPrefsKey".</summary>
public sealed class ForceUpdateRewardData
{
    /// <summary>True while a reward is pending.</summary>
    public bool isRewardClaim;

    /// <summary>The app version that showed the forced-update popup.</summary>
    public string oldBuildVersion = string.Empty;

    public ForceUpdateRewardData()
    {
    }

    public ForceUpdateRewardData(string buildVersion)
    {
        oldBuildVersion = buildVersion;
        isRewardClaim = true;
    }
}
