using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The player profile: loads the avatar and frame catalogue at start-up (start-up waits; a catalogue that
/// stays unavailable ends in the blocking error with Retry), makes the first profile from it, keeps the
/// device-local badges of newly unlocked items and applies the player's choices. Split by concern:
/// <c>.Badges</c>, <c>.Names</c> (name rules), <c>.Information</c> (profile page data).
/// </summary>
public sealed partial class PlayerProfileManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string AvatarFrameUnlockStateDataKey = "AvatarFrameUnlockStateData";
    public const string CatalogueLoadFailedMessage = "The avatars and frames could not be loaded.";

    public AvatarDatas? avatarDatas;
    public AvatarFrameDatas? avatarFrameDatas;
    public PlayerProfileUnlockStateData playerProfileUnlockStateData = new();

    /// <summary>Attempts of one catalogue round before the blocking error asks the player to retry.</summary>
    public int catalogueLoadAttempts = RetryWithBackoff.DefaultAttempts;

    public float catalogueFirstRetryPause = RetryWithBackoff.DefaultFirstPause;

    static PlayerProfileManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static PlayerProfileManager? Instance { get; private set; }

    /// <summary>True once the catalogue is loaded and the profile and badges are set up.</summary>
    public bool IsReady { get; private set; }

    public string PlayerProfileUnlockStateData
    {
        get => Prefs.GetString(AvatarFrameUnlockStateDataKey);
        set
        {
            Prefs.SetString(AvatarFrameUnlockStateDataKey, value);
            Prefs.Save();
        }
    }

    public Routine? OnInitManager() => StartRoutine(LoadCatalogue());

    public void InitializeAvatarsAndFrames()
    {
        DataManager.Instance?.playerData?.CheckForInitialPlayerDataSet();
        var stored = PlayerProfileUnlockStateData;
        if (string.IsNullOrEmpty(stored))
        {
            SetInitialAvatarAndFrameUnlockData();
            SaveAvatarAndFrameUnlockStateData();
        }
        else if (Json.TryDeserialize<PlayerProfileUnlockStateData>(stored, out var record, out var error) && record != null)
        {
            record.avatarAndFrameUnlockStates ??= new List<AvatarAndFrameUnlockState>();
            record.avatarAndFrameUnlockStates.RemoveAll(s => s == null);
            playerProfileUnlockStateData = record;
        }
        else
        {
            // Badges are only reminders: an unreadable record is kept aside and the badges start over.
            Prefs.SetString(AvatarFrameUnlockStateDataKey + ".corrupt", stored);
            Log.Error($"Preference \"{AvatarFrameUnlockStateDataKey}\" could not be read ({error}); it is kept as \"{AvatarFrameUnlockStateDataKey}.corrupt\" and the badges start over");
            SetInitialAvatarAndFrameUnlockData();
            SaveAvatarAndFrameUnlockStateData();
        }

        CheckForNewAvatarsUnlock();
        CheckForNewAvatarFramesUnlock();
        IsReady = true;
    }

    public void EquipAvatar(AvatarInfo avatarInfo) => avatarInfo.OnApplyAvatar();

    public void EquipAvatarFrame(AvatarFrameInfo avatarFrameInfo) => avatarFrameInfo.OnApplyAvatarFrame();

    public void AquireAvatarFrame(AvatarFrameInfo avatarFrameInfo) => avatarFrameInfo.OnAquireAvatarFrame();

    public AvatarInfo? FindAvatarInfoOrReturnDefault(string? avatarID) => avatarDatas?.FindAvatarInfoOrReturnDefault(avatarID);

    public AvatarFrameInfo? FindAvatarFrameInfoOrReturnDefault(string? avatarFrameID) => avatarFrameDatas?.FindAvatarFrameInfoOrReturnDefault(avatarFrameID);

    public AvatarFrameInfo? FindAvatarFrameInfo(string? avatarFrameID) => avatarFrameDatas?.FindAvatarFrameInfo(avatarFrameID);

    /// <summary>Takes a loaded catalogue and sets the profile up from it (start-up's last step; tests give theirs).</summary>
    public void UseCatalogue(AvatarAndFrameBundleData bundle)
    {
        avatarDatas = bundle.avatarDatas;
        avatarFrameDatas = bundle.avatarFrameDatas;
        InitializeAvatarsAndFrames();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        PlayerData.initialAvatarAndFrameSetter = SetInitialAvatarAndFrame;
        Own(EventManager.Sources.onGameEnd.Subscribe(CheckForNewUnlocks));
        Own(EventManager.Sources.onRestaurantComplete.Subscribe(CheckForNewUnlocks));
        Own(PlayLevelSetView.OnTestPlayLevelSetSource.Subscribe(CheckForNewUnlocks));
    }

    protected override void OnDisable()
    {
        if (PlayerData.initialAvatarAndFrameSetter == SetInitialAvatarAndFrame)
        {
            PlayerData.initialAvatarAndFrameSetter = null;
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void SetInitialAvatarAndFrame()
    {
        avatarDatas?.SetInitialAvatarData();
        avatarFrameDatas?.SetInitialAvatarFrameData();
    }

    private void CheckForNewUnlocks()
    {
        if (!IsReady)
        {
            return;
        }

        CheckForNewAvatarsUnlock();
        CheckForNewAvatarFramesUnlock();
    }

    private IEnumerator LoadCatalogue()
    {
        AvatarAndFrameBundleData? loaded = null;
        yield return RetryWithBackoff.Run(() => LoadOnce(b => loaded = b), () => loaded != null, CatalogueLoadFailedMessage,
            catalogueLoadAttempts, catalogueFirstRetryPause);
        UseCatalogue(loaded!);
    }

    private static IEnumerator LoadOnce(Action<AvatarAndFrameBundleData> onLoaded)
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            Log.Warning("The avatar catalogue cannot load before the asset manager has started");
            yield break;
        }

        var handle = assets!.LoadAsset<AvatarAndFrameBundleData>(AssetManager.AvatarsAndFramesDataKey, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            onLoaded(handle.Result);
        }

        assets.ReleaseHandle(handle);
    }
}
