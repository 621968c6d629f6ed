/*
 * Shows the current restaurant's levels as a grid of buttons and turns presses into changes to the
 * list or exchanges with its sheet. Enabling the view fills the heading and sheet name and
 * rebuilds the buttons from the session's manager. Pressing a level stores its number in the
 * manager, where the editing screen looks it up when it opens. Add, remove, import and export ask
 * for confirmation first. Add and remove then write the list and rebuild the buttons at once,
 * while an import rebuilds them only after a new message has been counted.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The level list of the restaurant being edited: pick a level to edit, add a copy of the first level, remove one,
/// or exchange the whole list with its level sheet. Added and removed levels are written to the list's file at once.
/// </summary>
public sealed class LevelSelectView : BaseView
{
    public const string NoSheetNameMessage = "Sheet name Cannot Be Null !";

    public LevelButtonUI? currentSelectedLevelButton;
    public InputField? sheetNameInputField;
    public List<LevelButtonUI> generatedLevelButtons = new();
    public RectTransform? levelButtonParent;
    public Text? headingText;

    private LevelEditorUIManager? _ui;
    /// <summary>
    /// Message count taken when an import began, or -1 while none is awaited.
    /// </summary>
    private int _fetchAnsweredAt = -1;

    /// <summary>
    /// Goes through _ui, which Create assigns only after the view object is made, so nothing may
    /// use this property earlier.
    /// </summary>
    private LevelEditorManager Manager => _ui!.Session.Manager;

    public static LevelSelectView Create(Transform parent, LevelEditorUIManager ui)
    {
        var view = EditorKit.View<LevelSelectView>("LevelSelectView", parent, EditorKit.Backdrop);
        view._ui = ui;
        view.headingText = EditorKit.Label("Heading", view.Transform, string.Empty, new Vector2(1500f, 80f), new Vector2(-140f, 465f), 46f, title: true);
        EditorKit.Button("Back", view.Transform, "Back", new Vector2(200f, 70f), new Vector2(820f, 465f), view.OnButtonClick_Back, EditorKit.Neutral);

        var grid = EditorKit.Box("Levels", view.Transform, EditorKit.Panel, new Vector2(1240f, 860f), new Vector2(-300f, -50f), blocks: true).RectTransform;
        // Clips rows scrolled out of the panel, which is also the scroll viewport.
        grid.SceneObject.AddComponent<RectMask2D>();
        var scroll = grid.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 60f;
        var content = RectTransform.Create("Content", grid);
        // Anchors and pivot sit on the top edge, so the content grows downwards and the first row
        // stays at the top when levels are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 860f);
        var cells = content.SceneObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(130f, 90f);
        cells.Spacing = new Vector2(20f, 20f);
        cells.Padding = new RectOffset(25, 25, 25, 25);
        cells.Constraint = GridConstraint.FixedColumnCount;
        // Eight cells of 130, seven gaps of 20 and two paddings of 25 make 1040 + 140 + 50 = 1230,
        // which just fits the panel's width of 1240.
        cells.ConstraintCount = 8;
        // The height follows the rows, so the 860 set above is only a starting value and a longer
        // list can scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = grid;
        view.levelButtonParent = content;

        var side = EditorKit.Box("Actions", view.Transform, EditorKit.Panel, new Vector2(560f, 860f), new Vector2(640f, -50f)).Transform;
        EditorKit.Button("Edit", side, "Edit level", new Vector2(480f, 80f), new Vector2(0f, 360f), view.OnButtonClick_Edit, EditorKit.Confirm);
        EditorKit.Button("Add", side, "Add level", new Vector2(480f, 80f), new Vector2(0f, 260f), view.OnButtonClick_Add);
        EditorKit.Button("Remove", side, "Remove level", new Vector2(480f, 80f), new Vector2(0f, 160f), view.OnButtonClick_Remove, EditorKit.Danger);
        EditorKit.Label("SheetCaption", side, "Level sheet", new Vector2(480f, 50f), new Vector2(0f, -10f));
        view.sheetNameInputField = EditorKit.Field("SheetName", side, new Vector2(480f, 56f), new Vector2(0f, -65f));
        EditorKit.Button("Fetch", side, "Import from the sheet", new Vector2(480f, 80f), new Vector2(0f, -160f), view.OnButtonClick_FetchData);
        EditorKit.Button("Export", side, "Export to the sheet", new Vector2(480f, 80f), new Vector2(0f, -260f), view.OnButtonClick_ExportData);
        EditorKit.Label("Hint", side, "Import reads the restaurant's own level sheet; export writes the sheet named above.",
            new Vector2(480f, 120f), new Vector2(0f, -370f), 24f).HorizontalOverflow = HorizontalWrapMode.Wrap;
        return view;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = Manager.GetCurrentEditingRestaurantData();
        if (headingText != null)
        {
            headingText.Value = Manager.currentEditingRestaurantType == RestaurantType.EVENT_RESTAURANT
                ? $"{data.restaurantName} (event restaurant)"
                : $"World {data.worldId}, restaurant {data.restaurantId}: {data.restaurantName}";
        }

        // The proposed name is put back on each enable, so a name typed earlier is lost after
        // leaving the screen.
        sheetNameInputField?.SetTextWithoutNotify(Manager.currentEditingRestaurantType == RestaurantType.EVENT_RESTAURANT
            ? Manager.GetEventLevelDataSheetName(data.restaurantName)
            : Manager.GetLevelDataSheetName());
        RefreshLevelButtons();
    }

    /// <summary>
    /// Polls the message count: if the import began at 4, the first update that sees 5 or more
    /// rebuilds the list, and going back to -1 keeps later messages from rebuilding it again.
    /// </summary>
    protected override void Update()
    {
        // An import rebuilds the list when its answer has come.
        if (_fetchAnsweredAt >= 0 && LevelEditorFeedback.MessageCount > _fetchAnsweredAt)
        {
            _fetchAnsweredAt = -1;
            RefreshLevelButtons();
        }
    }

    /// <summary>
    /// The old buttons go first, which also drops the selection, so after any rebuild Edit and
    /// Remove do nothing until a level is pressed again.
    /// </summary>
    public void RefreshLevelButtons()
    {
        RefreshButtons();
        if (levelButtonParent == null)
        {
            return;
        }

        foreach (var level in Manager.GetCurrentLevelsInfo().levelsOfInfo)
        {
            var image = EditorKit.Box("Level " + level.level.levelNumber, levelButtonParent, EditorKit.Action, new Vector2(130f, 90f), blocks: true);
            var button = image.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            // The selected level is the one whose button is disabled, so the disabled colour
            // serves as the selection mark.
            button.DisabledColor = EditorKit.Confirm;
            var levelButton = image.SceneObject.AddComponent<LevelButtonUI>();
            levelButton.button = button;
            levelButton.owner = this;
            levelButton.levelNumText = EditorKit.Label("Number", image.Transform, string.Empty, new Vector2(130f, 90f), Vector2.Zero, 40f, alignment: TextAnchor.MiddleCenter, title: true);
            button.OnClick.AddListener(levelButton.OnButtonClick_Level);
            levelButton.InitLevelButton(level.level.levelNumber);
            generatedLevelButtons.Add(levelButton);
        }
    }

    /// <summary>Destroys the level buttons; no level is selected afterwards.</summary>
    public void RefreshButtons()
    {
        foreach (var button in generatedLevelButtons)
        {
            SceneObject.DestroyImmediate(button.SceneObject);
        }

        generatedLevelButtons.Clear();
        // Only the view's selection is dropped; the manager still holds the number of the last
        // pressed level.
        currentSelectedLevelButton = null;
    }

    /// <summary>
    /// Keeps one button locked at a time. Pressing 5 while 3 is selected locks 5, stores 5 in the
    /// manager and frees 3. The reference check stops a button that is selected again from being
    /// freed by its own selection.
    /// </summary>
    public void OnLevelButtonSelect(LevelButtonUI levelButton)
    {
        levelButton.OnSetIntrect(false);
        Manager.currentEditingLevel = levelButton.GetLevelNumber();
        if (currentSelectedLevelButton != null && !ReferenceEquals(currentSelectedLevelButton, levelButton))
        {
            currentSelectedLevelButton.OnSetIntrect(true);
        }

        currentSelectedLevelButton = levelButton;
    }

    /// <summary>
    /// No level is passed along: the editing screen loads the one whose number OnLevelButtonSelect
    /// left in the manager.
    /// </summary>
    public void OnButtonClick_Edit()
    {
        if (currentSelectedLevelButton == null)
        {
            return;
        }

        HideView();
        _ui!.panelMainEditingView?.ShowView();
    }

    public void OnButtonClick_Add() => _ui!.Confirm("Add a copy of the first level at the end of the list?", AddLevel);

    public void OnButtonClick_Remove()
    {
        if (currentSelectedLevelButton == null)
        {
            return;
        }

        // The number is taken before the question is shown, so the action removes the level named
        // in the question even if the selection has changed by then.
        var number = currentSelectedLevelButton.GetLevelNumber();
        _ui!.Confirm($"Remove level {number} from the list?", () => RemoveLevel(number));
    }

    public void OnButtonClick_FetchData() =>
        _ui!.Confirm("Replace the levels with the rows of the level sheet?", () =>
        {
            // Taken before the request starts, so an answer that arrives during the call itself
            // still counts as newer.
            _fetchAnsweredAt = LevelEditorFeedback.MessageCount;
            if (Manager.currentEditingRestaurantType == RestaurantType.EVENT_RESTAURANT)
            {
                _ui.Session.Levels.OnDataFetch_Event();
            }
            else
            {
                _ui.Session.Levels.OnDataFetch();
            }
        });

    public void OnButtonClick_ExportData() =>
        _ui!.Confirm("Write every level to the sheet?", () =>
        {
            // The name is read when the question is accepted, not when it is asked. A name of only
            // spaces is trimmed to nothing and ends in the message, with nothing sent.
            var sheet = sheetNameInputField?.Text.Trim() ?? string.Empty;
            if (sheet.Length == 0)
            {
                _ui.ShowMessage(NoSheetNameMessage);
                return;
            }

            _ui.Session.Levels.OnDataSend(sheet);
        });

    public void OnButtonClick_Back()
    {
        HideView();
        _ui!.panelHomeView?.ShowView();
    }

    /// <summary>
    /// Appends a copy of the first level, numbered after the highest number in the list (one more than the count
    /// while the numbers run 1..n, and never a number a level already has after a removal), and writes the list.
    /// </summary>
    public void AddLevel()
    {
        var levels = Manager.GetCurrentLevelsInfo();
        if (levels.levelsOfInfo.Count == 0)
        {
            _ui!.ShowMessage("The list has no level to copy");
            return;
        }

        var copy = new LevelInfo();
        LevelEditorManager.CopyLevelInfo(levels.levelsOfInfo[0], copy);
        // Numbers 1, 2, 5 give max(3, 5) + 1 = 6, while 1, 1, 1 give max(3, 1) + 1 = 4. Max would
        // throw on an empty list, which the check above has ruled out.
        copy.level.levelNumber = Math.Max(levels.levelsOfInfo.Count, levels.levelsOfInfo.Max(l => l.level.levelNumber)) + 1;
        levels.levelsOfInfo.Add(copy);
        Store(levels);
        RefreshLevelButtons();
    }

    /// <summary>Takes the first level of that number out of the list and writes the list; the others keep their numbers.</summary>
    public void RemoveLevel(int levelNumber)
    {
        var levels = Manager.GetCurrentLevelsInfo();
        var index = levels.levelsOfInfo.FindIndex(l => l.level.levelNumber == levelNumber);
        // FindIndex gives -1 when no level has that number; the list is then neither written nor
        // rebuilt.
        if (index < 0)
        {
            return;
        }

        levels.levelsOfInfo.RemoveAt(index);
        Store(levels);
        RefreshLevelButtons();
    }

    /// <summary>
    /// Callers change the list before this call and rebuild the buttons after it, so the screen
    /// shows what was written.
    /// </summary>
    private static void Store(LevelsInfo levels)
    {
        // A level is stored in its list's file: change, mark, save, refresh.
        LevelEditorUtility.SetDirty(levels);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
    }
}
