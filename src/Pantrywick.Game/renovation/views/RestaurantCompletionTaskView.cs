/*
 * Chooses the button the closing row shows and carries the purchase through to booking the
 * restaurant's completion. OnInitView draws the row, then asks the download manager about the next
 * restaurant; the answer comes to OnRestaurntDownloadStateCheckComplete, which redraws.
 * RefreshView alone picks the button, from the task, Next, isNextRestaurantDownloaded and any
 * running download, and it starts the DownloadProgress routine held in _progress.
 * OnButtonClick_CompleteTask either closes the panel and books the task, or ends in the
 * game-complete popup when the next map is not on the device.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The last row of a restaurant's list: the next restaurant's picture (or a coming-soon text) and one button by
/// the next restaurant's state: unlock (enabled once the list and levels are done), download, or the disabled
/// download button with the download's progress.
/// </summary>
public class RestaurantCompletionTaskView : BaseTaskView
{
    public const string TasksFirstText = "Complete All Remaining Tasks First !";
    public const string LevelsFirstText = "Complete All Remaining Levels First !";
    public const string DownloadInProgressText = "Download In Progress ! Please DON'T TURN OFF The Game.";

    public Image? taskImage;
    public Text? comingSoonText;
    public Text? taskInfo;
    public Button? unlockButton;
    public Button? unlockButtonDisabled;
    public Button? downloadButton;
    public Button? downloadButtonDisabled;
    public UIPerfectFill? downloadProgressFill;
    public Text? downloadProgressText;
    public RestaurantCompletionTask? task;
    public bool isNextRestaurantDownloaded;

    /// <summary>
    /// Non-null marks a progress routine as running, so that repeated refreshes don't start a
    /// second one.
    /// </summary>
    private Routine? _progress;

    public RestaurantCompletionTaskView()
    {
        taskTypeOfView = TaskType.RESTAURANT_COMPLETION;
    }

    private RestaurantLevelCountInfo? Next => task == null ? null : GameInfoManager.Instance?.GetNextRestaurantInfo(task.targetRestaurantWorld, task.targetRestaurantIndex);

    public override void OnInitView(Task task)
    {
        this.task = task as RestaurantCompletionTask;
        SceneObject.SetActive(true);
        // Clears the answer left from an earlier task; until the new check replies, an available
        // next restaurant counts as not downloaded.
        isNextRestaurantDownloaded = false;
        RefreshView();
        CheckForNextRestaurantDownloadState();
    }

    public override Task? GetTask() => task;

    /// <summary>The task costs nothing: the animations aim at the unlock button.</summary>
    public override Transform? GetTargetStarsTransform() => unlockButton?.Transform;

    public override Transform? GetButtonTransform() => unlockButton?.Transform;

    public void RefreshView()
    {
        // Hiding everything first means one button at most is visible afterwards, and a row
        // without a task shows none.
        ResetView();
        if (task == null)
        {
            return;
        }

        var sprite = string.IsNullOrEmpty(task.taskImage) ? task.GetNextRestaurantSprite() : Pantrywick.Engine.Rendering.Sprites.Get("art/" + task.taskImage);
        if (taskImage != null)
        {
            taskImage.Sprite = sprite;
            taskImage.SceneObject.SetActive(sprite != null);
        }

        comingSoonText?.SceneObject.SetActive(sprite == null);
        UiLabel.Set(taskInfo, GameLocalizationManager.GetTranslation(task.taskInfo));

        var next = Next;
        // A missing or coming-soon restaurant has nothing to download, so the row goes straight to
        // the unlock pair, where CanCompleteTask decides between enabled and disabled.
        if (next == null || GameInfoManager.IsComingSoon(next) || isNextRestaurantDownloaded)
        {
            Show(task.CanCompleteTask() ? unlockButton : unlockButtonDisabled);
        }
        else if (DownloadManager.Instance?.IsBundleDownloadingOn(next.restaurantId, next.worldId) != true)
        {
            Show(downloadButton);
        }
        else
        {
            Show(downloadButtonDisabled);
            if (_progress == null)
            {
                _progress = StartRoutine(DownloadProgress(next));
            }
        }
    }

    public void ResetView()
    {
        foreach (var button in new[] { unlockButton, unlockButtonDisabled, downloadButton, downloadButtonDisabled })
        {
            button?.SceneObject.SetActive(false);
        }

        downloadProgressFill?.SceneObject.SetActive(false);
        downloadProgressText?.SceneObject.SetActive(false);
    }

    public void CheckForNextRestaurantDownloadState()
    {
        // No check is made for a missing or coming-soon restaurant, because RefreshView doesn't
        // need the flag for those.
        if (Next is { } next && !GameInfoManager.IsComingSoon(next) && DownloadManager.Instance is { } downloads)
        {
            downloads.IsBundleDownloaded(OnRestaurntDownloadStateCheckComplete, next.restaurantId, next.worldId);
        }
    }

    public void OnRestaurntDownloadStateCheckComplete(bool state)
    {
        isNextRestaurantDownloaded = state;
        // The reply can come after the row is destroyed, so the view is touched only while it is
        // alive.
        if (this.IsAlive())
        {
            RefreshView();
        }
    }

    /// <summary>The bar at <paramref name="progress"/> and "(x.xx/y.yy MB)" of the bytes so far (truncated) and the whole.</summary>
    public void UpdateDownloadView(float progress, long totalBytes)
    {
        downloadProgressFill?.SceneObject.SetActive(true);
        downloadProgressText?.SceneObject.SetActive(true);
        downloadProgressFill?.Fill(progress);
        UiLabel.Set(downloadProgressText, DownloadText(progress, totalBytes));
    }

    public static string DownloadText(float progress, long totalBytes) => MapAreaDownloadButton.DownloadText(progress, totalBytes);

    public override void OnButtonClick_CompleteTask()
    {
        if (task == null || Panel is not { } panel)
        {
            return;
        }

        // With no next restaurant to open (the catalogue ends, or the next one is coming soon) the restaurant is
        // completed all the same; the reward box then gives way to the game-complete popup.
        var next = Next;
        var nothingToOpen = next == null || GameInfoManager.IsComingSoon(next);
        var nextOnDevice =
            TaskManager.Map?.IsNextRestaurantMapDataDownloaded(task.targetRestaurantWorld, task.targetRestaurantIndex) == true;
        // Turns back only when a released next restaurant exists and its map data is absent;
        // having no map counts as absent too.
        if (!nothingToOpen && !nextOnDevice)
        {
            OnRestaurantNotAvailable();
            return;
        }

        // Booking is handed over as a callback with TaskActionDelay, after the task's world has
        // been brought up if another one was shown.
        InTaskWorld(() => panel.OnHideViewWithAnimation(OnTaskCompleteAction, TaskActionDelay), TranslateToWorldAndCompleteTask);
    }

    public void TranslateToWorldAndCompleteTask()
    {
        TaskManager.Map?.HideHome();
        Panel?.OnHideViewWithAnimation(OnTaskCompleteAction, TaskActionDelay);
    }

    /// <summary>
    /// Levels done means tasks are what remain, so the tasks message shows; otherwise, or with no
    /// task, the levels message does.
    /// </summary>
    public void OnButtonClick_DisabledButtonClick() =>
        Toast(GameLocalizationManager.GetTranslation(task?.IsRestaurantCompleted() == true ? TasksFirstText : LevelsFirstText));

    public void OnButtonClick_Download()
    {
        if (Next is { } next)
        {
            // RefreshView goes along as the callback, so the row can change its button when the
            // download manager reports back.
            DownloadManager.Instance?.DownloadRestaurant(next.restaurantId, next.worldId, RefreshView);
        }
    }

    public void OnButtonClick_DownloadInProgress() => Toast(DownloadInProgressText);

    /// <summary>No next restaurant's map on the device: the panel closes into the game-complete popup.</summary>
    public void OnRestaurantNotAvailable() => Panel?.OnHideViewWithAnimation(ShowGameCompleteView, 0f);

    public void ShowGameCompleteView()
    {
        Panel?.OnHideViewOnly();
        TaskManager.Map?.ShowGameComplete();
    }

    public override void OnTaskCompleteAction()
    {
        // The base call hides the panel before the booking starts.
        base.OnTaskCompleteAction();
        if (task != null)
        {
            TaskManager.Instance?.OnCompleteTask(task.taskID);
        }
    }

    /// <summary>
    /// Dropping the handle lets a later RefreshView start a new progress routine once the row is
    /// back.
    /// </summary>
    protected override void OnDisable() => _progress = null;

    /// <summary>Seconds between the panel's close and the completion.</summary>
    public const float TaskActionDelay = 0.3f;

    private static void Show(Button? button) => button?.SceneObject.SetActive(true);

    private static void Toast(string text) => CommonUIManger.Instance?.panelToastMessageView?.ShowView(text, null);

    /// <summary>
    /// Redraws the bar each frame until the download task reports itself finished; with no download
    /// task it ends without drawing.
    /// </summary>
    private IEnumerator DownloadProgress(RestaurantLevelCountInfo next)
    {
        var download = DownloadManager.Instance?.GetRestaurantDownloadTask(next.restaurantId, next.worldId);
        while (download != null)
        {
            if (download.isTaskFinished)
            {
                // Cleared before RefreshView, which would otherwise take this ending routine for a
                // running one and start none.
                _progress = null;
                RefreshView();
                // Finishing alone doesn't set isNextRestaurantDownloaded; this second check does,
                // and its reply redraws the row.
                CheckForNextRestaurantDownloadState();
                yield break;
            }

            UpdateDownloadView(download.downloadProgress, download.totalBytes);
            yield return null;
        }

        _progress = null;
    }
}
