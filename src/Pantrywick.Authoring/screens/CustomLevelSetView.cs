/*
 * Lists the last row of the economy estimate, one line per food component, so that each
 * component's state can be chosen. Showing the view fills the lines from the session's economy. A
 * line writes its choice into its data and calls OnStateChosen, which recomputes the economy and
 * fills the lines again. Lines are created when first needed, then hidden and reused.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>Sets the state of each food component for the custom line of the economy estimate.</summary>
public sealed class CustomLevelSetView : BaseView
{
    public List<CustomUpgradeLevelUIView> customUpgradeLevelUIViews = new();
    public RectTransform? lineParent;

    private LevelEditorUIManager? _ui;

    public static CustomLevelSetView Create(Transform parent, LevelEditorUIManager ui)
    {
        var view = EditorKit.View<CustomLevelSetView>("CustomLevelSetView", parent, EditorKit.Ink.WithAlpha(0.75f));
        view._ui = ui;
        var box = EditorKit.Box("Box", view.Transform, EditorKit.Panel, new Vector2(1300f, 820f), blocks: true).Transform;
        EditorKit.Label("Heading", box, "Custom upgrade states (price of each state)", new Vector2(1000f, 60f), new Vector2(-120f, 360f), 34f, title: true);
        EditorKit.Button("Close", box, "Close", new Vector2(200f, 64f), new Vector2(520f, 360f), view.HideView, EditorKit.Neutral);
        view.lineParent = EditorKit.ScrollList("Lines", box, new Vector2(1240f, 680f), new Vector2(0f, -50f));
        return view;
    }

    public override void ShowView()
    {
        base.ShowView();
        Transform.SetAsLastSibling();
        OnRefreshView();
    }

    public void OnResetView()
    {
        foreach (var line in customUpgradeLevelUIViews)
        {
            line.SceneObject.SetActive(false);
        }
    }

    public void OnRefreshView()
    {
        OnResetView();
        var rows = _ui!.Session.Manager.economy.upgradeEconomyCostDatas;
        if (rows.Count == 0)
        {
            return;
        }

        // The last row is the one EconomyView labels "Custom".
        var pairs = rows[^1].elementUpgradeStateDatas;
        for (var k = 0; k < pairs.Count; k++)
        {
            // Lines are added in order, so k meets the count just when a line is missing: with 3
            // lines and 5 pairs, k = 3 and k = 4 each add one.
            if (k == customUpgradeLevelUIViews.Count)
            {
                customUpgradeLevelUIViews.Add(CustomUpgradeLevelUIView.Create(lineParent!, this));
            }

            customUpgradeLevelUIViews[k].SceneObject.SetActive(true);
            customUpgradeLevelUIViews[k].OnInitView(pairs[k]);
        }
    }

    public void OnStateChosen()
    {
        // Recomputed before the lines are read again, so they show the result of the choice.
        _ui!.Session.Manager.OnRefreshEconomy();
        OnRefreshView();
    }
}
