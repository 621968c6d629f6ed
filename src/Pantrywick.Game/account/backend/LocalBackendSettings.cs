using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Settings of the local backend and the login: assets/data/LocalBackendSettings.json, overridden member by
/// member by a file of the same name in the player's data folder (so one profile can run offline or slow).
/// A broken file is reported by name and leaves the values before it.
/// </summary>
public sealed class LocalBackendSettings
{
    public const string FileName = "LocalBackendSettings.json";

    /// <summary>Environment variable naming the shared store folder (beats the default, not the setting).</summary>
    public const string FolderVariable = "PANTRYWICK_BACKEND_DIR";

    private static LocalBackendSettings? _current;

    /// <summary>The folder of the backend's store, shared by every local profile; empty for the default.</summary>
    public string storeFolder = string.Empty;

    /// <summary>The backend title id.</summary>
    public string titleId = "PW01";

    /// <summary>Real seconds from a request to its answer.</summary>
    public float answerDelaySeconds = 0.3f;

    /// <summary>Every request fails as if there were no connection.</summary>
    public bool offline;

    /// <summary>Share of requests (0 to 1) that the service refuses with a failure of its own.</summary>
    public float errorRate;

    /// <summary>Real seconds a backend login may take before it counts as timed out.</summary>
    public float loginTimeOutSeconds = 5f;

    /// <summary>Real seconds the start-up waits for the social sign-in's answer before going on as a guest.</summary>
    public float socialAnswerTimeOutSeconds = 15f;

    /// <summary>Real seconds a sign-in the player started may take: the dialog waits for the player's typing.</summary>
    public float playerSignInTimeOutSeconds = 180f;

    /// <summary>The app key (base64, 32 bytes) that encrypts the protected login values.</summary>
    public string protectedStoreKey = string.Empty;

    static LocalBackendSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static LocalBackendSettings Current
    {
        get => _current ??= Load(Path.Combine(AssetPaths.Root, "data", FileName), Path.Combine(Platform.Current.DataFolder, FileName));
        set => _current = value;
    }

    /// <summary>Reads <paramref name="path"/>, then lays <paramref name="overridePath"/> over it when that file exists.</summary>
    public static LocalBackendSettings Load(string path, string? overridePath = null)
    {
        var settings = new LocalBackendSettings();
        Overlay(settings, path, required: true);
        if (overridePath != null && File.Exists(overridePath))
        {
            Overlay(settings, overridePath, required: false);
            Log.Info($"Backend settings: {overridePath} applies");
        }

        settings.storeFolder ??= string.Empty;
        settings.titleId ??= string.Empty;
        settings.protectedStoreKey ??= string.Empty;
        settings.errorRate = Math.Clamp(settings.errorRate, 0f, 1f);
        settings.answerDelaySeconds = Math.Max(0f, settings.answerDelaySeconds);
        return settings;
    }

    /// <summary>The folder of the shared store: the setting, else the environment variable, else beside the default profiles.</summary>
    public string ResolveStoreFolder()
    {
        if (!string.IsNullOrWhiteSpace(storeFolder))
        {
            return Path.GetFullPath(storeFolder);
        }

        var variable = Environment.GetEnvironmentVariable(FolderVariable);
        if (!string.IsNullOrWhiteSpace(variable))
        {
            return Path.GetFullPath(variable);
        }

        // A test's platform keeps everything under its own root, so tests never meet the player's accounts.
        if (Platform.Current is FakePlatform fake)
        {
            return Path.Combine(fake.DataFolder, "backend");
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(local, "pantrywick-backend");
    }

    private static void Overlay(LocalBackendSettings settings, string path, bool required)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (required)
            {
                Log.Error($"Backend settings {path} could not be read ({ex.Message}); the built-in values are used");
            }

            return;
        }

        if (!Json.TryDeserialize<Dictionary<string, System.Text.Json.JsonElement>>(text, out var members, out var error) || members == null)
        {
            Log.Error($"Backend settings {path} could not be read ({error}); the values before it are kept");
            return;
        }

        foreach (var (name, value) in members)
        {
            var field = typeof(LocalBackendSettings).GetField(name);
            if (field == null || field.IsStatic || field.IsLiteral)
            {
                Log.Warning($"Backend settings {path}: unknown member \"{name}\" ignored");
                continue;
            }

            try
            {
                field.SetValue(settings, System.Text.Json.JsonSerializer.Deserialize(value.GetRawText(), field.FieldType, Json.Options));
            }
            catch (Exception ex) when (ex is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
            {
                Log.Error($"Backend settings {path}: \"{name}\" is not a {field.FieldType.Name} ({ex.Message}); its value before is kept");
            }
        }
    }
}
