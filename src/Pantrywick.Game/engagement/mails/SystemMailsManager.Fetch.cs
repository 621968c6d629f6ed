using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The operators' mails: fetched from the backend's title data once logged in, and merged by id and version.</summary>
public sealed partial class SystemMailsManager
{
    public const string TitleDataKey = "SystemMails";

    private Routine? _fetch;

    /// <summary>True while the fetch waits for the backend login.</summary>
    public bool IsWaitingForLogin => _fetch is { IsRunning: true };

    /// <summary>Starts the fetch; one that still waits for the login is not started twice.</summary>
    public void StartMailsFetch()
    {
        if (IsWaitingForLogin)
        {
            return;
        }

        _fetch = StartRoutine(WaitForLoginAndCallCheckMethod());
    }

    /// <summary>Merges published mails: new ids join visible, a changed version updates the texts; then conditions, order, expiry, save.</summary>
    public void AddNewSystemMailsData(SystemMailsData published)
    {
        EnsureLoaded();
        foreach (var mail in published.systemMails ?? new List<SystemMail>())
        {
            if (mail == null || string.IsNullOrEmpty(mail.uniqueSystemMailID))
            {
                Log.Warning($"Title data \"{TitleDataKey}\": a mail without \"uniqueSystemMailID\" is left out");
                continue;
            }

            mail.Normalise();
            var stored = FindMail(mail.uniqueSystemMailID);
            if (stored == null)
            {
                mail.isVisible = true;
                systemMailsData.systemMails.Add(mail);
            }
            else if (!string.Equals(stored.mailVersion, mail.mailVersion, StringComparison.Ordinal))
            {
                stored.UpdateMail(mail);
            }
        }

        CheckForMailsConditions();
        SortMails();
        CheckForMailExpiration();
        SaveMails();
    }

    private IEnumerator WaitForLoginAndCallCheckMethod()
    {
        while (PlayFabManager.Instance?.IsLoggedIn() != true)
        {
            yield return null;
        }

        // Routine progress, so info: an error line is a crash report.
        Log.Info("Checking For New Mails");
        var handler = PlayFabManager.Instance?.playfabPlayerDataHandler;
        if (handler == null)
        {
            Log.Warning("System mails: the backend's data handler is not built; no mails are fetched");
            yield break;
        }

        handler.GetTitleData(OnTitleDataReceived, OnTitleDataError);
    }

    private void OnTitleDataReceived(GetTitleDataResult result)
    {
        if (result?.Data == null || !result.Data.TryGetValue(TitleDataKey, out var value) || string.IsNullOrWhiteSpace(value))
        {
            Log.Error("No System Mails Data Found");
            return;
        }

        Log.Info("System Mails Data : " + value);
        if (!Json.TryDeserialize<SystemMailsData>(value, out var published, out var error) || published == null)
        {
            Log.Error($"Title data \"{TitleDataKey}\" is not a mail list ({error ?? "empty"}); the inbox is left as it was");
            return;
        }

        AddNewSystemMailsData(published);
    }

    private static void OnTitleDataError(PlayFabError error) => Log.Error("Got error getting titleData:\n" + error.GenerateErrorReport());
}
