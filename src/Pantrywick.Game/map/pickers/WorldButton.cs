using System.Collections;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One world of the world picker: open, the one shown, or locked.</summary>
public class WorldButton : Behaviour
{
    /// <summary>Seconds the picker stays up after a world tap, over the switch's cloud curtain.</summary>
    public const float HideDelay = 1f;

    public int worldId;
    public Button? worldButton;
    public Button? currentWorldButton;
    public Button? lockedButton;

    /// <summary>The picker that holds the button.</summary>
    public WorldSelectionView? selectionView;

    public void RefreshButton()
    {
        worldButton?.SceneObject.SetActive(false);
        currentWorldButton?.SceneObject.SetActive(false);
        lockedButton?.SceneObject.SetActive(false);
        if (worldId == WorldSelectionView.selectedWorld)
        {
            currentWorldButton?.SceneObject.SetActive(true);
        }
        else if (!IsOpen(worldId))
        {
            lockedButton?.SceneObject.SetActive(true);
        }
        else
        {
            worldButton?.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// A world with an available restaurant, whose map record the game has: switching to a world without one
    /// would only end in the blocking error's retry loop.
    /// </summary>
    public static bool IsOpen(int world) =>
        GameInfoManager.Instance?.gameInfoData?.GetAllAvailableRestaurants(world).Count > 0 &&
        ContentCatalog.Current.TryGetEntry(DownloadManager.WorldMetaKey(world), out _);

    public void OnButtonClick_WorldSelection()
    {
        if (worldId == WorldSelectionView.selectedWorld || !IsOpen(worldId) || MapSceneManager.Instance is not { } map)
        {
            return;
        }

        map.LoadWorld(worldId, null);
        WorldSelectionView.selectedWorld = worldId;
        StartRoutine(HideLater());
    }

    protected override void OnEnable() => RefreshButton();

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(HideDelay);
        var view = selectionView ?? MapSceneUIManager.Instance?.panelWorldSelectionView;
        view?.HideView();
    }
}
