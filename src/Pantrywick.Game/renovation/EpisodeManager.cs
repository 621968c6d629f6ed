using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The story episodes of the restaurants whose content is loaded. Conversations and their triggers come with
/// the story dialogues; until then no episode is ever due.
/// </summary>
public sealed class EpisodeManager : Behaviour
{
    public List<EpisodeData> episodeDatas = new();

    static EpisodeManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static EpisodeManager? Instance { get; private set; }

    /// <summary>Adds the episode unless it is absent or already listed.</summary>
    public void OnLoadConversationData(EpisodeData? episodeData)
    {
        if (episodeData != null && !episodeDatas.Contains(episodeData))
        {
            episodeDatas.Add(episodeData);
        }
    }

    public void OnRemoveConversationData(EpisodeData? episodeData)
    {
        if (episodeData != null)
        {
            episodeDatas.Remove(episodeData);
        }
    }

    /// <summary>Whether a story conversation is due now; none is authored yet.</summary>
    public bool IsEpisodeTrigger() => false;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
