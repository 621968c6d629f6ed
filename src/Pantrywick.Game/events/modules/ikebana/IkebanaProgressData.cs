/*
 * Holds the progress total and the claimed card indexes that decide whether a card's predecessor
 * has been claimed.
 */
namespace Brask.IkebanaEvent;

/// <summary>The Ikebana record: progress and the claimed cards.</summary>
public sealed class IkebanaProgressData
{
    public int progressAmount;
    public List<int> claimedRewardIndexList = new();

    public bool IsAlreadyClaimed(int index) => claimedRewardIndexList.Contains(index);

    /// <summary>
    /// Card 0 has no predecessor and passes at once; card 3 passes only when index 2 is in the
    /// list.
    /// </summary>
    public bool IsPreviousRewardClaimed(int index) => index == 0 || IsAlreadyClaimed(index - 1);

    public void AddClaimedRewardIndex(int index)
    {
        if (!claimedRewardIndexList.Contains(index))
        {
            claimedRewardIndexList.Add(index);
        }
    }

    public void UpdateProgressAmount(int value) => progressAmount += value;
}
