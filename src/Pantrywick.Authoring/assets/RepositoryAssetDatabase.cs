/*
 * Loads, tracks and saves JSON records addressed by asset path. LoadAssetAtPath and CreateAsset
 * register an object through Track, and from then on the path yields that same object until it is
 * replaced or forgotten. Edits stay in memory: SetDirty marks the path of the owning record, and
 * SaveAssets writes the marked records and then passes their bytes to UpdateCatalog. Refresh,
 * RenameAsset and DeleteAsset bring the maps in line with the disk. Template instances are tracked
 * apart from the records, in memory only.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The authoring asset database over the repository's content: an asset path "Assets/data/W1R1Levels.asset" is
/// the JSON record <c>assets/data/W1R1Levels.json</c>. Records are written through the atomic writer, and a
/// written file that the content catalogue lists gets its recorded size and hash updated, so the game accepts it.
/// </summary>
public sealed class RepositoryAssetDatabase : IAuthoringAssetDatabase
{
    public const string AssetRoot = "Assets/";
    public const string AssetExtension = ".asset";
    private const string FileExtension = ".json";

    /// <summary>
    /// _paths leads from object to path and _assets from path to object, so a change to one needs
    /// the matching change to the other. Comparing by reference keeps two records with equal
    /// contents apart.
    /// </summary>
    private readonly Dictionary<object, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    /// <summary>
    /// UTC write time of the file when its record was last loaded or saved; Refresh compares it
    /// with the disk.
    /// </summary>
    private readonly Dictionary<string, DateTime> _loadedWrite = new(StringComparer.Ordinal);
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds paths of stored records, not objects, so marking five levels of one list leads to a
    /// single write of that list.
    /// </summary>
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Dictionary<object, Template> _templateOf = new(ReferenceEqualityComparer.Instance);
    private int _nextId = 1;

    public RepositoryAssetDatabase(string assetsFolder)
    {
        AssetsFolder = Path.GetFullPath(assetsFolder);
    }

    public string AssetsFolder { get; }

    /// <summary>The object last made the current selection.</summary>
    public object? Selection { get; private set; }

    /// <summary>The asset last highlighted.</summary>
    public object? LastPinged { get; private set; }

    /// <summary>"Assets/data/W1R1Levels.asset" → the full path of <c>assets/data/W1R1Levels.json</c>; the empty text for a path outside "Assets/".</summary>
    public string FileOf(string assetPath)
    {
        // The ".." test looks at the text, not at path segments, so "Assets/data/a..b.asset" is
        // refused too. CreateAsset, CreateFolder, RenameAsset, DeleteAsset and LoadAssetAtPath
        // stop on the empty result.
        if (!assetPath.StartsWith(AssetRoot, StringComparison.Ordinal) || assetPath.Contains("..", StringComparison.Ordinal))
        {
            return string.Empty;
        }

        var relative = assetPath[AssetRoot.Length..];
        // Only ".asset" is exchanged for ".json"; a folder or a file with another extension keeps
        // its name, which CreateFolder relies on.
        if (relative.EndsWith(AssetExtension, StringComparison.Ordinal))
        {
            relative = relative[..^AssetExtension.Length] + FileExtension;
        }

        return Path.Combine(AssetsFolder, relative.Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>The asset path of a file under the assets folder.</summary>
    public string AssetPathOf(string file)
    {
        // Reverses FileOf: the separators become '/' again and ".json" becomes ".asset".
        var relative = Path.GetRelativePath(AssetsFolder, Path.GetFullPath(file)).Replace(Path.DirectorySeparatorChar, '/');
        if (relative.EndsWith(FileExtension, StringComparison.Ordinal))
        {
            relative = relative[..^FileExtension.Length] + AssetExtension;
        }

        return AssetRoot + relative;
    }

    public int GetInstanceId(object asset)
    {
        // Ids are handed out on first request, from 1 upwards, and last only as long as this
        // database object. Forgetting a record does not take its id away.
        if (!_ids.TryGetValue(asset, out var id))
        {
            id = _nextId++;
            _ids[asset] = id;
        }

        return id;
    }

    public void SetDirty(object target)
    {
        // A level marks the list that holds it. An object that no stored record holds is ignored
        // without a message.
        if (OwnerPath(target) is { } path)
        {
            _dirty.Add(path);
        }
    }

    /// <summary>Writes every changed record; a record that cannot be written is reported and stays marked.</summary>
    public void SaveAssets()
    {
        // Gathers the exact bytes written, so the catalogue is edited once, after the loop, with
        // sizes and hashes that match the files.
        var written = new List<(string File, byte[] Bytes)>();
        // The loop removes marks as it goes, so it walks a copy.
        foreach (var path in _dirty.ToArray())
        {
            if (!_assets.TryGetValue(path, out var asset))
            {
                _dirty.Remove(path);
                continue;
            }

            var file = FileOf(path);
            try
            {
                // The text is complete before Replace starts, so a record that fails to serialize
                // leaves its file untouched.
                var bytes = Encoding.UTF8.GetBytes(Serialize(asset, file));
                AuthoringFiles.Replace(file, bytes);
                // Without the new time, Refresh would take this save for an outside change and
                // forget the object.
                _loadedWrite[path] = File.GetLastWriteTimeUtc(file);
                written.Add((file, bytes));
                _dirty.Remove(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
            {
                Log.Error($"Asset {path} ({file}) could not be saved: {ex.Message}; it is left as it was on disk");
            }
        }

        UpdateCatalog(written);
    }

    /// <summary>Forgets records whose files changed on disk since they were read, so the next load reads them anew.</summary>
    public void Refresh()
    {
        foreach (var (path, loaded) in _loadedWrite.ToArray())
        {
            var file = FileOf(path);
            // A deleted file counts as changed. A marked record is kept even then, so unsaved
            // edits survive and the next SaveAssets writes them over what is on disk.
            if ((!File.Exists(file) || File.GetLastWriteTimeUtc(file) != loaded) && !_dirty.Contains(path))
            {
                Forget(path);
            }
        }
    }

    /// <summary>The path of the file that stores the record: its own, or that of the stored record holding it (a level's list).</summary>
    public string GetAssetPath(object? asset) => asset == null ? string.Empty : OwnerPath(asset) ?? string.Empty;

    /// <summary>
    /// Searches the ids one by one. An unknown id gives a default pair with a null key, and so the
    /// empty text.
    /// </summary>
    public string GetAssetPath(int instanceId) =>
        _ids.FirstOrDefault(p => p.Value == instanceId).Key is { } asset ? GetAssetPath(asset) : string.Empty;

    /// <summary>The path itself when no file or record holds it, else "name 1.asset", "name 2.asset", … the first free one.</summary>
    public string GenerateUniqueAssetPath(string path)
    {
        if (FileOf(path).Length == 0)
        {
            return string.Empty;
        }

        if (IsFree(path))
        {
            return path;
        }

        // A number already in the name is not counted up: if "New 1.asset" is taken, the first
        // candidate is "New 1 1.asset".
        var extension = Path.GetExtension(path);
        var stem = path[..^extension.Length];
        for (var n = 1; ; n++)
        {
            var candidate = $"{stem} {n}{extension}";
            if (IsFree(candidate))
            {
                return candidate;
            }
        }
    }

    /// <summary>
    /// Writes at once, without waiting for SaveAssets, and replaces a file already at the path;
    /// GenerateUniqueAssetPath supplies a free one.
    /// </summary>
    public void CreateAsset(object asset, string path)
    {
        var file = FileOf(path);
        if (file.Length == 0)
        {
            Log.Error($"Asset path \"{path}\" is not under \"{AssetRoot}\"; the record is not stored");
            return;
        }

        try
        {
            AuthoringFiles.Replace(file, Encoding.UTF8.GetBytes(AuthoringJson.Serialize(asset)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"Asset {path} ({file}) could not be created: {ex.Message}");
            return;
        }

        // Tracked only after the write has succeeded, so a failed creation leaves the maps as they
        // were.
        Track(asset, path);
    }

    public void CreateFolder(string parentFolder, string folderName)
    {
        var parent = FileOf(parentFolder.TrimEnd('/'));
        // The name must be a single path segment. A folder that already exists is no error, as
        // CreateDirectory accepts it.
        if (parent.Length == 0 || folderName.IndexOfAny(['/', '\\']) >= 0 || folderName is "" or "." or "..")
        {
            return;
        }

        Directory.CreateDirectory(Path.Combine(parent, folderName));
    }

    /// <summary>Renames the asset at <paramref name="parentFolder"/> to <paramref name="folderName"/> (no extension) in its folder.</summary>
    public void RenameAsset(string parentFolder, string folderName)
    {
        var file = FileOf(parentFolder);
        if (file.Length == 0 || !File.Exists(file) || folderName.IndexOfAny(['/', '\\']) >= 0 || folderName.Length == 0)
        {
            return;
        }

        // The extension comes from the file on disk: "Assets/data/A.asset" renamed to "B" becomes
        // data/B.json.
        var target = Path.Combine(Path.GetDirectoryName(file)!, folderName + Path.GetExtension(file));
        // A taken name ends the call with nothing changed and no message.
        if (File.Exists(target))
        {
            return;
        }

        // The move comes first: if it throws, the maps and the catalogue still name the old file,
        // which is still there.
        File.Move(file, target);
        var newPath = AssetPathOf(target);
        // A record that was never loaded has nothing to re-key; its file and catalogue entry are
        // renamed all the same.
        if (_assets.Remove(parentFolder, out var asset))
        {
            _paths[asset] = newPath;
            _assets[newPath] = asset;
            // Moving a file keeps its write time, so the recorded time stays valid under the new
            // path.
            if (_loadedWrite.Remove(parentFolder, out var written))
            {
                _loadedWrite[newPath] = written;
            }

            // The mark moves along, so unsaved edits are written to the renamed file.
            if (_dirty.Remove(parentFolder))
            {
                _dirty.Add(newPath);
            }
        }

        RenameInCatalog(file, target);
    }

    public bool DeleteAsset(string path)
    {
        var file = FileOf(path);
        if (file.Length == 0 || !File.Exists(file))
        {
            return false;
        }

        File.Delete(file);
        // Also drops a pending mark, so a later SaveAssets does not bring the file back.
        Forget(path);
        return true;
    }

    public object? LoadAssetAtPath(string path, Type type)
    {
        // Repeated loads share one object, so an edit made through one reference is seen through
        // the others. Asking for a type the object does not have gives null, not a second reading
        // of the file.
        if (_assets.TryGetValue(path, out var known))
        {
            return type.IsInstanceOfType(known) ? known : null;
        }

        var file = FileOf(path);
        if (file.Length == 0 || !File.Exists(file))
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Asset {path} ({file}) could not be read: {ex.Message}");
            return null;
        }

        object? asset;
        // Restaurants have their own reader, which is given the path relative to the assets
        // folder, such as "data/W1R1Data.json". Serialize treats them separately as well.
        if (type == typeof(RestaurantData))
        {
            asset = RestaurantDataReader.Parse(text, Path.GetRelativePath(AssetsFolder, file).Replace(Path.DirectorySeparatorChar, '/'));
        }
        else
        {
            try
            {
                asset = JsonSerializer.Deserialize(text, type, CommonSpriteData.Options);
            }
            catch (JsonException ex)
            {
                Log.Error($"Asset {path} ({file}) is not a valid {type.Name}: {ex.Message}");
                return null;
            }
        }

        // JSON text that is just "null" deserializes to null; nothing is tracked, and the next
        // load reads the file again.
        if (asset == null)
        {
            return null;
        }

        Track(asset, path);
        _loadedWrite[path] = File.GetLastWriteTimeUtc(file);
        return asset;
    }

    public void PingObject(object? asset) => LastPinged = asset;

    public void ActiveObject(object? asset) => Selection = asset;

    /// <summary>Records have no preview pictures here.</summary>
    public object? GetAssetPreview(object? asset) => null;

    public object? GetCorrespondingObjectFromSource(object? sceneObject) => TemplateOf(sceneObject);

    public object? InstantiateTemplate(object? template)
    {
        if (template is not Template factory)
        {
            return null;
        }

        var instance = SceneObject.Instantiate(factory);
        // Only the root of the new tree is recorded; TemplateOf finds it from the children by
        // climbing.
        _templateOf[instance] = factory;
        return instance;
    }

    /// <summary>Templates here are factories in code: an object tree cannot be stored as one, so nothing is saved.</summary>
    public object? SaveAsTemplateAsset(object? instanceRoot, string path)
    {
        Log.Warning($"\"{path}\": object trees are built by code here and cannot be saved as a template file; nothing was stored");
        return null;
    }

    public object? GetTemplateParent(object? sceneObject) => TemplateOf(sceneObject);

    private Template? TemplateOf(object? sceneObject)
    {
        // Takes a component or a scene object; anything else starts the walk at null and gives
        // null. The nearest recorded ancestor wins, so an instance placed inside another one
        // reports its own template.
        var root = sceneObject is Behaviour behaviour ? behaviour.SceneObject : sceneObject as SceneObject;
        for (var node = root; node != null; node = node.Parent)
        {
            if (_templateOf.TryGetValue(node, out var template))
            {
                return template;
            }
        }

        return null;
    }

    /// <summary>
    /// Both tests count: a loaded record still holds its path after its file was deleted outside
    /// the program, until Refresh forgets it.
    /// </summary>
    private bool IsFree(string path) => !_assets.ContainsKey(path) && !File.Exists(FileOf(path));

    private void Track(object asset, string path)
    {
        // The replaced object must lose its path, or marking it dirty would cause the new object
        // to be saved.
        if (_assets.Remove(path, out var old))
        {
            _paths.Remove(old);
        }

        _paths[asset] = path;
        _assets[path] = asset;
        // Called for its side effect: the id exists from now on, so GetAssetPath can find the
        // record by number.
        GetInstanceId(asset);
    }

    private void Forget(string path)
    {
        // Code that still holds the object can go on editing it, but SetDirty no longer finds a
        // path for it.
        if (_assets.Remove(path, out var asset))
        {
            _paths.Remove(asset);
        }

        _loadedWrite.Remove(path);
        _dirty.Remove(path);
    }

    /// <summary>The path of the record itself, or of the stored record that holds it (a level of a level list, the upgrade or unlock part of a restaurant).</summary>
    private string? OwnerPath(object target)
    {
        if (_paths.TryGetValue(target, out var own))
        {
            return own;
        }

        // Looks for the target inside each tracked record, by reference, so an equal copy of a
        // level is not found. A new kind of nested part needs its own case here, or SetDirty will
        // ignore it.
        foreach (var (asset, path) in _paths)
        {
            var holds = asset switch
            {
                LevelsInfo levels => levels.levelsOfInfo.Exists(l => ReferenceEquals(l, target)),
                RestaurantData restaurant => ReferenceEquals(restaurant.upgradeInfo, target) || ReferenceEquals(restaurant.unlockInfo, target) ||
                                             restaurant.upgradeInfo.upgradables.Exists(u => ReferenceEquals(u, target) || ReferenceEquals(u.upgradableComponent, target)),
                _ => false,
            };
            if (holds)
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// A restaurant is patched into the file's present text, so that file must exist when saving;
    /// if it is missing, the read throws and SaveAssets reports it. Other records are written out
    /// whole.
    /// </summary>
    private static string Serialize(object asset, string file) => asset is RestaurantData restaurant
        ? RestaurantDataWriter.Patch(File.ReadAllText(file), restaurant)
        : AuthoringJson.Serialize(asset);

    private string CatalogPath => Path.Combine(AssetsFolder, "catalog.json");

    /// <summary>
    /// A remote entry's "file" is relative to the "remote" folder.
    /// EditorReferencesLoader.AssetPathOf follows the same rule, so the two must change together.
    /// </summary>
    private string CatalogFolderOf(JsonObject entry) =>
        entry["remote"] is JsonValue remote && remote.TryGetValue<bool>(out var isRemote) && isRemote ? Path.Combine(AssetsFolder, "remote") : AssetsFolder;

    private void UpdateCatalog(List<(string File, byte[] Bytes)> written)
    {
        if (written.Count == 0)
        {
            return;
        }

        EditCatalog(entries =>
        {
            var changed = false;
            foreach (var entry in entries)
            {
                var file = entry["file"]?.GetValue<string>();
                if (file == null)
                {
                    continue;
                }

                // Both sides are made full paths before comparing, so differences in how a path is
                // written do not matter, but upper and lower case do.
                var full = Path.GetFullPath(Path.Combine(CatalogFolderOf(entry), file));
                foreach (var (writtenFile, bytes) in written)
                {
                    if (string.Equals(full, Path.GetFullPath(writtenFile), StringComparison.Ordinal))
                    {
                        // Size and hash come from the same bytes that went to disk, the hash as
                        // lower-case hex. The search goes on after a match, so several entries
                        // naming one file are all updated.
                        entry["size"] = bytes.LongLength;
                        entry["hash"] = Convert.ToHexStringLower(SHA256.HashData(bytes));
                        changed = true;
                    }
                }
            }

            return changed;
        });
    }

    private void RenameInCatalog(string oldFile, string newFile) => EditCatalog(entries =>
    {
        var changed = false;
        foreach (var entry in entries)
        {
            var folder = CatalogFolderOf(entry);
            if (entry["file"]?.GetValue<string>() is { } file &&
                string.Equals(Path.GetFullPath(Path.Combine(folder, file)), Path.GetFullPath(oldFile), StringComparison.Ordinal))
            {
                // Relative to the entry's own folder: remote/data/A.json renamed to B is stored as
                // "data/B.json". The key, size and hash stay, as only the file's name changed.
                entry["file"] = Path.GetRelativePath(folder, newFile).Replace(Path.DirectorySeparatorChar, '/');
                changed = true;
            }
        }

        return changed;
    });

    /// <summary>
    /// The edit receives the live nodes of the parsed catalogue and changes them in place; it
    /// returns true to have the whole tree written back, and false leaves the file untouched.
    /// </summary>
    private void EditCatalog(Func<List<JsonObject>, bool> edit)
    {
        if (!File.Exists(CatalogPath))
        {
            return;
        }

        // A "file" value that is not text makes GetValue throw inside the edit. As writing comes
        // last, the catalogue on disk then stays as it was.
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(CatalogPath)) as JsonObject;
            if (root?["entries"] is not JsonArray entries)
            {
                Log.Error($"Content catalogue {CatalogPath} has no \"entries\" list; the sizes and hashes of the saved records are not updated");
                return;
            }

            if (edit(entries.OfType<JsonObject>().ToList()))
            {
                AuthoringFiles.Replace(CatalogPath, Encoding.UTF8.GetBytes(AuthoringJson.FormatIndented(root) + "\n"));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"Content catalogue {CatalogPath} could not be updated: {ex.Message}; the game will refuse the saved records until it is");
        }
    }
}
