/*
 * Pairs an id list with a switch; PropertyDrawerHelperSO.GetAllIds skips entries that are inactive
 * or have no list.
 */
namespace Brask.RewardSystem;

public class IDFilterData
{
    public bool isActive;
    public IdHelperSO? idHelperSO;
}
