/*
 * Builds one list row that edits a LevelRewardInfo through a dropdown and a number field. The
 * owner calls for a row with Create, binds it with OnInit and numbers it with OnRefresh. Edits
 * then go straight into the bound info, while removal is handed to the owner.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One reward of the level being edited: its type and amount.</summary>
public sealed class RewardInfoView : Behaviour
{
    public Text? numberText;
    public Dropdown? levelRewardTypeDropdown;
    public InputField? rewardValueField;
    /// <summary>
    /// True only while OnInit fills the controls; both change handlers ignore what arrives then, so
    /// loading a reward cannot write back into it.
    /// </summary>
    public bool isInit;
    public LevelRewardInfo levelRewardInfo = new();
    public MainEditingView? owner;

    public static RewardInfoView Create(Transform list, MainEditingView owner)
    {
        var row = EditorKit.Row("Reward", list, 64f);
        var view = row.SceneObject.AddComponent<RewardInfoView>();
        view.owner = owner;
        view.numberText = EditorKit.Label("Number", row, string.Empty, new Vector2(30f, 56f), new Vector2(-180f, 0f));
        view.levelRewardTypeDropdown = EditorKit.Dropdown("Type", row, new Vector2(190f, 52f), new Vector2(-55f, 0f), Enum.GetNames<RewardType>(), view.OnValueChange_LevelRewardType);
        view.rewardValueField = EditorKit.Field("Amount", row, new Vector2(90f, 52f), new Vector2(95f, 0f), view.OnValueChange_LevelReward);
        EditorKit.Button("Remove", row, "x", new Vector2(44f, 52f), new Vector2(172f, 0f), view.OnButtonClick_Remove, EditorKit.Danger);
        return view;
    }

    public void OnInit(LevelRewardInfo info)
    {
        isInit = true;
        levelRewardInfo = info;
        // The dropdown holds a position, not the enum's number. Its options come from
        // Enum.GetNames, which has the same order as Enum.GetValues, so if the declared values
        // were 1 and 5, the value 5 would be option 1. OnValueChange_LevelRewardType reverses this
        // lookup.
        levelRewardTypeDropdown?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<RewardType>(), info.rewardType));
        rewardValueField?.SetTextWithoutNotify(EditorNumbers.Text(info.amount));
        isInit = false;
    }

    public void OnRefresh(int number)
    {
        if (numberText != null)
        {
            numberText.Value = EditorNumbers.Text(number);
        }
    }

    public void OnValueChange_LevelRewardType(int option)
    {
        if (!isInit)
        {
            levelRewardInfo.rewardType = Enum.GetValues<RewardType>()[option];
        }
    }

    public void OnValueChange_LevelReward(string text)
    {
        // Text that TryWhole rejects leaves the last accepted amount in place.
        if (!isInit && EditorNumbers.TryWhole(rewardValueField, text, out var value))
        {
            levelRewardInfo.amount = value;
        }
    }

    public void OnButtonClick_Remove() => owner?.OnLevelRewardViewRemove(levelRewardInfo);
}
