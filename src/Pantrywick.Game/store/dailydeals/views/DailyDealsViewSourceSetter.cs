using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Tells the deals' analytics from where the deals tab is being opened; bound to the controls that lead there.</summary>
public sealed class DailyDealsViewSourceSetter : Behaviour
{
    public DailyDealsViewSourceType dailyDealsViewSourceType;

    public void OnSetDailyDealsSourceType()
    {
        if (DailyDealsManager.Instance is { } manager)
        {
            manager.dailyDealsViewSourceType = dailyDealsViewSourceType;
        }
    }
}
