using System.Globalization;
using System.Text;
using QuarnProj.LevelEditor;

namespace QuarnProj.ResDataImporter;

/// <summary>
/// A row of a restaurant's upgrade sheet: one component, every value as text behind the "'" prefix (so the
/// spreadsheet keeps "5-10-20" as text), per-state values joined by "-". A "-" that does not follow a digit
/// is a sign, so an unlock level of -1 reads back.
/// </summary>
public sealed class GSUpgradeData
{
    public string? UpgradableTitle;
    public string? CoinCost;
    public string? GemsCost;
    public string? DeliveryTime;
    public string? Price;
    public string? CookTime;
    public string? BurnTime;
    public string? Serving;
    public string? UpgradePriority;
    public string? UnlockAt;

    private readonly char seperator;
    private readonly string dateCode;

    public GSUpgradeData()
    {
        seperator = '-';
        dateCode = "'";
    }

    public GSUpgradeData(UpgradableComponent upgradeInfo, UpgradeInfo upgrades, UnlockInfo unlockInfo)
        : this()
    {
        var states = upgradeInfo.upgradeStates;
        var sep = seperator.ToString();
        UpgradableTitle = upgradeInfo.upgradableTitle;

        var priority = new StringBuilder(dateCode);
        for (var i = 0; i < upgrades.upgradePriorities.Count; i++)
        {
            if (ReferenceEquals(upgrades.upgradePriorities[i].upgradeComponent.upgradableComponent, upgradeInfo))
            {
                priority.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(seperator);
            }
        }

        UpgradePriority = priority.Length > 1 ? priority.ToString(0, priority.Length - 1) : priority.ToString();
        CoinCost = dateCode + string.Join(sep, states.Select(s => s.upgradeCoinCost.ToString(CultureInfo.InvariantCulture)));
        GemsCost = dateCode + string.Join(sep, states.Select(s => s.upgradeGemCost.ToString(CultureInfo.InvariantCulture)));
        DeliveryTime = dateCode + string.Join(sep, states.Select(s => s.numberOfMinutesToUpgrade.ToString(CultureInfo.InvariantCulture)));
        UnlockAt = dateCode + string.Join(sep, upgradeInfo.signaturesOfUpgradables
            .Select(unlockInfo.GetUnlockLevelOf)
            .Distinct()
            .Select(l => l.ToString(CultureInfo.InvariantCulture)));
        CookTime = Effect(states, UpgradeType.TIME);
        Serving = Effect(states, UpgradeType.SERVING);
        Price = Effect(states, UpgradeType.COST);
        BurnTime = Effect(states, UpgradeType.BURN_TIME);
    }

    /// <summary>
    /// Applies the row to its component, the priority list and the unlock levels. Every cell is read before
    /// anything changes: a cell that is not numbers, or a priority outside the list, changes nothing of the row.
    /// </summary>
    /// <exception cref="FormatException">A cell cannot be read; the message names the component and the column.</exception>
    public void SetData(UpgradableComponent upgradeInfo, UpgradeInfo upgrades, UnlockInfo unlockInfo)
    {
        var states = upgradeInfo.upgradeStates;
        var (coins, gems, minutes, price, cook, burn, serving, wanted, unlocks) = Read(upgrades);
        var priorities = upgrades.upgradePriorities;

        if (coins.Length == states.Count)
        {
            for (var i = 0; i < states.Count; i++)
            {
                states[i].upgradeCoinCost = coins[i];
            }
        }

        if (gems.Length == states.Count)
        {
            for (var i = 0; i < states.Count; i++)
            {
                states[i].upgradeGemCost = gems[i];
            }
        }

        if (minutes.Length == states.Count)
        {
            for (var i = 0; i < states.Count; i++)
            {
                states[i].numberOfMinutesToUpgrade = minutes[i];
            }
        }

        SetEffect(states, UpgradeType.COST, price);
        SetEffect(states, UpgradeType.TIME, cook);
        SetEffect(states, UpgradeType.BURN_TIME, burn);
        SetEffect(states, UpgradeType.SERVING, serving);
        MovePriorities(upgradeInfo, priorities, wanted);

        var signatures = upgradeInfo.signaturesOfUpgradables;
        if (unlocks.Length >= 2 && unlocks.Length == signatures.Count)
        {
            for (var i = 0; i < signatures.Count; i++)
            {
                unlockInfo.SetUnlockLevelOf(signatures[i], unlocks[i]);
            }
        }
        else if (unlocks.Length == 1)
        {
            signatures.ForEach(s => unlockInfo.SetUnlockLevelOf(s, unlocks[0]));
        }

        LevelEditorUtility.SetDirty(unlockInfo);
    }

    /// <summary>Reads every cell as <see cref="SetData"/> does and changes nothing: an importer checks all rows before it applies any.</summary>
    /// <exception cref="FormatException">A cell cannot be read; the message names the component and the column.</exception>
    public void Check(UpgradeInfo upgrades) => Read(upgrades);

    private (int[] Coins, int[] Gems, float[] Minutes, float[] Price, float[] Cook, float[] Burn, float[] Serving, int[] Wanted, int[] Unlocks) Read(UpgradeInfo upgrades)
    {
        var coins = Ints(CoinCost, nameof(CoinCost));
        var gems = Ints(GemsCost, nameof(GemsCost));
        var minutes = Floats(DeliveryTime, nameof(DeliveryTime));

        // Effect values are read as they are exported, decimals included (a price of 7.9 must come back).
        var price = Floats(Price, nameof(Price));
        var cook = Floats(CookTime, nameof(CookTime));
        var burn = Floats(BurnTime, nameof(BurnTime));
        var serving = Floats(Serving, nameof(Serving));
        var wanted = Ints(UpgradePriority, nameof(UpgradePriority)).Select(p => p - 1).ToArray();
        var unlocks = Ints(UnlockAt, nameof(UnlockAt));
        var priorities = upgrades.upgradePriorities;
        var outside = wanted.FirstOrDefault(p => p < 0 || p >= priorities.Count, -1);
        if (wanted.Any(p => p < 0 || p >= priorities.Count))
        {
            throw new FormatException($"\"{UpgradableTitle}\", column UpgradePriority: {outside + 1} is no position of the priority list (1 to {priorities.Count})");
        }

        return (coins, gems, minutes, price, cook, burn, serving, wanted, unlocks);
    }

    /// <summary>Whole numbers of a "-" joined text; an empty text holds none.</summary>
    public static int[] ParseInts(string[] texts) =>
        texts.Select(t => int.Parse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray();

    public static float[] ParseFloats(string[] texts) =>
        texts.Select(t => float.Parse(t, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Splits at each "-" that follows a digit; a leading "-", or one after another "-", is the next value's sign.</summary>
    public static string[] Split(string? text)
    {
        var cell = new string((text ?? string.Empty).Where(c => !char.IsWhiteSpace(c)).ToArray()).TrimStart('\'');
        if (cell.Length == 0)
        {
            return [];
        }

        var parts = new List<string>();
        var start = 0;
        for (var i = 1; i < cell.Length; i++)
        {
            if (cell[i] == '-' && char.IsAsciiDigit(cell[i - 1]))
            {
                parts.Add(cell[start..i]);
                start = i + 1;
            }
        }

        parts.Add(cell[start..]);
        return parts.ToArray();
    }

    /// <summary>
    /// Moves this component's entries of the priority list to the wanted positions (0-based, in the order of the
    /// entries), each by one exchange; when the numbers of entries differ nothing moves.
    /// </summary>
    private static void MovePriorities(UpgradableComponent component, List<UpgradePriority> priorities, int[] wanted)
    {
        var current = priorities
            .Select((p, i) => (p, i))
            .Where(x => ReferenceEquals(x.p.upgradeComponent.upgradableComponent, component))
            .Select(x => x.i)
            .ToArray();
        if (current.Length != wanted.Length)
        {
            return;
        }

        var moves = new List<UpgradePriorityPosData>();
        for (var k = 0; k < wanted.Length; k++)
        {
            if (wanted[k] != current[k])
            {
                moves.Add(new UpgradePriorityPosData { upgradePriorityToMove = priorities[current[k]], targetIndex = wanted[k] });
            }
        }

        foreach (var move in moves)
        {
            var present = priorities.IndexOf(move.upgradePriorityToMove);
            if (present != move.targetIndex)
            {
                (priorities[move.targetIndex], priorities[present]) = (priorities[present], priorities[move.targetIndex]);
            }
        }
    }

    /// <summary>Each state that has the effect takes the value of its position; extra values are ignored, missing ones leave the state as it was.</summary>
    private static void SetEffect(List<UpgradeState> states, UpgradeType type, float[] values)
    {
        for (var i = 0; i < states.Count && i < values.Length; i++)
        {
            var effect = states[i].GetQuantityUpgrade(type);
            if (effect != null)
            {
                effect.value = values[i];
            }
        }
    }

    private string? Effect(List<UpgradeState> states, UpgradeType type) =>
        LevelEditor.GSUpgradeData.EffectColumn(states, type, seperator.ToString()) is { } values ? dateCode + values : null;

    private int[] Ints(string? cell, string column)
    {
        try
        {
            return ParseInts(Split(cell));
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            throw new FormatException($"\"{UpgradableTitle}\", column {column}: \"{cell}\" is not whole numbers joined by \"{seperator}\"", ex);
        }
    }

    private float[] Floats(string? cell, string column)
    {
        try
        {
            return ParseFloats(Split(cell));
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            throw new FormatException($"\"{UpgradableTitle}\", column {column}: \"{cell}\" is not numbers joined by \"{seperator}\"", ex);
        }
    }
}
