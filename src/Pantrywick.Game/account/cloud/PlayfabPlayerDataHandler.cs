using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The cloud copy of the player record: builds the private, public and restaurant records into update
/// requests of at most <see cref="MaxKeysPerRequest"/> keys, downloads the account's user data and reads the
/// records back. When and why (occasions, the comparison, the restore) is in the partial files beside this one.
/// </summary>
public sealed partial class PlayfabPlayerDataHandler : Behaviour
{
    public const string PlayerDataKey = "PlayerData";
    public const string PublicDataKey = "PublicData";
    public const int MaxKeysPerRequest = 10;

    public DataSendType currentOperationDataSendType = DataSendType.AutoSend;

    /// <summary>The public keys of the upload being prepared, in order.</summary>
    public OrderedDictionary<string, string?> gameData = new(StringComparer.Ordinal);

    public WorldIndexData worldIndexData = new();
    public PlayFabPlayerData? playFabPlayerData;
    public PlayerPublicData? playerPublicData;
    public List<PlayerRestaurantData> playerRestaurantDatas = new();
    public Dictionary<string, UserDataRecord> playfabJsonData = new(StringComparer.Ordinal);

    /// <summary>The account manager; <see cref="PlayFabManager.Instance"/> while unset.</summary>
    public PlayFabManager? playFabManager;

    /// <summary>
    /// An upload was refused because another device saved meanwhile: the download it started asks the player,
    /// whatever the progress difference.
    /// </summary>
    public bool conflictPending;

    /// <summary>Update requests sent (each with its key count), newest last; for the log and tests.</summary>
    public readonly List<int> sentRequestKeyCounts = new();

    private PlayFabManager? Manager => playFabManager ?? PlayFabManager.Instance;

    private IPlayFabBackend? Backend => Manager?.backend;

    /// <summary>The device record, if loaded.</summary>
    private static PlayerData? DevicePlayerData => DataManager.Instance?.playerData;

    public void Init() => worldIndexData.Init();

    /// <summary>"W{w}R{r}".</summary>
    public static string GetPlayerDataSaveKey(int worldID, int restaurantID) =>
        string.Format(CultureInfo.InvariantCulture, "W{0}R{1}", worldID, restaurantID);

    public void OnRestaurantDataChange(int restaurantIndex) => worldIndexData.AddIfnotContain(restaurantIndex);

    /// <summary>The private record of the device record, kept in <see cref="playFabPlayerData"/>, as JSON.</summary>
    public string GetPlayerDataForPlayfabJson(PlayerData playerData)
    {
        playFabPlayerData = new PlayFabPlayerData(playerData);
        return Json.Serialize(playFabPlayerData.ForWriting());
    }

    /// <summary>Adds "PublicData" (a new public record, kept in <see cref="playerPublicData"/>).</summary>
    public void SetPublicInGameData(PlayerData playerData)
    {
        playerPublicData = new PlayerPublicData(playerData);
        gameData[PublicDataKey] = Json.Serialize(new PlayerPublicData(playerData).ForWriting());
    }

    /// <summary>Adds one restaurant record per device progress entry, in list order.</summary>
    public void SetWorldDataInGameData(PlayerData playerData)
    {
        foreach (var progress in playerData.restaurantProgressDatas)
        {
            if (progress?.currentLevel is not { } level)
            {
                continue;
            }

            gameData[GetPlayerDataSaveKey(level.worldId, level.restaurantId)] =
                Json.Serialize(new PlayerRestaurantData(playerData, level.worldId, level.restaurantId));
        }
    }

    /// <summary>Names every AVAILABLE catalogue restaurant without a record, with a null value.</summary>
    public void AddNullRestaurantData()
    {
        foreach (var row in AvailableRestaurants())
        {
            var key = GetPlayerDataSaveKey(row.worldId, row.restaurantId);
            gameData.TryAdd(key, null);
        }
    }

    /// <summary>Drops every entry whose value is null or empty.</summary>
    public void RemoveNullRestaurantData()
    {
        foreach (var key in gameData.Where(e => string.IsNullOrEmpty(e.Value)).Select(e => e.Key).ToList())
        {
            gameData.Remove(key);
        }
    }

    /// <summary>Adds a restaurant record per progress entry under "R1", "R2", ...; no upload uses it.</summary>
    public void SetChangedRestaurantDataInGameData(PlayerData playerData)
    {
        for (var i = 0; i < playerData.restaurantProgressDatas.Count; i++)
        {
            var level = playerData.restaurantProgressDatas[i].currentLevel;
            gameData["R" + (i + 1).ToString(CultureInfo.InvariantCulture)] = Json.Serialize(new PlayerRestaurantData(playerData, level.worldId, level.restaurantId));
        }
    }

    /// <summary>Sends <paramref name="table"/> as public data in requests of at most 10 keys, in order; each request carries the batch as it is when sent.</summary>
    public void SendDataInChunks(IEnumerable<KeyValuePair<string, string?>> table)
    {
        var batch = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (key, value) in table)
        {
            batch[key] = value;
            if (batch.Count == MaxKeysPerRequest)
            {
                UpdateUserData(batch, isPrivate: false);
                batch.Clear();
            }
        }

        if (batch.Count > 0)
        {
            UpdateUserData(batch, isPrivate: false);
        }
    }

    /// <summary>One update request; its permission is private exactly when <paramref name="isPrivate"/>.</summary>
    public void UpdateUserData(IReadOnlyDictionary<string, string?> data, bool isPrivate)
    {
        var backend = Backend;
        if (backend == null)
        {
            Log.Warning("Cloud upload asked without the backend service");
            return;
        }

        var copy = new Dictionary<string, string?>(data, StringComparer.Ordinal);
        sentRequestKeyCounts.Add(copy.Count);
        Log.Info($"Cloud upload: {copy.Count} key(s), {(isPrivate ? "private" : "public")}");
        backend.UpdateUserData(copy, isPrivate ? UserDataPermission.Private : UserDataPermission.Public, OnUpdateUserDataSuccess, OnPlayFabDataSendError);
    }

    /// <summary>Downloads all user data of the account.</summary>
    public void GetUserData(string playFabId)
    {
        var backend = Backend;
        if (backend == null)
        {
            Log.Warning("Cloud download asked without the backend service");
            return;
        }

        backend.GetUserData(playFabId, OnGetUserDataSuccess, OnPlayFabDataReceiveError);
    }

    /// <summary>The title data, when logged in; otherwise neither callback runs.</summary>
    public void GetTitleData(Action<GetTitleDataResult> onGetTitleDataSuccess, Action<PlayFabError> onGetTitleDataError)
    {
        var backend = Backend;
        if (backend == null || !backend.IsClientLoggedIn())
        {
            return;
        }

        backend.GetTitleData(onGetTitleDataSuccess, onGetTitleDataError);
    }

    public PlayerRestaurantData? GetLastPlayerRestaurantData() => playerRestaurantDatas.Count > 0 ? playerRestaurantDatas[^1] : null;

    /// <summary>Reads "PlayerData" when present; a record that does not read is reported and the held one kept.</summary>
    public void ExtractPlayerData(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        if (data.TryGetValue(PlayerDataKey, out var record) && ReadRecord<PlayFabPlayerData>(PlayerDataKey, record) is { } read)
        {
            playFabPlayerData = read;
        }
    }

    /// <summary>Reads "PublicData" when present; a record that does not read is reported and the held one kept.</summary>
    public void ExtractPlayerPublicData(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        if (data.TryGetValue(PublicDataKey, out var record) && ReadRecord<PlayerPublicData>(PublicDataKey, record) is { } read)
        {
            playerPublicData = read;
        }
    }

    /// <summary>Rebuilds <see cref="playerRestaurantDatas"/> from the AVAILABLE catalogue restaurants present, in catalogue order.</summary>
    public void ExtractWorldRestaurantDatas(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        playerRestaurantDatas = new List<PlayerRestaurantData>();
        foreach (var row in AvailableRestaurants())
        {
            var key = GetPlayerDataSaveKey(row.worldId, row.restaurantId);
            if (data.TryGetValue(key, out var record) && ReadRecord<PlayerRestaurantData>(key, record) is { } read)
            {
                playerRestaurantDatas.Add(read.WithDefaults());
            }
        }
    }

    private static T? ReadRecord<T>(string key, UserDataRecord record) where T : class
    {
        if (string.IsNullOrEmpty(record.Value))
        {
            return null;
        }

        if (!Json.TryDeserialize<T>(record.Value, out var value, out var error) || value == null)
        {
            Log.Error($"Cloud record \"{key}\" does not read ({error}); it is left out");
            return null;
        }

        if (RecordShapeCheck.FindMisplacedNull(value) is { } where)
        {
            Log.Error($"Cloud record \"{key}\" holds a null at {where}; it is left out");
            return null;
        }

        return value;
    }

    private static List<RestaurantLevelCountInfo> AvailableRestaurants() =>
        GameInfoManager.Instance?.gameInfoData?.GetAllAvailableRestaurants() ?? new List<RestaurantLevelCountInfo>();
}
