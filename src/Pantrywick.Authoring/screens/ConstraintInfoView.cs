/*
 * Shows one constraint as a dropdown and a remove button, and passes each edit to the owner by
 * index instead of changing a list itself. OnInit has to run again when the row's place in the
 * list changes, or its edits reach another entry.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One entry of the level's constraint list.</summary>
public sealed class ConstraintInfoView : Behaviour
{
    public Dropdown? constraintDropDown;
    public bool isInit;
    public int index;
    public MainEditingView? owner;

    public static ConstraintInfoView Create(Transform list, MainEditingView owner)
    {
        var row = EditorKit.Row("Constraint", list, 64f);
        var view = row.SceneObject.AddComponent<ConstraintInfoView>();
        view.owner = owner;
        view.constraintDropDown = EditorKit.Dropdown("Type", row, new Vector2(320f, 52f), new Vector2(-30f, 0f), Enum.GetNames<EventBasedConstraintType>(), view.OnValueChange_ConstraintType);
        EditorKit.Button("Remove", row, "x", new Vector2(44f, 52f), new Vector2(172f, 0f), view.OnButtonClick_Remove, EditorKit.Danger);
        return view;
    }

    public void OnInit(EventBasedConstraintType constraint, int index)
    {
        isInit = true;
        this.index = index;
        // The option is the value's position among the enum's values, not its number;
        // OnValueChange_ConstraintType reads the same array to turn it back.
        constraintDropDown?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<EventBasedConstraintType>(), constraint));
        isInit = false;
    }

    public void OnValueChange_ConstraintType(int option)
    {
        if (!isInit)
        {
            owner?.OnChangeConstraint(index, Enum.GetValues<EventBasedConstraintType>()[option]);
        }
    }

    public void OnButtonClick_Remove() => owner?.OnLevelConstraintRemove(index);
}
