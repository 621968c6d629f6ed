using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The story episodes of the restaurants whose content is loaded, and the trigger rule: the first unplayed
/// conversation (episode order, then conversation order) whose level is the player's progress level and whose
/// scene is the current one is due. A conversation's played flag is the integer 1 under its id in the
/// preferences, per device.
/// </summary>
public sealed class EpisodeManager : Behaviour
{
    public List<EpisodeData> episodeDatas = new();
    public ConversationData? currentTriggeredConversationData;

    private static CharactersData? _characters;

    static EpisodeManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            _characters = null;
        });
    }

    public static EpisodeManager? Instance { get; private set; }

    /// <summary>The character catalogue, read once on first use.</summary>
    public static CharactersData Characters => _characters ??= CharactersData.Load();

    /// <summary>A restaurant's episode from its story file, linked to the catalogue; null when it has none.</summary>
    public static EpisodeData? LoadEpisode(int worldId, int restaurantId) => EpisodeReader.LoadFor(worldId, restaurantId, Characters);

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

    /// <summary>Whether a conversation is due now; on true <see cref="currentTriggeredConversationData"/> holds it.</summary>
    public bool IsEpisodeTrigger()
    {
        episodeDatas.RemoveAll(e => e == null);
        if (DataManager.Instance?.playerData is not { restaurantProgressDatas.Count: > 0 })
        {
            return false;
        }

        var progress = DataManager.GetCurrentProgressLevel();
        var scene = SceneLoader.Instance?.sceneType ?? SceneType.None;
        foreach (var episode in episodeDatas)
        {
            foreach (var conversation in episode.conversations)
            {
                if (Utility.CompareLevel(progress, conversation.triggerLevel) != CompareLevelResult.Equal ||
                    scene != conversation.triggerScene || IsStoryConversationDataPlayed(conversation.ID))
                {
                    continue;
                }

                currentTriggeredConversationData = conversation;
                return true;
            }
        }

        return false;
    }

    public bool IsStoryConversationDataPlayed(string id) => !IsDialogueOverrideOn() && Prefs.GetInt(id) == 1;

    /// <summary>Marks the remembered conversation played and forgets it.</summary>
    public void OnStoryConversationDataPlayed()
    {
        if (currentTriggeredConversationData != null)
        {
            Prefs.SetInt(currentTriggeredConversationData.ID, 1);
            Prefs.Save();
            currentTriggeredConversationData = null;
        }
    }

    public bool IsDialogueOverrideOn() => GameProfile.Settings?.mainDevBuildSettings.IsShowDialoguesEverytime ?? false;

    /// <summary>
    /// Plays the due conversation in the common dialogue view and marks it played at its end, then calls
    /// <paramref name="onOver"/>. False, without calling anything, when none is due or there is no view. Lines that
    /// state a level's result play only when they fit <paramref name="guestLeft"/> (null: no level was just played).
    /// </summary>
    public bool TryPlayDueConversation(Action onOver, bool? guestLeft = null)
    {
        var view = CommonUIManger.Instance?.panelDialogueView;
        if (!view.IsAlive() || !IsEpisodeTrigger())
        {
            return false;
        }

        view!.ShowView(currentTriggeredConversationData!.ForResult(guestLeft), () =>
        {
            OnStoryConversationDataPlayed();
            onOver();
        });
        return true;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
