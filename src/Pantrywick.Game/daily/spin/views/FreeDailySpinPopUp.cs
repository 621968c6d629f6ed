using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The short bubble beside the map's spin button that says a free spin is due; it shows for a moment and goes.</summary>
public class FreeDailySpinPopUp : Behaviour
{
    public const string dailySpinPopUpShownPrefsKey = DailySpinManager.DailySpinPopUpShownPrefsKey;

    /// <summary>The bubble.</summary>
    public Transform? targetPopUpTransform;

    /// <summary>Seconds of game time the bubble stays.</summary>
    public float maxShowTime = 2f;

    /// <summary>The home view whose bubble this is.</summary>
    public HomeView? homeView;

    private Routine? hideRoutine;

    public bool IsFreeDailySpinPopUpShown
    {
        get => Prefs.GetInt(dailySpinPopUpShownPrefsKey) == 1;
        set => Prefs.SetInt(dailySpinPopUpShownPrefsKey, value ? 1 : 0);
    }

    public bool IsBubbleShown => targetPopUpTransform?.SceneObject.ActiveSelf == true;

    protected override void OnEnable()
    {
        if (homeView != null)
        {
            homeView.freeDailySpinPopUp = this;
        }

        Own(DailySpinManager.Sources.onDailySpinStateChange.Subscribe(Check));
        Check();
    }

    protected override void OnDisable()
    {
        targetPopUpTransform?.SceneObject.SetActive(false);
        hideRoutine = null;
    }

    public void Check()
    {
        if (DailySpinManager.Instance is not { } manager || manager.dailySpinAvailabilityState != DailySpinAvailabilityState.FREE ||
            !manager.dailySpinDataSO.IsSystemUnlocked() || targetPopUpTransform == null)
        {
            return;
        }

        targetPopUpTransform.SceneObject.SetActive(true);
        if (hideRoutine != null)
        {
            StopRoutine(hideRoutine);
        }

        hideRoutine = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(maxShowTime);
        targetPopUpTransform?.SceneObject.SetActive(false);
        hideRoutine = null;
    }
}
