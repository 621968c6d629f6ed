/*
 * Copies the state of the ServingMeter singleton onto the HUD each time OnRefreshUI is called, and
 * passes a tap on the button back to that singleton. It keeps no meter state of its own, so the
 * look is only as recent as the last refresh.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The serving meter's HUD widget: the fill, "likes / total" or the drawn booster's name, and the button that uses it.</summary>
public sealed class ServingMeterUIView : Behaviour
{
    public Image? meterFillImage;
    public Button? meterButton;
    public Text? infoText;

    /// <summary>The drawn booster's icon, shown while the meter is full.</summary>
    public Image? rewardIconImage;

    public void OnRefreshUI()
    {
        var meter = ServingMeter.Instance;
        if (meter == null)
        {
            // Without a meter the widget keeps whatever it last showed.
            return;
        }

        var data = meter.servingMeterData;
        var ready = meter.currentServingMeterState == ServingMeterState.READY_FOR_BOOSTER;
        if (meterFillImage != null)
        {
            // For example, 15 likes of 60 fill 0.25 of the ring, and 70 of 60 are held at 1. A
            // total of 0 gives an empty ring and avoids dividing by zero.
            meterFillImage.FillAmount = ready ? 1f
                : meter.totalLikesToFillMeter > 0 ? Math.Clamp(data.currentNumberOfCollectedLikes / (float)meter.totalLikesToFillMeter, 0f, 1f) : 0f;
        }

        if (infoText != null)
        {
            infoText.Value = ready
                ? data.rewardBoosterType.ToString()
                : data.currentNumberOfCollectedLikes.ToString(CultureInfo.InvariantCulture) + " / " + meter.totalLikesToFillMeter.ToString(CultureInfo.InvariantCulture);
        }

        if (meterButton != null)
        {
            meterButton.Interactable = ready;
        }

        if (rewardIconImage != null)
        {
            rewardIconImage.SceneObject.SetActive(ready && data.rewardBoosterType != BoosterType.NONE);
            if (ready)
            {
                // Sprites.Get is given the path with its "art/" prefix, which GetIcon leaves out.
                rewardIconImage.Sprite = Pantrywick.Engine.Rendering.Sprites.Get("art/" + BoosterNames.GetIcon(data.rewardBoosterType));
            }
        }
    }

    public void OnButtonClick_UseBooster() => ServingMeter.Instance?.OnBoosterUse();
}
