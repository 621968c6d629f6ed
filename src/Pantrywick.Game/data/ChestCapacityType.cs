/*
 * Size class of a chest; a ChestData left unset holds NONE, the zero value.
 */
namespace QuarnProj;

public enum ChestCapacityType
{
    NONE = 0,
    SMALL = 1,
    MEDIUM = 2,
    LARGE = 3,
}
