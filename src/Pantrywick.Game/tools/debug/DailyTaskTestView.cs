using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The daily tasks' developer panel: brings the next reset nearer by the typed minutes, and finishes a task card.</summary>
public sealed class DailyTaskTestView : Behaviour
{
    public InputField? time;

    /// <summary>The daily task view the panel sits in, set by its builder.</summary>
    public DailyTaskView? dailyTaskView;

    public void OnButtonClick_ChangeTime()
    {
        var typed = time?.Text.Trim() ?? string.Empty;
        var record = DataManager.Instance?.playerData?.dailyTaskSystemData;
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var minutes) || record == null)
        {
            Log.Warning($"Daily tasks test: \"{typed}\" is not a number of minutes; the reset is unchanged");
            return;
        }

        record.lastTaskResetTime -= minutes * 60d;
        DataManager.SavePlayerData();
    }

    /// <summary>Finishes the task of the daily task view's card at <paramref name="i"/>; an index outside the cards changes nothing.</summary>
    public void OnButtonClick_TestTaskComplete(int i)
    {
        var view = dailyTaskView;
        if (view == null || i < 0 || i >= view.generatedTaskCards.Count)
        {
            return;
        }

        var card = view.generatedTaskCards[i];
        card.dailyTask?.OnTaskFinish();
        card.SetTaskCurrentProgressAmountText();
        card.SetTaskProgressBarWithFillAnim();
        card.SetButtons();
        view.dailyTaskProgressView?.OnInit();
        view.OnInitView();
    }

    protected override void OnEnable()
    {
        if (GameProfile.Current?.canShowDailyTaskTestPanel != true)
        {
            SceneObject.SetActive(false);
        }
    }
}
