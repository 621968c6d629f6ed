using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One slot of the dialogue screen. For a conversation it hosts a copy of its character's portrait, shown or
/// hidden per line, tinted by highlight, drawn above the others while its character speaks and enlarged then.
/// </summary>
public sealed class CharacterUI : Behaviour
{
    public float imagecScale = 1.08f;
    public Color colorCharacterNotHighlight = Color.ParseHex("#8C8178");
    public Color colorCharacterHighlight = Color.White;

    /// <summary>The slot's own drawing layer; its order decides which portrait is drawn on top.</summary>
    public Canvas? canvas;

    /// <summary>What the slot's orders 10 to 12 are counted from, so they stay above the panel they sit in.</summary>
    public int sortingOrderBase;

    public CharacterData? characterData;
    public CharacterDialogueUIAnimator? characterDialogueUIAnimator;

    /// <summary>12 speaking and highlighted, 11 when one of the two holds, 10 when neither.</summary>
    public int SortingOrder { get; private set; } = 10;

    public void OnInitUI(CharacterData character)
    {
        OnResetUI();
        characterData = character;
        var build = character.characterDialogueUIAnimator ?? CharacterPortraitBuilder.Build;
        characterDialogueUIAnimator = build(Transform, character);
        characterDialogueUIAnimator.InitCharacterAnimator(character);
    }

    public void OnResetUI()
    {
        characterData = null;
        if (characterDialogueUIAnimator.IsAlive())
        {
            SceneObject.DestroyImmediate(characterDialogueUIAnimator!.SceneObject);
        }

        characterDialogueUIAnimator = null;
    }

    public void SetUI(DialogueData line, int index)
    {
        SceneObject.SetActive(line.characterActivation[index]);
        characterDialogueUIAnimator?.OnShowExpression(line.characaterExpressions[index]);
        SetCharacterSpriteColor(line.characterHighlight[index], characterData != null && ReferenceEquals(characterData, line.character));
    }

    public void SetCharacterSpriteColor(bool isHighlight, bool isSpeaking)
    {
        characterDialogueUIAnimator?.SetViewColor(isHighlight ? colorCharacterHighlight : colorCharacterNotHighlight);
        SortingOrder = isHighlight && isSpeaking ? 12 : isHighlight || isSpeaking ? 11 : 10;
        if (canvas != null)
        {
            canvas.SortingOrder = sortingOrderBase + SortingOrder;
        }
    }

    public void SetBGImage(bool state) => characterDialogueUIAnimator?.SetBGImage(state);

    public void PlayCharacterInAnimation() => characterDialogueUIAnimator?.PlayInAnimation();

    public void PlayCharacterOutAnimation() => characterDialogueUIAnimator?.PlayOutAnimation();

    public void SetDialoguecharacterUI() => Transform.LocalScale = new Vector3(imagecScale, imagecScale, imagecScale);
}
