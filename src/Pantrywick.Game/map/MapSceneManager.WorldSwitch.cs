using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The world switch behind the cloud curtain.</summary>
public partial class MapSceneManager
{
    /// <summary>Switches the map to another world; the action runs at the end. Callers set the picker's selected world.</summary>
    public Routine LoadWorld(int worldId, Action? action) => StartRoutine(SwitchWorld(worldId, action));

    /// <summary>
    /// Loading view's bar: 0.5 after the release, 0.78 before the build, 1 at the end. The post-load chain runs
    /// once the new world is built, the camera placed and the tasks set up, so that nothing it starts (a map
    /// tutorial, a popup) sees a half-built map or an empty to-do list.
    /// </summary>
    private IEnumerator SwitchWorld(int worldId, Action? action)
    {
        var common = CommonUIManger.Instance;
        var loading = common?.mainLoadingView;
        var curtains = common?.panelCurtainAnimationView;
        var food = loading?.imageRestaurantFood;
        food?.SceneObject.SetActive(false);
        curtains?.OnPlayInAnimation(CurtainsType.CLOUDS, true);
        yield return Wait.Seconds(curtains?.GetInAnimationTime(CurtainsType.CLOUDS) ?? 0f);

        loading?.ShowView();
        yield return null;

        OnReleaseAllMetaAreaData(false);
        loading?.SetBar(0.5f);
        var bundles = CommonBundleManager.Instance?.OnInitManager();
        if (bundles != null)
        {
            yield return bundles;
        }

        yield return LoadWorldRecord(worldId);
        yield return LoadAreaRecords(worldId);
        yield return StartRoutine(Utility.DoCollectGC());

        GameManager.Instance?.SetDefaultMode();
        var sound = SoundManager.Instance;
        sound?.PlayMapSceneBackGroundMusic();
        sound?.PlayBirdsSFX();
        loading?.SetBar(0.78f);
        isomatricMap?.OnInitIsomatricMap();
        yield return LoadSurroundings(worldId);

        SetInitialCameraPositionAndZoomLevel(worldId);
        taskManager?.OnInitCurrentTasks();
        MapSceneInit.Instance?.OnMapSceneInitComplete();
        loading?.SetBar(1f);
        loading?.HideView();
        curtains?.OnPlayOutAnimation(CurtainsType.CLOUDS);
        yield return Wait.Seconds(curtains?.GetOutAnimationTime(CurtainsType.CLOUDS) ?? 0f);

        food?.SceneObject.SetActive(true);
        action?.Invoke();
    }
}
