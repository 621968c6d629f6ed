using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>What a roll paid, already granted and saved: the board shows it once the pawn stops.</summary>
public sealed class TokenBoardLanding
{
    public int tileIndex;
    public TokenEventBoardTile? tile;

    /// <summary>The reward tile's reward; null on a key tile.</summary>
    public RewardData? reward;

    /// <summary>A key was taken.</summary>
    public bool isKey;

    /// <summary>Keys held right after this key, before the chest took its target.</summary>
    public int keysAfterKey;

    /// <summary>The chest's rewards when this key opened it; null otherwise.</summary>
    public List<RewardData>? chestRewards;

    /// <summary>Nothing was paid: a key tile whose key was already taken.</summary>
    public bool IsEmpty => reward == null && !isKey;
}
