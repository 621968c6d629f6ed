using QuarnProj;

namespace Brask.DailyMission;

/// <summary>Passes while the daily missions are open for the player: the map shows their button then.</summary>
public sealed class DailyMissionButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed() => DailyMissionManager.Instance?.IsSystemActive() == true;
}
