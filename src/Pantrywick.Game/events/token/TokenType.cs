/*
 * Numbers the token kinds; an unset field reads RedEgg (0), not None.
 */
namespace QuarnProj;

public enum TokenType
{
    None = -1,
    RedEgg = 0,
    BlueEgg = 1,
    RedRibbon = 2,
    BlueRibbon = 3,
    TeddyChocolate = 4,
    Shell = 5,
}
