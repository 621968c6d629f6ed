using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The chest preview of the daily task bar: today's chest rewards as icons with counts and plus marks between them.</summary>
public class ChestInfoPopupView : BaseView
{
    public List<Image> rewardImages = new();
    public List<Image> plusImage = new();

    /// <summary>The second row, for four rewards or more.</summary>
    public SceneObject? horizontalLayout;

    public void ShowRewards()
    {
        var rewards = DataManager.Instance?.playerData.dailyTaskSystemData?.chestReward ?? new List<RewardQuantityInfo>();
        foreach (var image in rewardImages)
        {
            image.SceneObject.SetActive(false);
        }

        foreach (var image in plusImage)
        {
            image.SceneObject.SetActive(false);
        }

        var layout = ChestPreviewLayout.For(rewards.Count);
        var n = layout.IconCount;
        horizontalLayout?.SetActive(layout.SecondRow);
        for (var i = 0; i < n && i < rewardImages.Count; i++)
        {
            var image = rewardImages[i];
            image.SceneObject.SetActive(true);
            image.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewards[i].rewardType);
            UiLabel.Set(image.SceneObject.GetComponentInChildren<Text>(includeInactive: true), "x" + rewards[i].quantity.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < layout.PlusCount && i < plusImage.Count; i++)
        {
            plusImage[i].SceneObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowRewards();
    }
}
