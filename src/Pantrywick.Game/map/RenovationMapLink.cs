/*
 * Passes the renovation loop's questions and orders on to one map manager and one panel registry,
 * both fixed at construction. Whatever needs the built map goes through Map, which is null once
 * the manager is dead, so such lookups come back empty and such orders do nothing. Panels and
 * handlers are read at call time, so one set later is still seen. World switches and area travel
 * take time: LoadWorld reports back through its callback, and TravelToArea has to be run to its
 * end before map input opens again.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The open map as the renovation loop sees it: the map scene's manager and panel registry behind
/// <see cref="IRenovationMap"/>, handed to the task manager when the scene is built, so renovation never
/// reaches the map's singletons.
/// </summary>
public sealed class RenovationMapLink : IRenovationMap
{
    private readonly MapSceneManager _manager;
    private readonly MapSceneUIManager _ui;

    public RenovationMapLink(MapSceneManager manager, MapSceneUIManager ui)
    {
        _manager = manager;
        _ui = ui;
    }

    private IsomatricMap? Map => _manager.IsAlive() ? _manager.isomatricMap : null;

    public TopBarComponenetViewSystem? HomeTopBar => _ui.panelHomeView?.topBarComponenetViewSystem;

    public CommonChestAnimationView? RewardBox => _ui.panelCommonChestAnimationView;

    public ToDoTaskView? ToDoPanel => _ui.IsAlive() ? _ui.panelToDoTasksView : null;

    public RenderElementChangeView? ThemePanel => _ui.panelRenderElementChangeView;

    public TaskDataHolder? FindTaskList(string restaurantSignature)
    {
        // Stays null when the area is not loaded or has no task data. A later record without task
        // data does not displace a list already found.
        TaskDataHolder? found = null;

        // Of two loaded records with the key, the later one holds the list.
        foreach (var area in _manager.loadedMetaAreaDatas)
        {
            if (area.mapAreaID.baseSignature.signature == restaurantSignature && area.areaTaskData != null)
            {
                found = area.areaTaskData;
            }
        }

        return found;
    }

    public PlayableClip? FindTaskClip(Task task)
    {
        if (Map is not { } map)
        {
            return null;
        }

        foreach (var area in map.mapAreas)
        {
            var clips = area.IsAlive() ? area.restaurantMapAreaTaskClips : null;
            // The first area in map order that knows the task wins; dead areas and those without a
            // clip holder are passed over.
            if (clips.IsAlive() && clips!.GetPlayableClip(task) is { } clip)
            {
                return clip;
            }
        }

        return null;
    }

    public void RefreshDecor(Task? doneTask) => Map?.OnRefreshIsomatricMapAreas(doneTask);

    public void SetMapInput(bool interactable) => _manager.mapInputHandler?.SetInteractable(interactable);

    public void SetPanelInput(bool on) => _ui.OnSetUIInputStateTo(on);

    public bool IsPanelInputOn() => _ui.OnGetUIInputState();

    public bool IsWorldShown(int world) => Map?.IsWorldWithThisWorldIDLoaded(world) == true;

    public void LoadWorld(int world, Action afterLoad)
    {
        // The manager's LoadWorld leaves the picker's selected world to its callers, so it is set
        // here before the switch starts.
        WorldSelectionView.selectedWorld = world;
        _manager.LoadWorld(world, afterLoad);
    }

    public bool IsRestaurantDataAvailable(int world, int restaurant) => _manager.IsRestaurantDataAvailable(world, restaurant);

    public bool IsNextRestaurantMapDataDownloaded(int world, int restaurantIndex) =>
        _manager.IsNextRestaurantMapDataDownloaded(world, restaurantIndex);

    public IMapRaru? CurrentRaru() => Map?.isomatricWorldArea?.GetMapRaru();

    public void GlideCamera(Transform target, float size, float seconds)
    {
        var input = _manager.mapInputHandler;
        var camera = input?.panAndZoomCamera;
        if (camera.IsAlive())
        {
            // A live camera can only have come from a non-null input, which is why input needs no
            // check of its own here.
            camera!.OnTranslateToPos(seconds, input!.GetObjectViewCameraPosition(target), 0);
            camera.OnZoomToValue(seconds, size, 0);
        }
    }

    public IEnumerator TravelToArea(string areaKey, float travelSeconds, float waitSeconds)
    {
        // The camera jumps when travelSeconds is zero or less. The wait below is counted
        // separately, so it should cover the travel time if input is to open only after arrival.
        _manager.SetInitialCameraPositionAndZoomLevel(areaKey, travelSeconds);
        var area = Map?.GetMapAreaWithID(areaKey);
        area?.mapAreaInformation?.OnPlayCloudOutAnimation();
        yield return Wait.Seconds(waitSeconds);
        // The area may have been destroyed during the wait, so it is checked again. Input opens
        // below even when no area was found.
        if (area.IsAlive())
        {
            area!.mapAreaInformation?.OnSetClouds(false);
        }

        SetMapInput(true);
        Map?.isomatricWorldArea?.InitCharacterSpawner();
    }

    /// <summary>
    /// Asking has an effect: the check queues each lesson that can start, so asking twice queues
    /// the same lesson twice. StartTutorial later drops queued lessons that may no longer start.
    /// </summary>
    public bool IsTutorialDue() => _manager.IsAlive() && _manager.CheckForTutorialTriggred();

    public void StartDueTutorial()
    {
        MapDynamicTutorialManager.Instance?.SetCanTap(false);
        _manager.StartTutorial();
    }

    public void ShowHome() => _ui.panelHomeView?.ShowView();

    public void HideHome() => _ui.panelHomeView?.HideView();

    public void PlayFromHome() => _ui.panelHomeView?.OnButtonClick_Play();

    public bool ShowOutOfStars() => Show(_ui.panelOutOfLeavesView);

    public bool ShowGameComplete() => Show(_ui.panelGameCompleteView);

    public void ShowWorldChoice()
    {
        // Without a world panel the home view comes up instead, so the player is not left with no
        // screen.
        if (!Show(_ui.panelWorldSelectionView))
        {
            ShowHome();
        }
    }

    /// <summary>
    /// The content is checked first, so the popup never opens without reward data.
    /// </summary>
    public bool ShowRewardRoad() => RewardRoadManager.Instance?.rewardRoadDataSO != null && Show(_ui.panelRewardRoadView);

    private static bool Show(BaseView? view)
    {
        if (view == null)
        {
            return false;
        }

        view.ShowView();
        return true;
    }
}
