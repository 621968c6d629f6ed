using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// A restaurant's level list, with the extra-shift levels replayed after its last level in a shuffled order
/// stored under "ExtraShiftW{world}R{restaurant}".
/// </summary>
public class LevelsInfo
{
    public List<LevelInfo> levelsOfInfo = new();
    public List<int> extraShiftLevels = new();
    public RestaurantLevelConfigData levelConfigData = new();
    public char seperator = ',';

    /// <summary>The stored extra-shift queue; empty when absent.</summary>
    public string extraShiftLevelQueue
    {
        get => Prefs.GetString(GetId());
        set
        {
            Prefs.SetString(GetId(), value);
            Prefs.Save();
        }
    }

    /// <summary>The level whose number is <paramref name="levelIndex"/> (a level number, not a list position).</summary>
    public LevelInfo? GetLevel(int levelIndex) => levelsOfInfo.Find(l => l.level.levelNumber == levelIndex);

    public LevelType GetLevelType(Level level) =>
        levelsOfInfo.Find(l => Utility.CompareLevel(l.level, level) == CompareLevelResult.Equal)?.levelType ?? LevelType.NORMAL;

    public bool IsLastLevel(Level level) =>
        levelsOfInfo.Count > 0 && Utility.CompareLevel(level, levelsOfInfo[^1].level) == CompareLevelResult.Equal;

    public string GetId()
    {
        var first = levelsOfInfo.Count > 0 ? levelsOfInfo[0].level : new Level();
        return $"ExtraShiftW{first.worldId}R{first.restaurantId}";
    }

    /// <summary>A shuffled order of the indices into <see cref="extraShiftLevels"/>, joined by <see cref="seperator"/>.</summary>
    public string GenerateRandomQueue(IRng? rng = null)
    {
        rng ??= Rng.Shared;
        var n = extraShiftLevels.Count;
        var order = Enumerable.Range(0, n).ToArray();
        for (var i = 0; i < n; i++)
        {
            var j = rng.Range(i, n);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return string.Join(seperator, order.Select(i => i.ToString(CultureInfo.InvariantCulture)));
    }

    public void SetRandomQueue(IRng? rng = null) => extraShiftLevelQueue = GenerateRandomQueue(rng);

    /// <summary>
    /// The extra shift at queue position <paramref name="levelIndex"/>, or null past the queue's end. A queue
    /// left over from other content (an entry that is no index of the current list) is drawn anew.
    /// </summary>
    public LevelInfo? GetExtraShiftLevel(int levelIndex)
    {
        if (extraShiftLevels.Count == 0)
        {
            return null;
        }

        if (extraShiftLevelQueue.Length == 0)
        {
            SetRandomQueue();
        }

        var entries = extraShiftLevelQueue.Split(seperator);
        if (!IsValidQueue(entries))
        {
            Log.Warning($"{GetId()}: stored queue \"{extraShiftLevelQueue}\" does not fit the {extraShiftLevels.Count} extra-shift levels; drawn anew");
            SetRandomQueue();
            entries = extraShiftLevelQueue.Split(seperator);
        }

        if (levelIndex < 0 || levelIndex >= entries.Length)
        {
            return null;
        }

        var number = extraShiftLevels[int.Parse(entries[levelIndex], CultureInfo.InvariantCulture)];
        return GetLevel(number);
    }

    /// <summary><c>maxCustomerSlots</c> of the first row that covers <paramref name="localLevelNumber"/>; the last row's past the end.</summary>
    public int GetMaxOccupancyOfCustomer(int localLevelNumber)
    {
        var rows = levelConfigData.maxSlotOccupancyInLevelInfos;
        var row = rows.Find(r => r.tillLocalLevel >= localLevelNumber) ?? (rows.Count > 0 ? rows[^1] : null);
        return row?.maxCustomerSlots ?? new CustomerLevelInfo().maxCustomerAllowed;
    }

    private bool IsValidQueue(string[] entries) =>
        entries.Length == extraShiftLevels.Count &&
        entries.All(e => int.TryParse(e, NumberStyles.None, CultureInfo.InvariantCulture, out var i) && i < extraShiftLevels.Count);
}
