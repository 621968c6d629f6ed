using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer view: the "dialogues every time" switch of the build settings and test buttons for the heroine's
/// map lines, the loading tips and the update reward. Only a development profile shows its opening button.
/// </summary>
public class MainSettingsHelperView : BaseView
{
    /// <summary>Real seconds the loading view stays up for its tip to be read.</summary>
    public const float LoadingTipSeconds = 3f;

    public const string TimeForwardedText = "Time Forwarded... Time Remaining : ";

    public UIToggleSmooth? isShowDialoguesEverytimeToggle;

    /// <summary>Minutes the daily deals' clock is moved on by.</summary>
    public InputField? dailyDealsForwardTimeInputField;

    /// <summary>True while the switch is set from the stored value: its handler then stores nothing.</summary>
    public bool isInit;

    public Button? testRaruMapDialoguesButton;

    private Routine? _hideLoading;
    private Action? _nextDialogueBinding;

    public override void ShowView()
    {
        isInit = true;
        RefreshView();
        base.ShowView();
        isInit = false;
    }

    public void RefreshView()
    {
        if (isShowDialoguesEverytimeToggle != null)
        {
            isShowDialoguesEverytimeToggle.isOn = GameProfile.Settings?.mainDevBuildSettings.IsShowDialoguesEverytime ?? false;
            isShowDialoguesEverytimeToggle.UpdateUI();
        }
    }

    public void OnValueChanged_IsShowDialoguesEverytimeToggle(bool value)
    {
        if (isInit)
        {
            return;
        }

        var settings = GameProfile.Settings;
        if (settings != null)
        {
            settings.mainDevBuildSettings.isShowDialoguesEverytime = value;
        }
    }

    /// <summary>
    /// Starts the heroine's test lines and makes a tap on her bubble show the next one; the binding is made once,
    /// however often this is pressed.
    /// </summary>
    public void OnButtonClick_TestRaruMapDialogues()
    {
        var heroine = MapSceneManager.Instance?.isomatricMap?.isomatricWorldArea?.mapCharacterSpawner?.mapRaru;
        if (!heroine.IsAlive())
        {
            return;
        }

        heroine!.ShowDialogues_Test();
        var tap = MapSceneUIManager.Instance?.mapRaruDialogueView?.dialogueTapButton;
        if (tap == null)
        {
            return;
        }

        if (_nextDialogueBinding != null)
        {
            tap.OnClick.RemoveListener(_nextDialogueBinding);
        }

        _nextDialogueBinding = heroine.ShowNextDialogue_Test;
        tap.OnClick.AddListener(_nextDialogueBinding);
    }

    /// <summary>Shows the loading view with its next tip for a few seconds; pressing again shows the tip after it.</summary>
    public void OnButtonClick_TestLoadingTexts()
    {
        var loading = CommonUIManger.Instance?.mainLoadingView;
        if (!loading.IsAlive())
        {
            return;
        }

        loading!.ShowView();
        loading.SetNextTip();
        if (_hideLoading != null)
        {
            loading.StopRoutine(_hideLoading);
        }

        // On the loading view itself: closing this view must not leave the loading view up for good.
        _hideLoading = loading.StartRoutine(HideLoadingLater(loading));
    }

    public void OnButtonClick_TestForceUpdateReward()
    {
        HideView();
        MapSceneUIManager.Instance?.panelForceUpdateRewardClaimView?.ShowView();
    }

    /// <summary>The daily deals' last draw moves back by the typed minutes; a toast gives the time left.</summary>
    public void OnButtonClick_TestDailyDealsTimeForward()
    {
        var deals = DailyDealsManager.Instance;
        var typed = dailyDealsForwardTimeInputField?.Text ?? string.Empty;
        if (!int.TryParse(typed, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var minutes))
        {
            Pantrywick.Engine.Diagnostics.Log.Warning($"Developer view: \"{typed}\" is not a number of minutes; the daily deals' time is unchanged");
            return;
        }

        if (deals == null || !deals.MoveLastRefreshBack(minutes))
        {
            return;
        }

        CommonUIManger.Instance?.panelToastMessageView?.ShowView(TimeForwardedText + Utility.GetTimeMinutes(deals.timeToRefresh.TotalMinutes), null);
    }

    public void OnButtonClick_Close() => HideView();

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        base.HideView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AddToOpenBaseView();
    }

    private IEnumerator HideLoadingLater(LoadingView loading)
    {
        yield return Wait.RealSeconds(LoadingTipSeconds);
        _hideLoading = null;
        if (loading.IsAlive())
        {
            loading.HideView();
        }
    }
}
