using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The inbox of system mails: stored on the device under "SystemMails", fed by the operators' title data and by
/// features through <see cref="OnAddMail"/>, filtered by app version and account, sorted newest first. A mail's
/// rewards are granted once: a read mail, an expired mail and a deleted one grant nothing.
/// </summary>
public sealed partial class SystemMailsManager : Behaviour, ManagerInitBehaviour
{
    public const string SystemMailsPlayerPrefsSaveKey = "SystemMails";
    public const string LastMailUpdateCheckTimePrefsSaveKey = "LastMailUpdateCheckTime";

    /// <summary>The time read while no timed fetch was made.</summary>
    public static readonly DateTime NeverChecked = new(2000, 1, 1, 1, 1, 1);

    public SystemMailsData systemMailsData = new();
    public SystemMailsUpdateCheckType systemMailsUpdateCheck;
    public int numberOfHoursToCheckMailUpdate;

    /// <summary>The composers of mails made on the device (the weekly event's prize mail).</summary>
    public LocalSystemMailsData localSystemMailsData = new();

    /// <summary>Placeholder rewriters for mail bodies, in the order they run.</summary>
    public List<BaseSystemMailTagsModifier> baseSystemMailTagsModifiers = new();

    private bool _loaded;

    static SystemMailsManager() => Runtime.RegisterResetHook(() => Instance = null);

    public static SystemMailsManager? Instance { get; private set; }

    /// <summary>The live remote switch of the whole feature.</summary>
    public static bool IsMailSystemOn() => AnalyticsManager.GetRemoteConfig<SystemStates>()?.isSystemMailsOn ?? false;

    /// <summary>The visible mails in stored order (newest first).</summary>
    public IEnumerable<SystemMail> VisibleMails => systemMailsData.systemMails.Where(m => m.isVisible);

    public void OnInitManager()
    {
        var states = AnalyticsManager.GetRemoteConfig<SystemStates>();
        systemMailsUpdateCheck = ParseCheckType(states?.systemMailsUpdateCheckType);
        numberOfHoursToCheckMailUpdate = states?.numberOfHoursToCheckMailUpdate ?? 0;
        if (states?.isSystemMailsOn != true)
        {
            Log.Info("System mails are switched off");
            return;
        }

        LoadMails();
        CheckForMailsConditions();
        SortMails();
        if (CheckForMailExpiration())
        {
            SaveMails();
        }

        if (systemMailsUpdateCheck == SystemMailsUpdateCheckType.Every_Game_Launch)
        {
            StartMailsFetch();
            return;
        }

        var hours = (TimeHandler.GetNowDateTime() - LastTimedCheck()).TotalHours;
        if (hours >= numberOfHoursToCheckMailUpdate)
        {
            StartMailsFetch();
            Prefs.SetString(LastMailUpdateCheckTimePrefsSaveKey, DateText.ToText(TimeHandler.GetNowDateTime()));
            Prefs.Save();
        }
    }

    /// <summary>A value name of <see cref="SystemMailsUpdateCheckType"/>; any other text counts as every launch.</summary>
    public static SystemMailsUpdateCheckType ParseCheckType(string? text)
    {
        if (Enum.TryParse<SystemMailsUpdateCheckType>(text, ignoreCase: false, out var type) && Enum.IsDefined(type) && !int.TryParse(text, out _))
        {
            return type;
        }

        Log.Warning($"Remote configuration \"SystemStates\": \"systemMailsUpdateCheckType\" is \"{text}\", which names no check type; mails are fetched at every launch");
        return SystemMailsUpdateCheckType.Every_Game_Launch;
    }

    /// <summary>
    /// Posts a mail composed on the device: an id already stored changes nothing. The caller sets its visibility.
    /// </summary>
    public void OnAddMail(SystemMail mail)
    {
        EnsureLoaded();
        mail.Normalise();
        if (FindMail(mail.uniqueSystemMailID) != null)
        {
            return;
        }

        systemMailsData.systemMails.Add(mail);
        CheckForMailsConditions();
        SortMails();
        SaveMails();
        EventManager.RaiseOnRefreshNotifications();
    }

    public void OnMailOpened(SystemMail mail)
    {
        mail.OnOpenMail();
        SaveMails();
        EventManager.RaiseOnRefreshNotifications();
    }

    /// <summary>
    /// Grants the mail's rewards in list order through the reward entry, saves the player record, marks the mail
    /// read and saves the inbox. A mail that is not a listed mail of the inbox, already read, or expired grants
    /// nothing (an expired one leaves the inbox); the result says whether the rewards were granted.
    /// </summary>
    public bool OnClaimSystemMailRewardAttachments(SystemMail mail)
    {
        if (!systemMailsData.systemMails.Contains(mail) || !mail.isVisible)
        {
            Log.Warning($"System mail \"{mail.uniqueSystemMailID}\" is not in the inbox: nothing is granted");
            return false;
        }

        if (mail.isRead)
        {
            Log.Warning($"System mail \"{mail.uniqueSystemMailID}\" was already claimed: nothing is granted");
            return false;
        }

        if (mail.IsExpired(UtcNow))
        {
            Log.Warning($"System mail \"{mail.uniqueSystemMailID}\" expired at {mail.mailExpireTime}: nothing is granted");
            CheckForMailExpiration();
            SaveMails();
            EventManager.RaiseOnRefreshNotifications();
            return false;
        }

        foreach (var attachment in mail.RewardAttachments)
        {
            DataManager.OnClaimQuantityReward(attachment.rewardType, attachment.rewardAmount, string.Empty);
        }

        DataManager.SavePlayerData();
        mail.OnRewardsCollected();
        SaveMails();
        EventManager.RaiseOnRefreshNotifications();
        return true;
    }

    /// <summary>Hides the mail for good; it stays stored, so publishing it again does not bring it back.</summary>
    public void DeleteSystemMail(SystemMail mail)
    {
        mail.isVisible = false;
        SaveMails();
    }

    public string GetTagsModifiedString(string text)
    {
        foreach (var modifier in baseSystemMailTagsModifiers)
        {
            if (modifier.IsAlive())
            {
                modifier.ModifyString(ref text);
            }
        }

        return text;
    }

    public void ProcessMails() => CheckForMailsConditions();

    public void RefreshMails() => CheckForMailsConditions();

    /// <summary>
    /// Applies each mail's conditions: a mail that fails them is hidden for good. A mail for chosen accounts is
    /// left as it is while no account is logged in: an offline launch must not hide the player's own mail.
    /// </summary>
    public void CheckForMailsConditions()
    {
        var appVersion = Platform.IsSet ? Platform.Current.AppVersion : string.Empty;
        var userId = PlayFabManager.Instance?.GetPlayfabUserID() ?? string.Empty;
        foreach (var mail in systemMailsData.systemMails)
        {
            if (userId.Length == 0 && mail.systemMailConditions.HasUserIdCondition)
            {
                continue;
            }

            mail.isVisible = mail.isVisible && mail.systemMailConditions.AreSystemMailConditionPassed(appVersion, userId);
        }
    }

    /// <summary>Newest first by arrival (universal time; an empty or unreadable text counts as now); equal times keep their order.</summary>
    public void SortMails()
    {
        var now = UtcNow;
        var sorted = systemMailsData.systemMails.OrderByDescending(m => m.ArrivalUtc(now)).ToList();
        systemMailsData.systemMails = sorted;
    }

    /// <summary>Removes every mail whose expiry lies in the past; true when one was removed.</summary>
    public bool CheckForMailExpiration()
    {
        var now = UtcNow;
        return systemMailsData.systemMails.RemoveAll(m => m.IsExpired(now)) > 0;
    }

    public void ExtractJsonData() => Log.Info(Json.Serialize(systemMailsData));

    public void SaveMails()
    {
        Prefs.SetString(SystemMailsPlayerPrefsSaveKey, Json.Serialize(systemMailsData));
        Prefs.Save();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static DateTime UtcNow => Platform.Time.GetUtcNow().UtcDateTime;

    private SystemMail? FindMail(string id) => systemMailsData.systemMails.FirstOrDefault(m => string.Equals(m.uniqueSystemMailID, id, StringComparison.Ordinal));

    /// <summary>With mails off at start-up the inbox was never read: a posted mail must join the stored ones, not replace them.</summary>
    private void EnsureLoaded()
    {
        if (!_loaded)
        {
            LoadMails();
        }
    }

    /// <summary>Reads the stored inbox; a text that does not read is kept aside under a backup key and the inbox starts empty.</summary>
    private void LoadMails()
    {
        _loaded = true;
        systemMailsData = new SystemMailsData();
        var text = Prefs.GetString(SystemMailsPlayerPrefsSaveKey);
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        if (!Json.TryDeserialize<SystemMailsData>(text, out var stored, out var error) || stored == null)
        {
            RecordBackup.KeepAside(SystemMailsPlayerPrefsSaveKey, text, error ?? "no inbox record");
            return;
        }

        systemMailsData = Normalised(stored);
    }

    private static SystemMailsData Normalised(SystemMailsData data)
    {
        data.systemMails ??= new List<SystemMail>();
        data.systemMails.RemoveAll(m => m == null);
        foreach (var mail in data.systemMails)
        {
            mail.Normalise();
        }

        return data;
    }

    private static DateTime LastTimedCheck() =>
        DateText.TryParse(Prefs.GetString(LastMailUpdateCheckTimePrefsSaveKey), out var last) ? last : NeverChecked;
}
