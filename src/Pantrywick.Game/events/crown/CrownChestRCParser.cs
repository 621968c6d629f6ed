using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>Reads the crown chest's remote record from JSON text and hands it to the manager.</summary>
public sealed class CrownChestRCParser : Behaviour
{
    public string defaultConfigString = string.Empty;
    public CrownChestRemoteData? crownChestRemoteData;
    public CrownChestManager? crownChestManager;

    /// <summary>A text that cannot be read is reported and leaves the manager as it was.</summary>
    public bool Init(string json)
    {
        if (!Json.TryDeserialize<CrownChestRemoteData>(json, out var record, out var error) || record == null)
        {
            Log.Error($"The crown chest's remote record could not be read ({error ?? "empty"}); the chest keeps its current record");
            return false;
        }

        crownChestRemoteData = record;
        if (crownChestManager.IsAlive())
        {
            crownChestManager!.Init(record);
        }

        return true;
    }

    public void GenerateJSON()
    {
        defaultConfigString = Json.Serialize(crownChestRemoteData ?? new CrownChestRemoteData());
        crownChestRemoteData = null;
    }

    public void LoadFromJSON() => crownChestRemoteData = Json.Deserialize<CrownChestRemoteData>(defaultConfigString);
}
