using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The treasure hunt's card sets. Only what analytics reads so far: the index of the last collected card of the
/// current set; the sets, cards and their purchases come with the treasure hunt itself.
/// </summary>
public static class TreasureHuntHandler
{
    private static int _currentCardIndex;

    static TreasureHuntHandler()
    {
        Runtime.RegisterResetHook(() => _currentCardIndex = 0);
    }

    /// <summary>The index of the last collected card of the current set.</summary>
    public static int GetCurrentCardIndex() => _currentCardIndex;

    /// <summary>Records that the card at <paramref name="index"/> of the current set was collected.</summary>
    public static void OnCardCollected(int index) => _currentCardIndex = index;
}
