/*
 * Shows one of two faces, start or progress, for the area given by worldID and restaurantID, and
 * starts that area's download on a tap. OnRefreshButtonState is the hub: OnEnable, the two manager
 * events, the download's callback and the end of FollowProgress lead to it. It picks the face,
 * lets the clouds check themselves and, if an unfinished task exists, starts FollowProgress, which
 * updates the bar frame by frame. LateUpdate works apart from this and just places the button on
 * screen.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The download button over a restaurant area that is not on the device: startable (taps start the restaurant's
/// download) or running (bar and size label). Its state is rebuilt from the download manager whenever it is
/// enabled, so a download started from the restaurant picker shows here as running. The button's canvas keeps
/// it over its world point as the map camera moves.
/// </summary>
public class MapAreaDownloadButton : Behaviour
{
    public const string DownloadInProgressText = "Download In Progress ! Please DON'T TURN OFF The Game.";

    public bool isInteractable;
    public SceneObject? downloadObjectParent;
    public SceneObject? downloadingObjectParent;
    public MapCloudsEnableCondition? condition;
    public Canvas? buttonCanvas;
    public UIPerfectFill? downloadProgressBar;
    public Text? downloadText;
    public int restaurantID;
    public int worldID;

    /// <summary>The part of the button canvas kept over this object's world point.</summary>
    public RectTransform? followingRect;

    /// <summary>
    /// True while FollowProgress runs, so repeated refreshes during one download do not start a
    /// second routine.
    /// </summary>
    private bool _following;

    private static DownloadManager? Downloads => DownloadManager.Instance;

    /// <summary>"(x.xx/y.yy MB)": the bytes so far (the progress clamped to 0..1, truncated) and the whole, in megabytes.</summary>
    public static string DownloadText(float progress, long totalBytes)
    {
        // The cast drops the fraction: a progress of 0.5 on 1001 bytes gives 500.5, so 500 bytes
        // count as done.
        var done = (long)MathUtil.LerpUnclamped(0f, totalBytes, Math.Clamp(progress, 0f, 1f));
        return string.Format(CultureInfo.InvariantCulture, "({0:0.00}/{1:0.00} MB)", Utility.ConvertBytesToMegabytes(done), Utility.ConvertBytesToMegabytes(totalBytes));
    }

    public void OnRefreshButtonState()
    {
        ResetButtonState();
        // Comparing with true makes a missing manager count as not downloading, which shows the
        // start face.
        if (Downloads?.IsBundleDownloadingOn(restaurantID, worldID) == true)
        {
            downloadingObjectParent?.SetActive(true);
        }
        else
        {
            downloadObjectParent?.SetActive(true);
            isInteractable = true;
        }

        // This may switch off the cover the button sits under, so it comes before the progress
        // check, whose ActiveInHierarchy test then starts no routine on a hidden button.
        condition?.Check();
        CheckForDownloadProgress();
    }

    public void ResetButtonState()
    {
        downloadingObjectParent?.SetActive(false);
        downloadObjectParent?.SetActive(false);
    }

    public void CheckForDownloadProgress()
    {
        if (!_following && SceneObject.ActiveInHierarchy && Downloads?.GetRestaurantDownloadTask(restaurantID, worldID) is { isTaskFinished: false })
        {
            _following = true;
            StartRoutine(FollowProgress());
        }
    }

    public void UpdateDownloadView(float progress, long totalBytes)
    {
        downloadProgressBar?.Fill(Math.Clamp(progress, 0f, 1f));
        UiLabel.Set(downloadText, DownloadText(progress, totalBytes));
    }

    public void OnButtonClick_Download()
    {
        var ui = MapSceneUIManager.Instance;
        // With the home view closed a tap does nothing, not even a toast.
        if (ui == null || !ui.panelHomeView.IsAlive() || !ui.panelHomeView!.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!isInteractable || Downloads?.IsBundleDownloadingOn(restaurantID, worldID) == true)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(DownloadInProgressText, null);
            return;
        }

        // Set before the request, so a second tap gets the toast; the refresh passed as callback
        // sets it true again once the manager reports no download here.
        isInteractable = false;
        Downloads?.DownloadRestaurant(restaurantID, worldID, OnRefreshButtonState);
    }

    protected override void OnEnable()
    {
        Own(DownloadManager.Sources.onRestaurantDownloaded.Subscribe(OnRestaurantDownloaded));
        Own(DownloadManager.Sources.onRestaurantDownloadStarted.Subscribe(OnRestaurantDownloadStarted));
        OnRefreshButtonState();
        if (buttonCanvas != null && buttonCanvas.WorldCamera == null)
        {
            buttonCanvas.WorldCamera = MapSceneManager.Instance?.mapMainCamera;
        }
    }

    /// <summary>
    /// A flag left true would make the refresh in the next OnEnable skip the routine and leave the
    /// bar still.
    /// </summary>
    protected override void OnDisable() => _following = false;

    protected override void LateUpdate()
    {
        var camera = buttonCanvas?.WorldCamera ?? MapSceneManager.Instance?.mapMainCamera;
        if (camera == null || followingRect == null || buttonCanvas == null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (buttonCanvas.RectTransform.ScreenToLocalPoint(screen, out var local))
        {
            followingRect.AnchoredPosition = local;
        }
    }

    /// <summary>
    /// The events pass the world first, while the manager's queries take the restaurant first; both
    /// are ints, so a swap would compile and match the wrong area.
    /// </summary>
    private void OnRestaurantDownloadStarted(int w, int r)
    {
        if (w == worldID && r == restaurantID)
        {
            OnRefreshButtonState();
        }
    }

    private void OnRestaurantDownloaded(int w, int r)
    {
        if (w == worldID && r == restaurantID)
        {
            OnRefreshButtonState();
        }
    }

    private IEnumerator FollowProgress()
    {
        yield return null;
        while (true)
        {
            var task = Downloads?.GetRestaurantDownloadTask(restaurantID, worldID);
            if (task == null || task.isTaskFinished)
            {
                // Cleared before the refresh, which can then follow a new unfinished task for the
                // same area.
                _following = false;
                OnRefreshButtonState();
                yield break;
            }

            UpdateDownloadView(task.downloadProgress, task.totalBytes);
            yield return null;
        }
    }
}
