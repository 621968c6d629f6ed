using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// Chooses how far a roll moves the pawn. While the key schedule lasts, a key roll goes to the nearest key and other
/// rolls avoid untaken keys and used-up reward tiles; after it, a plain uniform draw. Draws use the game's seeded random.
/// </summary>
public class TokenEventDiceRollHandler : Behaviour
{
    public const int MinRoll = 2;

    public int lowerBound = 2;
    public int higherBound = 13;
    public TokenEventDiceRollRewardBucketData rollRewardBucket = new();
    public TokenEventBoard? board;
    public TokenEventGameplayManager? gameplayManager;
    public IRng random = Rng.Shared;

    private TokenEventPlayerData? Record => gameplayManager?.Record;

    public bool IsManipulationToBeDone() => Record is { } record && record.rewardBucketIdx < rollRewardBucket.rollSequence.Length;

    public int GetRandomMoveAmount() => random.Range(lowerBound, higherBound);

    /// <summary>The tiles to move; called once per roll after the cost is spent and the roll counted. Saves the schedule's step.</summary>
    public int GetRollAmount()
    {
        if (Record is not { } record || board == null || !IsManipulationToBeDone())
        {
            return GetRandomMoveAmount();
        }

        var due = rollRewardBucket.rollSequence[record.rewardBucketIdx].GetValue(random);
        int amount;
        if (record.dieThrownCount > due)
        {
            var distance = board.GetDistanceToNearestKey(record.playerBoardIndex);
            if (distance == 0)
            {
                // No key in reach: a long move, and the next roll tests this bucket again at the same count.
                amount = TokenEventBoard.MaxRoll;
                record.dieThrownCount -= 1;
            }
            else
            {
                record.rewardBucketIdx += 1;
                amount = distance;
            }
        }
        else
        {
            amount = GetNonKeyRandomMoveAmount();
        }

        gameplayManager?.SaveEventRecord();
        return amount;
    }

    /// <summary>A plain draw moved off untaken keys and used-up tiles: shortened first, lengthened next, 2 to 12.</summary>
    public int GetNonKeyRandomMoveAmount()
    {
        var n = GetRandomMoveAmount();
        if (Collectable(n))
        {
            return n;
        }

        for (var amount = n - 1; amount >= MinRoll; amount--)
        {
            if (Collectable(amount))
            {
                return amount;
            }
        }

        for (var amount = n + 1; amount <= TokenEventBoard.MaxRoll; amount++)
        {
            if (Collectable(amount))
            {
                return amount;
            }
        }

        // Nowhere usable: a fresh draw kept off key tiles only.
        var m = GetRandomMoveAmount();
        if (board != null && Record != null && board[Record.playerBoardIndex + m].isKey)
        {
            return m - 1 < MinRoll ? m + 1 : m - 1;
        }

        return m;
    }

    private bool Collectable(int amount) => board != null && Record != null && board[Record.playerBoardIndex + amount].IsTileRewardCollectable();
}
