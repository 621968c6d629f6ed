using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>Holds every panel of the level editor scene and starts it on the home screen.</summary>
public sealed class LevelEditorUIManager : Behaviour
{
    static LevelEditorUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LevelEditorUIManager? Instance { get; private set; }

    public AuthoringSession? session;
    public HomeView? panelHomeView;
    public LevelSelectView? panelLevelSelectView;
    public MainEditingView? panelMainEditingView;
    public FoodSelectView? panelFoodSelectView;
    public CustomLevelSetView? panelCustomLevelSetView;
    public LoadingView? panelLoadingView;
    public MessageView? panelMessgeView;
    public ConfirmationView? panelConfirmationView;
    public CustomerTypeView? panelCustomerTypeView;

    /// <summary>Where the scene opens: the home screen, or with a restaurant id of world 1 its level list, and with a level number too that level's editing screen.</summary>
    public int startRestaurantId;
    public int startWorldId = 1;
    public int startLevel;

    private FoodPictures? _foodPictures;

    /// <summary>The food pictures of the restaurant being edited, made again when another restaurant is chosen.</summary>
    public FoodPictures FoodPictures
    {
        get
        {
            var restaurant = Session.Manager.GetCurrentEditingRestaurantData();
            if (_foodPictures == null || !ReferenceEquals(_foodPictures.Restaurant, restaurant))
            {
                _foodPictures?.Release();
                _foodPictures = new FoodPictures(restaurant, Transform);
            }

            return _foodPictures;
        }
    }

    public AuthoringSession Session => session ?? throw new InvalidOperationException("The level editor has no session");

    protected override void Awake()
    {
        Instance = this;

        // The sheet exchanges report through the editor's own panels while it is up.
        LevelEditorFeedback.messagePresenter = m => panelMessgeView?.ShowView(m);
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

    protected override void Start()
    {
        if (startRestaurantId > 0 && Session.Manager.OnSetCurrentEditingRestaurant(startWorldId, startRestaurantId))
        {
            if (startLevel > 0 && Session.Manager.GetCurrentLevelsInfo().GetLevel(startLevel) != null)
            {
                Session.Manager.currentEditingLevel = startLevel;
                panelMainEditingView?.ShowView();
                return;
            }

            panelLevelSelectView?.ShowView();
            return;
        }

        panelHomeView?.ShowView();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            LevelEditorFeedback.messagePresenter = null;
            LevelEditorFeedback.loadingPresenter = null;
        }
    }

    public void ShowMessage(string message) => panelMessgeView?.ShowView(message);

    public void Confirm(string question, Action action) => panelConfirmationView?.ShowView(action, question);
}
