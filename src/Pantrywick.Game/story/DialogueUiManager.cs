using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The entry cinematic clips use to play a conversation in the common dialogue view.</summary>
public sealed class DialogueUiManager : Behaviour
{
    public DialogueView? dialogueView;

    static DialogueUiManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DialogueUiManager? Instance { get; private set; }

    public void Init(ConversationData conversation, Action actionToCallOnDialogueOver) =>
        dialogueView?.ShowView(conversation, actionToCallOnDialogueOver);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
