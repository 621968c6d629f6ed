/*
 * Passes while the daily spin's availability equals the configured state; a missing manager yields
 * null, which matches no state.
 */
namespace QuarnProj;

public class IsDailySpinStateEqualCondition : BaseTutorialCondition
{
    public DailySpinAvailabilityState targetDailySpinAvailabliltyState;

    public override bool IsConditionPassed() =>
        DailySpinManager.Instance?.dailySpinAvailabilityState == targetDailySpinAvailabliltyState;
}
