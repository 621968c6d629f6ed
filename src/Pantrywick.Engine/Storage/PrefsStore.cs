using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// Typed key-value preferences kept in memory and written as one JSON file by <see cref="Save"/>, through
/// <see cref="AtomicFileWriter"/>. Each key holds one type, the last one set; reading a key as another
/// type (or an absent key) gives the default. The file is
/// <c>{"strings":{...},"ints":{...},"floats":{...}}</c> with keys in ordinal order.
/// </summary>
public sealed class PrefsStore
{
    public const string DefaultFileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly object _gate = new();
    private readonly AtomicFileWriter _writer;
    private Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>Loads <paramref name="filePath"/> (or its backup); starts empty when neither is usable.</summary>
    public PrefsStore(string filePath)
        : this(filePath, AtomicFileWriter.Default)
    {
    }

    internal PrefsStore(string filePath, AtomicFileWriter writer)
    {
        FilePath = Path.GetFullPath(filePath);
        _writer = writer;
        var loaded = AtomicFileReader.Load(FilePath, Parse, out var source);
        LoadedFrom = source;
        if (loaded != null)
        {
            (_strings, _ints, _floats) = (loaded.Strings, loaded.Ints, loaded.Floats);
        }
    }

    public string FilePath { get; }

    /// <summary>Where the values came from when the store was opened.</summary>
    public AtomicLoadSource LoadedFrom { get; }

    /// <summary>Opens <c>prefs.json</c> in <paramref name="folder"/>.</summary>
    public static PrefsStore Open(string folder) => new(Path.Combine(folder, DefaultFileName));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _strings.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _ints.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _floats.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    /// <summary>Sets a string; null is stored as the empty string.</summary>
    public void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            RemoveLocked(key);
            _strings[key] = value ?? string.Empty;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            RemoveLocked(key);
            _ints[key] = value;
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            RemoveLocked(key);
            _floats[key] = value;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _strings.ContainsKey(key) || _ints.ContainsKey(key) || _floats.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            RemoveLocked(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _strings.Clear();
            _ints.Clear();
            _floats.Clear();
        }
    }

    /// <summary>Writes every value to the file. A failure is logged, leaves the previous file intact and returns false.</summary>
    public bool Save()
    {
        byte[] content;
        lock (_gate)
        {
            content = Serialize();
        }

        try
        {
            _writer.Write(FilePath, content);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FilePath}: preferences could not be saved ({ex.Message})");
            return false;
        }
    }

    private void RemoveLocked(string key)
    {
        _strings.Remove(key);
        _ints.Remove(key);
        _floats.Remove(key);
    }

    private byte[] Serialize()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("strings");
            foreach (var key in SortedKeys(_strings))
            {
                writer.WriteString(key, _strings[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject("ints");
            foreach (var key in SortedKeys(_ints))
            {
                writer.WriteNumber(key, _ints[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var key in SortedKeys(_floats))
            {
                var value = _floats[key];
                if (float.IsFinite(value))
                {
                    writer.WriteNumber(key, value);
                }
                else
                {
                    // JSON numbers have no NaN or infinities; keep them as their invariant names.
                    writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static string[] SortedKeys<TValue>(Dictionary<string, TValue> map)
    {
        var keys = map.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    private static PrefsContent Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);

        foreach (var entry in Section(root, "strings"))
        {
            strings[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                ? entry.Value.GetString()!
                : throw new FormatException($"strings.{entry.Name} is not a string");
        }

        foreach (var entry in Section(root, "ints"))
        {
            ints[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i)
                ? i
                : throw new FormatException($"ints.{entry.Name} is not a 32-bit integer");
        }

        foreach (var entry in Section(root, "floats"))
        {
            floats[entry.Name] = ReadFloat(entry);
        }

        return new PrefsContent(strings, ints, floats);
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return default;
        }

        return section.ValueKind == JsonValueKind.Object
            ? section.EnumerateObject()
            : throw new FormatException($"{name} is not an object");
    }

    private static float ReadFloat(JsonProperty entry)
    {
        var value = entry.Value;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f))
        {
            return f;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }

        throw new FormatException($"floats.{entry.Name} is not a number");
    }
}
