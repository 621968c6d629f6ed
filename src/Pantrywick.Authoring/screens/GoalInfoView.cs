/*
 * Shows one goal as a list row and writes edits straight into the LevelGoalTypeInfo given to
 * OnInit, with no separate save step. Create builds the row, OnInit binds it to a goal, and
 * OnRefresh sets the number shown. Removal is left to the owner, which receives that same goal
 * object.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One goal of the level being edited: its type and target.</summary>
public sealed class GoalInfoView : Behaviour
{
    public Text? numberText;
    public Dropdown? levelGoalTypeDropdown;
    public InputField? goalValueField;
    public bool isInit;
    public LevelGoalTypeInfo levelGoalTypeInfo = new();
    public MainEditingView? owner;

    public static GoalInfoView Create(Transform list, MainEditingView owner)
    {
        var row = EditorKit.Row("Goal", list, 64f);
        var view = row.SceneObject.AddComponent<GoalInfoView>();
        view.owner = owner;
        view.numberText = EditorKit.Label("Number", row, string.Empty, new Vector2(30f, 56f), new Vector2(-180f, 0f));
        view.levelGoalTypeDropdown = EditorKit.Dropdown("Type", row, new Vector2(190f, 52f), new Vector2(-55f, 0f), Enum.GetNames<LevelGoalType>(), view.OnValueChange_LevelGoalType);
        view.goalValueField = EditorKit.Field("Target", row, new Vector2(90f, 52f), new Vector2(95f, 0f), view.OnvalueChange_LevelGoalTarget);
        EditorKit.Button("Remove", row, "x", new Vector2(44f, 52f), new Vector2(172f, 0f), view.OnButtonClick_Remove, EditorKit.Danger);
        return view;
    }

    public void OnInit(LevelGoalTypeInfo info)
    {
        // While this is set, both change handlers return without writing, so filling the controls
        // cannot alter the goal.
        isInit = true;
        levelGoalTypeInfo = info;
        // The dropdown works with positions, not enum values: if the values were 1, 5 and 9, a
        // goal of 5 would select option 1. GetNames, which fills the options, and GetValues share
        // one order, so position and name agree.
        levelGoalTypeDropdown?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<LevelGoalType>(), info.levelGoalType));
        goalValueField?.SetTextWithoutNotify(EditorNumbers.Text(info.goalTarget));
        isInit = false;
    }

    public void OnRefresh(int number)
    {
        if (numberText != null)
        {
            numberText.Value = EditorNumbers.Text(number);
        }
    }

    public void OnValueChange_LevelGoalType(int option)
    {
        if (!isInit)
        {
            levelGoalTypeInfo.levelGoalType = Enum.GetValues<LevelGoalType>()[option];
        }
    }

    public void OnvalueChange_LevelGoalTarget(string text)
    {
        // "12" is stored as 12, while "1.5" or an empty text keeps the previous target and turns
        // the field red. During OnInit the text is not even parsed, so the colour stays too.
        if (!isInit && EditorNumbers.TryWhole(goalValueField, text, out var value))
        {
            levelGoalTypeInfo.goalTarget = value;
        }
    }

    public void OnButtonClick_Remove() => owner?.OnLevelGoalTypeViewRemove(levelGoalTypeInfo);
}
