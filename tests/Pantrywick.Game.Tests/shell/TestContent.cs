/*
 * Builds a content folder on disk for a test and brings up an asset manager on top of it. Add
 * writes one record file and collects its catalogue entry; Start then writes catalog.json from the
 * collected entries, installs the catalogue and initialises the manager. Add must therefore come
 * before Start, and Catalog and Manager are null until Start has run.
 */
using System.Security.Cryptography;
using System.Text;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>
/// An assets folder written by a test, installed as the game's catalogue, with a running asset manager
/// whose location hook is the game's own (the remote address comes from the shipped defaults).
/// </summary>
internal sealed class TestContent
{
    private readonly CatalogFile _file = new();

    public TestContent(string root)
    {
        Assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(Assets, "remote"));
    }

    public string Assets { get; }

    public ContentCatalog Catalog { get; private set; } = null!;

    public AssetManager Manager { get; private set; } = null!;

    /// <summary>
    /// For key "x", a remote record goes to remote/x.json with the entry's file as "x.json"; a
    /// local one goes to data/x.json with "data/x.json".
    /// </summary>
    public CatalogEntry Add(string key, string type, object record, bool remote, params string[] dependencies)
    {
        var file = remote ? key + ".json" : "data/" + key + ".json";
        var path = Path.Combine(remote ? Path.Combine(Assets, "remote") : Assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A string is written as it is, which lets a test supply raw text; anything else is
        // serialised to JSON.
        var bytes = Encoding.UTF8.GetBytes(record as string ?? Json.Serialize(record));
        File.WriteAllBytes(path, bytes);
        // Size and hash come from the very bytes written, so the entry matches its file until a
        // test changes one of them.
        var entry = new CatalogEntry
        {
            key = key, type = type, file = file, size = bytes.Length, remote = remote,
            hash = Convert.ToHexStringLower(SHA256.HashData(bytes)), dependencies = dependencies.ToList(),
        };
        _file.entries.Add(entry);
        return entry;
    }

    public string RemotePath(string key) => Path.Combine(Assets, "remote", key + ".json");

    public AssetManager Start()
    {
        File.WriteAllText(Path.Combine(Assets, "catalog.json"), Json.Serialize(_file));
        Catalog = new ContentCatalog(Assets, Pantrywick.Engine.Platform.Platform.Current.CacheFolder) { BytesPerFrame = 16 };
        ContentCatalog.Current = Catalog;
        Manager = new SceneObject("AssetManager").AddComponent<AssetManager>();
        // No start-up sequencer runs here, so the manager's initialisation is called by hand.
        Manager.OnInitManager();
        return Manager;
    }
}
