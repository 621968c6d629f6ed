namespace QuarnProj;

/// <summary>What a task swap costs: the day's first swap a rewarded ad, every later one a gem.</summary>
public enum DailyTaskChangePrice
{
    AD = 0,
    GEM = 1,
}
