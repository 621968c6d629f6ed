/*
 * Drives the download cover of restaurant 2 in world 1, and the play button of a restaurant card,
 * through a fully started game. The first test removes the restaurant's content from the device,
 * opens the map, and then taps the cover in three situations: behind another panel, on the home
 * view, and while the download runs. The second goes from the selection panel to the pre-level
 * popup and back. Both advance the game with Run, which steps frames until a condition holds,
 * because scene loads, view changes and downloads finish only as frames pass.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map's download cover of a restaurant whose content is not on the device, on the real game: the taps it
/// takes, and the area joining the shown map when the download ends.
/// </summary>
public sealed class MapAreaDownloadTests : IDisposable
{
    private static readonly string[] NoodleBarKeys = { "W1R2Data", "W1R2MetaData", "W1R2MetaAreaData", "W1R2MetaTaskData", "W1R2Levels", "W1R2SurroundingArea" };

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static MapSceneManager Manager => MapSceneManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    [Fact]
    public void TheCoverTakesTapsOnlyOnTheHomeViewRepeatsShowTheToastAndTheFinishedAreaJoinsTheMap()
    {
        // The noodle bar's start-up download has ended; it is taken off the device again.
        var downloads = DownloadManager.Instance!;
        // The restaurant comes first and the world second here, so (2, 1) stands for the W1R2
        // keys. The start-up download has to be over before its files are deleted, or it could put
        // them back.
        Run(() => !downloads.IsBundleDownloadingOn(2, 1), 1000);
        var catalog = ContentCatalog.Current;
        foreach (var key in NoodleBarKeys)
        {
            Assert.True(catalog.TryGetEntry(key, out var entry));
            File.Delete(catalog.GetCachePath(entry));
            // A bundle leaves two traces, the cached file and its key in this list, and both are
            // cleared so that the content counts as missing.
            downloads.downloadedBundleList.Remove(key);
        }

        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The map is ready only when the scene has changed, loading has ended and the automatic
        // popup check has run out; a popup opened by that check would cover the home view.
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null, 1000);
        Run(() => MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveInHierarchy);

        var world = Manager.isomatricMap!.isomatricWorldArea!;
        var covers = world.mapAreaDownloadButtons;
        // Only the middle restaurant offers a download; the covers on either side stay hidden.
        Assert.Equal(new[] { false, true, false }, covers.Select(c => c.condition!.SceneObject.ActiveInHierarchy));
        var cover = covers[1];
        Assert.True(cover.downloadObjectParent!.ActiveInHierarchy);
        var tap = cover.downloadObjectParent.GetComponentInChildren<Button>()!;

        // Another panel over the map: the tap does nothing, not even the toast.
        var ui = MapSceneUIManager.Instance!;
        ui.panelToDoTasksView!.ShowView();
        Run(() => !ui.panelHomeView!.SceneObject.ActiveInHierarchy);
        tap.Press();
        Assert.False(downloads.IsBundleDownloadingOn(2, 1));
        Assert.False(ToastShown(MapAreaDownloadButton.DownloadInProgressText));
        ui.panelToDoTasksView.HideView();
        // The home view can be active while input is still off, so both are awaited before the
        // next tap.
        Run(() => ui.panelHomeView!.SceneObject.ActiveInHierarchy && ui.OnGetUIInputState());

        // Two quick taps: the first starts the download, the second (on the running panel now in its place) only says it runs.
        catalog.BytesPerSecond = 4096;
        tap.Press();
        Assert.False(cover.downloadObjectParent.ActiveInHierarchy);
        cover.downloadingObjectParent!.GetComponent<Button>()!.Press();
        Assert.True(downloads.IsBundleDownloadingOn(2, 1));
        Assert.True(ToastShown(MapAreaDownloadButton.DownloadInProgressText));
        Run(() => cover.downloadingObjectParent!.ActiveInHierarchy && cover.downloadText!.Value.Length > 0, 40);
        Assert.Null(Manager.isomatricMap.GetMapAreaWithID("W1R2MetaData"));

        Run(() => !downloads.IsBundleDownloadingOn(2, 1), 4000);
        // The area joins after the download has ended, not in the same step, hence a second wait
        // of its own.
        Run(() => Manager.isomatricMap.GetMapAreaWithID("W1R2MetaData") != null, 100);
        Assert.False(cover.condition!.SceneObject.ActiveInHierarchy);
        Assert.False(covers[0].condition!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void PlayOnACardOpensThePreLevelPopupAndClosingItLeavesTheHomeViewTakingTaps()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null, 1000);
        var ui = MapSceneUIManager.Instance!;
        Run(() => ui.panelHomeView!.SceneObject.ActiveInHierarchy && ui.OnGetUIInputState());

        var picker = ui.panelRestaurantSelectionView!;
        picker.ShowView();
        Run(() => !ui.panelHomeView!.SceneObject.ActiveInHierarchy);
        var bakery = picker.generatedSelectionButtonViews[0];
        Run(() => bakery.playButton!.SceneObject.ActiveInHierarchy, 40);
        bakery.playButton!.Press();

        // The popup's view may not exist yet; comparing the nullable result with true makes a
        // missing view count as not shown.
        Run(() => PreLevelViewBuilder.View?.SceneObject.ActiveSelf == true && !picker.SceneObject.ActiveSelf, 200);
        PreLevelViewBuilder.View!.HideView();
        // Being active is not enough: the view must have faded in completely and input must be
        // back on.
        Run(() => ui.panelHomeView!.SceneObject.ActiveInHierarchy && ui.panelHomeView.canvasGroup!.Alpha == 1f && ui.OnGetUIInputState(), 200);
    }

    /// <summary>
    /// Looks only at toasts that are switched on, but includes inactive child objects when
    /// searching for the label. The text must match exactly.
    /// </summary>
    private static bool ToastShown(string text) =>
        CommonUIManger.Instance!.panelToastMessageView!.generatedToasts.Any(t =>
            t.SceneObject.ActiveSelf && t.SceneObject.GetComponentsInChildren<Text>(true).Any(l => l.Value == text));
}
