/*
 * Plays one conversation at a time on a panel that is inactive in between. ShowView resets the
 * slots and paints the first line, and OnScreenTap moves currentDialogueIndex on and has
 * UpdateDialogueUI paint the next. The tap after the last line and the Skip button both end in
 * OnPlayOutAnimation, whose routine waits for the clip and then has HideView close the panel and
 * call the completion action. Meanwhile Update fades the canvas group towards _targetAlpha on its
 * own clock. A scene unload goes straight to Close and drops the action.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The common dialogue player: shows a conversation line by line over whatever scene is open, with up to four
/// portraits, the speaker's name plate and text; a tap anywhere shows the next line, Skip ends it. Hidden →
/// shown (line 0..n−1) → closing (buttons off, out-animation) → hidden (completion action called).
/// </summary>
public sealed class DialogueView : Behaviour
{
    public const string InAnimation = "DialoguePanelIn";
    public const string OutAnimation = "DialoguePanelOut";

    /// <summary>Real seconds the panel takes to fade fully in or out.</summary>
    public const float FadeTime = 0.25f;

    public List<CharacterUIWithDirection> characterUIWithDirections = new();
    public DialogueTextPanel? dialogueTextPanel;
    public List<DialogueReferenceViewData> dialogueReferenceViewDatas = new();
    public Button? skipButton;
    public Button? tapButton;
    public Animator? panelAnimator;
    public string inAnimationID = InAnimation;
    public string outAnimationID = OutAnimation;
    public CanvasGroup? canvasGroup;

    public Action? actionToCallOnDialogueOver;
    public int currentDialogueIndex;
    public ConversationData? conversationData;
    public DialogueData? currentDialogue;
    /// <summary>
    /// Set when the view is shown and at the end of each handled tap, so UpdateDialogueUI can
    /// measure how long the previous line stayed up.
    /// </summary>
    public DateTimeOffset lastTapTime;

    private float _targetAlpha;
    /// <summary>
    /// Holds the wait for the out-animation while one is pending, so that ShowView or a scene
    /// unload can stop it.
    /// </summary>
    private Routine? _closing;

    /// <summary>True from <see cref="ShowView"/> until the closing starts.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// The conversation needs at least one line, because UpdateDialogueUI reads index 0 before this
    /// method returns.
    /// </summary>
    public void ShowView(ConversationData conversation, Action? actionToCallOnDialogueOver)
    {
        // A conversation may start while the last one is still animating out. Without this stop,
        // the old routine would reach HideView and close the new conversation, calling its action
        // too early.
        if (_closing != null)
        {
            StopRoutine(_closing);
            _closing = null;
        }

        ResetSlots();
        conversationData = conversation;
        this.actionToCallOnDialogueOver = actionToCallOnDialogueOver;
        lastTapTime = Platform.Time.GetUtcNow();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
        }

        _targetAlpha = 1f;
        SceneObject.SetActive(true);
        foreach (var row in conversation.charactersDataWithDirection)
        {
            if (row.characterData != null)
            {
                SlotOf(row.characterDirection)?.OnInitUI(row.characterData);
            }
        }

        AnalyticsManager.LogConversationStart(conversation.ID);
        HideReferenceFrames();
        foreach (var slot in Slots())
        {
            slot.Transform.LocalScale = System.Numerics.Vector3.One;
            slot.SetBGImage(false);
            slot.SceneObject.SetActive(false);
        }

        currentDialogueIndex = 0;
        panelAnimator?.Play(inAnimationID, 0, 0f);
        foreach (var slot in Slots())
        {
            slot.PlayCharacterInAnimation();
        }

        UpdateDialogueUI();
        SetButtons(true);
        IsPlaying = true;
    }

    /// <summary>Replays the current conversation from its first line.</summary>
    public void PlayAnimation()
    {
        // The conversation stays stored after closing, so it can be replayed, but HideView has let
        // go of the action by then: a replay after the end runs without one.
        if (conversationData != null)
        {
            ShowView(conversationData, actionToCallOnDialogueOver);
        }
    }

    public void OnScreenTap()
    {
        if (!IsPlaying || conversationData == null)
        {
            return;
        }

        // With three lines, taps move the index from 0 to 1 to 2; the next makes it 3, which
        // equals the count and starts the closing instead of reading past the list.
        currentDialogueIndex++;
        foreach (var slot in Slots())
        {
            slot.Transform.LocalScale = System.Numerics.Vector3.One;
            slot.SetBGImage(false);
        }

        if (currentDialogueIndex < conversationData.dialogueDatas.Count)
        {
            UpdateDialogueUI();
        }
        else
        {
            OnPlayOutAnimation();
        }

        // Set only after UpdateDialogueUI has compared the old value with the present; set
        // earlier, each line's elapsed time would come out near zero.
        lastTapTime = Platform.Time.GetUtcNow();
    }

    public void OnSkipClick()
    {
        if (!IsPlaying || conversationData == null)
        {
            return;
        }

        // Logged before closing, with the number of the line on screen. Skipping then takes the
        // same path as reading to the end, so the completion action still runs.
        AnalyticsManager.LogConversationSkip(conversationData.ID, LineNumber());
        OnPlayOutAnimation();
    }

    public void UpdateDialogueUI()
    {
        var conversation = conversationData!;
        HideReferenceFrames();
        currentDialogue = conversation.dialogueDatas[currentDialogueIndex];
        var rows = conversation.charactersDataWithDirection;
        for (var i = 0; i < rows.Count; i++)
        {
            // The index passed is the row's position in the conversation, not the slot number.
            // EpisodeReader checks that each line's activation, highlight and expression lists
            // have an entry for every row.
            SlotOf(rows[i].characterDirection)?.SetUI(currentDialogue, i);
        }

        Restack();
        foreach (var slot in Slots())
        {
            slot.SetBGImage(false);
        }

        var speaker = currentDialogue.character;
        var speakerIndex = conversation.GetCharacterIndex(speaker);
        // An index at or beyond the row count means no slot is picked out as the speaker's.
        if (speakerIndex < rows.Count)
        {
            SlotOf(rows[speakerIndex].characterDirection)?.SetDialoguecharacterUI();
        }

        var speakerPlace = conversation.GetCharacterDirection(speaker);
        dialogueTextPanel?.SetNameText(speakerPlace, speaker?.characterName ?? string.Empty);
        if (currentDialogue.dialogueReferenceType != DialogueReferenceType.NONE)
        {
            var reference = dialogueReferenceViewDatas.Find(r => r.dialogueReferenceType == currentDialogue.dialogueReferenceType);
            if (reference?.frame != null)
            {
                if (reference.viewImage != null)
                {
                    reference.viewImage.Sprite = currentDialogue.dialogueReferenceSprite;
                }

                reference.frame.SetActive(true);
                var right = speakerPlace is CharacterDirection.RIGHT_SIDE_FIRST or CharacterDirection.RIGHT_SIDE_SECOND;
                var scale = reference.frame.Transform.LocalScale;
                // X is assigned rather than multiplied by the old scale, so two right-hand
                // speakers in a row both get -1 and the frame does not flip back.
                reference.frame.Transform.LocalScale = new System.Numerics.Vector3(right ? -1f : 1f, scale.Y, scale.Z);
            }
        }

        dialogueTextPanel?.SetDialogueText(currentDialogue.dialogue);
        // Exactly one second still counts as LessThan1. The first line is measured from ShowView,
        // moments earlier, so it normally does too.
        var time = (Platform.Time.GetUtcNow() - lastTapTime).TotalSeconds > 1.0 ? "GreaterThan1" : "LessThan1";
        AnalyticsManager.LogDialogue(conversation.ID, LineNumber(), time);
        Log.Info($"Story: \"{conversation.ID}\" line {LineNumber()} of {conversation.dialogueDatas.Count}");
    }

    public void OnPlayOutAnimation()
    {
        // Cleared at once, so further taps and Skip clicks return early while the panel animates
        // out and cannot start a second closing.
        IsPlaying = false;
        foreach (var slot in Slots())
        {
            slot.PlayCharacterOutAnimation();
        }

        SetButtons(false);
        panelAnimator?.Play(outAnimationID, 0, 0f);
        _targetAlpha = 0f;
        _closing = StartRoutine(CloseAfterOut());
    }

    public void HideView()
    {
        Log.Info($"Story: \"{conversationData?.ID}\" over");
        // The panel closes before the action runs: if the action starts another conversation in
        // this view, closing afterwards would hide it.
        Close();

        // Called once and let go of: the action belongs to the scene that started the conversation.
        var over = actionToCallOnDialogueOver;
        // Cleared before the call, since an action that calls ShowView stores a new action here,
        // which a later clearing would wipe out.
        actionToCallOnDialogueOver = null;
        over?.Invoke();
    }

    protected override void OnEnable() => Own(SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));

    /// <summary>
    /// The scene under the conversation goes: the panel closes with it, without its completion action (the scene
    /// that would go on is gone), so it never covers the next scene; the conversation stays due.
    /// </summary>
    private void OnSceneUnloading(Scene scene)
    {
        Log.Info($"Story: \"{conversationData?.ID}\" closed as '{scene.Name}' unloads");
        if (_closing != null)
        {
            StopRoutine(_closing);
            _closing = null;
        }

        // EpisodeManager sets the played flag inside this action, so dropping it leaves the flag
        // unset and the conversation can trigger again.
        actionToCallOnDialogueOver = null;
        Close();
    }

    private void Close()
    {
        IsPlaying = false;
        ResetSlots();
        dialogueTextPanel?.DeActivateTextObjects();
        SceneObject.SetActive(false);
        SetButtons(false);
    }

    protected override void Update()
    {
        if (canvasGroup == null || canvasGroup.Alpha == _targetAlpha)
        {
            return;
        }

        var step = GameTime.UnscaledDeltaTime / FadeTime;
        // Min and Max stop exactly on the target, which lets the equality test above end the fade.
        // A frame of 0.05 seconds moves alpha by 0.2, so a full fade takes about five such frames.
        canvasGroup.Alpha = _targetAlpha > canvasGroup.Alpha
            ? Math.Min(_targetAlpha, canvasGroup.Alpha + step)
            : Math.Max(_targetAlpha, canvasGroup.Alpha - step);
        if (canvasGroup.Alpha == 1f)
        {
            Log.Info($"Story: \"{conversationData?.ID}\" faded in");
        }
    }

    private IEnumerator CloseAfterOut()
    {
        yield return Wait.Seconds(Utility.GetClipRunTimeFromAnimator(panelAnimator, outAnimationID));
        // Cleared before HideView, whose action may call ShowView; that would otherwise try to
        // stop the very routine it is running in.
        _closing = null;
        HideView();
    }

    private string LineNumber() => (currentDialogueIndex + 1).ToString(CultureInfo.InvariantCulture);

    private CharacterUI? SlotOf(CharacterDirection direction)
    {
        // The enum's number is used as the list index, so the list must be in enum order; the
        // entry's own characterDirection is not consulted. A number outside the list gives null,
        // and callers skip it.
        var index = (int)direction;
        return index >= 0 && index < characterUIWithDirections.Count ? characterUIWithDirections[index].characterUI : null;
    }

    private IEnumerable<CharacterUI> Slots()
    {
        foreach (var entry in characterUIWithDirections)
        {
            if (entry.characterUI != null)
            {
                yield return entry.characterUI;
            }
        }
    }

    /// <summary>Within the shared canvas the drawing order is the sibling order: higher slot orders go later.</summary>
    private void Restack()
    {
        // Slots with a canvas of their own are left out, as sibling order within the shared canvas
        // is not what places them.
        var slots = Slots().Where(s => s.canvas == null).ToList();
        if (slots.Count == 0)
        {
            return;
        }

        var first = slots.Min(s => s.Transform.GetSiblingIndex());
        // Equal orders keep their list order, so the result does not depend on the previous
        // stacking. Orders 2, 1, 1, 3 put the second slot at the back, then the third, the first
        // and the fourth.
        var ordered = slots.OrderBy(s => s.SortingOrder).ThenBy(s => characterUIWithDirections.FindIndex(e => e.characterUI == s)).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            // Indices are handed out one after another from the lowest one found, which relies on
            // the slots being neighbours under one parent.
            ordered[i].Transform.SetSiblingIndex(first + i);
        }
    }

    private void HideReferenceFrames()
    {
        foreach (var reference in dialogueReferenceViewDatas)
        {
            reference.frame?.SetActive(false);
        }
    }

    private void ResetSlots()
    {
        foreach (var slot in Slots())
        {
            slot.OnResetUI();
        }
    }

    private void SetButtons(bool state)
    {
        if (skipButton != null)
        {
            skipButton.Interactable = state;
        }

        if (tapButton != null)
        {
            tapButton.Interactable = state;
        }
    }
}
