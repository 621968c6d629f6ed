namespace Brask.RewardSystem;

/// <summary>A list of reward ids owned by one data handler.</summary>
public class IdHelperSO
{
    public string[] ids = [];
    public string pathToSpineDataAsset = string.Empty;
}
