/*
 * Builds the importer's two-sided screen, regular restaurants on one side and event restaurants on
 * the other, and turns button clicks into sheet requests. Each time the view is enabled, both
 * dropdowns are refilled from the manager's reference lists and the sheet names are redrawn. A
 * click looks up the selected reference, derives the sheet name from it and hands both to the
 * manager's importer, which runs the request and reports the outcome. The dropdown value doubles
 * as an index into the reference list, so the two must stay aligned.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.ResDataImporter;

/// <summary>The importer's only screen: a restaurant or an event restaurant, and its upgrades imported from or exported to its sheet.</summary>
public sealed class HomeView : BaseView
{
    public Dropdown? restaurantSelectDropDown;
    public Dropdown? eventSelectDropDown;
    public Text? restaurantSheetText;
    public Text? eventSheetText;

    private RestaurantDataImporterManager? _manager;

    /// <summary>
    /// Reads through the manager on each use, so lists assigned to it later are picked up. It
    /// throws while _manager is null, so Create has to set that field before OnEnable or a dropdown
    /// callback runs.
    /// </summary>
    private AllEditorReferences References => _manager!.allEditorReferences;

    public static HomeView Create(Transform parent, RestaurantDataImporterManager manager)
    {
        var view = EditorKit.View<HomeView>("ImporterHomeView", parent, EditorKit.Backdrop);
        view._manager = manager;
        EditorKit.Label("Title", view.Transform, "Restaurant Upgrade Importer", new Vector2(1400f, 90f), new Vector2(0f, 420f), 60f, alignment: TextAnchor.MiddleCenter, title: true);
        // The two centres are 960 apart and each panel is 900 wide, which leaves a gap of 60
        // between them.
        view.restaurantSelectDropDown = Side(view, "Restaurants", -480f, view.OnButtonClick_Go, view.OnButtonClick_Go_Export, out view.restaurantSheetText);
        view.eventSelectDropDown = Side(view, "Event restaurants", 480f, view.OnButtonClick_GoEvent, view.OnButtonClick_GoEvent_Export, out view.eventSheetText);
        EditorKit.Label("Hint", view.Transform, "Import applies each row to the upgradable of the same title and saves the restaurant; rows of other titles are left out.",
            new Vector2(1700f, 60f), new Vector2(0f, -430f), 26f, alignment: TextAnchor.MiddleCenter);
        return view;
    }

    /// <summary>
    /// Builds one half of the screen and returns its dropdown; the sheet label comes back through
    /// the out parameter so that Create can store both. The callers differ only in heading,
    /// position and the two button actions.
    /// </summary>
    private static Dropdown Side(HomeView view, string heading, float x, Action import, Action export, out Text? sheetText)
    {
        var panel = EditorKit.Box(heading, view.Transform, EditorKit.Panel, new Vector2(900f, 620f), new Vector2(x, -20f)).Transform;
        EditorKit.Label("Heading", panel, heading, new Vector2(840f, 60f), new Vector2(0f, 260f), 40f, title: true);
        // The dropdown starts without options because OnEnable fills it. Its callback ignores the
        // new index, since RefreshSheetNames reads the current value of both dropdowns itself.
        var dropdown = EditorKit.Dropdown("Select", panel, new Vector2(800f, 60f), new Vector2(0f, 170f), [], _ => view.RefreshSheetNames());
        sheetText = EditorKit.Label("Sheet", panel, string.Empty, new Vector2(800f, 50f), new Vector2(0f, -110f), 28f);
        EditorKit.Button("Import", panel, "Import from the sheet", new Vector2(390f, 80f), new Vector2(-205f, -200f), import, EditorKit.Confirm);
        EditorKit.Button("Export", panel, "Export to the sheet", new Vector2(390f, 80f), new Vector2(205f, -200f), export);
        return dropdown;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Fill(restaurantSelectDropDown, References.restaurantReferenceDatas);
        Fill(eventSelectDropDown, References.eventRestaurantReferenceDatas);
        // Redrawn explicitly after filling, so the labels match the new options without relying on
        // a change callback.
        RefreshSheetNames();
    }

    public void OnButtonClick_Go()
    {
        // With no valid selection, Selected has already shown a message and the click ends here.
        if (Selected(restaurantSelectDropDown, References.restaurantReferenceDatas) is { } reference)
        {
            // Regular sheets are named by restaurant id, so id 3 reads from "R3 QuarnData". A
            // missing importer makes the click do nothing.
            _manager!.gSUpgradeDataImporter?.OnDataFetch(reference.restaurantData, RestaurantDataImporterManager.GetRestaurantUpgradeDataSheetName(reference.restaurantData.restaurantId));
        }
    }

    public void OnButtonClick_Go_Export()
    {
        if (Selected(restaurantSelectDropDown, References.restaurantReferenceDatas) is { } reference)
        {
            _manager!.gSUpgradeDataImporter?.OnDataSend(reference.restaurantData, RestaurantDataImporterManager.GetRestaurantUpgradeDataSheetName(reference.restaurantData.restaurantId));
        }
    }

    public void OnButtonClick_GoEvent()
    {
        if (Selected(eventSelectDropDown, References.eventRestaurantReferenceDatas) is { } reference)
        {
            // Event sheets are named by restaurant name rather than id, so renaming an event
            // restaurant also changes the sheet that is read and written.
            _manager!.gSUpgradeDataImporter?.OnDataFetch(reference.restaurantData, RestaurantDataImporterManager.GetEventUpgradeDataSheetName(reference.restaurantData.restaurantName));
        }
    }

    public void OnButtonClick_GoEvent_Export()
    {
        if (Selected(eventSelectDropDown, References.eventRestaurantReferenceDatas) is { } reference)
        {
            _manager!.gSUpgradeDataImporter?.OnDataSend(reference.restaurantData, RestaurantDataImporterManager.GetEventUpgradeDataSheetName(reference.restaurantData.restaurantName));
        }
    }

    public void RefreshSheetNames()
    {
        // The label is null until Side has returned it to Create, so a refresh in that time skips
        // it.
        if (restaurantSheetText != null)
        {
            // Quiet, because an empty list is a normal state while drawing and should not raise a
            // message.
            var regular = Selected(restaurantSelectDropDown, References.restaurantReferenceDatas, quiet: true);
            restaurantSheetText.Value = regular == null ? "No restaurant" : "Sheet: " + RestaurantDataImporterManager.GetRestaurantUpgradeDataSheetName(regular.restaurantData.restaurantId);
        }

        if (eventSheetText != null)
        {
            var ev = Selected(eventSelectDropDown, References.eventRestaurantReferenceDatas, quiet: true);
            eventSheetText.Value = ev == null ? "No event restaurant" : "Sheet: " + RestaurantDataImporterManager.GetEventUpgradeDataSheetName(ev.restaurantData.restaurantName);
        }
    }

    private static void Fill(Dropdown? dropdown, List<EditorRestaurantReference> references)
    {
        // Clearing first keeps options from piling up each time the view is enabled.
        dropdown?.ClearOptions();
        dropdown?.AddOptions(LevelEditor.HomeView.OptionTexts(references));
    }

    /// <summary>
    /// Maps the dropdown's value to the reference at the same position. A missing dropdown counts
    /// as -1, and an empty list fails the upper bound even at value 0; both give null.
    /// </summary>
    private EditorRestaurantReference? Selected(Dropdown? dropdown, List<EditorRestaurantReference> references, bool quiet = false)
    {
        var index = dropdown?.Value ?? -1;
        if (index >= 0 && index < references.Count)
        {
            return references[index];
        }

        if (!quiet)
        {
            LevelEditorFeedback.ShowMessage("There is no restaurant of that kind to exchange");
        }

        return null;
    }
}
