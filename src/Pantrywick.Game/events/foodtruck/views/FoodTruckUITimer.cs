using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A label and the countdown to the weekly event's end, rewritten on every clock tick while enabled.</summary>
public sealed class FoodTruckUITimer : Behaviour
{
    /// <summary>Translation key of the label.</summary>
    public string uiTimerText = "Ends in";
    public Text? uiText;

    public void SetTimerText() =>
        UiLabel.Set(uiText, EventCountdown.Labelled(GameLocalizationManager.GetTranslation(uiTimerText), FoodTruckEventManager.Instance?.GetTimeToEnd() ?? TimeSpan.Zero));

    protected override void OnEnable()
    {
        SetTimerText();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => SetTimerText()));
    }
}
