using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One effect bar of the upgrade details: the current value and, when a next state exists, the value it
/// brings, read old then new. The target bar always shows the larger of the two, so a shrinking effect (a
/// shorter working time) shows the new value's bar inside the old one with the arrow turned down.
/// </summary>
public sealed class UpgradeParameterInfo : Behaviour
{
    public Text? mainTitle;
    public Image? parameterImage;
    public Image? currentBarImage;
    public Image? targetBarImage;
    public Text? currentValueText;
    public Text? targetValueText;
    public SceneObject? arrowImageParent;
    public Transform? uITileAnimation;

    public void OnInitParameter(UpgradableComponent component, QuantityUpgrade effect, int state)
    {
        OnResetParameter();
        var max = GetMaxValueOfState(component, effect);
        try
        {
            var info = RestaurantManager.Instance?.currentRestaurantData?.GetGeneralQuantityInfoOf(effect.upgradeType)
                       ?? throw new InvalidOperationException($"no effect name for {effect.upgradeType}");
            if (mainTitle != null)
            {
                mainTitle.Value = GameLocalizationManager.GetTranslation(info.upgradeQuantityTitle);
            }

            if (parameterImage != null && info.upgradeQuantitySprite != null)
            {
                parameterImage.Sprite = info.upgradeQuantitySprite;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Upgrade effect bar");
        }

        var current = component.IsValidState(state) ? component.upgradeStates[state].GetQuantityUpgrade(effect.upgradeType)?.value ?? 0f : 0f;
        var hasNext = component.IsValidState(state + 1);
        var next = hasNext ? component.upgradeStates[state + 1].GetQuantityUpgrade(effect.upgradeType)?.value ?? 0f : 0f;
        if (!hasNext)
        {
            arrowImageParent?.SetActive(false);
            targetValueText?.SceneObject.SetActive(false);
            Write(currentValueText, current);
            Fill(currentBarImage, current, max);
            return;
        }

        var rising = current < next;
        var low = rising ? current : next;
        var high = rising ? next : current;
        arrowImageParent?.SetActive(true);
        targetValueText?.SceneObject.SetActive(true);
        // The numbers read old -> new whichever way the effect goes; only the bars order by size.
        Write(currentValueText, current);
        Write(targetValueText, next);
        Fill(targetBarImage, high, max);
        Fill(currentBarImage, low, max);
        OnPlayArrowAnimation(rising);
    }

    public void OnResetParameter()
    {
        if (currentBarImage != null)
        {
            currentBarImage.FillAmount = 0f;
        }

        if (targetBarImage != null)
        {
            targetBarImage.FillAmount = 0f;
        }
    }

    /// <summary>The largest value of the effect's type over all states, starting from 0.</summary>
    public static float GetMaxValueOfState(UpgradableComponent component, QuantityUpgrade effect)
    {
        var max = 0f;
        foreach (var state in component.upgradeStates)
        {
            if (state.GetQuantityUpgrade(effect.upgradeType) is { } value && value.value > max)
            {
                max = value.value;
            }
        }

        return max;
    }

    /// <summary>Up (180°) for a rising effect, down (0°) for a falling one.</summary>
    public void OnPlayArrowAnimation(bool isPositiveChange)
    {
        var angle = isPositiveChange ? 180f : 0f;
        if (arrowImageParent != null)
        {
            arrowImageParent.Transform.LocalRotation = angle;
        }

        if (uITileAnimation != null)
        {
            uITileAnimation.LocalRotation = angle;
        }
    }

    private static void Write(Text? text, float value)
    {
        if (text != null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Fill(Image? image, float value, float max)
    {
        if (image != null)
        {
            image.FillAmount = max > 0f ? Math.Clamp(value / max, 0f, 1f) : 0f;
        }
    }
}
