using System.Globalization;
using System.Numerics;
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

    /// <summary>The rows, stacked from the bubble's bottom: the first sits above the second when both show.</summary>
    public RectTransform? firstRow;
    public RectTransform? secondRow;

    public const float RowHeight = 130f;
    public static readonly Vector2 OneRowSize = new(560f, 190f);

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
        FitRows(layout.SecondRow);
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

    private void FitRows(bool twoRows)
    {
        if (Transform is RectTransform bubble)
        {
            bubble.SizeDelta = twoRows ? OneRowSize + new Vector2(0f, RowHeight) : OneRowSize;
        }

        if (firstRow != null)
        {
            firstRow.AnchoredPosition = new Vector2(0f, twoRows ? 20f + RowHeight : 20f);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowRewards();
    }
}
