using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One reward cell of the pre-level popup: the reward's icon and "x {0}" of its count.</summary>
public sealed class LevelSelectionRewardsInfoView : Behaviour
{
    public Image? rewardImage;
    public Text? rewardCountText;
    public string rewardCountFormat = "x {0}";

    /// <summary>The text whose shadow takes the theme's colour; the count itself when unset.</summary>
    public Text? rewardCountShadow;

    public void OnSetView(int rewardType, int count)
    {
        if (rewardImage != null)
        {
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite((RewardType)rewardType);
        }

        UiLabel.Set(rewardCountText, string.Format(CultureInfo.InvariantCulture, rewardCountFormat, count));
    }

    public void SetTheme(LevelViewTheme theme)
    {
        if (rewardCountText != null)
        {
            rewardCountText.Color = theme.rewardTextColor;
        }

        if ((rewardCountShadow ?? rewardCountText) is { } shadow)
        {
            shadow.ShadowColor = theme.rewardTextColorShadow;
        }
    }
}
