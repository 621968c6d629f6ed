/*
 * Four travel directions with fixed numbers, held by chest popups as a setting.
 */
namespace QuarnProj;

public enum ChestMoveDirection
{
    TopBottom = 0,
    BottomTop = 1,
    LeftRight = 2,
    RightLeft = 3,
}
