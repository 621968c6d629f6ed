namespace QuarnProj;

/// <summary>Kinds of mails composed on the device.</summary>
public enum LocalSystemMailComposerType
{
    EVENT_REWARDS_MAIL_COMPOSER = 0,
}
