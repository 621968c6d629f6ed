using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>One inbox mail: its texts, times (universal time, "MM/dd/yyyy HH:mm:ss"), attachments and conditions.</summary>
public sealed class SystemMail
{
    public string uniqueSystemMailID = string.Empty;
    public string mailArrivalTime = string.Empty;
    public string mailExpireTime = string.Empty;
    public string mailShortTitle = string.Empty;
    public string mailMainTitle = string.Empty;
    public string mailBody = string.Empty;
    public SystemMailAttachment systemMailAttchment = new();
    public SystemMailCondition systemMailConditions = new();
    public bool isVisible;
    public bool isRead;
    public string mailVersion = string.Empty;

    /// <summary>The mail carries at least one reward.</summary>
    public bool HasRewardAttachments => systemMailAttchment?.systemMailRewardAttachments is { Count: > 0 };

    /// <summary>The attachments in list order (none when the record lacks them).</summary>
    public IReadOnlyList<SystemMailRewardAttachment> RewardAttachments =>
        systemMailAttchment?.systemMailRewardAttachments ?? (IReadOnlyList<SystemMailRewardAttachment>)Array.Empty<SystemMailRewardAttachment>();

    /// <summary>Opening a mail without rewards is reading it; a mail with rewards is read once they are claimed.</summary>
    public void OnOpenMail()
    {
        if (!HasRewardAttachments)
        {
            isRead = true;
        }
    }

    public void OnRewardsCollected() => isRead = true;

    /// <summary>A new revision of a published mail: texts, times, conditions and version; attachments, visibility and read flag stay.</summary>
    public void UpdateMail(SystemMail published)
    {
        mailShortTitle = published.mailShortTitle ?? string.Empty;
        mailMainTitle = published.mailMainTitle ?? string.Empty;
        mailBody = published.mailBody ?? string.Empty;
        mailArrivalTime = published.mailArrivalTime ?? string.Empty;
        mailExpireTime = published.mailExpireTime ?? string.Empty;
        systemMailConditions = new SystemMailCondition(published.systemMailConditions ?? new SystemMailCondition());
        mailVersion = published.mailVersion ?? string.Empty;
    }

    /// <summary>The arrival as universal time; an empty or unreadable text counts as <paramref name="utcNow"/>.</summary>
    public DateTime ArrivalUtc(DateTime utcNow) => ReadUtc(mailArrivalTime) ?? utcNow;

    /// <summary>Expired once the expiry lies in the past; an empty or unreadable expiry never expires.</summary>
    public bool IsExpired(DateTime utcNow) => ReadUtc(mailExpireTime) is { } expiry && (utcNow - expiry).TotalSeconds > 0;

    /// <summary>A mail time text as universal time, or null when it is empty or not in the stored form.</summary>
    public static DateTime? ReadUtc(string? text) =>
        DateText.TryParse(text, out var value) ? DateTime.SpecifyKind(value, DateTimeKind.Utc) : null;

    /// <summary>Fills the parts a text left out (null lists and records), so every reader may rely on them.</summary>
    public void Normalise()
    {
        uniqueSystemMailID ??= string.Empty;
        mailArrivalTime ??= string.Empty;
        mailExpireTime ??= string.Empty;
        mailShortTitle ??= string.Empty;
        mailMainTitle ??= string.Empty;
        mailBody ??= string.Empty;
        mailVersion ??= string.Empty;
        systemMailAttchment ??= new SystemMailAttachment();
        systemMailAttchment.systemMailRewardAttachments ??= new List<SystemMailRewardAttachment>();
        systemMailAttchment.systemMailRewardAttachments.RemoveAll(a => a == null);
        systemMailConditions = new SystemMailCondition(systemMailConditions ?? new SystemMailCondition());
    }
}
