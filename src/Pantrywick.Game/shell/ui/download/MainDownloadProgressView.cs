using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The home scene's download panel: a bar and "Downloading... (x.xx/y.yy MB)", sliding in and out.</summary>
public sealed class MainDownloadProgressView : BaseView, IDownloadProgressView
{
    public UIPerfectFill? fillImage;
    public Text? downloadText;

    /// <summary>Plays the panel's in and out states.</summary>
    public Animator? panelAnimator;

    public string inAnimation = "DownloadPanelIn";
    public string outAnimation = "DownloadPanelOut";

    /// <summary>Megabytes downloaded at the last update.</summary>
    public double downloadBytes;

    private bool _hiding;

    public override void ShowView()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Log.Info("XOXO");
        base.ShowView();
        ShowInAnimation();
    }

    public override void HideView()
    {
        if (!SceneObject.ActiveInHierarchy || _hiding)
        {
            return;
        }

        ShowOutAnimation();
        StartRoutine(HideAfterOutAnimation());
    }

    public void UpdateDownloadView(float progress, long totalBytes)
    {
        ShowView();
        fillImage?.Fill(progress);
        var downloaded = (long)MathUtil.LerpUnclamped(0f, totalBytes, Math.Clamp(progress, 0f, 1f));
        downloadBytes = Utility.ConvertBytesToMegabytes(downloaded);
        UiLabel.Set(downloadText, FormatDownloadText(GameLocalizationManager.GetTranslation("Downloading..."), downloaded, totalBytes));
    }

    public void ShowInAnimation() => panelAnimator?.Play(inAnimation, -1, 0f);

    public void ShowOutAnimation() => panelAnimator?.Play(outAnimation, -1, 0f);

    /// <summary>"prefix (x.xx/y.yy MB)", megabytes with two decimals.</summary>
    public static string FormatDownloadText(string prefix, long downloadedBytes, long totalBytes)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "({0:0.00}/{1:0.00} MB)",
            Utility.ConvertBytesToMegabytes(downloadedBytes), Utility.ConvertBytesToMegabytes(totalBytes));
        return prefix.Length == 0 ? text : prefix + " " + text;
    }

    protected override void OnDisable() => _hiding = false;

    private IEnumerator HideAfterOutAnimation()
    {
        // A show during this wait finds the panel active and does nothing; the panel then hides.
        _hiding = true;
        // The wait is the in clip's length, as authored; the out clip is made no longer.
        yield return Wait.Seconds(Utility.GetClipRunTimeFromAnimator(panelAnimator, inAnimation));
        _hiding = false;
        base.HideView();
    }
}
