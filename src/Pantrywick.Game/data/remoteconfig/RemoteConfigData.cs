using System.Reflection;
using System.Text.Json.Serialization;
using Brask.DailyMission;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Every remote-configuration record under its key, each kind twice (production and "_Test") except
/// <see cref="ABTestData"/>. The field names are the keys. Readers take a record by type from the production
/// list or the test list, as the development profile type says.
/// </summary>
public sealed class RemoteConfigData
{
    public SystemStates SystemStates = new();
    public SystemStates SystemStates_Test = new();
    public AdRemoteConfigData AdRemoteConfigData = new();
    public AdRemoteConfigData AdRemoteConfigData_Test = new();
    public LiveOpsData LiveOpsData = new();
    public LiveOpsData LiveOpsData_Test = new();
    public PlayerDataSaveStates PlayerDataSaveStates = new();
    public PlayerDataSaveStates PlayerDataSaveStates_Test = new();
    public ABTestData ABTestData = new();
    public BoosterShopConfigData BoosterShopConfigData = new();
    public BoosterShopConfigData BoosterShopConfigData_Test = new();
    public DailyDealsConfigData DailyDealsConfigData = new();
    public DailyDealsConfigData DailyDealsConfigData_Test = new();
    public DailyTaskConfigData DailyTaskConfigData = new();
    public DailyTaskConfigData DailyTaskConfigData_Test = new();
    public TermsAndConditionData TermsAndConditionData = new();
    public TermsAndConditionData TermsAndConditionData_Test = new();
    public AddCustomerData AddCustomerConfigData = new();
    public AddCustomerData AddCustomerConfigData_Test = new();
    public NewSpecialOfferConfigData NewSpecialOfferConfigData = new();
    public NewSpecialOfferConfigData NewSpecialOfferConfigData_Test = new();
    public DailyMissionConfigData DailyMissionConfigData = new();
    public DailyMissionConfigData DailyMissionConfigData_Test = new();
    public TreasureHuntConfigData TreasureHuntConfigData = new();
    public TreasureHuntConfigData TreasureHuntConfigData_Test = new();
    public TokenEventConfig TokenEventConfig = new();
    public TokenEventConfig TokenEventConfig_Test = new();
    public TutorialNudgeConfigData MapLevelNudgeConfigData = new();
    public TutorialNudgeConfigData MapLevelNudgeConfigData_Test = new();

    /// <summary>The production records, in key order.</summary>
    [JsonIgnore]
    public List<object> remoteConfigDataObjs = new();

    /// <summary>The "_Test" records and the one A/B record, in key order.</summary>
    [JsonIgnore]
    public List<object> remoteConfigTestDataObjs = new();

    /// <summary>The 29 keys, in the order of the fields.</summary>
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        "SystemStates",
        "SystemStates_Test",
        "AdRemoteConfigData",
        "AdRemoteConfigData_Test",
        "LiveOpsData",
        "LiveOpsData_Test",
        "PlayerDataSaveStates",
        "PlayerDataSaveStates_Test",
        "ABTestData",
        "BoosterShopConfigData",
        "BoosterShopConfigData_Test",
        "DailyDealsConfigData",
        "DailyDealsConfigData_Test",
        "DailyTaskConfigData",
        "DailyTaskConfigData_Test",
        "TermsAndConditionData",
        "TermsAndConditionData_Test",
        "AddCustomerConfigData",
        "AddCustomerConfigData_Test",
        "NewSpecialOfferConfigData",
        "NewSpecialOfferConfigData_Test",
        "DailyMissionConfigData",
        "DailyMissionConfigData_Test",
        "TreasureHuntConfigData",
        "TreasureHuntConfigData_Test",
        "TokenEventConfig",
        "TokenEventConfig_Test",
        "MapLevelNudgeConfigData",
        "MapLevelNudgeConfigData_Test",
    };

    public void InitializeRemoteConfigData()
    {
        ClearList();
        AddDataObjsToList();
    }

    public void ClearList()
    {
        remoteConfigDataObjs.Clear();
        remoteConfigTestDataObjs.Clear();
    }

    public void AddDataObjsToList()
    {
        remoteConfigDataObjs.Add(SystemStates);
        remoteConfigDataObjs.Add(AdRemoteConfigData);
        remoteConfigDataObjs.Add(LiveOpsData);
        remoteConfigDataObjs.Add(PlayerDataSaveStates);
        remoteConfigDataObjs.Add(ABTestData);
        remoteConfigDataObjs.Add(BoosterShopConfigData);
        remoteConfigDataObjs.Add(DailyDealsConfigData);
        remoteConfigDataObjs.Add(DailyTaskConfigData);
        remoteConfigDataObjs.Add(TermsAndConditionData);
        remoteConfigDataObjs.Add(AddCustomerConfigData);
        remoteConfigDataObjs.Add(NewSpecialOfferConfigData);
        remoteConfigDataObjs.Add(DailyMissionConfigData);
        remoteConfigDataObjs.Add(TreasureHuntConfigData);
        remoteConfigDataObjs.Add(TokenEventConfig);
        remoteConfigDataObjs.Add(MapLevelNudgeConfigData);
        remoteConfigTestDataObjs.Add(SystemStates_Test);
        remoteConfigTestDataObjs.Add(AdRemoteConfigData_Test);
        remoteConfigTestDataObjs.Add(LiveOpsData_Test);
        remoteConfigTestDataObjs.Add(PlayerDataSaveStates_Test);
        remoteConfigTestDataObjs.Add(ABTestData);
        remoteConfigTestDataObjs.Add(BoosterShopConfigData_Test);
        remoteConfigTestDataObjs.Add(DailyDealsConfigData_Test);
        remoteConfigTestDataObjs.Add(DailyTaskConfigData_Test);
        remoteConfigTestDataObjs.Add(TermsAndConditionData_Test);
        remoteConfigTestDataObjs.Add(AddCustomerConfigData_Test);
        remoteConfigTestDataObjs.Add(NewSpecialOfferConfigData_Test);
        remoteConfigTestDataObjs.Add(DailyMissionConfigData_Test);
        remoteConfigTestDataObjs.Add(TreasureHuntConfigData_Test);
        remoteConfigTestDataObjs.Add(TokenEventConfig_Test);
        remoteConfigTestDataObjs.Add(MapLevelNudgeConfigData_Test);
    }

    /// <summary>The JSON text of each key's record, as the service's defaults.</summary>
    public Dictionary<string, string> GetDefaultValues()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Keys)
        {
            var field = Field(key);
            values[key] = System.Text.Json.JsonSerializer.Serialize(field.GetValue(this), field.FieldType, Json.Options);
        }

        return values;
    }

    /// <summary>
    /// Replaces every record by the one parsed from the service's current text of its key, then rebuilds the
    /// lists. A text that does not parse leaves that key's record as it was and is reported, naming the key.
    /// </summary>
    public void FetchFirebaseConfigData(Func<string, string> getValue, string sourceName)
    {
        foreach (var key in Keys)
        {
            var field = Field(key);
            var text = getValue(key);
            if (TryParse(text, field.FieldType, out var record, out var error))
            {
                field.SetValue(this, record);
            }
            else
            {
                Log.Warning($"Remote configuration {sourceName}: the value of \"{key}\" could not be read ({error}); its default is kept");
            }
        }

        InitializeRemoteConfigData();
    }

    /// <summary>The first record of type <typeparamref name="T"/> in the list of the profile type.</summary>
    public T? GetRemoteConfigData<T>(DevelopmentProfileType developmentProfileType) where T : class
    {
        var list = developmentProfileType == DevelopmentProfileType.PRODUCTION ? remoteConfigDataObjs : remoteConfigTestDataObjs;
        foreach (var record in list)
        {
            if (record is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    /// <summary>A deep copy, every record a new instance, with its lists built.</summary>
    public RemoteConfigData Duplicate()
    {
        var copy = new RemoteConfigData();
        foreach (var key in Keys)
        {
            var field = Field(key);
            var text = System.Text.Json.JsonSerializer.Serialize(field.GetValue(this), field.FieldType, Json.Options);
            if (TryParse(text, field.FieldType, out var record, out _))
            {
                field.SetValue(copy, record);
            }
        }

        copy.InitializeRemoteConfigData();
        return copy;
    }

    /// <summary>
    /// The built-in defaults from a JSON object of key → record. A key that is missing keeps a new record; a
    /// record that does not parse keeps a new record and is reported with the file and the key; an unreadable
    /// file leaves every record new and is reported.
    /// </summary>
    public static RemoteConfigData LoadDefaults(string path)
    {
        var data = new RemoteConfigData();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Remote-configuration defaults {path} could not be read ({ex.Message}); every record starts empty");
            data.InitializeRemoteConfigData();
            return data;
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.GetRawText();
            }
        }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException)
        {
            Log.Error($"Remote-configuration defaults {path} could not be read ({ex.Message}); every record starts empty");
            data.InitializeRemoteConfigData();
            return data;
        }

        foreach (var key in Keys)
        {
            if (!values.TryGetValue(key, out var record))
            {
                continue;
            }

            var field = Field(key);
            if (TryParse(record, field.FieldType, out var parsed, out var error))
            {
                field.SetValue(data, parsed);
            }
            else
            {
                Log.Error($"Remote-configuration defaults {path}: \"{key}\" could not be read ({error}); it starts empty");
            }
        }

        data.InitializeRemoteConfigData();
        return data;
    }

    /// <summary>Parses one record: a new record with its defaults, overwritten by the members present.</summary>
    public static bool TryParse(string? text, Type recordType, out object? record, out string? error)
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the value is empty";
            return false;
        }

        try
        {
            record = System.Text.Json.JsonSerializer.Deserialize(text, recordType, Json.Options);
        }
        catch (System.Text.Json.JsonException ex)
        {
            error = ex.Message;
            return false;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
            return false;
        }

        error = record == null ? "the value is null" : null;
        return record != null;
    }

    private static FieldInfo Field(string key) =>
        typeof(RemoteConfigData).GetField(key, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException("No remote-configuration field " + key);
}
