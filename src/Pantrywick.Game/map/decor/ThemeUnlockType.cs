/*
 * How a theme is unlocked; an unpaid theme with NONE counts as free.
 */
namespace QuarnProj;

public enum ThemeUnlockType
{
    NONE = 0,
    AD = 1,
    CURRENCY = 2,
}
