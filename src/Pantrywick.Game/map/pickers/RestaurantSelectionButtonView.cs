/*
 * Drives one restaurant card from the row the picker hands it, the player's progress and the
 * download manager's answers. OnInitRestaurantButtonView must run first, since it stores the row,
 * draws the card and asks for the download state. State changes go through RefreshView, which
 * hides the groups and then shows the matching ones. While a download runs, FollowDownload moves
 * the bar and, once the task ends, refreshes and asks again. The Play, Upgrade and picture taps
 * close the picker and pass control to the level popup, task list, shop or map.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One restaurant card of the restaurant picker. Its look is derived anew from the restaurant's state each time
/// it is initialised, the download check answers or a followed download ends: locked, download, downloading,
/// or unlocked with Play (or extra shift) and Upgrade. Nothing of it is saved.
/// </summary>
public class RestaurantSelectionButtonView : Behaviour
{
    public const string LevelsText = "Levels";
    public const string CompletedText = "Completed";
    public const string LockedToastText = "Complete Remaining Tasks to Unlock this Restaurant !";

    public Text? restaurantNameText;
    public Image? restaurantImage;
    public Button? upgradeButton;
    public Button? playButton;
    public Button? extraShiftButton;
    public Text? lockObjectLevelText;
    public UIPerfectFill? downloadProgressFill;
    public Text? downloadProgressText;
    public Text? levelsText;
    public SceneObject? unlockedViewParent;
    public SceneObject? lockedViewParent;
    public SceneObject? lockedLevelsParent;
    public SceneObject? comingSoonParent;
    public SceneObject? downloadParent;
    public SceneObject? downloadingParent;
    /// <summary>
    /// The picker sets this to null on a spare card; RefreshView then only resets the look and
    /// ProgressRecord finds nothing.
    /// </summary>
    public RestaurantLevelCountInfo? restaurantLevelCountInfo;
    /// <summary>
    /// Holds the last answer of the download check, so false can also mean that no answer has come
    /// yet.
    /// </summary>
    public bool isRestaurantDownloaded;
    public bool isRestaurantBeingDownloaded;

    /// <summary>The picker that holds the card: its hide paths run the card's Play, Upgrade and picture taps.</summary>
    public RestaurantSelectionView? selectionView;

    /// <summary>
    /// True while FollowDownload runs, so repeated refreshes do not start a second routine writing
    /// to the same bar.
    /// </summary>
    private bool _following;

    public void OnInitRestaurantButtonView(RestaurantLevelCountInfo info)
    {
        restaurantLevelCountInfo = info;
        // A reused card may still hold the answer for its previous restaurant, so it is cleared
        // until the new check reports.
        isRestaurantDownloaded = false;
        SceneObject.SetActive(true);
        SetlevelsText();
        RefreshView();
        CheckForRestaurantDownloadStatus();
    }

    public void SetlevelsText()
    {
        var info = restaurantLevelCountInfo;
        var player = DataManager.Instance?.playerData;
        if (info == null || player is not { restaurantProgressDatas.Count: > 0 })
        {
            UiLabel.Set(levelsText, string.Empty);
            return;
        }

        var current = DataManager.GetCurrentProgressLevel();
        var last = new Level(info.worldId, info.restaurantId, info.numberOfLevelsInRestaurant);
        // The current level is not finished yet, hence the minus one: at level 5 of 40 the label
        // reads 4/40 after the translated word.
        if (info.numberOfLevelsInRestaurant >= current.levelNumber)
        {
            UiLabel.Set(levelsText, string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}",
                GameLocalizationManager.GetTranslation(LevelsText), current.levelNumber - 1, info.numberOfLevelsInRestaurant));
        }

        // Comes after the count so that it can overwrite it: a current level past the last one, or
        // an extra shift index other than -1, gives the completed text. A missing progress record
        // fails the pattern and counts as no extra shift.
        if (Utility.CompareLevel(current, last) == CompareLevelResult.Grater ||
            player.GetProgressData(current.worldId, current.restaurantId)?.extraShiftLevelIndex is { } index && index != -1)
        {
            UiLabel.Set(levelsText, GameLocalizationManager.GetTranslation(CompletedText));
        }
    }

    /// <summary>
    /// Needs both a progress record and a confirmed download for the unlocked view. A download
    /// without a record gives the locked view with a level count, and without a confirmed download
    /// the card offers or follows one, even if a record exists.
    /// </summary>
    public void RefreshView()
    {
        ResetView();
        var info = restaurantLevelCountInfo;
        if (info == null)
        {
            return;
        }

        UiLabel.Set(restaurantNameText, info.restaurantName);
        if (restaurantImage != null)
        {
            restaurantImage.Sprite = info.restaurantImage;
            restaurantImage.Enabled = info.restaurantImage != null;
        }

        var record = ProgressRecord();
        if (record != null && isRestaurantDownloaded)
        {
            Show(unlockedViewParent);
            // An index of -1 leads to Play; any other value, 0 included, shows the extra shift
            // button instead.
            var extraShift = record.extraShiftLevelIndex != -1;
            Show(extraShift ? extraShiftButton?.SceneObject : playButton?.SceneObject);
            SetInteractable(true);
            return;
        }

        if (isRestaurantDownloaded)
        {
            // The count comes from the restaurant's own info when that is found, otherwise from
            // the picker's row; for 40 levels the label ends in 0/40.
            var count = GameInfoManager.Instance?.GetInfoOfRestaurant(info.worldId, info.restaurantId)?.numberOfLevelsInRestaurant ?? info.numberOfLevelsInRestaurant;
            UiLabel.Set(lockObjectLevelText, GameLocalizationManager.GetTranslation(LevelsText) + " 0/" + count.ToString(CultureInfo.InvariantCulture));
            Show(lockedViewParent);
            Show(lockedLevelsParent);
            return;
        }

        isRestaurantBeingDownloaded = DownloadManager.Instance?.IsBundleDownloadingOn(info.restaurantId, info.worldId) == true;
        Show(lockedViewParent);
        if (isRestaurantBeingDownloaded)
        {
            Show(downloadingParent);
            if (!_following)
            {
                _following = true;
                StartRoutine(FollowDownload());
            }
        }
        else
        {
            Show(downloadParent);
        }
    }

    /// <summary>
    /// RefreshView relies on this blank state because it only switches things on; a group left out
    /// here would stay visible after the card's state changes.
    /// </summary>
    public void ResetView()
    {
        foreach (var group in new[] { unlockedViewParent, lockedViewParent, lockedLevelsParent, comingSoonParent, downloadParent, downloadingParent })
        {
            group?.SetActive(false);
        }

        playButton?.SceneObject.SetActive(false);
        extraShiftButton?.SceneObject.SetActive(false);
        SetInteractable(false);
    }

    public void CheckForRestaurantDownloadStatus()
    {
        if (restaurantLevelCountInfo is { IsAvailable: true } info && DownloadManager.Instance is { } downloads)
        {
            // The download manager takes the restaurant id before the world id, the reverse of
            // GetInfoOfRestaurant and the Level constructor, so swapped arguments would still
            // compile.
            downloads.IsBundleDownloaded(OnRestaurntDownloadStateCheckComplete, info.restaurantId, info.worldId);
        }
    }

    public void OnRestaurntDownloadStateCheckComplete(bool state)
    {
        isRestaurantDownloaded = state;
        RefreshView();
    }

    /// <summary>The bar at <paramref name="progress"/> and the size label, as the map's download button shows them.</summary>
    public void UpdateDownloadView(float progress, long totalBytes)
    {
        // Only the bar is clamped: a progress of 1.2 fills it to 1, while the label receives 1.2
        // as it is.
        downloadProgressFill?.Fill(Math.Clamp(progress, 0f, 1f));
        UiLabel.Set(downloadProgressText, MapAreaDownloadButton.DownloadText(progress, totalBytes));
    }

    public Level? GetLastLevel() => ProgressRecord()?.currentLevel;

    public void ResetRestaurantImage()
    {
        if (restaurantImage != null)
        {
            // The next RefreshView with a row sets the picture again, so dropping it here only
            // affects the hidden card.
            restaurantImage.Sprite = null;
        }

        SceneObject.SetActive(false);
    }

    public void OnButtonClick_Play()
    {
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(false);
        // This way of closing does not bring back the home view or map input, so each path below
        // must decide what opens next.
        selectionView?.HideViewWithAnimationOnly();
        var level = GetLastLevel();
        if (level == null || GameManager.Instance?.CanPlayLevel(level) != true)
        {
            MapSceneUIManager.Instance?.OpenTaskList();
            return;
        }

        // As from the home view's Play: the popup opens over the home view, so closing it leaves the map usable.
        ReturnToMap();
        MapSceneUIManager.Instance?.panelPreLevelView?.ShowView(level);
    }

    public void OnButtonClick_Upgrade()
    {
        selectionView?.HideViewWithAnimationOnly();
        var level = GetLastLevel();
        if (level == null || GameManager.Instance?.CanPlayLevel(level) != true)
        {
            MapSceneUIManager.Instance?.OpenTaskList();
            return;
        }

        // The shop gets ReturnToMap as its callback, and OpenShop itself waits as the loader's
        // callback when a loader exists; without one the shop opens at once.
        void OpenShop() => UpgradeShop.Open(ReturnToMap);
        if (RestaurantLoader.Instance is { } loader)
        {
            loader.OnLoadRestaurantDataOfLevel(level, OpenShop);
        }
        else
        {
            OpenShop();
        }
    }

    public void OnButtonClick_Download()
    {
        if (restaurantLevelCountInfo is { } info)
        {
            // RefreshView is the callback here: if it runs while the bundle is downloading, it
            // swaps the button for the progress group and starts FollowDownload.
            DownloadManager.Instance?.DownloadRestaurant(info.restaurantId, info.worldId, RefreshView);
        }
    }

    public void OnButtonClick_RestaurantImage()
    {
        // The full HideView restores the home view and map input itself once its closing animation
        // ends, so ReturnToMap is not needed here.
        selectionView?.HideView();
        if (restaurantLevelCountInfo is { } info && MapSceneManager.Instance is { } map && map.IsRestaurantDataDownloaded(info.worldId, info.restaurantId))
        {
            map.SetInitialCameraPositionAndZoomLevel(Utility.GetRestaurantSignatureFromIndex(info.worldId, info.restaurantId), 1f);
        }
    }

    public void OnButtonClick_LockedContent() => CommonUIManger.Instance?.panelToastMessageView?.ShowView(LockedToastText, null);

    /// <summary>
    /// Clearing the flag lets a later RefreshView start following again after the card was switched
    /// off.
    /// </summary>
    protected override void OnDisable() => _following = false;

    private static void ReturnToMap()
    {
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
    }

    /// <summary>
    /// Matches on the world and restaurant ids of each record's current level and takes the first
    /// hit; null means no row, no player data or no progress in this restaurant.
    /// </summary>
    private RestaurantProgressData? ProgressRecord()
    {
        var info = restaurantLevelCountInfo;
        var records = DataManager.Instance?.playerData?.restaurantProgressDatas;
        return info == null || records == null
            ? null
            : records.Find(r => r.currentLevel.worldId == info.worldId && r.currentLevel.restaurantId == info.restaurantId);
    }

    private void SetInteractable(bool state)
    {
        foreach (var button in new[] { upgradeButton, playButton, extraShiftButton })
        {
            if (button != null)
            {
                button.Interactable = state;
            }
        }
    }

    private static void Show(SceneObject? target) => target?.SetActive(true);

    private IEnumerator FollowDownload()
    {
        // Kept in a local so that the loop keeps asking about the same restaurant if the card is
        // given another row. RefreshView has already returned on a null row before starting this.
        var info = restaurantLevelCountInfo!;
        while (true)
        {
            var task = DownloadManager.Instance?.GetRestaurantDownloadTask(info.restaurantId, info.worldId);
            if (task == null || task.isTaskFinished)
            {
                // Must be cleared before RefreshView, which could otherwise not start a new
                // routine if the bundle still counts as downloading.
                _following = false;
                RefreshView();
                CheckForRestaurantDownloadStatus();
                Log.Info($"Restaurant picker: the download of W{info.worldId}R{info.restaurantId} ended, " + (isRestaurantDownloaded ? "on the device" : "not on the device"));
                yield break;
            }

            UpdateDownloadView(task.downloadProgress, task.totalBytes);
            yield return null;
        }
    }
}
