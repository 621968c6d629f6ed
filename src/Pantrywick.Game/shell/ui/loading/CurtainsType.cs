/*
 * Labels a SpineCurtainsComponent with its kind of curtain.
 */
namespace QuarnProj;

public enum CurtainsType
{
    /// <summary>
    /// Zero, so an unset curtainsType reads as NORMAL.
    /// </summary>
    NORMAL = 0,
    EVENT = 1,
    CLOUDS = 2,
}
