/*
 * Offers the ways to pass on one picture and reports which was taken. ShowSheet stores the path,
 * text and callback, then opens the popup. Each button does its work and ends in Choose, which
 * hides the sheet and hands the target's name to the callback.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The desktop's share sheet: the targets this machine offers for a picture (open the folder it is in, copy
/// its path with the share text) and Cancel. The choice is reported once, when the sheet closes.
/// </summary>
public sealed class ShareSheetView : PopUpView
{
    public const string TitleText = "Share";
    public const string OpenFolderTarget = "Open folder";
    public const string CopyPathTarget = "Copy path";
    public const string CancelTarget = "Cancel";
    public const string CopiedText = "Picture path copied";

    public Text? subjectText;

    private string _path = string.Empty;
    private string _text = string.Empty;
    /// <summary>
    /// Non-null while a choice is still awaited.
    /// </summary>
    private Action<string>? _onChosen;

    public void ShowSheet(string path, string subject, string text, Action<string>? onChosen)
    {
        (_path, _text, _onChosen) = (path, text, onChosen);
        UiLabel.Set(subjectText, GameLocalizationManager.GetTranslation(subject));
        ShowView();
    }

    public void OnButtonClick_OpenFolder()
    {
        var folder = Path.GetDirectoryName(_path) ?? string.Empty;
        if (!Platform.Current.OpenUrl(new Uri(Path.GetFullPath(folder)).AbsoluteUri))
        {
            Log.Warning($"The picture's folder could not be opened: {folder}");
            // Shows the path itself, so the player can find the folder by hand.
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(folder, null);
        }

        Choose(OpenFolderTarget);
    }

    public void OnButtonClick_CopyPath()
    {
        Platform.Current.Clipboard = _text + Environment.NewLine + _path;
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(CopiedText), null);
        Choose(CopyPathTarget);
    }

    public void OnButtonClick_Cancel() => Choose(CancelTarget);

    /// <summary>
    /// Leaving by the back button still reports a choice, so the caller's wait ends.
    /// </summary>
    public override void OnBackButtonPressed() => OnButtonClick_Cancel();

    private void Choose(string target)
    {
        var report = _onChosen;
        // Cleared before hiding, so another tap while the sheet closes finds null and reports
        // nothing.
        _onChosen = null;
        if (report == null)
        {
            return;
        }

        HideView(() => report(target));
    }
}
