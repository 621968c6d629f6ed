/*
 * Names four exclusive spin states, with NONE as the default value.
 */
namespace QuarnProj;

public enum DailySpinAvailabilityState
{
    NONE = 0,
    FREE = 1,
    COST_PURCHASE = 2,
    AD_SPIN = 3,
}
