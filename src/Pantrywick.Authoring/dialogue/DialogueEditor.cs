using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// The dialogue editor scene's hub: the episode list (one folder per episode under <see cref="EPISODE_FOLDER_PATH"/>,
/// its conversations one file each, numbered from 1 without a gap), the chosen episode and conversation (the
/// editor's own preferences "CurrentEpisode" and "CurrentConversation", read at every use) and the panels.
/// Every change goes: records in memory, marked, saved, refreshed, through <see cref="LevelEditorUtility"/>.
/// </summary>
public sealed partial class DialogueEditor : Behaviour
{
    public const string EPISODE_FOLDER_PATH = "Assets/Scriptable Objects/DialogueSystem/Episodes";
    public const string CURRENT_EPISODE_INDEX = "CurrentEpisode";
    public const string CURRENT_CONVERSATION_INDEX = "CurrentConversation";

    public EpisodeLoadAndAddPanel? episodeLoadAndAddPanel;
    public ConversationLoadAndAddPanel? conversationLoadAndAddPanel;
    public CharacterSelctionPanel? characterSelctionPanel;
    public DialogueEditPanel? dialogueEditPanel;
    public AlertMessagePanel? alertMecssagePanel;
    public EpisodesSO episodesSO = new();
    public CharactersData characterNameWithDataSO = new();

    /// <summary>The episode and conversation last chosen in this run; the preferences outlive it.</summary>
    public int episode;
    public int conversation;

    static DialogueEditor()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DialogueEditor? Instance { get; private set; }

    public int GetCurrentEpisodeIndex() => Prefs.GetInt(CURRENT_EPISODE_INDEX);

    public int GetCurrentConversationIndex() => Prefs.GetInt(CURRENT_CONVERSATION_INDEX);

    public void SetCurrentEpisodeIndex(int episode)
    {
        this.episode = episode;
        Prefs.SetInt(CURRENT_EPISODE_INDEX, episode);
        Prefs.Save();
    }

    public void SetCurrentConversationIndex(int conversation)
    {
        this.conversation = conversation;
        Prefs.SetInt(CURRENT_CONVERSATION_INDEX, conversation);
        Prefs.Save();
    }

    /// <summary>The current episode; null when the preference names none of the list (no episodes yet, or a removed folder).</summary>
    public EpisodeData? GetCurrentEpisode()
    {
        var index = GetCurrentEpisodeIndex();
        return index >= 0 && index < episodesSO.episodeDatas.Count ? episodesSO.episodeDatas[index] : null;
    }

    /// <summary>Conversation <paramref name="index"/> of the current episode, or null when there is none there.</summary>
    public ConversationData? GetConversationData(int index)
    {
        var conversations = GetCurrentEpisode()?.conversations;
        return conversations != null && index >= 0 && index < conversations.Count ? conversations[index] : null;
    }

    /// <summary>The conversation the preference names, or null.</summary>
    public ConversationData? GetCurrentConversation() => GetConversationData(GetCurrentConversationIndex());

    public void AddEpisodeData(EpisodeData episode)
    {
        episodesSO.episodeDatas.Add(episode);
        LevelEditorUtility.SetDirty(episodesSO);
    }

    public void AddConversation(ConversationData conversation)
    {
        if (GetCurrentEpisode() is { } current)
        {
            current.conversations.Add(conversation);
            LevelEditorUtility.SetDirty(current);
        }
    }

    public void RemoveConversation(int index)
    {
        if (GetCurrentEpisode() is { } current && index >= 0 && index < current.conversations.Count)
        {
            current.conversations.RemoveAt(index);
            LevelEditorUtility.SetDirty(current);
        }
    }

    public static string GetEpisodePath(int n) => "Episode " + n.ToString(CultureInfo.InvariantCulture);

    public static string GetConversationPath() => "Conversations";

    public CharactersData GetCharacterNameWithData() => characterNameWithDataSO;

    public int GetCurrentEpisodeConversationCount() => GetCurrentEpisode()?.conversations.Count ?? 0;

    /// <summary>
    /// Marks a conversation changed, with the episode holding it: the episode file keeps a copy of its
    /// conversations, so it reads as a whole episode in the game's format.
    /// </summary>
    public void MarkChanged(ConversationData changed)
    {
        LevelEditorUtility.SetDirty(changed);
        if (episodesSO.episodeDatas.Find(e => e.conversations.Contains(changed)) is { } holder)
        {
            LevelEditorUtility.SetDirty(holder);
        }
    }

    /// <summary>Shows a message of the editor in its alert panel (logged when there is none).</summary>
    public void Alert(string message)
    {
        if (alertMecssagePanel != null)
        {
            alertMecssagePanel.ShowView(message);
        }
        else
        {
            Log.Info("Dialogue editor: " + message);
        }
    }

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void Start()
    {
        episodeLoadAndAddPanel?.ShowView();
        conversationLoadAndAddPanel?.UpdateConversation();
        characterSelctionPanel?.HideView();
        dialogueEditPanel?.HideView();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
