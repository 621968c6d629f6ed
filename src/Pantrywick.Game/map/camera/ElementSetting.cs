using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One slider row of a developer tuning view. When enabled: the slider takes the row's range, the range text shows
/// it, the owner puts the live value into the slider (<see cref="refreshActionToCall"/>), and the value text shows
/// it. Each change of the slider is passed on as a float (<see cref="actionToCall"/>). A row without a slider shows
/// no value and reports nothing.
/// </summary>
public sealed class ElementSetting : Behaviour
{
    public Slider? sliderOfSetting;
    public Text? rangeText;
    public Text? currentValueText;
    public UiEvent<float> actionToCall = new();
    public UiEvent<ElementSetting> refreshActionToCall = new();
    public float minValueOfSlider;
    public float maxValueOfSlider = 1f;
    public float currentValueOfSlider;

    public void InitializeSetting()
    {
        if (sliderOfSetting != null)
        {
            sliderOfSetting.MinValue = minValueOfSlider;
            sliderOfSetting.MaxValue = maxValueOfSlider;
        }
    }

    public void InitializeRange()
    {
        if (rangeText != null)
        {
            rangeText.Value = "[" + minValueOfSlider.ToString(CultureInfo.InvariantCulture) + " - " + maxValueOfSlider.ToString(CultureInfo.InvariantCulture) + "]";
        }
    }

    public void Refresh() => refreshActionToCall.Invoke(this);

    public void UpdateCurrentValue()
    {
        if (sliderOfSetting != null)
        {
            currentValueOfSlider = sliderOfSetting.Value;
        }
    }

    public void UpdateText()
    {
        if (sliderOfSetting != null && currentValueText != null)
        {
            currentValueText.Value = currentValueOfSlider.ToString("0.###", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Bound to the slider's change.</summary>
    public void OnValueChange()
    {
        if (sliderOfSetting == null)
        {
            return;
        }

        UpdateCurrentValue();
        UpdateText();
        actionToCall.Invoke(currentValueOfSlider);
    }

    public void SetDefaultValueOfSlider() => Refresh();

    protected override void OnEnable()
    {
        InitializeSetting();
        InitializeRange();
        Refresh();
        UpdateCurrentValue();
        UpdateText();
    }
}
