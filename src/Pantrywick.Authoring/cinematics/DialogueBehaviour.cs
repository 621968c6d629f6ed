using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>
/// Plays a story conversation once the clip has blended in, holding the cinematic until the conversation ends;
/// with a condition, only when the shared result matches.
/// </summary>
public class DialogueBehaviour : PlayableBehaviour
{
    public ConversationData? conversationData;
    public bool isCondition;
    public PlayCondition? conditionAsset;
    public Condition conditionToPlay;
    public bool clipPlayed;
    public PlayableDirector? director;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (clipPlayed || !(info.Weight > 0f))
        {
            return;
        }

        if (info.IsPreview)
        {
            clipPlayed = true;
            return;
        }

        if (isCondition && conditionAsset == null)
        {
            Log.Warning($"Dialogue clip \"{conversationData?.ID}\" waits on a condition but has no condition asset; the conversation is skipped");
            clipPlayed = true;
            return;
        }

        if (!CheckForCondition())
        {
            clipPlayed = true;
            return;
        }

        TimelineManager.Instance?.PauseTimeline(director);
        TimelineManager.Instance?.OnDialogueBehaviour(this);
        clipPlayed = true;
    }

    /// <summary>True without a condition; otherwise when the shared result is the one this clip plays on.</summary>
    public bool CheckForCondition() => !isCondition || conditionAsset?.condition == conditionToPlay;
}
