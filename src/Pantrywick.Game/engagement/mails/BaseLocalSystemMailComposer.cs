using System.Globalization;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>Builds a <see cref="SystemMail"/> on the device for a feature; its texts come from assets/data/LocalSystemMailsData.json.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(EventRewardsSystemMailComposer), nameof(EventRewardsSystemMailComposer))]
public abstract class BaseLocalSystemMailComposer
{
    public const string MailTimeFormat = "MM/dd/yyyy HH:mm:ss";

    public LocalSystemMailComposerType localSystemMailComposerType;
    public string mailShortTitleText = string.Empty;
    public string mailMainTitleText = string.Empty;
    public string mailBodyText = string.Empty;
    public string Mail_ID_Format = "Mail{0}";

    public abstract SystemMail OnComposeLocalSystemMail();

    /// <summary>The id format filled with the local time now to the second: two mails of one second share an id.</summary>
    public string GetUniqueMailID() =>
        string.Format(CultureInfo.InvariantCulture, Mail_ID_Format, TimeHandler.GetNowDateTime().ToString(MailTimeFormat, CultureInfo.InvariantCulture));
}
