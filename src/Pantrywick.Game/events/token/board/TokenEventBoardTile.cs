using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One tile of the board's path: a reward tile shows and pays the first reward of its dealt entry, a key tile holds a
/// key until the pawn takes it. The stored state is the record's <see cref="TileStatus"/>, shared, so a payout counts
/// in the record itself.
/// </summary>
public class TokenEventBoardTile : Behaviour
{
    public Image? rewardImage;
    public Text? rewardAmount;
    public bool isKey;

    /// <summary>Where a reward claimed here starts its flight.</summary>
    public Transform? endTransform;

    public TileStatus _tileStatus = new();

    public virtual void SetData(TileStatus tileStatus)
    {
        _tileStatus = tileStatus;
        SetView();
    }

    /// <summary>Keeps the new status without redrawing: the board shows the old deal until its chest animation ends.</summary>
    public void KeepStatus(TileStatus tileStatus) => _tileStatus = tileStatus;

    public bool IsCollected() => _tileStatus.isCollected;

    public bool HasKey() => isKey && !_tileStatus.isCollected;

    /// <summary>Where a steered roll that is not a key roll may end: a key tile whose key is taken, or a reward tile whose pool is not used up.</summary>
    public bool IsTileRewardCollectable() => isKey ? _tileStatus.isCollected : _tileStatus.currentRewardPoolCount < _tileStatus.rewardPool;

    /// <summary>
    /// Pays the tile out into the records: a reward through the game's one claim path, or the key toward the chest
    /// (which the chest claims at once when it reaches its target). Saves before anything is shown; the landing says
    /// what to show.
    /// </summary>
    public virtual TokenBoardLanding ClaimReward(TokenEventGameplayManager gameplay, int index)
    {
        var landing = new TokenBoardLanding { tileIndex = index, tile = this };
        var record = gameplay.Record;
        if (!isKey)
        {
            var reward = _tileStatus.rewardData;
            landing.reward = new RewardData(reward.rewardName, reward.quantity);
            if (reward.quantity > 0)
            {
                DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
            }

            _tileStatus.currentRewardPoolCount += 1;
            gameplay.SaveEventRecord();
            DataManager.SavePlayerData();
            return landing;
        }

        if (_tileStatus.isCollected || record == null)
        {
            return landing;
        }

        landing.isKey = true;
        record.playerKeyCount += 1;
        _tileStatus.isCollected = true;
        landing.keysAfterKey = record.playerKeyCount;
        gameplay.SaveEventRecord();
        landing.chestRewards = gameplay.boardChest?.ClaimIfReached(gameplay);
        return landing;
    }

    public virtual void SetTileCollected() => _tileStatus.isCollected = false;

    public virtual void SetView()
    {
        if (isKey && _tileStatus.isCollected)
        {
            FreezeTile();
        }
        else
        {
            UnFreezeTile();
        }
    }

    public void UnFreezeTile()
    {
        var art = TokenEventManager.Instance?.tokenEventSpriteData;
        if (rewardImage != null)
        {
            rewardImage.SceneObject.SetActive(true);
            rewardImage.Sprite = isKey ? art?.keySprite : art?.GetSprite(_tileStatus.rewardData.rewardName);
        }

        if (rewardAmount != null)
        {
            rewardAmount.SceneObject.SetActive(!isKey);
            UiLabel.Set(rewardAmount, isKey ? string.Empty : CommonSpriteData.GetRewardDisplayText(_tileStatus.rewardData));
        }
    }

    /// <summary>Shows the tile emptied, whatever its status: a key that opened the chest, until the new deal shows.</summary>
    public void ShowTaken()
    {
        rewardImage?.SceneObject.SetActive(false);
        rewardAmount?.SceneObject.SetActive(false);
    }

    /// <summary>The key is gone: the tile shows nothing. The record already holds the taken key.</summary>
    public void FreezeTile()
    {
        _tileStatus.isCollected = true;
        ShowTaken();
    }
}
