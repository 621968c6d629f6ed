namespace QuarnProj;

/// <summary>The root of the published title data "SystemMails" and of the stored inbox.</summary>
public sealed class SystemMailsData
{
    public List<SystemMail> systemMails = new();
}
