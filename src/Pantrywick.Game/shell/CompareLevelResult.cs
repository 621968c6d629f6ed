/*
 * Names the possible outcomes of a level comparison; an unset value reads as Equal.
 */
namespace QuarnProj;

public enum CompareLevelResult
{
    Equal = 0,
    Lesser = 1,
    Grater = 2,
}
