/*
 * Resolves content keys to files and runs size queries, downloads and loads as coroutines spread
 * over frames. Each public request wraps an iterator body in a ContentOperation and hands its Step
 * to ContentSystem. The bodies first call CatalogueReady, which loads the catalogue once, and most
 * then use TryCollect to gather the key with its dependencies. DownloadBody copies remote files
 * into the cache and LoadBody reads from there, both relying on IsCached to decide what is
 * present. A body that meets a failure sets it on the operation and ends.
 */
using System.Collections;
using System.Security.Cryptography;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace Pantrywick.Engine.Content;

/// <summary>
/// The downloadable-content catalogue: content keys from <c>catalog.json</c> resolve to files. Local files
/// are read from the assets folder; remote ones are "downloaded" from <c>assets/remote/</c> into the user
/// cache with real progress and real failure, checked against their recorded hash, and read from there.
/// Every request returns an operation that the frame loop advances; none is done within the call.
/// </summary>
public sealed class ContentCatalog
{
    public const int DefaultBytesPerFrame = 64 * 1024;
    public const string CatalogFileName = "catalog.json";

    private static ContentCatalog? _current;

    private readonly Dictionary<string, CatalogEntry> _entries = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers hash verdicts by cache path. A verdict counts only while the file's length and
    /// write time are unchanged, which spares rehashing on every query.
    /// </summary>
    private readonly Dictionary<string, (long Length, DateTime WrittenUtc, bool Valid)> _verified = new(StringComparer.Ordinal);
    private CatalogFile? _file;
    /// <summary>
    /// Set when the catalogue could not be read or parsed. Together with _file it tells
    /// EnsureLoaded that loading was tried; both are null before that.
    /// </summary>
    private string? _catalogueError;

    static ContentCatalog()
    {
        // Dropping the instance makes the next use of Current build a new one, which reads the
        // catalogue again.
        Runtime.RegisterResetHook(() => _current = null);
    }

    public ContentCatalog(string assetsFolder, string cacheFolder)
    {
        AssetsFolder = Path.GetFullPath(assetsFolder);
        CacheFolder = Path.Combine(Path.GetFullPath(cacheFolder), "content");
    }

    /// <summary>The game's catalogue, over <see cref="AssetPaths.Root"/> and the platform's cache folder.</summary>
    public static ContentCatalog Current
    {
        get => _current ??= new ContentCatalog(AssetPaths.Root, Platform.Platform.Current.CacheFolder);
        set => _current = value;
    }

    public string AssetsFolder { get; }

    /// <summary>Where downloaded content is kept.</summary>
    public string CacheFolder { get; }

    /// <summary>The stand-in for the content server.</summary>
    public string RemoteFolder => Path.Combine(AssetsFolder, "remote");

    public string CatalogPath => Path.Combine(AssetsFolder, CatalogFileName);

    /// <summary>How much of a download is copied per frame.</summary>
    public int BytesPerFrame { get; set; } = DefaultBytesPerFrame;

    /// <summary>
    /// The link's speed in bytes per real second, or 0 for none: when set, a frame copies what that speed
    /// carries in the frame's real time (at least one byte, at most <see cref="BytesPerFrame"/>).
    /// </summary>
    public long BytesPerSecond { get; set; }

    /// <summary>The location hook: rewrites a location's internal id before it is used.</summary>
    public Func<ContentLocation, string>? InternalIdTransform { get; set; }

    public IReadOnlyCollection<CatalogEntry> Entries
    {
        // Empty when the catalogue could not be loaded; the error is logged, not thrown.
        get
        {
            EnsureLoaded();
            return _entries.Values;
        }
    }

    /// <summary>
    /// On false the entry is null despite its non-nullable type, so check the result before using
    /// it.
    /// </summary>
    public bool TryGetEntry(string key, out CatalogEntry entry)
    {
        EnsureLoaded();
        return _entries.TryGetValue(key, out entry!);
    }

    /// <summary>The location of an entry as the catalogue holds it.</summary>
    public ContentLocation GetLocation(CatalogEntry entry)
    {
        EnsureLoaded();
        // Prefix and file are joined with nothing between them, so remoteLoadPath has to end in
        // its own slash. The location hook is not applied here.
        var id = entry.remote ? (_file?.remoteLoadPath ?? string.Empty) + entry.file : entry.file;
        return new ContentLocation(entry, id);
    }

    /// <summary>The internal id after the location hook.</summary>
    public string ResolveInternalId(ContentLocation location) =>
        InternalIdTransform?.Invoke(location) ?? location.InternalId;

    public string GetCachePath(CatalogEntry entry) => Path.Combine(CacheFolder, entry.file.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>A remote entry is on the device when its cached file matches the recorded hash.</summary>
    public bool IsCached(CatalogEntry entry)
    {
        if (!entry.remote)
        {
            return true;
        }

        var path = GetCachePath(entry);
        var info = new FileInfo(path);
        // Without a recorded hash there is nothing to compare against, so a remote file never
        // counts as cached.
        if (!info.Exists || entry.hash.Length == 0)
        {
            return false;
        }

        // A failed verdict is reused as well: a damaged file is not hashed again until its length
        // or write time changes.
        if (_verified.TryGetValue(path, out var seen) && seen.Length == info.Length && seen.WrittenUtc == info.LastWriteTimeUtc)
        {
            return seen.Valid;
        }

        bool valid;
        using (var stream = File.OpenRead(path))
        {
            valid = HashEquals(Convert.ToHexStringLower(SHA256.HashData(stream)), entry.hash);
        }

        _verified[path] = (info.Length, info.LastWriteTimeUtc, valid);
        return valid;
    }

    /// <summary>The locations of a key; an unknown key succeeds with none.</summary>
    public ContentOperation<IReadOnlyList<ContentLocation>> LoadResourceLocations(string key) =>
        Start<IReadOnlyList<ContentLocation>>(key, op => LocationsBody(op, key));

    /// <summary>Bytes still to download for a key and its dependencies; fails with <see cref="ContentFailure.NoLocations"/> for an unknown key.</summary>
    public ContentOperation<long> GetDownloadSize(string key) => Start<long>(key, op => SizeBody(op, key));

    /// <summary>Downloads every remote file of a key and its dependencies that is not on the device.</summary>
    public ContentOperation<bool> DownloadDependencies(string key) => Start<bool>(key, op => DownloadBody(op, key));

    /// <summary>Reads a key's record; remote content must have been downloaded.</summary>
    public ContentOperation<T> LoadAsset<T>(string key) => Start<T>(key, op => LoadBody(op, key));

    public void Release<T>(ContentOperation<T>? operation) => operation?.Release();

    private static ContentOperation<T> Start<T>(string key, Func<ContentOperation<T>, IEnumerator> body)
    {
        var op = new ContentOperation<T>(key ?? string.Empty);
        // Calling body only creates the iterator; none of its code runs until the operation is
        // first stepped.
        op.Begin(body(op));
        ContentSystem.Add(op.Step);
        return op;
    }

    private IEnumerator LocationsBody(ContentOperation<IReadOnlyList<ContentLocation>> op, string key)
    {
        if (!CatalogueReady(op))
        {
            yield break;
        }

        // Only the key's own entry is returned, without its dependencies and with its id before
        // the hook.
        op.Succeed(_entries.TryGetValue(key, out var entry) ? new[] { GetLocation(entry) } : Array.Empty<ContentLocation>());
    }

    private IEnumerator SizeBody(ContentOperation<long> op, string key)
    {
        if (!CatalogueReady(op) || !TryCollect(op, key, out var entries))
        {
            yield break;
        }

        long size = 0;
        foreach (var entry in entries)
        {
            if (entry.remote && !IsCached(entry))
            {
                // Uses the size written in the catalogue, counting a negative one as 0. With one
                // entry cached, one of 500 bytes missing and one missing with size -1, the result
                // is 500.
                size += Math.Max(0, entry.size);
            }
        }

        op.Succeed(size);
    }

    private IEnumerator DownloadBody(ContentOperation<bool> op, string key)
    {
        if (!CatalogueReady(op) || !TryCollect(op, key, out var entries))
        {
            yield break;
        }

        // The whole plan is checked before any byte is copied, so a refused location, absent hash
        // or missing source leaves the cache as it was. An empty plan succeeds at once.
        var plan = new List<(CatalogEntry Entry, string Source)>();
        long total = 0;
        foreach (var entry in entries)
        {
            if (!entry.remote || IsCached(entry))
            {
                continue;
            }

            // The rewritten location is only checked; the bytes themselves come from RemoteFolder.
            var location = ResolveInternalId(GetLocation(entry));
            var placeholder = _file?.remotePlaceholder ?? string.Empty;
            if (placeholder.Length > 0 && location.Contains(placeholder, StringComparison.Ordinal))
            {
                Refuse(op, ContentFailure.LocationRefused, $"Content \"{key}\": the location \"{location}\" of \"{entry.key}\" was not rewritten; download refused");
                yield break;
            }

            if (!IsHttpsAddress(location))
            {
                Refuse(op, ContentFailure.LocationRefused, $"Content \"{key}\": the location \"{location}\" of \"{entry.key}\" is not an https address; download refused");
                yield break;
            }

            if (entry.hash.Length == 0)
            {
                Refuse(op, ContentFailure.HashMismatch, $"Content \"{key}\": \"{entry.key}\" has no recorded hash in {CatalogPath}; download refused");
                yield break;
            }

            var source = Path.Combine(RemoteFolder, entry.file.Replace('/', Path.DirectorySeparatorChar));
            if (!File.Exists(source))
            {
                Refuse(op, ContentFailure.MissingFile, $"Content \"{key}\": the remote file {source} of \"{entry.key}\" is missing; download failed");
                yield break;
            }

            // Progress is measured against real file lengths, not the catalogue sizes that
            // SizeBody reports.
            total += new FileInfo(source).Length;
            plan.Add((entry, source));
        }

        long done = 0;
        // Sized once per download, so changing BytesPerFrame takes effect with the next one, while
        // BytesPerSecond is read anew for each chunk.
        var buffer = new byte[Math.Max(1, BytesPerFrame)];
        foreach (var (entry, source) in plan)
        {
            var target = GetCachePath(entry);
            // Bytes go to a side file, so the target path never shows a half-written download.
            // Files are finished one by one: those already moved stay when a later one fails.
            var part = target + ".part";
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            string hash;
            var moved = false;
            try
            {
                // Hashing chunks as they are written gives the digest without reading the file a
                // second time.
                using (var hasher = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
                {
                    using (var input = File.OpenRead(source))
                    using (var output = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
                    {
                        int read;
                        while ((read = input.Read(buffer, 0, FrameAllowance(buffer.Length))) > 0)
                        {
                            output.Write(buffer, 0, read);
                            hasher.AppendData(buffer, 0, read);
                            done += read;
                            // With 200000 bytes in total and 65536 per frame, the first chunk
                            // reports about 0.33 and the fourth, of 3392 bytes, reports 1. The cap
                            // covers a source that grew after it was measured.
                            op.PercentComplete = total > 0 ? Math.Min(1f, (float)done / total) : 1f;
                            yield return null;
                        }

                        // Pushes the data to disk before the rename below; the stream must also be
                        // closed by then, since it was opened without sharing.
                        output.Flush(true);
                    }

                    hash = Convert.ToHexStringLower(hasher.GetHashAndReset());
                }

                if (!HashEquals(hash, entry.hash))
                {
                    Refuse(op, ContentFailure.HashMismatch, $"Content \"{key}\": the downloaded file of \"{entry.key}\" does not match its recorded hash; refused");
                    yield break;
                }

                File.Move(part, target, overwrite: true);
                moved = true;
                // Forgets the verdict on the replaced file, so the next IsCached hashes the new
                // one.
                _verified.Remove(target);
            }
            finally
            {
                // Reached on a hash mismatch, on an exception and when the iterator is disposed
                // mid-copy; in each case the partial file is removed.
                if (!moved && File.Exists(part))
                {
                    File.Delete(part);
                }
            }
        }

        op.Succeed(true);
    }

    /// <summary>
    /// At 1000000 bytes per second, a frame of 0.016 seconds allows 16000 bytes, and one of 0.5
    /// seconds is capped at the buffer length. The minimum of 1 matters: a read of 0 bytes returns
    /// 0, which the copy loop would take for the end of the file.
    /// </summary>
    private int FrameAllowance(int most) =>
        BytesPerSecond <= 0 ? most : (int)Math.Clamp(BytesPerSecond * (double)Core.GameTime.UnscaledDeltaTime, 1d, most);

    private IEnumerator LoadBody<T>(ContentOperation<T> op, string key)
    {
        if (!CatalogueReady(op) || !TryCollect(op, key, out var entries))
        {
            yield break;
        }

        // TryCollect puts the requested key first; the other entries are only checked for
        // presence, not read.
        var entry = entries[0];
        // Compares the simple type name, without namespace and with exact case, so renaming a
        // record type means changing the catalogue too.
        if (!string.Equals(entry.type, typeof(T).Name, StringComparison.Ordinal))
        {
            op.Fail(ContentFailure.WrongType, $"Content \"{key}\" in {CatalogPath} holds a {entry.type}, not a {typeof(T).Name}");
            Log.Error(op.Error);
            yield break;
        }

        foreach (var part in entries)
        {
            if (!IsCached(part))
            {
                // Fails without logging, unlike the other failures in this method.
                op.Fail(ContentFailure.NotDownloaded, $"Content \"{key}\": \"{part.key}\" is not downloaded");
                yield break;
            }
        }

        var path = entry.remote ? GetCachePath(entry) : Path.Combine(AssetsFolder, entry.file.Replace('/', Path.DirectorySeparatorChar));
        // Needed for local entries, which IsCached reports as present without looking at the disk.
        if (!File.Exists(path))
        {
            op.Fail(ContentFailure.MissingFile, $"Content \"{key}\": the file {path} is missing");
            Log.Error(op.Error);
            yield break;
        }

        var text = File.ReadAllText(path);
        op.PercentComplete = 0.5f;
        // Puts reading and parsing in separate steps, so one frame does not carry both.
        yield return null;

        if (!Json.TryDeserialize<T>(text, out var value, out var error))
        {
            op.Fail(ContentFailure.Unreadable, $"Content \"{key}\" ({path}) could not be read: {error}");
            Log.Error(op.Error);
            yield break;
        }

        op.Succeed(value!);
    }

    /// <summary>
    /// On false the operation has already failed with the stored error, so the caller only has to
    /// end its body.
    /// </summary>
    private bool CatalogueReady<T>(ContentOperation<T> op)
    {
        EnsureLoaded();
        if (_catalogueError == null)
        {
            return true;
        }

        op.Fail(ContentFailure.CatalogueUnavailable, _catalogueError);
        return false;
    }

    /// <summary>The key's entry first, then its dependencies (each once), or a failure.</summary>
    private bool TryCollect<T>(ContentOperation<T> op, string key, out List<CatalogEntry> entries)
    {
        entries = new List<CatalogEntry>();
        if (!_entries.TryGetValue(key, out var root))
        {
            op.Fail(ContentFailure.NoLocations, $"Content \"{key}\": no such key in {CatalogPath}");
            return false;
        }

        // Marking keys as seen before queueing keeps shared or circular dependencies from
        // repeating: if A needs B and C, and B needs C and A, the result is A, B, C.
        var seen = new HashSet<string>(StringComparer.Ordinal) { key };
        var queue = new Queue<CatalogEntry>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var entry = queue.Dequeue();
            entries.Add(entry);
            foreach (var dependency in entry.dependencies)
            {
                if (!seen.Add(dependency))
                {
                    continue;
                }

                if (!_entries.TryGetValue(dependency, out var next))
                {
                    // One missing dependency at any depth fails the whole request, and the partly
                    // filled list must not be used.
                    op.Fail(ContentFailure.MissingDependency, $"Content \"{key}\": its dependency \"{dependency}\" (of \"{entry.key}\") is not in {CatalogPath}");
                    Log.Error(op.Error);
                    return false;
                }

                queue.Enqueue(next);
            }
        }

        return true;
    }

    private static void Refuse<T>(ContentOperation<T> op, ContentFailure failure, string message)
    {
        op.Fail(failure, message);
        Log.Warning(message);
    }

    private static bool IsHttpsAddress(string location) =>
        Uri.TryCreate(location, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    /// <summary>
    /// Only b is trimmed, so the recorded hash goes second; upper or lower case makes no
    /// difference.
    /// </summary>
    private static bool HashEquals(string a, string b) => string.Equals(a, b.Trim(), StringComparison.OrdinalIgnoreCase);

    private void EnsureLoaded()
    {
        // A failure is kept like a success: the file is not tried again by this instance, even if
        // it appears later.
        if (_file != null || _catalogueError != null)
        {
            return;
        }

        var path = CatalogPath;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _catalogueError = $"Content catalogue {path} could not be read: {ex.Message}";
            Log.Error(_catalogueError);
            return;
        }

        if (!Json.TryDeserialize<CatalogFile>(text, out var file, out var error))
        {
            _catalogueError = $"Content catalogue {path} could not be read: {error}";
            Log.Error(_catalogueError);
            return;
        }

        _file = file!;
        // JSON may hold explicit nulls, which override the field initialisers; these and the
        // assignments below restore empty values so that later code can skip null checks.
        _file.entries ??= new List<CatalogEntry>();
        for (var i = 0; i < _file.entries.Count; i++)
        {
            var entry = _file.entries[i];
            if (entry == null || string.IsNullOrEmpty(entry.key) || string.IsNullOrEmpty(entry.file))
            {
                Log.Error($"Content catalogue {path}: entries[{i}] has no \"key\" or \"file\"; skipped");
                continue;
            }

            entry.dependencies ??= new List<string>();
            entry.hash ??= string.Empty;
            entry.type ??= string.Empty;
            // The first entry with a key wins, and a repeat is logged and left out of _entries.
            if (!_entries.TryAdd(entry.key, entry))
            {
                Log.Error($"Content catalogue {path}: entries[{i}] repeats the key \"{entry.key}\"; the first one is used");
            }
        }
    }
}
