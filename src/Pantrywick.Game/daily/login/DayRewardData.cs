using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// One calendar day. A non-repeatable day shows one choice per streak and moves to its next choice at every
/// reset; a repeatable day draws its choice by chance each time it is offered and holds the streak on itself.
/// </summary>
public class DayRewardData
{
    public bool canRepeatRewards;
    public string prefsKeySelectedItem = string.Empty;
    public List<DayRewardDataItem> dayRewardDataItems = new();

    /// <summary>The stored choice index; -1 when none is stored.</summary>
    public int SelectedItem
    {
        get
        {
            var values = DailyRewardPlayerData.Selections;
            return values != null && values.ContainsKey(prefsKeySelectedItem) ? values.GetValue(prefsKeySelectedItem) : -1;
        }
        set => DailyRewardPlayerData.Selections?.SetValue(prefsKeySelectedItem, value);
    }

    /// <summary>The selected choice; null when the selection is absent or outside the list.</summary>
    public DayRewardDataItem? SelectedChoice
    {
        get
        {
            var index = SelectedItem;
            return index >= 0 && index < dayRewardDataItems.Count ? dayRewardDataItems[index] : null;
        }
    }

    /// <summary>Rotates a non-repeatable day to its next choice (an absent one to the first).</summary>
    public void ResetDay()
    {
        if (canRepeatRewards)
        {
            return;
        }

        var current = SelectedItem;
        SelectedItem = current < dayRewardDataItems.Count - 1 ? Math.Max(0, current + 1) : 0;
    }

    public void Init()
    {
        if (!canRepeatRewards)
        {
            if (SelectedItem < 0)
            {
                SelectedItem = 0;
            }

            return;
        }

        GenerateRandomSelectionItem();
    }

    /// <summary>
    /// Walks the choices with a draw of 0 to 100 against their percentages. When the percentages fall short
    /// and the day never had a selection, the first choice is taken, so a day is never left without one.
    /// </summary>
    public void GenerateRandomSelectionItem()
    {
        var r = Rng.Shared.Range(0f, 100f);
        for (var i = 0; i < dayRewardDataItems.Count; i++)
        {
            if (r <= dayRewardDataItems[i].probability)
            {
                SelectedItem = i;
                return;
            }

            r -= dayRewardDataItems[i].probability;
        }

        if (SelectedItem < 0 && dayRewardDataItems.Count > 0)
        {
            SelectedItem = 0;
        }
    }
}
