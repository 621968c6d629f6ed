namespace QuarnProj;

/// <summary>The home scene's download panel as the restaurant downloads drive it; the view framework supplies it.</summary>
public interface IDownloadProgressView
{
    void ShowView();

    void HideView();

    void UpdateDownloadView(float progress, long totalBytes);
}
