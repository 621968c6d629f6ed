using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>The module's saved record under the host's event key.</summary>
public sealed class CurrentProgressData
{
    public List<TokenData> inventory = new();
    public List<int> currentOrdersIndex = new();
    public int nextOrderIndex;
    public int currentProgressValue;
    public int lastCollectMilestoneIndex;
}
