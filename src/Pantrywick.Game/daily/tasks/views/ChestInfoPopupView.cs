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

        var n = rewards.Count;
        horizontalLayout?.SetActive(n >= 4);
        for (var i = 0; i < n && i < rewardImages.Count; i++)
        {
            var image = rewardImages[i];
            image.SceneObject.SetActive(true);
            image.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewards[i].rewardType);
            UiLabel.Set(image.SceneObject.GetComponentInChildren<Text>(includeInactive: true), "x" + rewards[i].quantity.ToString(CultureInfo.InvariantCulture));
        }

        var plusCount = PlusMarks(n);
        for (var i = 0; i < plusCount && i < plusImage.Count; i++)
        {
            plusImage[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>Up to four rewards two plus marks; beyond, one fewer than the rewards less one.</summary>
    public static int PlusMarks(int rewards) => rewards <= 4 ? 2 : rewards - 2;

    protected override void OnEnable() => ShowRewards();
}
