using System.Globalization;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The key chest: keys held against its target, and its claim once the target is reached. The claim grants the
/// content, takes the target's keys (keys beyond it stay), restarts the key schedule and deals the board anew, all
/// saved before the chest's animation shows it.
/// </summary>
public class TokenEventBoardChest : Behaviour
{
    public const string ClaimText = "Claim";
    public const string NoMotionState = "No_Motion";

    public Text? statText;
    public SceneObject? claimButtonGo;
    public Canvas? viewCanvas;
    public UIPerfectFill2? fillbar;
    public Animator? chestAnimation;

    private TokenEventGameplayManager? _gameplay;

    public void Init(TokenEventGameplayManager gameplay)
    {
        _gameplay = gameplay;
        var keys = gameplay.Record?.playerKeyCount ?? 0;
        SetChestView(keys);

        // A record already at the target (a lower target in new content) opens the chest now.
        if (ClaimIfReached(gameplay) is { } rewards)
        {
            TokenUIManager.Instance?.ShowGiftBoxAnimation(rewards, () =>
            {
                gameplay.tokenEventBoard?.SetTiles();
                SetChestView(gameplay.Record?.playerKeyCount ?? 0);
            });
        }
    }

    public int GetRequiredAmount() => (_gameplay ?? TokenEventGameplayManager.Instance)?.rewardsData.requiredKeysTargets is { Length: > 0 } targets ? Math.Max(1, targets[0]) : 1;

    /// <summary>Shows <paramref name="keys"/> against the target: the count, or "Claim" once reached; the bar fills by the keys shown.</summary>
    public void SetChestView(int keys)
    {
        var required = GetRequiredAmount();
        if (keys < required)
        {
            UiLabel.Set(statText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", keys, required));
            chestAnimation?.Play(NoMotionState);
        }
        else
        {
            UiLabel.Set(statText, GameLocalizationManager.GetTranslation(ClaimText));
        }

        fillbar?.Fill(Math.Clamp(Utility.Remap(keys, 0, required, 0, 1), 0f, 1f));
    }

    /// <summary>The chest's claim when the keys reach its target; null, changing nothing, below it.</summary>
    public List<RewardData>? ClaimIfReached(TokenEventGameplayManager gameplay)
    {
        _gameplay = gameplay;
        return gameplay.Record is { } record && record.playerKeyCount >= GetRequiredAmount() ? ClaimRewards(gameplay, record) : null;
    }

    private List<RewardData> ClaimRewards(TokenEventGameplayManager gameplay, TokenEventPlayerData record)
    {
        var chests = gameplay.rewardsData.chestRewardDatas;
        var content = chests[Math.Clamp(record.requiredKeysTargetIdx, 0, chests.Length - 1)];
        var rewards = content.rewardDataList.Select(r => new RewardData(r.rewardName, r.quantity)).ToList();
        foreach (var reward in rewards)
        {
            DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
        }

        DataManager.SavePlayerData();
        var required = GetRequiredAmount();
        record.playerKeyCount -= required;
        ResetData(gameplay);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Token board: the chest opens ({0} keys), {1} keys left", required, record.playerKeyCount));
        return rewards;
    }

    /// <summary>The key schedule restarts and the board is dealt anew; the tiles redraw once the chest has been shown.</summary>
    public void ResetData(TokenEventGameplayManager gameplay)
    {
        TokenEventManager.Instance?.ResetData();
        if (gameplay.tokenEventBoard != null)
        {
            gameplay.tokenEventBoard.SetRandomRewardData(redraw: false);
        }
        else
        {
            gameplay.SaveEventRecord();
        }
    }

    public void OnClaimButton()
    {
    }
}
