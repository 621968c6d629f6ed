namespace Pantrywick.Engine.Storage;

/// <summary>
/// The game's preferences: a static front for one <see cref="PrefsStore"/>. The host calls
/// <see cref="Initialize(string)"/> with the data folder at start-up; tests initialise a temporary folder
/// and call <see cref="Reset"/> afterwards. Values reach the disk only on <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    private static PrefsStore? _store;

    public static bool IsInitialized => _store != null;

    /// <exception cref="InvalidOperationException">Used before <see cref="Initialize(string)"/>.</exception>
    public static PrefsStore Store =>
        _store ?? throw new InvalidOperationException("Prefs are used before Prefs.Initialize(folder) was called.");

    /// <summary>Opens <c>prefs.json</c> in <paramref name="folder"/>, replacing any store in use.</summary>
    public static void Initialize(string folder) => _store = PrefsStore.Open(folder);

    public static void Initialize(PrefsStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>Forgets the store without saving it.</summary>
    public static void Reset() => _store = null;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PrefsStore.Save"/>
    public static bool Save() => Store.Save();
}
