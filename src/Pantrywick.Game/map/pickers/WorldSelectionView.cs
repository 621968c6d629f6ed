using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The world picker: one <see cref="WorldButton"/> per world. It holds the world the map shows, which the map's
/// build reads; a world button switches the map to its world.
/// </summary>
public class WorldSelectionView : BaseView
{
    /// <summary>The world the map shows; the map's build skips areas of other worlds.</summary>
    public static int selectedWorld = 1;

    public List<WorldButton> worldButtons = new();

    static WorldSelectionView()
    {
        Runtime.RegisterResetHook(() => selectedWorld = 1);
    }

    private static MapSceneUIManager? Ui => MapSceneUIManager.Instance;

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        AddToOpenBaseView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(false);
        foreach (var button in worldButtons)
        {
            if (button.IsAlive())
            {
                button.RefreshButton();
            }
        }
    }

    /// <summary>Selects the world of the restaurant the player is renovating.</summary>
    public static void SetInitailData()
    {
        var player = DataManager.Instance?.playerData;
        selectedWorld = player is { restaurantProgressDatas.Count: > 0 } ? Math.Max(1, player.GetLastUncompletedTaskRestaurantLevel().worldId) : 1;
    }

    public override void HideView()
    {
        Ui?.OnSetUIInputStateTo(false);
        RemoveFromOpenBaseView();
        Ui?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        SceneObject.SetActive(false);
    }

    public override void OnBackButtonPressed() => HideView();

    public void SetSelectedWorld(int world) => selectedWorld = world;

    public int GetSelectedWorld() => selectedWorld;
}
