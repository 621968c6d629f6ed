/*
 * Starts a due conversation by two routes: OnCheckForPopUpOpen plays it and returns at once, while
 * OnStartAutoOpenCheck runs a routine that also waits for its end. Both go through Play, which
 * gives the view OnDialoguesOver as callback, and that sets the flag the routine polls.
 * OnInitAutoOpenChecker has to clear the flag before a new wait, or the last conversation's value
 * ends it immediately.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's popup-chain member that plays a due story conversation and waits until it has ended.</summary>
public sealed class StoryTriggerChecker : BaseAutoOpenChecker
{
    public bool isDialogueShown;

    public override void OnInitAutoOpenChecker() => isDialogueShown = false;

    public bool IsViewOpenConditionPassed() => EpisodeManager.Instance?.IsEpisodeTrigger() == true;

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Play();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(AutoOpen());

    /// <summary>The chain's skip count has no meaning for the story.</summary>
    public override void IncrementSkipCount()
    {
    }

    public void OnDialoguesOver()
    {
        // Told before the flag is set, so the waiting routine cannot finish ahead of it.
        EpisodeManager.Instance?.OnStoryConversationDataPlayed();
        isDialogueShown = true;
    }

    private IEnumerator AutoOpen()
    {
        if (!IsViewOpenConditionPassed() || !Play())
        {
            yield break;
        }

        while (!isDialogueShown)
        {
            yield return null;
        }
    }

    private bool Play()
    {
        var view = CommonUIManger.Instance?.panelDialogueView;
        var conversation = EpisodeManager.Instance?.currentTriggeredConversationData;
        if (!view.IsAlive() || conversation == null)
        {
            return false;
        }

        view!.ShowView(conversation, OnDialoguesOver);
        return true;
    }
}
