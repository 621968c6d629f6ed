/*
 * Shows one reward as a sprite and a text, with BubbleTip filling the row before making it
 * visible. The image and the text are optional.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One row of a bubble tip: a reward's icon and amount.</summary>
public class ToolTipRewardObj : Behaviour
{
    public Image? boosterImage;
    public Text? boosterCount;

    public void InitForBooster(RewardData rewradData)
    {
        if (boosterImage != null)
        {
            // When the data manager or its sprite data is missing, the lookup yields null and the
            // image loses its previous sprite.
            boosterImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewradData.rewardName);
        }

        UiLabel.Set(boosterCount, CommonSpriteData.GetRewardDisplayText(rewradData));
    }

    public void ShowBoosterDataInTip()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    public void HideBoosterDataInTip() => SceneObject.SetActive(false);
}
