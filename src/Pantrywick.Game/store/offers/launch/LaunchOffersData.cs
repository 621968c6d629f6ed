using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The launch offer: its packs, the level that unlocks it and its windows. A window runs for
/// <see cref="offerDurationAfterUnlockInHours"/> from its start; once it and <see cref="offerDurationGapInHours"/>
/// have passed with no launch pack bought, the next check starts a new window from that moment. The first start
/// is stamped with the plain device clock, later measures use the clock manager's now (which carries the
/// developer offsets). Loaded from "assets/data/LaunchOffersData.json".
/// </summary>
public class LaunchOffersData
{
    public const string DefaultFile = "data/LaunchOffersData.json";
    public const string launchOfferUnlockTimePrefsKey = "LaunchOffersUnlockTime";
    public const string daysAndHoursStringFormat = "{0}d {1}h";
    public const string hourAndMinutesStringFormat = "{0}h {1}m";
    public const string minutesAndSecondsStringFormat = "{0}m {1}s";

    public float offerDurationAfterUnlockInHours;
    public float offerDurationGapInHours;
    public LevelNumberData launchOffersUnlockLevel = new();
    public List<ShopPackIAPData> launchOfferIAPDatas = new();

    /// <summary>The popup's A/B variants, in the order they are checked.</summary>
    public List<LaunchOfferUITestData> launchOfferUITestDatas = new();

    public static LaunchOffersData Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(DefaultFile);
        var data = Json.LoadFileOrDefault<LaunchOffersData>(path, "Launch offers", "no launch offer is sold");
        data.launchOffersUnlockLevel ??= new LevelNumberData();
        data.launchOffersUnlockLevel.levelNumber ??= new Level();
        data.launchOfferIAPDatas ??= new List<ShopPackIAPData>();
        data.launchOfferUITestDatas ??= new List<LaunchOfferUITestData>();
        for (var i = data.launchOfferIAPDatas.Count - 1; i >= 0; i--)
        {
            var pack = data.launchOfferIAPDatas[i];
            if (pack == null || pack.gemsValue < 0 || pack.coinsValue < 0 || pack.ticketsValue < 0)
            {
                Log.Error($"{path}: \"launchOfferIAPDatas[{i}]\" is empty or grants a negative amount; left out");
                data.launchOfferIAPDatas.RemoveAt(i);
                continue;
            }

            pack.boostersIAPPackDatas ??= new List<BoostersIAPPackData>();
            pack.boostersIAPPackDatas.RemoveAll(b => b == null || b.numberOfBoosters < 0);
            pack.skinIDSToGive ??= new List<string>();
        }

        if (data.offerDurationAfterUnlockInHours <= 0f)
        {
            Log.Error($"{path}: \"offerDurationAfterUnlockInHours\" is {data.offerDurationAfterUnlockInHours}; the offer never runs");
        }

        return data;
    }

    /// <summary>The player's reached game-wide level is at least the unlock level's.</summary>
    /// <remarks>An unlock level the catalogue does not know (number 0) keeps the offer locked.</remarks>
    public bool IsLaunchOffersUnlocked
    {
        get
        {
            var unlock = Level.GetUniqueLevelNo(launchOffersUnlockLevel.levelNumber);
            return unlock > 0 && Utility.IsLevelReachedOrPassed(unlock);
        }
    }

    /// <summary>The start of the current window, as stored; empty when it never started.</summary>
    public string LaunchOfferUnlockTime
    {
        get => Prefs.GetString(launchOfferUnlockTimePrefsKey);
        set => Prefs.SetString(launchOfferUnlockTimePrefsKey, value);
    }

    public bool IsLaunchOfferUnlockTimeSet => !string.IsNullOrEmpty(LaunchOfferUnlockTime);

    /// <summary>Starts the first window on the plain device clock, once the offer is unlocked.</summary>
    public void SetLaunchOfferUnlockTimeIfNull()
    {
        if (IsLaunchOffersUnlocked && !IsLaunchOfferUnlockTimeSet)
        {
            LaunchOfferUnlockTime = Format(TimeHandler.GetNowDateTime());
        }
    }

    /// <summary>
    /// A new window from now once the last one and its gap are over with nothing bought. A start that does not
    /// parse counts as over, so a broken value is replaced instead of locking the offer for good.
    /// </summary>
    public void CheckForOfferReInit()
    {
        if (!IsLaunchOffersUnlocked || LaunchOffersManager.IsAnyLaunchOfferPurchased(this) || !IsLaunchOfferUnlockTimeSet)
        {
            return;
        }

        if (GetOffetReInitDurationTimeSpan().TotalSeconds < 0)
        {
            LaunchOfferUnlockTime = Format(Now());
        }
    }

    /// <summary>What is left of the current window; negative once it is over (or when no valid start is stored).</summary>
    public TimeSpan GetOffetDurationTimeSpan() => Remaining(offerDurationAfterUnlockInHours);

    /// <summary>What is left of the current window and the gap after it.</summary>
    public TimeSpan GetOffetReInitDurationTimeSpan() => Remaining(offerDurationAfterUnlockInHours + offerDurationGapInHours);

    /// <summary>The running window: exactly nothing left still counts.</summary>
    public bool IsLaunchOfferIsOnGoing() => GetOffetDurationTimeSpan().TotalSeconds >= 0;

    /// <summary>The countdown: "2d 3h", then "3h 5m", then "59m 5s".</summary>
    public string GetOffetDurationTime() => FormatCountdown(GetOffetDurationTimeSpan());

    public static string FormatCountdown(TimeSpan span)
    {
        if (span.Days >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, daysAndHoursStringFormat, span.Days, span.Hours);
        }

        return span.Hours < 1
            ? string.Format(CultureInfo.InvariantCulture, minutesAndSecondsStringFormat, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, hourAndMinutesStringFormat, span.Hours, span.Minutes);
    }

    private TimeSpan Remaining(float hours)
    {
        if (!TryGetStart(out var start))
        {
            return TimeSpan.FromSeconds(-1);
        }

        // The hours are multiplied in single precision, the difference taken in double.
        var total = hours * 3600f;
        var elapsed = (Now() - start).TotalSeconds;
        return TimeSpan.FromSeconds(total - elapsed);
    }

    private bool TryGetStart(out DateTime start)
    {
        var text = LaunchOfferUnlockTime;
        if (string.IsNullOrEmpty(text))
        {
            start = default;
            return false;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out start))
        {
            return true;
        }

        Log.Warning($"Preference \"{launchOfferUnlockTimePrefsKey}\" holds \"{text}\", not a date; the launch window counts as over");
        return false;
    }

    private static DateTime Now() => ClockManager.Instance?.GetDateTimeNow() ?? TimeHandler.GetNowDateTime();

    private static string Format(DateTime time) => time.ToString(CultureInfo.InvariantCulture);
}
