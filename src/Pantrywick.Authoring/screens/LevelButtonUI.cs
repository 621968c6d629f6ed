/*
 * Carries a level number and its caption for a cell of the level list, and hands a press to the
 * owning view, which keeps track of the selection.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One level of the level list; pressing it selects the level.</summary>
public sealed class LevelButtonUI : Behaviour
{
    public Text? levelNumText;
    public Button? button;
    public int lvlNumber;
    public LevelSelectView? owner;

    public void InitLevelButton(int levelNumber)
    {
        lvlNumber = levelNumber;
        if (levelNumText != null)
        {
            levelNumText.Value = levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int GetLevelNumber() => lvlNumber;

    /// <summary>
    /// False locks the button while its level is selected; true frees it once another is chosen.
    /// </summary>
    public void OnSetIntrect(bool state)
    {
        if (button != null)
        {
            button.Interactable = state;
        }
    }

    public void OnButtonClick_Level() => owner?.OnLevelButtonSelect(this);
}
