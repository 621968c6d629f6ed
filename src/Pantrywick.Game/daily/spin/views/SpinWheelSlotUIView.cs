using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One slot's prize on the wheel: its picture and its text (a number, or a translated word such as "Jackpot").</summary>
public class SpinWheelSlotUIView : Behaviour
{
    public Text? rewardAmountText;
    public Image? rewardImage;

    public void OnInitSlotUI(DailySpinRewardDataItem dailySpinRewardDataItem)
    {
        UiLabel.Set(rewardAmountText, GameLocalizationManager.GetTranslation(dailySpinRewardDataItem.rewardText));
        if (rewardImage != null)
        {
            rewardImage.Sprite = dailySpinRewardDataItem.rewardImage;
        }
    }
}
