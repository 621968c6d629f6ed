using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The hunt's end as a date, rewritten at every clock tick while the label shows, so a new day's end replaces the old one.</summary>
public sealed class TreasureHuntEventIcon : Behaviour
{
    public Text? timerText;

    /// <summary>The hunt whose end is shown, handed by the builder; the map's hunt when none is.</summary>
    public TreasureHuntHandler? handler;

    protected override void OnEnable()
    {
        WriteEndTime();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => WriteEndTime()));
    }

    private void WriteEndTime()
    {
        var hunt = handler.IsAlive() ? handler : TreasureHuntHandler.Instance;
        if (hunt != null)
        {
            UiLabel.Set(timerText, hunt.GetEndTime().ToString(CultureInfo.InvariantCulture));
        }
    }
}
