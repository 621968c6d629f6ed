using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The chain's rate-us member: after a level, at a prompt level not offered before, until the player has given
/// feedback once. The shown flag leaves the world out, so a restaurant and level number is offered once in all worlds.
/// </summary>
public sealed class RateUsAutoOpenChecker : BaseAutoOpenChecker
{
    public List<Level> rateUsPromptLevels = new();
    public string rateUsShowStateInLevelKey = "RateUsShowStateInRest{0}Level{1}";
    public string rateUsFeedbackStateKey = "RateUsFeedbackState";

    private Action? _feedback;

    private static RateUsView? View => MapSceneUIManager.Instance?.panelRateUsView;

    public string KeyOf(Level level) =>
        string.Format(CultureInfo.InvariantCulture, rateUsShowStateInLevelKey, level.restaurantId, level.levelNumber);

    public bool IsFeedbackGiven() => Prefs.GetInt(rateUsFeedbackStateKey) == 1;

    public bool IsRateUsShownInLevel(Level level) => Prefs.GetInt(KeyOf(level)) == 1;

    /// <summary>The first prompt level equal to the current progress level decides: it must not have been offered.</summary>
    public bool IsAnyLevelReached()
    {
        if (!AutoOpenRules.HasProgress())
        {
            return false;
        }

        var current = DataManager.GetCurrentProgressLevel();
        var level = rateUsPromptLevels.FirstOrDefault(l => Utility.CompareLevel(l, current) == CompareLevelResult.Equal);
        return level != null && !IsRateUsShownInLevel(level);
    }

    public bool IsViewOpenConditionPassed() => !IsFeedbackGiven() && IsAnyLevelReached() && AutoOpenRules.IsEnteredFromLevel();

    public void OnRateUsShownInLevel()
    {
        Prefs.SetInt(KeyOf(DataManager.GetCurrentProgressLevel()), 1);
        Prefs.Save();
    }

    /// <summary>The feedback action handed to the popup: rate-us never opens by itself again.</summary>
    public void OnRateUsFeedback()
    {
        Prefs.SetInt(rateUsFeedbackStateKey, 1);
        Prefs.Save();
    }

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private bool Open()
    {
        var view = View;
        if (!view.IsAlive())
        {
            return false;
        }

        view!.ShowViewWithAction(_feedback ??= OnRateUsFeedback);
        OnRateUsShownInLevel();
        return true;
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        var view = View;
        while (IsUp(view))
        {
            yield return null;
        }
    }
}
