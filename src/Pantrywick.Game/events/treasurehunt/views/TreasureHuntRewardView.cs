using System.Globalization;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One reward line of a card: the reward's picture and its count ("x500", "x30 Min" for infinite lives).</summary>
public sealed class TreasureHuntRewardView : Behaviour
{
    public Image? _rewardImage;
    public Text? _rewardCountText;

    /// <summary>Shows <paramref name="reward"/> with the hunt's coin and gem pictures; a type a card cannot show is refused and the line stays hidden.</summary>
    public void SetRewardData(RewardData reward, TreasureHuntHandler? handler)
    {
        if (reward.rewardName > RewardType.TICKETS || reward.rewardName < RewardType.COIN)
        {
            Log.Warning("Please pass valid reward type!");
            return;
        }

        var sprite = reward.rewardName switch
        {
            RewardType.COIN => handler?.coinSprite,
            RewardType.GEM => handler?.gemSprite,
            _ => null,
        } ?? DataManager.Instance?.commonSpriteData?.GetRewardSprite(reward.rewardName);
        if (_rewardImage != null)
        {
            _rewardImage.Sprite = sprite;
        }

        UiLabel.Set(_rewardCountText, CountText(reward));
        SceneObject.SetActive(true);
    }

    public static string CountText(RewardData reward) =>
        "x" + reward.quantity.ToString(CultureInfo.InvariantCulture) + (reward.rewardName == RewardType.INFINITE_LIFE ? " Min" : string.Empty);
}
