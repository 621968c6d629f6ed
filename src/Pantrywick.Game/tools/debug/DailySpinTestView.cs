using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The spin wheel's developer panel: the free spin's reset in minutes, kept in the preference the login calendar's
/// panel shares, and a prize index that forces the next spin's prize while it is a prize of the wheel.
/// </summary>
public sealed class DailySpinTestView : Behaviour
{
    public readonly string SpinResetTimePlayerPrefsKey;

    public InputField? spinResetTimeField;
    public InputField? spinRewardIndexField;

    public DailySpinTestView()
    {
        SpinResetTimePlayerPrefsKey = DailyRewardDataSO.TestPanelMinutesPrefsKey;
    }

    /// <summary>The stored minutes, or the wheel's own reset while none are stored.</summary>
    public int TimeToResetSpin
    {
        get => Prefs.HasKey(SpinResetTimePlayerPrefsKey)
            ? Prefs.GetInt(SpinResetTimePlayerPrefsKey)
            : DailySpinManager.Instance?.dailySpinDataSO.timeToResetFreeSpinInMinutes ?? 0;
        set
        {
            Prefs.SetInt(SpinResetTimePlayerPrefsKey, value);
            Prefs.Save();
        }
    }

    /// <summary>The typed index when it names a prize of the wheel; −1 otherwise.</summary>
    public int GetSpinRewardIndex()
    {
        var count = DailySpinManager.Instance?.dailySpinDataSO.dailySpinRewardDataItems.Count ?? 0;
        var index = DailyRewardTestView.ParseOr(spinRewardIndexField, -1);
        return index >= 0 && index < count ? index : -1;
    }

    /// <summary>Any whole number but −1 is stored, 0 and below included.</summary>
    public void OnButtonClick_SetTimer()
    {
        var minutes = DailyRewardTestView.ParseOr(spinResetTimeField, -1);
        if (minutes != -1)
        {
            TimeToResetSpin = minutes;
        }
    }

    public void Init()
    {
        spinResetTimeField?.SetTextWithoutNotify(TimeToResetSpin.ToString(CultureInfo.InvariantCulture));
        spinRewardIndexField?.SetTextWithoutNotify(string.Empty);
        OnRewardIndexChanged();
    }

    /// <summary>The wheel's next prize follows the typed index; −1 lets it roll.</summary>
    public void OnRewardIndexChanged()
    {
        if (DailySpinManager.Instance is { } manager)
        {
            var index = GetSpinRewardIndex();
            manager.testPanelRewardIndex = index == -1 ? null : index;
        }
    }

    protected override void OnEnable()
    {
        if (GameProfile.Current?.isShowDailySpinTestPanel != true)
        {
            SceneObject.SetActive(false);
            return;
        }

        Init();
    }
}
