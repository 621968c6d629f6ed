using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The notifications scheduled since the last start-up, with their channels, kept in the preference
/// "NotificationDictData" so the next start-up can tell which of them were shown.
/// </summary>
public sealed class NotificationSerializableDict
{
    public const string PrefsKey = "NotificationDictData";

    public List<SerializableKeyValuePair> keyValuePairs = new();

    /// <summary>The stored record; absent, empty or broken gives an empty one (a broken one is reported).</summary>
    public static NotificationSerializableDict Load()
    {
        var text = Prefs.GetString(PrefsKey, string.Empty);
        if (string.IsNullOrWhiteSpace(text))
        {
            return new NotificationSerializableDict();
        }

        if (!Json.TryDeserialize<NotificationSerializableDict>(text, out var loaded, out var error) || loaded == null)
        {
            Log.Warning($"Preference {PrefsKey}: the notification id record could not be read ({error}); the launch report starts from an empty one");
            return new NotificationSerializableDict();
        }

        loaded.keyValuePairs ??= new List<SerializableKeyValuePair>();
        loaded.keyValuePairs.RemoveAll(p => p == null);
        return loaded;
    }

    public void Save()
    {
        Prefs.SetString(PrefsKey, Json.Serialize(this));
        Prefs.Save();
    }
}
