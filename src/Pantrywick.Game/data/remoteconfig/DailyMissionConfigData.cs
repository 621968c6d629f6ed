namespace QuarnProj;

/// <summary>The remote record of the daily missions' tuning; its fields belong to that feature and are added with it.</summary>
public sealed class DailyMissionConfigData
{
}
