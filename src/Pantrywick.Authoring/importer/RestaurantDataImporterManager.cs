/*
 * Holds what the importer scene shares: the restaurant references, the importer and the panels.
 * Awake publishes the instance and routes the static LevelEditorFeedback calls to this scene's
 * panels, Start opens the home view, and OnDestroy undoes the routing. The two name methods are
 * the single source of sheet names for import, export and the labels.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using QuarnProj.LevelEditor;

namespace QuarnProj.ResDataImporter;

/// <summary>The upgrade importer scene's centre: the restaurants to choose from, the sheet names, and the panels.</summary>
public sealed class RestaurantDataImporterManager : Behaviour
{
    private const string upgradeSheetRestaurantNameFormat = "R{0} QuarnData";
    private const string upgradeSheetEventNameFormat = "{0} QuarnData";

    static RestaurantDataImporterManager()
    {
        // Static state can outlive a scene, so the hook drops the reference when the runtime
        // resets.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static RestaurantDataImporterManager? Instance { get; private set; }

    public AllEditorReferences allEditorReferences = new();
    public GSUpgradeDataImporter? gSUpgradeDataImporter;
    public HomeView? panelHomeView;
    public LevelEditor.MessageView? panelMessageView;
    public LevelEditor.LoadingView? panelLoadingView;

    public static string GetRestaurantUpgradeDataSheetName(int restaurantID) =>
        string.Format(CultureInfo.InvariantCulture, upgradeSheetRestaurantNameFormat, restaurantID);

    public static string GetEventUpgradeDataSheetName(string eventName) =>
        string.Format(CultureInfo.InvariantCulture, upgradeSheetEventNameFormat, eventName);

    protected override void Awake()
    {
        Instance = this;
        // The lambdas read the panel fields when called, so the panels may be assigned after
        // Awake; until then feedback is dropped silently.
        LevelEditorFeedback.messagePresenter = m => panelMessageView?.ShowView(m);
        LevelEditorFeedback.loadingPresenter = shown =>
        {
            if (shown)
            {
                panelLoadingView?.ShowView();
            }
            else
            {
                panelLoadingView?.HideView();
            }
        };
    }

    protected override void Start() => panelHomeView?.ShowView();

    protected override void OnDestroy()
    {
        // If a newer manager has taken over Instance, the presenters are its own and must be left
        // alone.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            LevelEditorFeedback.messagePresenter = null;
            LevelEditorFeedback.loadingPresenter = null;
        }
    }
}
