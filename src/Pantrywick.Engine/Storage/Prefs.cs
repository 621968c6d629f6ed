using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// The game's preferences: a static front for one <see cref="PrefsStore"/>. The host calls
/// <see cref="Initialize(string)"/> with the data folder at start-up; tests initialise a temporary folder
/// and call <see cref="Reset"/> afterwards. <see cref="Save"/> only marks the store changed: the bytes reach
/// the disk once, at the end of the frame, so a burst of saves costs one durable write. <see cref="Flush"/>
/// writes at once (the host calls it on quit and when the window loses focus).
/// </summary>
public static class Prefs
{
    private static PrefsStore? _store;

    public static bool IsInitialized => _store != null;

    /// <exception cref="InvalidOperationException">Used before <see cref="Initialize(string)"/>.</exception>
    public static PrefsStore Store =>
        _store ?? throw new InvalidOperationException("Prefs are used before Prefs.Initialize(folder) was called.");

    /// <summary>Opens <c>prefs.json</c> in <paramref name="folder"/>, replacing any store in use (whose pending changes are written first).</summary>
    public static void Initialize(string folder)
    {
        _store?.Flush();
        _store = PrefsStore.Open(folder);
    }

    public static void Initialize(PrefsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!ReferenceEquals(store, _store))
        {
            _store?.Flush();
        }

        _store = store;
    }

    /// <summary>Forgets the store without saving it.</summary>
    public static void Reset() => _store = null;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    /// <inheritdoc cref="PrefsStore.SetRecord(string, string)"/>
    public static void SetRecord(string key, string json) => Store.SetRecord(key, json);

    /// <inheritdoc cref="PrefsStore.SetRecord(string, byte[])"/>
    public static void SetRecord(string key, byte[] utf8Json) => Store.SetRecord(key, utf8Json);

    /// <inheritdoc cref="PrefsStore.SetRecord{T}(string, T, System.Text.Json.JsonSerializerOptions)"/>
    public static void SetRecord<T>(string key, T value, System.Text.Json.JsonSerializerOptions options) => Store.SetRecord(key, value, options);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Marks the store changed; it is written once at the end of this frame (or by <see cref="Flush"/>).</summary>
    public static void Save()
    {
        Store.MarkChanged();
        Runtime.EnsureSystem<PrefsFlushSystem>(FramePhase.EndOfFrame);
    }

    /// <summary>Writes pending changes now; true when nothing is left unwritten. Safe before initialisation.</summary>
    public static bool Flush() => _store?.Flush() ?? true;
}
