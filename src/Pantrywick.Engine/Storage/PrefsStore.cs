using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// Typed key-value preferences kept in memory and written as one JSON file through
/// <see cref="AtomicFileWriter"/>. Each key holds one type, the last one set; reading a key as another
/// type (or an absent key) gives the default. The file is
/// <c>{"strings":{...},"ints":{...},"floats":{...},"records":{...}}</c> with keys in ordinal order;
/// "records" holds strings that are JSON documents (<see cref="SetRecord"/>) as JSON values, so a large record
/// is not escaped into a string. Older files keep such records in "strings", and both read the same.
/// <para>
/// Loading is per entry: an entry of the wrong type is kept under "key.corrupt-&lt;utc&gt;" (its raw JSON
/// text), the backup's value is used when it has a good one, and the problem is listed in
/// <see cref="Problems"/>; the rest of the file loads. While the file on disk holds damaged data the
/// backup is held (<see cref="HoldBackup"/>): writes replace the file without rotating the good backup out.
/// </para>
/// </summary>
public sealed class PrefsStore
{
    public const string DefaultFileName = "prefs.json";

    private const string RecordsSection = "records";

    // Top-level marker of a file written while the backup is held across runs; older versions ignore it.
    private const string HeldMarker = "backupHeld";

    // The start-up probe writes at most this much (a larger save that no longer fits is told when it fails).
    private const int MaxProbeBytes = 8 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        SkipValidation = true,
    };

    private readonly object _gate = new();
    private readonly AtomicFileWriter _writer;
    private readonly TimeProvider? _time;
    private readonly List<StorageProblem> _problems = new();
    private Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private HashSet<string> _records = new(StringComparer.Ordinal);

    // UTF-8 of each record as last written; a record is encoded again only when it changed.
    private readonly Dictionary<string, ReadOnlyMemory<byte>> _encodedRecords = new(StringComparer.Ordinal);

    // Records serialised by the store itself (SetRecord<T>) live in buffers it keeps and reuses: one per such record,
    // and a spare that the next serialisation writes into, swapped in only once it succeeded.
    private readonly Dictionary<string, ArrayBufferWriter<byte>> _recordBuffers = new(StringComparer.Ordinal);
    private ArrayBufferWriter<byte>? _spareRecordBuffer;
    private Utf8JsonWriter? _recordWriter;
    private JsonSerializerOptions? _recordWriterOptions;

    // The file's bytes, reused by every save (one save at a time, under _saveGate).
    private readonly object _saveGate = new();
    private readonly ArrayBufferWriter<byte> _fileBuffer = new(4096);
    private Utf8JsonWriter? _fileWriter;
    private PrefsContent? _backup;
    private bool _backupRead;
    private string? _lastWriteError;
    private int _problemsTold;
    private bool _unwritableReported;

    /// <summary>Loads <paramref name="filePath"/> (or its backup); starts empty when neither is usable.</summary>
    public PrefsStore(string filePath)
        : this(filePath, AtomicFileWriter.Default)
    {
    }

    internal PrefsStore(string filePath, AtomicFileWriter writer, TimeProvider? time = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _writer = writer;
        _time = time;
        var loaded = AtomicFileReader.Load(FilePath, Parse, out var source, time, OnFileSetAside);
        LoadedFrom = source;
        if (loaded != null)
        {
            (_strings, _ints, _floats, _records) = (loaded.Strings, loaded.Ints, loaded.Floats, loaded.Records);
            if (loaded.BackupHeld && source == AtomicLoadSource.File)
            {
                // An earlier run kept damaged or reset data in the file: the backup is still the last good copy.
                HoldBackup(acrossRuns: true);
            }

            RecoverDamaged(loaded.Damaged, source);
        }

        if (source == AtomicLoadSource.Backup && !File.Exists(FilePath) && !Directory.Exists(FilePath) &&
            !_problems.Exists(p => p.Kind == StorageProblemKind.FileSetAside && p.File == FilePath))
        {
            // Nothing was set aside, yet the file is gone: the player is loading an older copy and should know.
            _problems.Add(new StorageProblem(StorageProblemKind.FileMissing, FilePath, null, "the file is missing", BackupPath));
            Log.Warning($"{FilePath}: missing; loaded its backup {Path.GetFileName(BackupPath)}");
        }

        CheckWritable();
    }

    public string FilePath { get; }

    public string BackupPath => AtomicFileWriter.BackupPath(FilePath);

    /// <summary>Where the values came from when the store was opened.</summary>
    public AtomicLoadSource LoadedFrom { get; }

    /// <summary>What opening the file found wrong (files and entries set aside, a file that cannot be written).</summary>
    public IReadOnlyList<StorageProblem> Problems
    {
        get
        {
            lock (_gate)
            {
                return _problems.ToArray();
            }
        }
    }

    /// <summary>Changes are waiting for <see cref="Flush"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The backup is kept as it is by every write of this store (see <see cref="HoldBackup"/>).</summary>
    public bool IsBackupHeld { get; private set; }

    /// <summary>The hold is written into the file, so later runs keep the backup too (see <see cref="HoldBackup"/>).</summary>
    public bool IsBackupHeldAcrossRuns { get; private set; }

    /// <summary>Why the last write failed; null after a successful one.</summary>
    public string? LastWriteError => _lastWriteError;

    /// <summary>Opens <c>prefs.json</c> in <paramref name="folder"/>.</summary>
    public static PrefsStore Open(string folder) => new(Path.Combine(folder, DefaultFileName));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_strings.TryGetValue(key, out var value))
            {
                return value;
            }

            // A record set as UTF-8 is turned into text only when someone reads it.
            if (_records.Contains(key) && _encodedRecords.TryGetValue(key, out var utf8) && utf8.Length > 0)
            {
                value = Encoding.UTF8.GetString(utf8.Span);
                _strings[key] = value;
                return value;
            }

            return defaultValue;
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

    /// <summary>
    /// Sets a string that holds one JSON document (a serialised record). It reads back with <see cref="GetString"/>
    /// and is stored as a JSON value, not an escaped string; text that is not JSON is stored as a plain string.
    /// </summary>
    public void SetRecord(string key, string json)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(json);
        lock (_gate)
        {
            RemoveLocked(key);
            _strings[key] = json;
            _records.Add(key);
        }
    }

    /// <summary>
    /// Sets a record from its UTF-8 JSON (as a serialiser writes it), so a large record is neither turned into text nor
    /// encoded again to be written; it reads back with <see cref="GetString"/>. Bytes that are not one JSON value are
    /// stored as a plain string.
    /// </summary>
    public void SetRecord(string key, byte[] utf8Json)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(utf8Json);
        lock (_gate)
        {
            RemoveLocked(key);
            _records.Add(key);
            if (IsOneJsonValue(utf8Json))
            {
                _encodedRecords[key] = utf8Json;
            }
            else
            {
                _strings[key] = Encoding.UTF8.GetString(utf8Json);
                _encodedRecords[key] = ReadOnlyMemory<byte>.Empty;
            }
        }
    }

    /// <summary>
    /// Sets a record by serialising <paramref name="value"/> with <paramref name="options"/> straight into UTF-8 in a
    /// buffer the store keeps and reuses, so a large record is neither allocated anew, turned into text, nor checked
    /// again. When serialising throws, the previous value of the key is kept.
    /// </summary>
    public void SetRecord<T>(string key, T value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(options);
        lock (_gate)
        {
            var buffer = _spareRecordBuffer ?? new ArrayBufferWriter<byte>(4096);
            _spareRecordBuffer = null;
            buffer.ResetWrittenCount();
            if (_recordWriter == null || !ReferenceEquals(_recordWriterOptions, options))
            {
                _recordWriter?.Dispose();
                _recordWriter = new Utf8JsonWriter(buffer, new JsonWriterOptions
                {
                    Encoder = options.Encoder,
                    Indented = options.WriteIndented,
                    MaxDepth = options.MaxDepth,
                    SkipValidation = true,
                });
                _recordWriterOptions = options;
            }
            else
            {
                _recordWriter.Reset(buffer);
            }

            try
            {
                JsonSerializer.Serialize(_recordWriter, value, options);
                _recordWriter.Flush();
            }
            catch
            {
                _spareRecordBuffer = buffer;
                throw;
            }

            // The key's previous buffer becomes the spare for the next serialisation.
            RemoveLocked(key);
            _records.Add(key);
            _recordBuffers[key] = buffer;
            _encodedRecords[key] = buffer.WrittenMemory;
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
            return _strings.ContainsKey(key) || _records.Contains(key) || _ints.ContainsKey(key) || _floats.ContainsKey(key);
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
            _records.Clear();
            _encodedRecords.Clear();
            _recordBuffers.Clear();
        }
    }

    /// <summary>
    /// The backup's value of a string key (read from <c>prefs.json.bak</c> on first use, never set aside or changed),
    /// for a record found damaged in the file: false when the backup is missing, unreadable or lacks the key.
    /// </summary>
    public bool TryGetBackupString(string key, out string value)
    {
        lock (_gate)
        {
            var backup = ReadBackupLocked();
            if (backup != null && backup.Strings.TryGetValue(key, out var found))
            {
                value = found;
                return true;
            }

            value = string.Empty;
            return false;
        }
    }

    /// <summary>
    /// From now on writes leave <c>prefs.json.bak</c> as it is: the file holds damaged or reset data, and the backup
    /// may be the only copy of the player's progress.
    /// </summary>
    /// <param name="acrossRuns">What this run writes derives from damaged data (a record reset or corrected), so it
    /// is no good copy either: the hold is written into the file and every later run keeps the backup as well, until
    /// <see cref="ReleaseBackup"/> (only when there is a backup). Without it the hold ends with this run, as the data
    /// written is sound.</param>
    public void HoldBackup(bool acrossRuns = false)
    {
        // With no backup on disk there is no good copy to keep for later runs.
        acrossRuns &= File.Exists(BackupPath);
        if (!IsBackupHeld || (acrossRuns && !IsBackupHeldAcrossRuns))
        {
            Log.Warning($"{FilePath}: the backup {Path.GetFileName(BackupPath)} is kept as it is from now on" + (acrossRuns ? ", also by later runs" : ""));
        }

        IsBackupHeld = true;
        IsBackupHeldAcrossRuns |= acrossRuns;
    }

    /// <summary>Lets the next writes replace the backup again (the data in memory is a good copy).</summary>
    public void ReleaseBackup()
    {
        if (IsBackupHeld)
        {
            Log.Info($"{FilePath}: the backup {Path.GetFileName(BackupPath)} is replaced by the next saves again");
        }

        IsBackupHeld = false;
        IsBackupHeldAcrossRuns = false;
    }

    /// <summary>Some problem has not been handed out by <see cref="TakeUntoldProblems"/> yet.</summary>
    public bool HasUntoldProblems
    {
        get
        {
            lock (_gate)
            {
                return _problemsTold < _problems.Count;
            }
        }
    }

    /// <summary>The problems not handed out before (each is to be told to the player once).</summary>
    public IReadOnlyList<StorageProblem> TakeUntoldProblems()
    {
        lock (_gate)
        {
            var untold = _problems.Skip(_problemsTold).ToArray();
            _problemsTold = _problems.Count;
            return untold;
        }
    }

    /// <summary>Records a problem for the player to be told about (the game's own findings about a stored record).</summary>
    public void Report(StorageProblem problem)
    {
        lock (_gate)
        {
            _problems.Add(problem);
        }
    }

    /// <summary>Marks the store changed; <see cref="Flush"/> writes it.</summary>
    public void MarkChanged() => IsDirty = true;

    /// <summary>Writes the store if it changed since the last write; true when nothing is left unwritten.</summary>
    public bool Flush() => !IsDirty || Save();

    /// <summary>Writes every value to the file now. A failure is logged, leaves the previous file intact and returns false.</summary>
    public bool Save()
    {
        // Cleared first: a change made while the bytes go to disk marks the store again. Any failure, in
        // serialising or in writing, marks it again too, so the change is retried and never looks written.
        IsDirty = false;
        Monitor.Enter(_saveGate);
        try
        {
            lock (_gate)
            {
                Serialize();
            }

            _writer.Write(FilePath, _fileBuffer.WrittenSpan, keepBackup: IsBackupHeld);
            if (_lastWriteError != null)
            {
                Log.Info($"{FilePath}: saved again");
            }

            _lastWriteError = null;
            _unwritableReported = false;
            return true;
        }
        catch (Exception ex)
        {
            IsDirty = true;

            // Logged once per cause: a folder that stays unwritable must not flood the log every frame.
            if (_lastWriteError != ex.Message)
            {
                Log.Error($"{FilePath}: preferences could not be saved ({ex.Message})");
            }

            _lastWriteError = ex.Message;

            // The player hears of it once until a write succeeds again (start-up may have told them already).
            if (!_unwritableReported)
            {
                _unwritableReported = true;
                Report(new StorageProblem(StorageProblemKind.Unwritable, FilePath, null, ex.Message, null));
            }

            return false;
        }
        finally
        {
            Monitor.Exit(_saveGate);
        }
    }

    private void RemoveLocked(string key)
    {
        _strings.Remove(key);
        _ints.Remove(key);
        _floats.Remove(key);
        _records.Remove(key);
        _encodedRecords.Remove(key);
        if (_recordBuffers.Remove(key, out var buffer))
        {
            _spareRecordBuffer ??= buffer;
        }
    }

    private void OnFileSetAside(string path, string? aside, string reason)
    {
        _problems.Add(new StorageProblem(StorageProblemKind.FileSetAside, path, null, reason, aside));
        if (path == FilePath)
        {
            HoldBackup();
        }
    }

    private void RecoverDamaged(List<PrefsDamagedEntry> damaged, AtomicLoadSource source)
    {
        if (damaged.Count == 0)
        {
            return;
        }

        // The file on disk holds damaged data until it is written again; the backup may hold the good value.
        HoldBackup();
        var stamp = (_time ?? Platform.Platform.Time).GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var loadedPath = source == AtomicLoadSource.Backup ? BackupPath : FilePath;
        var backup = source == AtomicLoadSource.File ? ReadBackupLocked() : null;
        foreach (var entry in damaged)
        {
            var asideKey = $"{entry.Field}.corrupt-{stamp}";
            for (var n = 2; HasKey(asideKey); n++)
            {
                asideKey = $"{entry.Field}.corrupt-{stamp}-{n}";
            }

            _strings[asideKey] = entry.RawText;
            var restored = backup != null && RestoreFrom(backup, entry);
            var kind = restored ? StorageProblemKind.EntryRestored : StorageProblemKind.EntrySetAside;
            _problems.Add(new StorageProblem(kind, loadedPath, entry.Field, entry.Reason, asideKey));
            Log.Error($"{loadedPath}: entry \"{entry.Field}\" could not be read ({entry.Reason}); its text is kept under \"{asideKey}\"" +
                      (restored ? $" and the value of {Path.GetFileName(BackupPath)} is used" : " and it starts from its default"));
        }
    }

    private bool RestoreFrom(PrefsContent backup, PrefsDamagedEntry entry)
    {
        var key = entry.Key;
        if (key.Length == 0)
        {
            return RestoreSection(backup, entry.Section);
        }

        switch (entry.Section)
        {
            case "strings" or RecordsSection when backup.Strings.TryGetValue(key, out var s):
                _strings[key] = s;
                if (backup.Records.Contains(key))
                {
                    _records.Add(key);
                }

                return true;
            case "ints" when backup.Ints.TryGetValue(key, out var i):
                _ints[key] = i;
                return true;
            case "floats" when backup.Floats.TryGetValue(key, out var f):
                _floats[key] = f;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A whole section was unreadable: every entry of it the backup has, and the file has not, comes back.</summary>
    private bool RestoreSection(PrefsContent backup, string section)
    {
        var restored = false;
        switch (section)
        {
            case "strings" or RecordsSection:
                // Records were kept in "strings" by older files: either section may hold them in the backup.
                foreach (var (key, value) in backup.Strings)
                {
                    if (!HasKey(key))
                    {
                        _strings[key] = value;
                        if (backup.Records.Contains(key))
                        {
                            _records.Add(key);
                        }

                        restored = true;
                    }
                }

                break;
            case "ints":
                foreach (var (key, value) in backup.Ints)
                {
                    if (!HasKey(key))
                    {
                        _ints[key] = value;
                        restored = true;
                    }
                }

                break;
            case "floats":
                foreach (var (key, value) in backup.Floats)
                {
                    if (!HasKey(key))
                    {
                        _floats[key] = value;
                        restored = true;
                    }
                }

                break;
        }

        return restored;
    }

    private PrefsContent? ReadBackupLocked()
    {
        if (_backupRead)
        {
            return _backup;
        }

        _backupRead = true;
        try
        {
            var bytes = AtomicFileReader.ReadRegularFile(BackupPath, out _);
            _backup = bytes == null ? null : Parse(bytes);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning($"{BackupPath}: could not be read ({ex.Message})");
            _backup = null;
        }

        return _backup;
    }

    /// <summary>Finds at start-up what would make every save fail, so it is reported before any progress is made.</summary>
    private void CheckWritable()
    {
        string? reason = null;
        var tempPath = AtomicFileWriter.TempPath(FilePath);
        if (Directory.Exists(FilePath))
        {
            reason = $"{Path.GetFileName(FilePath)} is a folder";
        }
        else if (Directory.Exists(BackupPath))
        {
            reason = $"{Path.GetFileName(BackupPath)} is a folder";
        }
        else if (Directory.Exists(tempPath))
        {
            reason = $"{Path.GetFileName(tempPath)} is a folder";
        }
        else
        {
            try
            {
                // As many bytes as the next save needs, flushed: a full disk takes an empty file, not a save.
                var size = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
                _writer.Probe(FilePath, (int)Math.Clamp(size + 4096, 4096, MaxProbeBytes));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                reason = ex.Message;
            }
        }

        if (reason != null)
        {
            _problems.Add(new StorageProblem(StorageProblemKind.Unwritable, FilePath, null, reason, null));
            _unwritableReported = true;
            Log.Error($"{FilePath}: cannot be written ({reason}); progress will not be kept until this is fixed");
        }
    }

    /// <summary>Writes the file's bytes into <see cref="_fileBuffer"/>, which every save reuses.</summary>
    private void Serialize()
    {
        var buffer = _fileBuffer;
        buffer.ResetWrittenCount();
        if (_fileWriter == null)
        {
            _fileWriter = new Utf8JsonWriter(buffer, WriterOptions);
        }
        else
        {
            _fileWriter.Reset(buffer);
        }

        var writer = _fileWriter;
        {
            writer.WriteStartObject();
            writer.WriteStartObject("strings");
            foreach (var key in SortedKeys(_strings))
            {
                if (!_records.Contains(key) || EncodedRecord(key).IsEmpty)
                {
                    writer.WriteString(key, _strings[key]);
                }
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
            if (_records.Count > 0)
            {
                writer.WriteStartObject(RecordsSection);
                foreach (var key in SortedKeys(_records))
                {
                    var encoded = EncodedRecord(key);
                    if (!encoded.IsEmpty)
                    {
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(encoded.Span, skipInputValidation: true);
                    }
                }

                writer.WriteEndObject();
            }

            if (IsBackupHeldAcrossRuns)
            {
                writer.WriteBoolean(HeldMarker, true);
            }

            writer.WriteEndObject();
            writer.Flush();
        }
    }

    /// <summary>The record's UTF-8, checked once to be one JSON value; null when it is not (then it is kept as a string).</summary>
    private ReadOnlyMemory<byte> EncodedRecord(string key)
    {
        if (_encodedRecords.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var bytes = Encoding.UTF8.GetBytes(_strings[key]);
        if (!IsOneJsonValue(bytes))
        {
            Log.Warning($"{FilePath}: \"{key}\" is not a JSON document; it is stored as a plain string");
            _encodedRecords[key] = ReadOnlyMemory<byte>.Empty;
            return ReadOnlyMemory<byte>.Empty;
        }

        _encodedRecords[key] = bytes;
        return bytes;
    }

    private static bool IsOneJsonValue(byte[] bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 256 });
            if (!reader.Read())
            {
                return false;
            }

            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string[] SortedKeys<TValue>(Dictionary<string, TValue> map)
    {
        var keys = map.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    private static string[] SortedKeys(HashSet<string> set)
    {
        var keys = set.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>
    /// Reads a file; throws only when the file as a whole is not a preferences file. A single entry of the wrong type
    /// is listed in <see cref="PrefsContent.Damaged"/> and the rest is kept.
    /// </summary>
    private static PrefsContent Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 256 });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        var content = new PrefsContent(
            new Dictionary<string, string>(StringComparer.Ordinal),
            new Dictionary<string, int>(StringComparer.Ordinal),
            new Dictionary<string, float>(StringComparer.Ordinal),
            new HashSet<string>(StringComparer.Ordinal),
            new List<PrefsDamagedEntry>());

        content.BackupHeld = root.TryGetProperty(HeldMarker, out var held) && held.ValueKind == JsonValueKind.True;
        foreach (var entry in Section(root, "strings", content))
        {
            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.String:
                    content.Strings[entry.Name] = entry.Value.GetString()!;
                    break;
                case JsonValueKind.Object or JsonValueKind.Array:
                    // A record written as a JSON value instead of a string: its text is intact, so it is kept as a record.
                    content.Strings[entry.Name] = entry.Value.GetRawText();
                    content.Records.Add(entry.Name);
                    break;
                default:
                    content.Damaged.Add(new PrefsDamagedEntry("strings", entry.Name, entry.Value.GetRawText(), "not a string"));
                    break;
            }
        }

        foreach (var entry in Section(root, "ints", content))
        {
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i))
            {
                content.Ints[entry.Name] = i;
            }
            else
            {
                content.Damaged.Add(new PrefsDamagedEntry("ints", entry.Name, entry.Value.GetRawText(), "not a 32-bit integer"));
            }
        }

        foreach (var entry in Section(root, "floats", content))
        {
            if (TryReadFloat(entry.Value, out var f))
            {
                content.Floats[entry.Name] = f;
            }
            else
            {
                content.Damaged.Add(new PrefsDamagedEntry("floats", entry.Name, entry.Value.GetRawText(), "not a number"));
            }
        }

        foreach (var entry in Section(root, RecordsSection, content))
        {
            content.Strings[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            content.Records.Add(entry.Name);
        }

        return content;
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string name, PrefsContent content)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return default;
        }

        if (section.ValueKind == JsonValueKind.Object)
        {
            return section.EnumerateObject();
        }

        content.Damaged.Add(new PrefsDamagedEntry(name, string.Empty, section.GetRawText(), "not an object"));
        return default;
    }

    private static bool TryReadFloat(JsonElement value, out float result)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out result) && float.IsFinite(result))
        {
            return true;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN":
                    result = float.NaN;
                    return true;
                case "Infinity":
                    result = float.PositiveInfinity;
                    return true;
                case "-Infinity":
                    result = float.NegativeInfinity;
                    return true;
            }
        }

        result = 0f;
        return false;
    }
}
