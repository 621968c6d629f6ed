namespace QuarnProj;

/// <summary>The remote record of the daily tasks' tuning; its fields belong to that feature and are added with it.</summary>
public sealed class DailyTaskConfigData
{
}
