using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The restaurant indexes changed since the last upload, kept under "World_Indexes" as a JSON array of integers.</summary>
public sealed class WorldIndexData
{
    public const string PrefsKey = "World_Indexes";

    public List<int> worldToSend = new();

    /// <summary>Replaces the list with the stored one; a stored text that is no list of integers is reported and left in place.</summary>
    public void Init()
    {
        var text = Prefs.GetString(PrefsKey);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!Json.TryDeserialize<List<int>>(text, out var stored, out var error) || stored == null)
        {
            Log.Error($"Preference \"{PrefsKey}\" is not a list of restaurant indexes ({error}); it is kept and not read");
            return;
        }

        worldToSend = stored;
    }

    public void AddIfnotContain(int index)
    {
        if (worldToSend.Contains(index))
        {
            return;
        }

        worldToSend.Add(index);
        SaveWorldToSend();
    }

    public bool DoesItContainWorldIndex(int index) => worldToSend.Contains(index);

    public void SaveWorldToSend()
    {
        Prefs.SetString(PrefsKey, Json.Serialize(worldToSend));
        Prefs.Save();
    }

    public void Reset()
    {
        worldToSend.Clear();
        SaveWorldToSend();
    }
}
