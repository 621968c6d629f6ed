using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Account;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Mails;

/// <summary>
/// The inbox on the local backend: the account managers with a fake social side, the remote records from the
/// shipped defaults, and an inbox manager started as start-up starts it.
/// </summary>
internal sealed class MailRig : IDisposable
{
    public MailRig(string checkType = "Every_Game_Launch", int hours = 24, bool mailsOn = true)
    {
        Accounts = new AccountRig(answerDelaySeconds: 0.25f);
        Services = ServiceScene.Build();
        Services.States.isSystemMailsOn = mailsOn;
        Services.States.systemMailsUpdateCheckType = checkType;
        Services.States.numberOfHoursToCheckMailUpdate = hours;
    }

    public AccountRig Accounts { get; }

    public ServiceScene Services { get; }

    public GameTestHost Game => Accounts.Game;

    public SystemMailsManager Mails { get; private set; } = null!;

    public static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>A new inbox manager (a later launch's), started on what the preferences hold.</summary>
    public SystemMailsManager Start()
    {
        if (Mails != null)
        {
            SceneObject.DestroyImmediate(Mails.SceneObject);
        }

        Mails = new SceneObject("SystemMailsManager").AddComponent<SystemMailsManager>();
        Mails.OnInitManager();
        return Mails;
    }

    /// <summary>Publishes <paramref name="mails"/> as the backend's title data "SystemMails".</summary>
    public void Publish(params SystemMail[] mails) => PublishText(Json.Serialize(new SystemMailsData { systemMails = mails.ToList() }));

    public void PublishText(string value) => Accounts.Backend.Store.Transact(store =>
    {
        store.TitleData[SystemMailsManager.TitleDataKey] = value;
        return (0, true);
    });

    /// <summary>Signs in and steps until the fetch has been answered.</summary>
    public void SignInAndFetch(string socialUser = "ann")
    {
        Accounts.SignIn(socialUser);
        Game.Host.RunUntil(() => !Mails.IsWaitingForLogin, 100);
        Accounts.RunSeconds(1f);
    }

    public static void StoreInbox(params SystemMail[] mails)
    {
        Prefs.SetString(SystemMailsManager.SystemMailsPlayerPrefsSaveKey, Json.Serialize(new SystemMailsData { systemMails = mails.ToList() }));
        Prefs.Save();
    }

    public static SystemMailsData StoredInbox() => Json.Deserialize<SystemMailsData>(Prefs.GetString(SystemMailsManager.SystemMailsPlayerPrefsSaveKey))!;

    public static SystemMail Mail(string id, string arrival = "03/01/2024 10:00:00", string version = "1", params (RewardType Type, int Amount)[] rewards) => new()
    {
        uniqueSystemMailID = id,
        mailArrivalTime = arrival,
        mailShortTitle = id + " short",
        mailMainTitle = id + " title",
        mailBody = id + " body",
        mailVersion = version,
        isVisible = true,
        systemMailAttchment = new SystemMailAttachment
        {
            systemMailRewardAttachments = rewards.Select(r => new SystemMailRewardAttachment { rewardType = r.Type, rewardAmount = r.Amount }).ToList(),
        },
    };

    public void Dispose() => Accounts.Dispose();
}
