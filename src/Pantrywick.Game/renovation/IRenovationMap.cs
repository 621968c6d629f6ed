using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// What the renovation loop asks of the open map: its areas (task lists, clips, decor), its input gates, the
/// camera and the heroine, and the map panels a task flow passes through. The map hands it to
/// <see cref="TaskManager.map"/> when it is built; without one (no map scene, headless task tests) every
/// question answers "none" and every request is dropped.
/// </summary>
public interface IRenovationMap
{
    /// <summary>The task list of the loaded area whose key is <paramref name="restaurantSignature"/>, or none.</summary>
    TaskDataHolder? FindTaskList(string restaurantSignature);

    /// <summary>The clip of the first area, in map order, that holds one for <paramref name="task"/>.</summary>
    PlayableClip? FindTaskClip(Task task);

    /// <summary>Every decor object that depends on <paramref name="doneTask"/> rebuilds or tears down.</summary>
    void RefreshDecor(Task? doneTask);

    /// <summary>Whether taps reach the map's world (its decor, camera and heroine).</summary>
    void SetMapInput(bool interactable);

    /// <summary>Whether the map's panels take input.</summary>
    void SetPanelInput(bool on);

    bool IsPanelInputOn();

    bool IsWorldShown(int world);

    /// <summary>Shows <paramref name="world"/> on the map (the world choice follows it), then calls <paramref name="afterLoad"/>.</summary>
    void LoadWorld(int world, Action afterLoad);

    bool IsRestaurantDataAvailable(int world, int restaurant);

    bool IsNextRestaurantMapDataDownloaded(int world, int restaurantIndex);

    /// <summary>The heroine of the shown world, or none.</summary>
    IMapRaru? CurrentRaru();

    /// <summary>Glides the camera to centre <paramref name="target"/> at <paramref name="size"/> over <paramref name="seconds"/>.</summary>
    void GlideCamera(Transform target, float size, float seconds);

    /// <summary>
    /// The camera flies to the area <paramref name="areaKey"/> and its clouds part; map input is back on once it is there.
    /// </summary>
    IEnumerator TravelToArea(string areaKey, float travelSeconds, float waitSeconds);

    /// <summary>Starts the map lesson that <see cref="IsTutorialDue"/> found due.</summary>
    void StartDueTutorial();

    /// <summary>Whether a map lesson is due (read before the home view shows, which may change it).</summary>
    bool IsTutorialDue();

    void ShowHome();

    void HideHome();

    /// <summary>The home view's Play: the next level.</summary>
    void PlayFromHome();

    /// <summary>The home view's top bar, where rewards fly.</summary>
    TopBarComponenetViewSystem? HomeTopBar { get; }

    /// <summary>The shared reward-box popup, or none.</summary>
    CommonChestAnimationView? RewardBox { get; }

    /// <summary>The to-do panel, or none.</summary>
    ToDoTaskView? ToDoPanel { get; }

    /// <summary>Opens the out-of-stars popup; false when the map has none.</summary>
    bool ShowOutOfStars();

    /// <summary>Opens the game-complete popup; false when the map has none.</summary>
    bool ShowGameComplete();

    /// <summary>Opens the world choice, or the home view while the map has none.</summary>
    void ShowWorldChoice();

    /// <summary>Opens the reward road; false when it has no view or no content.</summary>
    bool ShowRewardRoad();

    /// <summary>The theme panel of themed decor objects, or none.</summary>
    RenderElementChangeView? ThemePanel { get; }
}
