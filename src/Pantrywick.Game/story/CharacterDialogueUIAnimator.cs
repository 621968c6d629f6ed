/*
 * Switches one portrait between a skeleton graphic and still pictures. InitCharacterAnimator
 * supplies the character record and finds the skeleton; OnShowExpression then hides all three
 * parts and shows those the mood needs. PlayInAnimation plays the entrance once and starts a
 * routine that moves on to the DEFAULT mood's loop when the entrance's length has passed. The
 * animations all use track 0, so each new one replaces the one before.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A character's portrait in a dialogue slot: a mood shown as a looping skeleton animation when the character
/// has one for it, else as the mood's still picture. Without a skeleton the in- and out-animations are skipped.
/// </summary>
public sealed class CharacterDialogueUIAnimator : Behaviour
{
    public SkeletonGraphic? characterSkeletonAnimator;
    public Image? characterStaticBGImage;
    public Image? characterStaticImage;
    public List<CharacterExpressionSpineAnimationInfo> characterExpressionSpineAnimationInfos = new();
    public SceneObject? characterParent;
    public string inAnimationID = string.Empty;
    public string outAnimationID = string.Empty;
    public CharacterData? characterData;

    /// <summary>The mood shown last.</summary>
    public CharacaterExpression shownExpression;

    /// <summary>
    /// Set while the wait for the entrance's end is pending, so that a replay can stop it.
    /// </summary>
    private Routine? _inRoutine;

    public void InitCharacterAnimator(CharacterData character)
    {
        characterData = character;
        // A skeleton assigned beforehand is kept. The search includes inactive children, since the
        // graphic may be hidden at this point.
        if (characterSkeletonAnimator == null && characterParent != null)
        {
            characterSkeletonAnimator = characterParent.GetComponentInChildren<SkeletonGraphic>(true);
        }
    }

    public void OnShowExpression(CharacaterExpression expression)
    {
        shownExpression = expression;
        var row = characterExpressionSpineAnimationInfos.Find(r => r.characaterExpressionType == expression);
        // All parts go off first, so nothing of the previous mood stays beside the new one.
        SetShown(characterSkeletonAnimator, false);
        SetShown(characterStaticImage, false);
        SetShown(characterStaticBGImage, false);
        if (row == null)
        {
            // The lookup falls back to the character's first mood, so SAD without a picture row of
            // its own shows that one.
            var mood = characterData?.GetCharacterMoodData(expression);
            if (characterStaticImage != null)
            {
                characterStaticImage.Sprite = mood?.moodSprite;
                SetShown(characterStaticImage, true);
            }

            if (characterStaticBGImage != null)
            {
                characterStaticBGImage.Sprite = mood?.moodSprite;
                SetShown(characterStaticBGImage, mood?.moodSprite != null);
            }

            return;
        }

        if (characterSkeletonAnimator != null)
        {
            SetShown(characterSkeletonAnimator, true);
            characterSkeletonAnimator.AnimationState?.SetAnimation(0, row.characterExpressionAnimationID, true);
        }
    }

    public void ResetView()
    {
        SetShown(characterSkeletonAnimator, false);
        SetShown(characterStaticImage, false);
        SetShown(characterStaticBGImage, false);
    }

    public void PlayInAnimation()
    {
        // An inactive portrait skips the entrance altogether, including the later switch to the
        // DEFAULT loop.
        if (characterSkeletonAnimator == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SetShown(characterSkeletonAnimator, true);
        characterSkeletonAnimator.AnimationState?.SetAnimation(0, inAnimationID, false);
        // A wait left from an earlier entrance would cut the new one short. Replayed 0.4 seconds
        // into a 1 second entrance, the old wait would set the loop 0.6 seconds into the new one.
        if (_inRoutine != null)
        {
            StopRoutine(_inRoutine);
        }

        _inRoutine = StartRoutine(LoopDefaultAfterIn());
    }

    public void PlayOutAnimation()
    {
        if (characterSkeletonAnimator == null)
        {
            return;
        }

        SetShown(characterSkeletonAnimator, true);
        characterSkeletonAnimator.AnimationState?.SetAnimation(0, outAnimationID, false);
    }

    /// <summary>
    /// In seconds; 0 when the skeleton, its data or the named animation is missing, so a wait on it
    /// adds no delay.
    /// </summary>
    public float GetAnimationTime(string animationName) =>
        characterSkeletonAnimator?.SkeletonData?.FindAnimation(animationName)?.Duration ?? 0f;

    public void SetBGImage(bool state) => SetShown(characterStaticBGImage, state);

    /// <summary>
    /// Tints the skeleton and the front picture; the background picture keeps its colour.
    /// </summary>
    public void SetViewColor(Color color)
    {
        if (characterSkeletonAnimator != null)
        {
            characterSkeletonAnimator.Color = color;
        }

        if (characterStaticImage != null)
        {
            characterStaticImage.Color = color;
        }
    }

    private IEnumerator LoopDefaultAfterIn()
    {
        yield return Wait.Seconds(GetAnimationTime(inAnimationID));
        var row = characterExpressionSpineAnimationInfos.Find(r => r.characaterExpressionType == CharacaterExpression.DEFAULT);
        // Without a DEFAULT row nothing replaces the entrance, which was set not to loop.
        if (row != null)
        {
            characterSkeletonAnimator?.AnimationState?.SetAnimation(0, row.characterExpressionAnimationID, true);
        }

        // Cleared so that the next PlayInAnimation does not try to stop a finished routine.
        _inRoutine = null;
    }

    private static void SetShown(Behaviour? part, bool shown) => part?.SceneObject.SetActive(shown);
}
