/*
 * Names the size by which a slot's reward table is found.
 */
namespace QuarnProj;

public enum ChestRewardSizeType
{
    SMALL = 0,
    MEDIUM = 1,
    LARGE = 2,
}
