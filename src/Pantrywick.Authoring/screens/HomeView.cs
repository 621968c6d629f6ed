/*
 * Lets the user choose the restaurant to edit, records it in the manager, then hides itself and
 * shows the level list. World buttons are built once in Create, while the restaurant buttons are
 * rebuilt at each world choice in a panel that takes the world panel's place. Regular restaurants
 * are found by world id and restaurant id, event restaurants by their position in the event list.
 * Each time the view is enabled, SetUI refreshes the event options and the line naming the last
 * choice.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>The editor's home: pick a world, then one of its restaurants, or an event restaurant; verify every level.</summary>
public sealed class HomeView : BaseView
{
    public Dropdown? eventSelectDropDown;
    public RectTransform? panelWorldSelection;
    public RectTransform? panelRestaurantSelection;
    public Text? selectionText;
    /// <summary>
    /// Set when a world is picked and read when one of its restaurants is, so the world choice has
    /// to come first.
    /// </summary>
    public int worldId;
    public int restaurantId;

    private LevelEditorUIManager? _ui;

    /// <summary>
    /// Usable only once Create has assigned _ui, which it does while the view is still inactive.
    /// </summary>
    private LevelEditorManager Manager => _ui!.Session.Manager;

    public static HomeView Create(Transform parent, LevelEditorUIManager ui)
    {
        var view = EditorKit.View<HomeView>("HomeView", parent, EditorKit.Backdrop);
        view._ui = ui;
        EditorKit.Label("Title", view.Transform, "Level Editor", new Vector2(1200f, 90f), new Vector2(0f, 440f), 60f, alignment: TextAnchor.MiddleCenter, title: true);
        view.selectionText = EditorKit.Label("Selection", view.Transform, string.Empty, new Vector2(1400f, 50f), new Vector2(0f, 370f), 30f, alignment: TextAnchor.MiddleCenter);

        var regular = EditorKit.Box("Regular", view.Transform, EditorKit.Panel, new Vector2(900f, 640f), new Vector2(-480f, -20f)).Transform;
        EditorKit.Label("Heading", regular, "Restaurants", new Vector2(840f, 60f), new Vector2(0f, 280f), 40f, title: true);
        view.panelWorldSelection = EditorKit.Rect("WorldSelection", regular, new Vector2(860f, 520f), new Vector2(0f, -40f));
        // Lies exactly over the world panel, so one of the two is kept inactive; the worlds show
        // first.
        view.panelRestaurantSelection = EditorKit.Rect("RestaurantSelection", regular, new Vector2(860f, 520f), new Vector2(0f, -40f));
        view.panelRestaurantSelection.SceneObject.SetActive(false);

        // Several restaurants can share a world, so each id is taken once, in ascending order.
        var worlds = ui.Session.Manager.editorReferences.restaurantReferenceDatas.Select(r => r.restaurantData.worldId).Distinct().Order().ToList();
        for (var i = 0; i < worlds.Count; i++)
        {
            // A copy made inside the loop gives each button its own id. The loop variable is
            // shared by all the lambdas and would equal worlds.Count by the time of a click.
            var id = worlds[i];
            // Two columns, filled row by row: index 0 lands at (-210, 200), index 1 at (210, 200)
            // and index 2 at (-210, 100).
            EditorKit.Button("World " + id, view.panelWorldSelection, "World " + id, new Vector2(400f, 80f),
                new Vector2(i % 2 == 0 ? -210f : 210f, 200f - 100f * (i / 2)), () => view.OnButtonClick_SelectWorld(id));
        }

        var events = EditorKit.Box("Events", view.Transform, EditorKit.Panel, new Vector2(900f, 640f), new Vector2(480f, -20f)).Transform;
        EditorKit.Label("Heading", events, "Event restaurants", new Vector2(840f, 60f), new Vector2(0f, 280f), 40f, title: true);
        // Created without options; SetUI fills them in when the view is enabled.
        view.eventSelectDropDown = EditorKit.Dropdown("EventSelect", events, new Vector2(640f, 60f), new Vector2(-90f, 180f), []);
        EditorKit.Button("GoEvent", events, "Open", new Vector2(160f, 60f), new Vector2(330f, 180f), view.OnButtonClick_GoEvent);

        EditorKit.Button("Go", view.Transform, "Back to the last restaurant", new Vector2(560f, 90f), new Vector2(-320f, -430f), view.OnButtonClick_Go, EditorKit.Neutral);
        EditorKit.Button("VerifyAll", view.Transform, "Verify all levels", new Vector2(560f, 90f), new Vector2(320f, -430f), view.OnButtonClick_VerifyAll, EditorKit.Confirm);
        return view;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUI();
    }

    public void SetUI()
    {
        if (eventSelectDropDown != null)
        {
            // Cleared first, so that coming back to this screen does not list the events a second
            // time.
            eventSelectDropDown.ClearOptions();
            eventSelectDropDown.AddOptions(OptionTexts(Manager.editorReferences.eventRestaurantReferenceDatas));
        }

        if (selectionText != null)
        {
            var data = Manager.GetCurrentEditingRestaurantData();
            // The current reference counts as a choice only if it is the very object held in one
            // of the two lists; an equal copy would not do. Otherwise the line asks the user to
            // pick.
            selectionText.Value = Manager.editorReferences.restaurantReferenceDatas.Concat(Manager.editorReferences.eventRestaurantReferenceDatas)
                .Any(r => ReferenceEquals(r, Manager.currentEditingRestaurantReference))
                ? $"Last opened: {data.restaurantName} (world {data.worldId}, restaurant {data.restaurantId})"
                : "Pick a world, then a restaurant";
        }
    }

    /// <summary>"1. Name", "2. Name", … in list order.</summary>
    public static List<string> OptionTexts(IEnumerable<EditorRestaurantReference> references) =>
        references.Select((r, i) => string.Format(CultureInfo.InvariantCulture, "{0}. ", i + 1) + r.restaurantData.restaurantName).ToList();

    public void OnButtonClick_SelectWorld(int worldId)
    {
        var restaurants = Manager.editorReferences.restaurantReferenceDatas.Where(r => r.restaurantData.worldId == worldId).ToList();
        // Returns before anything changes, so the earlier world id and the visible panel stay as
        // they were.
        if (restaurants.Count == 0 || panelWorldSelection == null || panelRestaurantSelection == null)
        {
            return;
        }

        this.worldId = worldId;
        // Removes the previous world's buttons along with its "Other world" button, which is added
        // again below.
        EditorKit.Clear(panelRestaurantSelection);
        for (var i = 0; i < restaurants.Count; i++)
        {
            var data = restaurants[i].restaurantData;
            var id = data.restaurantId;
            // Rows go down in steps of 95: the first restaurant sits at 200 and the fourth at -85,
            // above the "Other world" button at -220.
            EditorKit.Button("Restaurant " + id, panelRestaurantSelection, $"Restaurant {id}: {data.restaurantName}", new Vector2(800f, 80f),
                new Vector2(0f, 200f - 95f * i), () => OnButtonClick_SelectRestaurant(id));
        }

        EditorKit.Button("Worlds", panelRestaurantSelection, "Other world", new Vector2(300f, 70f), new Vector2(0f, -220f), ShowWorlds, EditorKit.Neutral);
        panelWorldSelection.SceneObject.SetActive(false);
        panelRestaurantSelection.SceneObject.SetActive(true);
    }

    public void OnButtonClick_SelectRestaurant(int restaurantId)
    {
        // Switches back to the worlds whatever the manager answers, so the home screen starts from
        // them when it is shown again.
        ShowWorlds();
        this.restaurantId = restaurantId;
        // The world id comes from the preceding world choice. If the manager returns false, the
        // home screen stays open.
        if (Manager.OnSetCurrentEditingRestaurant(worldId, restaurantId))
        {
            OpenLevelList();
        }
    }

    public void OnButtonClick_GoEvent()
    {
        var events = Manager.editorReferences.eventRestaurantReferenceDatas;
        // OptionTexts keeps the order of the event list, so the chosen option's position is also
        // the event's index. With no events the index 0 is already out of range and the message
        // appears.
        var index = eventSelectDropDown?.Value ?? 0;
        if (index < 0 || index >= events.Count)
        {
            _ui!.ShowMessage("There is no event restaurant to open");
            return;
        }

        Manager.OnSetCurrentEditingRestaurant(index, events[index]);
        OpenLevelList();
    }

    /// <summary>Opens the level list of the restaurant chosen last; with none chosen yet, nothing happens.</summary>
    public void OnButtonClick_Go()
    {
        var all = Manager.editorReferences.restaurantReferenceDatas.Concat(Manager.editorReferences.eventRestaurantReferenceDatas);
        // Makes the same identity test as SetUI, so the button works exactly when the selection
        // line names a restaurant.
        if (all.Any(r => ReferenceEquals(r, Manager.currentEditingRestaurantReference)))
        {
            OpenLevelList();
        }
    }

    public void OnButtonClick_VerifyAll()
    {
        var faults = _ui!.Session.Verifier.VerifyAndCollectFaults();
        // Lists at most six faults to keep the message short: with 9 faults it gives the count,
        // the first six and the closing line, while with 6 it lists them all and leaves that line
        // out.
        _ui.ShowMessage(faults.Count == 0
            ? "Verify: no faults"
            : $"Verify: {faults.Count} faults\n" + string.Join("\n", faults.Take(6)) + (faults.Count > 6 ? "\n… (all of them in the log)" : string.Empty));
    }

    private void ShowWorlds()
    {
        panelRestaurantSelection?.SceneObject.SetActive(false);
        panelWorldSelection?.SceneObject.SetActive(true);
    }

    private void OpenLevelList()
    {
        HideView();
        _ui!.panelLevelSelectView?.ShowView();
    }
}
