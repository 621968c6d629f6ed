/*
 * Wraps the reward list that SystemMail reads and composers fill.
 */
namespace QuarnProj;

/// <summary>A mail's attachments.</summary>
public sealed class SystemMailAttachment
{
    /// <summary>
    /// Loaded JSON can leave this null until SystemMail.Normalise replaces it.
    /// </summary>
    public List<SystemMailRewardAttachment> systemMailRewardAttachments = new();
}
