using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One row of a developer tuning panel: a value stepped down or up, raised as a float.</summary>
public class ElementSetting : Behaviour
{
    public Text? valueText;
    public float step = 0.05f;
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public UiEvent<float> onValueChanged = new();

    public void SetValue(float newValue)
    {
        value = Math.Clamp(newValue, minValue, maxValue);
        if (valueText != null)
        {
            valueText.Value = value.ToString("0.###", CultureInfo.InvariantCulture);
        }
    }

    public void OnButtonClick_Down() => Change(-step);

    public void OnButtonClick_Up() => Change(step);

    private void Change(float by)
    {
        SetValue(value + by);
        onValueChanged.Invoke(value);
    }
}
