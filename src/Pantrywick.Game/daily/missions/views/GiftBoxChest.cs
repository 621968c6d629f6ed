using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// One milestone's gift box on a mission bar: closed while the count is short of its target (a tap shows what
/// it holds), glowing and bouncing once reached, and open with a tick once claimed. The closed box, its glow
/// and its tap live under <see cref="box"/>, which a claimed box switches off; the open box stays on the bar.
/// </summary>
public sealed class GiftBoxChest : Behaviour
{
    public const string ClaimText = "Claim";

    public Image? _openChestImage;
    public Image? _closeChestImage;
    public Text? _targetText;
    public SceneObject? _greenClaimGiftBG;
    public BubbleTip? _toolTip;
    public Animator? chestAnimator;
    public string _chestAnimatorString = string.Empty;
    public SceneObject? _glowGO;

    /// <summary>Not used: the milestone carries the rewards.</summary>
    public object? _rewardData;

    /// <summary>The milestone index 0, 1 or 2.</summary>
    public int _chestIndex;

    /// <summary>The closed box with its glow and tap: off once the milestone is claimed.</summary>
    public SceneObject? box;

    /// <summary>The closed image's look while the milestone is short of its target, and once reached.</summary>
    public Sprite? closedSprite;
    public Sprite? claimableSprite;

    private GiftBoxState _giftBoxState;
    private DailyMissionEventMileStoneData? _dailyMissionEventMileStone;
    private DailyMissionManager? _dailyMissionManager;

    public Image? OpenChestImage => _openChestImage;

    public Image? CloseChestImage => _closeChestImage;

    public int ChestIndex => _chestIndex;

    public GiftBoxState GiftBoxState => _giftBoxState;

    public DailyMissionEventMileStoneData? DailyMissionEventMileStone => _dailyMissionEventMileStone;

    /// <summary>Shows <paramref name="milestone"/>: its bubble lists the milestone's normal rewards.</summary>
    public void Init(DailyMissionEventMileStoneData? milestone)
    {
        _dailyMissionEventMileStone = milestone;
        _dailyMissionManager = DailyMissionManager.Instance;
        if (milestone != null)
        {
            _toolTip?.Init(milestone.rewardsDataNormal.RewardDataList);
        }
    }

    public void SetView()
    {
        SetState();
        if (_dailyMissionEventMileStone != null)
        {
            SetTargetText(_dailyMissionEventMileStone.target);
        }
    }

    public void SetState()
    {
        var milestone = _dailyMissionEventMileStone;
        var manager = _dailyMissionManager ?? DailyMissionManager.Instance;
        if (milestone == null || manager == null)
        {
            return;
        }

        HideAllObject();
        SetChestView(true);
        var claimed = manager.IsChestClaimed(_chestIndex);
        if (manager.CurrentPlayerData.currentProgress < milestone.target)
        {
            box?.SetActive(true);
            _glowGO?.SetActive(false);
            SetClosedLook(closedSprite);
            _giftBoxState = GiftBoxState.LOCKED;
        }
        else
        {
            box?.SetActive(true);
            _giftBoxState = GiftBoxState.UNLOCKED;
            _glowGO?.SetActive(true);
            SetClosedLook(claimableSprite ?? closedSprite);
            if (!claimed)
            {
                PlayChestAnimation();
            }
        }

        if (claimed)
        {
            _giftBoxState = GiftBoxState.CLAIMED;
            SetChestView(false);
            _glowGO?.SetActive(false);
            box?.SetActive(false);
        }
    }

    /// <summary>A reached box says "Claim" on green; any other shows its target.</summary>
    public void SetTargetText(int target)
    {
        var unlocked = _giftBoxState == GiftBoxState.UNLOCKED;
        if (_targetText != null)
        {
            _targetText.Value = unlocked ? GameLocalizationManager.GetTranslation(ClaimText) : target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _greenClaimGiftBG?.SetActive(unlocked);
    }

    /// <summary>A tap: a box short of its target shows what it holds; a reached one on the mission popup opens its chest.</summary>
    public void OpenGiftBox()
    {
        if (_giftBoxState == GiftBoxState.LOCKED)
        {
            _toolTip?.ShowTip();
            return;
        }

        if (_giftBoxState == GiftBoxState.UNLOCKED && DailyMisssionUIManager.Instance?.dailyMissionView is { } popup && popup.giftBoxChests.Contains(this))
        {
            popup.OnClaimClickAction(this);
            (_dailyMissionManager ?? DailyMissionManager.Instance)?.SetCurrentGiftBoxIndex(_chestIndex);
        }
    }

    /// <summary>Marks the milestone claimed, once: a box that is not reached-and-unclaimed changes nothing.</summary>
    public void OnChestCollected()
    {
        if (_giftBoxState != GiftBoxState.UNLOCKED)
        {
            return;
        }

        (_dailyMissionManager ?? DailyMissionManager.Instance)?.OnChestCollect(_chestIndex);
        _giftBoxState = GiftBoxState.CLAIMED;
        SetView();
    }

    public void PlayChestAnimation()
    {
        if (chestAnimator != null && _chestAnimatorString.Length > 0)
        {
            chestAnimator.Play(_chestAnimatorString, -1, 0f);
        }
    }

    /// <summary>True: the closed box shows; false: the open one.</summary>
    public void SetChestView(bool isActive)
    {
        _closeChestImage?.SceneObject.SetActive(isActive);
        _openChestImage?.SceneObject.SetActive(!isActive);
    }

    public void HideAllObject()
    {
        _closeChestImage?.SceneObject.SetActive(false);
        _openChestImage?.SceneObject.SetActive(false);
    }

    public void HideView() => SceneObject.SetActive(false);

    public void HideBubbleTip() => _toolTip?.HideTip();

    private void SetClosedLook(Sprite? sprite)
    {
        if (_closeChestImage != null && sprite != null)
        {
            _closeChestImage.Sprite = sprite;
        }
    }
}
