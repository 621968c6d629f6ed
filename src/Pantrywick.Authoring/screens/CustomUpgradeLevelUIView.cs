/*
 * Shows one component's name and a button for each of its upgrade states. OnInitView binds the row
 * to a data object and redraws it; a press writes the state straight into that object and tells
 * the owner, whose refresh binds the row again. Buttons and price texts are two lists grown
 * together, so one index serves both.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One food component of the custom estimate: a button per upgrade state, showing that state's price.</summary>
public sealed class CustomUpgradeLevelUIView : Behaviour
{
    public Text? upgradeName;
    public List<Button> upgradeCostButtons = new();
    public List<Text> upgradeCostTexts = new();
    public ElementUpgradeStateData data = new();
    public CustomLevelSetView? owner;

    public static CustomUpgradeLevelUIView Create(Transform list, CustomLevelSetView owner)
    {
        var row = EditorKit.Row("Component", list, 70f);
        var view = row.SceneObject.AddComponent<CustomUpgradeLevelUIView>();
        view.owner = owner;
        view.upgradeName = EditorKit.Label("Name", row, string.Empty, new Vector2(300f, 60f), new Vector2(-460f, 0f));
        return view;
    }

    public void OnInitView(ElementUpgradeStateData data)
    {
        this.data = data;
        SetView();
    }

    public void OnResetView()
    {
        foreach (var button in upgradeCostButtons)
        {
            button.SceneObject.SetActive(false);
        }
    }

    public void SetView()
    {
        OnResetView();
        if (upgradeName != null)
        {
            upgradeName.Value = data.foodUpgrade.upgradableTitle + " :";
        }

        var states = data.foodUpgrade.upgradeStates;
        for (var i = 0; i < states.Count; i++)
        {
            if (i == upgradeCostButtons.Count)
            {
                // The handler needs its own copy: the lambda would capture the loop variable i
                // itself, which holds the final count by the time a button is pressed.
                var state = i;
                var button = EditorKit.Button("State " + i, Transform, string.Empty, new Vector2(100f, 56f), new Vector2(-240f + 110f * i, 0f), () => OnButtonClick_SelectUpgrade(state), EditorKit.Action, 24f);
                button.DisabledColor = EditorKit.Confirm;
                upgradeCostButtons.Add(button);
                upgradeCostTexts.Add(EditorKit.ButtonLabel(button));
            }

            upgradeCostButtons[i].SceneObject.SetActive(true);
            // A state without a COST quantity shows a price of 0.
            upgradeCostTexts[i].Value = EditorNumbers.Text(states[i].GetQuantityUpgrade(UpgradeType.COST)?.value ?? 0f);
            // The chosen state's button cannot be pressed again, and the disabled colour set at
            // its creation marks it as the choice.
            upgradeCostButtons[i].Interactable = i != data.state;
        }
    }

    public void OnButtonClick_SelectUpgrade(int state)
    {
        data.state = state;
        owner?.OnStateChosen();
    }
}
