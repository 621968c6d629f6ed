using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The token board event's root, kept alive with the start scene's managers: it reads the remote record, knows
/// whether the event is active, unlocked or announced, owns the player's record of the event (stored under
/// <see cref="RecordKeyPrefix"/> plus the event id), counts down to the event's end on the map button and drops the
/// record when the event ends. Its <see cref="tokenHandler"/> is the in-level side.
/// </summary>
public sealed class TokenEventManager : Behaviour, ManagerInitBehaviour
{
    /// <summary>The record's preference key is this plus the event id, so no id can name another record.</summary>
    public const string RecordKeyPrefix = "TokenEvent_";

    public TokenHandler tokenHandler = new();
    public TokenEventSpriteData tokenEventSpriteData = new();
    public TokenEventConfig tokenEventConfig = new();

    /// <summary>Empty until a record is loaded.</summary>
    public TokenEventPlayerData tokenEventPlayerData = new();
    public TokenEventRcParser? tokenEventRcParser;
    public TokenEventCalanderData? _currentCalenderEventData;
    public Routine? timerRoutine;

    // The key the in-memory record was read from; a write goes only where a read has been.
    private string? _loadedKey;

    static TokenEventManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TokenEventManager? Instance { get; private set; }

    private static DateTime Now => TimeHandler.GetNowDateTime();

    /// <summary>Where the record of <paramref name="eventId"/> is kept: null for an id that is empty or holds anything but letters, digits, "-" and "_".</summary>
    public static string? RecordKey(string? eventId)
    {
        if (string.IsNullOrEmpty(eventId) || !eventId.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            return null;
        }

        return RecordKeyPrefix + eventId;
    }

    private string? CurrentKey => RecordKey(tokenEventConfig.eventId);

    public void OnInitManager()
    {
        ParseRemoteData();
        if (IsEventUnlocked() && IsEventActive())
        {
            LoadData();
            StartTimer();
        }
    }

    /// <summary>Reads the remote record again and chooses its slot.</summary>
    public void ParseRemoteData()
    {
        if (tokenEventRcParser != null)
        {
            tokenEventConfig = tokenEventRcParser.ParseRemoteData(out _currentCalenderEventData);
        }
        else
        {
            _currentCalenderEventData = TokenEventRcParser.SetCurrentCalenderData(tokenEventConfig, Now);
        }

        if (tokenEventConfig.isOn == 1 && CurrentKey == null)
        {
            Log.Warning($"Remote configuration \"{TokenEventRcParser.RecordName}\": eventId \"{tokenEventConfig.eventId}\" may hold only letters, digits, \"-\" and \"_\"; the token event stays off");
        }

        tokenHandler.Configure(tokenEventConfig);
    }

    /// <summary>The map's step once the restaurant is loaded (and the announcement's end): the running event comes onto the map.</summary>
    public void MapInit()
    {
        if (IsEventUnlocked() && IsEventActive())
        {
            LoadData();
            MapButton?.Init();
            StartTimer();
            return;
        }

        MapButton?.Init();
    }

    /// <summary>Switched on, with a usable id, and now within the chosen slot (both ends included).</summary>
    public bool IsEventActive()
    {
        var now = Now;
        return tokenEventConfig.IsActive && CurrentKey != null && tokenEventConfig.startDate <= now && now <= tokenEventConfig.endDate;
    }

    /// <summary>The level being played, or the progress level off the level road, is at or past the opening level.</summary>
    public bool IsEventUnlocked() =>
        (GameManager.Instance?.currentLevel ?? ProgressLevel()) is { } level && Utility.CompareLevel(level, tokenEventConfig.opensAtLevel) != CompareLevelResult.Lesser;

    /// <summary>The player's progress level, or null before a save is loaded.</summary>
    public static Level? ProgressLevel() =>
        DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 } ? DataManager.GetCurrentProgressLevel() : null;

    public bool IsInPreAnnouncementPeriod() => TokenEventRcParser.IsInPreAnnouncementPeriod(tokenEventConfig, Now);

    /// <summary>The result views show the level's tokens: the event is open to the player and the level collected at least one.</summary>
    public bool CanShowEventInGameProgress() => IsEventUnlocked() && tokenHandler.collectedTokensInLevel > 0;

    /// <summary>Tokens held and the roll cost, as the map's views show them.</summary>
    public int TokenCount => tokenEventPlayerData.playerTokenCount;

    public int TokensPerRoll => tokenEventConfig.tokenRequiredForUnitRoll;

    /// <summary>
    /// Adds <paramref name="count"/> (negative to spend) to the tokens held, whatever the kind, and saves. The record is
    /// read first when it is not the current event's, so a stored balance is never written over. False, adding nothing,
    /// while the event is not running: an ended event's record is gone and must not come back with the grant.
    /// </summary>
    public bool AddToken(int count, TokenType tokenType)
    {
        var key = CurrentKey;
        if (key == null || !IsEventActive())
        {
            Log.Warning($"Token event: {count} tokens of {tokenType} not added, the event is not running");
            return false;
        }

        if (_loadedKey != key)
        {
            LoadData();
        }

        tokenEventPlayerData.playerTokenCount += count;
        SaveData();
        return true;
    }

    public void SaveData()
    {
        var key = CurrentKey;
        if (key == null)
        {
            return;
        }

        Prefs.SetString(key, Utility.SerializeObject(tokenEventPlayerData));
        Prefs.Save();
        _loadedKey = key;
    }

    /// <summary>
    /// Reads the record of the current event id; a new one is made when there is none. A stored text that does not read
    /// is kept aside under its key plus ".unreadable", reported, and the event starts a new record.
    /// </summary>
    public void LoadData()
    {
        var key = CurrentKey;
        if (key == null)
        {
            tokenEventPlayerData = new TokenEventPlayerData();
            _loadedKey = null;
            return;
        }

        if (!Prefs.HasKey(key))
        {
            GenerateDefaultData();
            return;
        }

        var text = Prefs.GetString(key);
        if (Json.TryDeserialize<TokenEventPlayerData>(text, out var record, out var error) && record != null)
        {
            record.tileStatusList ??= new List<TileStatus>();
            tokenEventPlayerData = record;
            _loadedKey = key;
            return;
        }

        Log.Warning($"Token event: the record under preference \"{key}\" could not be read ({error}); it is kept as \"{key}.unreadable\" and a new record starts");
        Prefs.SetString(key + ".unreadable", text);
        GenerateDefaultData();
    }

    public void GenerateDefaultData()
    {
        tokenEventPlayerData = new TokenEventPlayerData { startDateAsUniqueId = DateText.ToText(tokenEventConfig.startDate) };
        SaveData();
    }

    /// <summary>The board's start: the first deal, unless the record already holds one that fits the board.</summary>
    public void GenerateDefaultTiles(TokenEventBoard board)
    {
        var rewards = board.gameplayManager?.rewardsData ?? new TokenBoardRewardData();
        if (tokenEventPlayerData.areDefaultTilesSet && tokenEventPlayerData.tileStatusList.Count == board.Length)
        {
            return;
        }

        if (tokenEventPlayerData.areDefaultTilesSet)
        {
            Log.Warning($"Token event: the record holds {tokenEventPlayerData.tileStatusList.Count} tiles, the board has {board.Length}; the tiles are dealt anew");
        }

        GenerateDefaultTileStatus(rewards);
    }

    /// <summary>The first deal of an event: tile i shows entry i of the tile rewards.</summary>
    public void GenerateDefaultTileStatus(TokenBoardRewardData rewards)
    {
        tokenEventPlayerData.tileStatusList = rewards.tokenRewardDatas.Select(entry => TileStatus.From(entry)).ToList();
        tokenEventPlayerData.areDefaultTilesSet = true;
        if (IsEventActive())
        {
            SaveData();
        }
    }

    /// <summary>The roll schedule starts again; the board saves after it.</summary>
    public void ResetData()
    {
        tokenEventPlayerData.dieThrownCount = 0;
        tokenEventPlayerData.rewardBucketIdx = 0;
    }

    public void StartTimer()
    {
        if (timerRoutine is { IsRunning: true })
        {
            return;
        }

        timerRoutine = StartRoutine(TimerRoutine());
    }

    /// <summary>
    /// Takes the player from the map to the board scene (its info popup opens after a load from the intro). A build
    /// without the board scene, or whose board content does not serve (reported when read), stays on the map.
    /// </summary>
    public static bool LoadBoardScene(bool isLoadFromIntroView)
    {
        if (!Pantrywick.Engine.Scenes.SceneManager.IsRegistered(SceneLoader.TokenEventSceneName))
        {
            Log.Info($"Token event: there is no \"{SceneLoader.TokenEventSceneName}\" scene in this build; the map stays");
            return false;
        }

        if (TokenBoardData.Shipped == null)
        {
            Log.Info("Token event: the board's content could not be used; the map stays");
            return false;
        }

        return SceneLoader.Instance?.LoadTokenGameplayScene(SceneType.Map_Scene, isLoadFromIntroView) != null;
    }

    public static string FormatRemainingTimeString(TimeSpan span) => Utility.FormatRemainingTimeString(span < TimeSpan.Zero ? TimeSpan.Zero : span);

    private static TokenEventMapButton? MapButton => MapSceneUIManager.Instance?.tokenEventMapButton;

    private IEnumerator TimerRoutine()
    {
        while (true)
        {
            if (!IsEventActive())
            {
                timerRoutine = null;
                OnTimerEnd();
                yield break;
            }

            if (MapSceneUIManager.Instance is { } ui)
            {
                var text = FormatRemainingTimeString(tokenEventConfig.endDate - Now);
                ui.tokenEventMapButton?.SetTimerText(text);
                ui.tokenEventIntroView?.SetTimerText(text);
            }

            // Game seconds: the countdown rests while the game's time stands still.
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The event has ended: the map button goes and the record's key is deleted; the record in memory stays until the next load.</summary>
    public void OnTimerEnd()
    {
        if (MapSceneUIManager.Instance != null)
        {
            MapButton?.Init();
        }

        if (CurrentKey is { } key)
        {
            Prefs.DeleteKey(key);
            Prefs.Save();
        }

        _loadedKey = null;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
