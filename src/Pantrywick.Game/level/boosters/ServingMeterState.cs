/*
 * Tells ServingMeter whether likes still count or a booster is due.
 */
namespace QuarnProj;

public enum ServingMeterState
{
    PENDING_LIKES = 0,
    READY_FOR_BOOSTER = 1,
}
