/*
 * Shows download progress as a bar and a megabyte text, reset to zero by ShowView and then
 * refreshed through UpdateView.
 */
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A plain download bar with "(x.xx/y.yy MB)", for scene configuration.</summary>
public sealed class DownloadView : BaseView
{
    public Image? barImage;
    public Text? progressText;

    public override void ShowView()
    {
        base.ShowView();
        if (barImage != null)
        {
            barImage.FillAmount = 0f;
        }

        UiLabel.Set(progressText, "(0/0 MB)");
    }

    public void UpdateView(float progress, long totalBytes)
    {
        if (barImage != null)
        {
            barImage.FillAmount = progress;
        }

        // Clamping keeps the text between zero and the total: 0.25 of 4,000,000 bytes gives
        // 1,000,000, and 1.2 gives 4,000,000.
        var downloaded = (long)MathUtil.LerpUnclamped(0f, totalBytes, Math.Clamp(progress, 0f, 1f));
        UiLabel.Set(progressText, MainDownloadProgressView.FormatDownloadText(string.Empty, downloaded, totalBytes));
    }
}
