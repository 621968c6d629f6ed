using Brask.ClosetSystem;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The closet screen. Only its entry from the new-outfit popup exists so far: the closet's scene builds the
/// screen itself; until then the entry leaves the player on the map.
/// </summary>
public class ClosetView : BaseView
{
    static ClosetView()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static ClosetView? Instance { get; private set; }

    /// <summary>The item the screen opened on, for its screenshot mode.</summary>
    public BaseCosmeticItem? screenShotItem;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>Opens the closet on the item in its screenshot mode; without a closet screen the map comes back.</summary>
    public static void OpenViewToScreenShot(BaseCosmeticItem item)
    {
        if (Instance is { } view)
        {
            view.screenShotItem = item;
            view.ShowView();
            return;
        }

        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
    }
}
