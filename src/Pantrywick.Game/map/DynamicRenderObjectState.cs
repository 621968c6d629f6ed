/*
 * Lists the looks a themed map object can have, stored per object in the player's decor record.
 */
namespace QuarnProj;

public enum DynamicRenderObjectState
{
    NONE = 0,
    THEME_1 = 1,
    THEME_2 = 2,
    THEME_3 = 3,
    THEME_4 = 4,
    THEME_5 = 5,
    SPECIAL = 6,
}
