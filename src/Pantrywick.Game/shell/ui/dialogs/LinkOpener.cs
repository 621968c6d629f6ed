using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// Opens a web or mail address in the system's browser. When none can open it, the player is told on screen with
/// the address and a Copy button (the address goes to the clipboard), so a page is never reached only through the log.
/// </summary>
public static class LinkOpener
{
    public const string NoBrowserTitle = "No Browser";
    public const string NoBrowserText = "No browser could open this page. Copy its address and open it yourself:";
    public const string CopyText = "Copy";
    public const string CopiedText = "Address copied";
    public const string MailPrefix = "mailto:";

    /// <summary>Opens <paramref name="link"/>; false (logged and shown) when it is empty or could not be opened.</summary>
    public static bool Open(string? link, string what)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Log.Warning($"There is no {what} link to open");
            return false;
        }

        if (Platform.Current.OpenUrl(link))
        {
            return true;
        }

        Log.Warning($"The {what} address could not be opened: {link}");
        ShowAddress(link);
        return false;
    }

    /// <summary>Opens a mail to <paramref name="address"/>, stored bare; one written with its scheme is not given a second one.</summary>
    public static bool OpenMail(string? address, string what)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning($"There is no {what} address to open");
            return false;
        }

        return Open(address.StartsWith(MailPrefix, StringComparison.OrdinalIgnoreCase) ? address : MailPrefix + address, what);
    }

    private static void ShowAddress(string link)
    {
        var common = CommonUIManger.Instance;
        var popup = common?.informMessageView;
        if (popup == null)
        {
            return;
        }

        popup.ShowText(
            GameLocalizationManager.GetTranslation(NoBrowserTitle),
            GameLocalizationManager.GetTranslation(NoBrowserText) + "\n" + link,
            () => Copy(link),
            GameLocalizationManager.GetTranslation(CopyText));
    }

    private static void Copy(string link)
    {
        Platform.Current.Clipboard = link;
        Log.Info("Copied to the clipboard: " + link);
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(CopiedText), null);
    }
}
