/*
 * Draws the session manager's economy as a grid with one line of three texts per cost row, and the
 * tip and combo totals above it. The manager's onEconomyRefreshed event drives the redraw, and so
 * does enabling the component, which catches up on changes made while it was hidden.
 * OnRefreshEconomyView first has OnResetEconomyView match the shown lines to the rows, then writes
 * the texts. The three line lists grow together, so index i is the same line in each.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The economy estimate of the level being edited: per upgrade level of the food, the dishes' worth and the most
/// coins the level can pay; the last line is the custom choice of states. Refreshed after every change of the wave.
/// </summary>
public sealed class EconomyView : Behaviour
{
    public List<Text> upgradeLevelTexts = new();
    public List<Text> upgradeCostCoinsTexts = new();
    public List<Text> maxCoinsTexts = new();
    public Text? tipCoinsText;
    public Text? maxComboCoinsText;
    public RectTransform? lineParent;

    private LevelEditorUIManager? _ui;

    public static EconomyView Create(Transform parent, LevelEditorUIManager ui, Vector2 size, Vector2 anchored)
    {
        var box = EditorKit.Box("Economy", parent, EditorKit.Panel, size, anchored).Transform;
        var view = box.SceneObject.AddComponent<EconomyView>();
        view._ui = ui;
        var left = -size.X / 2f;
        EditorKit.Label("Heading", box, "Economy", new Vector2(300f, 50f), new Vector2(left + 170f, size.Y / 2f - 30f), 32f, title: true);
        view.tipCoinsText = EditorKit.Label("Tips", box, string.Empty, new Vector2(260f, 44f), new Vector2(left + 480f, size.Y / 2f - 30f), 26f);
        view.maxComboCoinsText = EditorKit.Label("Combo", box, string.Empty, new Vector2(260f, 44f), new Vector2(left + 750f, size.Y / 2f - 30f), 26f);
        EditorKit.Button("Custom", box, "Custom…", new Vector2(170f, 48f), new Vector2(size.X / 2f - 100f, size.Y / 2f - 30f), view.OnButtonClick_Custom, EditorKit.Action, 24f);
        view.lineParent = EditorKit.Rect("Lines", box, new Vector2(size.X - 20f, size.Y - 70f), new Vector2(0f, -30f));
        var grid = view.lineParent.SceneObject.AddComponent<GridLayoutGroup>();
        // Three cells and their two gaps of 10 fill the line area: for a width of 1000 a cell is
        // 320, and 3 × 320 + 20 = 980, which is the width less 20.
        grid.CellSize = new Vector2((size.X - 40f) / 3f, 40f);
        grid.Spacing = new Vector2(10f, 2f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Must equal the number of texts OnResetEconomyView creates per line, or the cells of one
        // line spill into the next.
        grid.ConstraintCount = 3;
        ui.Session.Manager.onEconomyRefreshed += _ => view.OnRefreshEconomyView();
        return view;
    }

    protected override void OnEnable() => OnRefreshEconomyView();

    /// <summary>One line per row of the estimate: its upgrade level (or "Custom"), the dishes' worth, the most coins.</summary>
    public void OnResetEconomyView()
    {
        var rows = _ui!.Session.Manager.economy.upgradeEconomyCostDatas.Count;
        while (upgradeLevelTexts.Count < rows)
        {
            var i = upgradeLevelTexts.Count;
            upgradeLevelTexts.Add(EditorKit.Label("Level " + i, lineParent!, string.Empty, Vector2.Zero, default, 24f));
            upgradeCostCoinsTexts.Add(EditorKit.Label("Cost " + i, lineParent!, string.Empty, Vector2.Zero, default, 24f));
            maxCoinsTexts.Add(EditorKit.Label("Max " + i, lineParent!, string.Empty, Vector2.Zero, default, 24f));
        }

        for (var i = 0; i < upgradeLevelTexts.Count; i++)
        {
            var shown = i < rows;
            upgradeLevelTexts[i].SceneObject.SetActive(shown);
            upgradeCostCoinsTexts[i].SceneObject.SetActive(shown);
            maxCoinsTexts[i].SceneObject.SetActive(shown);
        }
    }

    public void OnRefreshEconomyView()
    {
        // Create assigns _ui after adding the component, so a refresh from OnEnable before that
        // has no session to read. A hidden panel also skips the work and leaves it to the next
        // OnEnable.
        if (_ui == null || !IsActiveAndEnabled)
        {
            return;
        }

        OnResetEconomyView();
        var economy = _ui.Session.Manager.economy;
        var rows = economy.upgradeEconomyCostDatas;
        for (var i = 0; i < rows.Count; i++)
        {
            upgradeLevelTexts[i].Value = i == rows.Count - 1 ? "Custom" : "Upgrade level " + EditorNumbers.Text(i);
            upgradeCostCoinsTexts[i].Value = "Dishes: " + EditorNumbers.Text(rows[i].totalDishCost);
            maxCoinsTexts[i].Value = "Max coins: " + EditorNumbers.Text(rows[i].maxCoinsOfLevel);
        }

        if (tipCoinsText != null)
        {
            tipCoinsText.Value = "Tips: " + EditorNumbers.Text(economy.totalTipsOfLevel);
        }

        if (maxComboCoinsText != null)
        {
            maxComboCoinsText.Value = "Combo: " + EditorNumbers.Text(economy.totalMaxComboOfLevel);
        }
    }

    public void OnButtonClick_Custom() => _ui?.panelCustomLevelSetView?.ShowView();
}
