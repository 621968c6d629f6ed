using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The pawn: the player's avatar, standing on a tile and walking tile by tile to the stored landing.</summary>
public class TokenEventBoardPlayer : Behaviour
{
    public const string PathSound = "TokenPath";
    public const string RewardClaimSound = "TokenRewardClaim";

    /// <summary>A step's progress per second: a step takes a quarter of a second.</summary>
    public const float StepSpeed = 4f;

    public Image? profileImage;
    public int positionIndex;
    public Vector3 offsetPos;
    public Action? OnMovementEnd;
    public TokenEventBoard? board;

    public void Init()
    {
        LoadLastReachedPosition();
        SetProfileImage();
    }

    public void LoadLastReachedPosition()
    {
        if (board is not { Length: > 0 } path)
        {
            return;
        }

        positionIndex = path.Wrap(TokenEventManager.Instance?.tokenEventPlayerData.playerBoardIndex ?? 0);
        Transform.Position = path[positionIndex].Transform.Position + offsetPos;
    }

    public void SetProfileImage()
    {
        var profile = DataManager.Instance?.playerData?.playerProfileData;
        if (profileImage != null && PlayerProfileManager.Instance?.FindAvatarInfoOrReturnDefault(profile?.currentSelectedAvatarID)?.GetAvatarSprite() is { } sprite)
        {
            profileImage.Sprite = sprite;
        }
    }

    /// <summary>Walks <paramref name="moveAmount"/> tiles from where the pawn stands; the landing was stored with the roll.</summary>
    public void OnPathStart(int moveAmount, Action onMovementEnd)
    {
        OnMovementEnd = onMovementEnd;
        StartRoutine(Walk(moveAmount));
    }

    /// <summary>Writes the pawn's place into the record (the roll already stored its landing).</summary>
    public void SaveNewPlayerPositionIdx(int index)
    {
        if (TokenEventManager.Instance is { } manager)
        {
            manager.tokenEventPlayerData.playerBoardIndex = index;
            TokenEventGameplayManager.Instance?.SaveEventRecord();
        }
    }

    /// <summary>Pays the tile at <paramref name="index"/> out (the roll does this as it stores the landing).</summary>
    public TokenBoardLanding? ClaimRewardAt(int index) =>
        board is { Length: > 0 } path && TokenEventGameplayManager.Instance is { } gameplay ? path[index].ClaimReward(gameplay, path.Wrap(index)) : null;

    private IEnumerator Walk(int moveAmount)
    {
        if (board is not { Length: > 0 } path)
        {
            OnPathFinished();
            yield break;
        }

        var start = positionIndex;
        positionIndex = path.Wrap(start + moveAmount);
        for (var i = start + 1; i <= start + moveAmount; i++)
        {
            var target = path[i].Transform.Position + offsetPos;
            var t = 0f;
            while (t < 1f)
            {
                Transform.Position = Vector3.Lerp(Transform.Position, target, Math.Clamp(t, 0f, 1f));
                yield return null;
                t += StepSpeed * GameTime.DeltaTime;
            }

            // The lerp closes in without reaching: stand on the tile so the next step starts from it.
            Transform.Position = target;
            SoundManager.Instance?.PlaySFX(PathSound);
        }

        OnPathFinished();
    }

    private void OnPathFinished()
    {
        var end = OnMovementEnd;
        OnMovementEnd = null;
        end?.Invoke();
    }
}
