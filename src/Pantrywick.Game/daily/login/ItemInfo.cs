namespace QuarnProj;

/// <summary>
/// One reward of a day's choice. A drawn quantity is kept in the record's selection list under
/// <see cref="prefsKeySlectedQuantity"/>, so it stays the same until the day is reset.
/// </summary>
public class ItemInfo
{
    public RewardType dayRewardType;
    public string prefsKeySlectedQuantity = string.Empty;
    public int minQuantity;
    public int maxQuantity;
    public int qunatity;

    /// <summary>The stored quantity; 0 when none is stored.</summary>
    public int SelectedQuantity
    {
        get
        {
            var values = DailyRewardPlayerData.Selections;
            return values != null && values.ContainsKey(prefsKeySlectedQuantity) ? values.GetValue(prefsKeySlectedQuantity) : 0;
        }
        set => DailyRewardPlayerData.Selections?.SetValue(prefsKeySlectedQuantity, value);
    }

    public void ResetSelectedQuantity() => SelectedQuantity = 0;

    /// <summary>Draws the quantity once: a stored non-zero quantity stays.</summary>
    public void SetQuantity()
    {
        if (SelectedQuantity != 0)
        {
            return;
        }

        SelectedQuantity = minQuantity != 0 || maxQuantity != 0 ? Pantrywick.Engine.Random.Rng.Shared.Range(minQuantity, maxQuantity) : qunatity;
    }
}
