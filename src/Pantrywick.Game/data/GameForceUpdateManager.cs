using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Holds start-up while the running app version is not one of the remote live versions (and both the
/// development profile and the remote record allow a forced update), and pays a period of infinite lives the
/// first time the game runs on a newer version after the forced-update popup was shown.
/// </summary>
public sealed class GameForceUpdateManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string ForceUpdateDataPrefsKey = "ForceUpdateDataPrefsKey";

    /// <summary>The reward's length in minutes.</summary>
    public int infinateLifeDurationInMinutes = 90;

    public string rewardTextFormatHour = "{0} Hr";
    public string rewardTextFormatMin = "{0} Min";

    /// <summary>The forced-update popup; the start scene's when left empty.</summary>
    public IForceUpdateView? forceUpdateView;

    static GameForceUpdateManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameForceUpdateManager? Instance { get; private set; }

    /// <summary>The stored pending-reward text; empty when absent.</summary>
    public static string ForceUpdateRewardData
    {
        get => Prefs.GetString(ForceUpdateDataPrefsKey);
        set
        {
            Prefs.SetString(ForceUpdateDataPrefsKey, value);
            Prefs.Save();
        }
    }

    /// <summary>Whole hours and the remaining minutes ("1 Hr 30 Min") above an hour, else minutes ("45 Min").</summary>
    public string InfinateLifeTimeUIString
    {
        get
        {
            var minutes = infinateLifeDurationInMinutes;
            if (minutes <= 60)
            {
                return string.Format(CultureInfo.InvariantCulture, rewardTextFormatMin, minutes);
            }

            var hours = string.Format(CultureInfo.InvariantCulture, rewardTextFormatHour, minutes / 60);
            return minutes % 60 == 0 ? hours : hours + " " + string.Format(CultureInfo.InvariantCulture, rewardTextFormatMin, minutes % 60);
        }
    }

    public Routine? OnInitManager() => StartRoutine(CheckForForceUpdateCoroutine());

    public bool IsForceUpdateRequired()
    {
        if (GameProfile.Current?.isForceUpdateAllowed != true)
        {
            return false;
        }

        var states = AnalyticsManager.GetRemoteConfig<SystemStates>();
        return states is { isForceUpdateAllowed: true } && !(states.liveVersions?.Contains(Platform.Current.AppVersion) ?? false);
    }

    public void CheckForForceUpdatePopUpShow()
    {
        if (!IsForceUpdateRequired())
        {
            return;
        }

        var view = forceUpdateView ?? (HomeUIManager.Instance?.panelForceUpdateView is { } panel && panel.IsAlive() ? panel : null);
        if (view != null)
        {
            view.ShowView();
            return;
        }

        Log.Warning($"Version {Platform.Current.AppVersion} is no longer live: an update is required ({InfinateLifeTimeUIString} of infinite lives await after updating)");
        SetForceUpdateReward();
    }

    public void SetForceUpdateReward() => ForceUpdateRewardData = Json.Serialize(new ForceUpdateRewardData(Platform.Current.AppVersion));

    public bool CheckForForceUpdateRewardGet()
    {
        var text = ForceUpdateRewardData;
        if (text.Length == 0)
        {
            return false;
        }

        if (!Json.TryDeserialize<ForceUpdateRewardData>(text, out var data, out var error))
        {
            Log.Warning($"Preference \"{ForceUpdateDataPrefsKey}\" could not be read ({error}); no update reward is offered");
            return false;
        }

        return data!.isRewardClaim && data.oldBuildVersion != Platform.Current.AppVersion;
    }

    /// <summary>
    /// Grants the pending minutes of infinite lives, and clears the pending reward only once the grant has
    /// been applied: a refused grant leaves it to be claimed later. True when granted.
    /// </summary>
    public bool OnClaimForceUpdateReward()
    {
        if (!DataManager.OnClaimQuantityReward(RewardType.INFINITE_LIFE, infinateLifeDurationInMinutes, string.Empty))
        {
            Log.Warning("The update reward could not be granted; it stays pending");
            return false;
        }

        ForceUpdateRewardData = string.Empty;
        return true;
    }

    public IEnumerator CheckForForceUpdateCoroutine()
    {
        CheckForForceUpdatePopUpShow();
        while (IsForceUpdateRequired())
        {
            yield return null;
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
