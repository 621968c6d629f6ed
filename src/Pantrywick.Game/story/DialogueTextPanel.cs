/*
 * Fills the text box and places the speaker's name plate for the dialogue line being shown.
 * DialogueView calls SetNameText and then SetDialogueText for each line, and DeActivateTextObjects
 * when the conversation closes. Each side has a single plate, which moves between that side's two
 * positions. The references may be unset; the step that needs one is then skipped.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The dialogue screen's text box and the name plate over its left or right end.</summary>
public sealed class DialogueTextPanel : Behaviour
{
    public const float PlatePadding = 64f;
    public const float PlateMinWidth = 220f;

    public Text? dialogueText;
    public SceneObject? leftSideNamePlate;
    public SceneObject? rightSideNamePlate;
    public Text? leftSideNameText;
    public Text? rightSideNameText;
    public RectTransform? leftTextWidthSetter;
    public RectTransform? rightTextWidthSetter;
    public Vector2 leftSideFirstPos;
    public Vector2 leftSideSecondPos;
    public Vector2 rightSideFirstPos;
    public Vector2 rightSideSecondPos;

    public void SetDialogueText(string text)
    {
        if (dialogueText != null)
        {
            dialogueText.Value = text;
        }
    }

    /// <summary>
    /// Both plates are hidden first, so a change of speaker from one side to the other leaves only
    /// the new side's plate showing. A direction outside the four known places falls back to the
    /// first left position.
    /// </summary>
    public void SetNameText(CharacterDirection direction, string characterName)
    {
        leftSideNamePlate?.SetActive(false);
        rightSideNamePlate?.SetActive(false);
        var right = direction is CharacterDirection.RIGHT_SIDE_FIRST or CharacterDirection.RIGHT_SIDE_SECOND;
        var setter = right ? rightTextWidthSetter : leftTextWidthSetter;
        var plate = right ? rightSideNamePlate : leftSideNamePlate;
        var label = right ? rightSideNameText : leftSideNameText;
        var position = direction switch
        {
            CharacterDirection.RIGHT_SIDE_FIRST => rightSideFirstPos,
            CharacterDirection.RIGHT_SIDE_SECOND => rightSideSecondPos,
            CharacterDirection.LEFT_SIDE_SECOND => leftSideSecondPos,
            _ => leftSideFirstPos,
        };

        if (setter != null)
        {
            setter.AnchoredPosition = new Vector2(position.X, position.Y);
        }

        plate?.SetActive(true);
        if (label != null)
        {
            label.Value = characterName;
            if (setter != null)
            {
                // The plate grows with the name so a long name never runs off it.
                setter.SizeDelta = new Vector2(Math.Max(PlateMinWidth, label.PreferredWidth + PlatePadding), setter.SizeDelta.Y);
                // A preferred width of 300 gives a plate of 364 and a label of 332; a width of 100
                // gives 164, raised to the minimum of 220, and a label of 188.
                label.RectTransform.SizeDelta = new Vector2(setter.SizeDelta.X - PlatePadding / 2f, label.RectTransform.SizeDelta.Y);
            }
        }
    }

    public void DeActivateTextObjects()
    {
        leftSideNamePlate?.SetActive(false);
        rightSideNamePlate?.SetActive(false);
        SetDialogueText(string.Empty);
    }
}
