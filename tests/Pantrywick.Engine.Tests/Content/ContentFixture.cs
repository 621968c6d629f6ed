/*
 * Builds a throwaway content catalogue on disk for tests. A test calls Add for each asset, which
 * writes the bytes and records a matching entry in memory, then calls Open, which writes those
 * entries to catalog.json and constructs a ContentCatalog over the assets and cache folders.
 * Entries added after Open reach the disk only with another Open. Dispose releases the temporary
 * folder that holds both.
 */
using System.Security.Cryptography;
using System.Text;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Serialization;

namespace Pantrywick.Engine.Tests.Content;

public sealed class Note
{
    public string text = string.Empty;
    public int number;
}

/// <summary>An assets folder with a catalogue written by the test, and a cache folder beside it.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CatalogFile _file = new();

    public ContentFixture()
    {
        Directory.CreateDirectory(Assets);
        Directory.CreateDirectory(Path.Combine(Assets, "remote"));
    }

    public string Assets => _folder.File("assets");

    public string Cache => _folder.File("cache");

    public string Root => _folder.Path;

    /// <summary>Writes a file and its catalogue entry (size and hash from the bytes unless told otherwise).</summary>
    public CatalogEntry Add(string key, string text, bool remote = false, string type = nameof(Note), string[]? dependencies = null, string? hash = null)
    {
        // The recorded path is relative to a base that depends on remote: key "tea" becomes
        // assets/data/tea.json with file "data/tea.json", or assets/remote/tea.json with file just
        // "tea.json".
        var file = remote ? key + ".json" : "data/" + key + ".json";
        var path = Path.Combine(remote ? Path.Combine(Assets, "remote") : Assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(path, bytes);
        var entry = new CatalogEntry
        {
            key = key,
            type = type,
            file = file,
            size = bytes.Length,
            remote = remote,
            hash = hash ?? Convert.ToHexStringLower(SHA256.HashData(bytes)),
            dependencies = dependencies?.ToList() ?? new List<string>(),
        };
        _file.entries.Add(entry);
        return entry;
    }

    public string RemotePath(string key) => Path.Combine(Assets, "remote", key + ".json");

    /// <summary>Writes catalog.json and opens a catalogue whose remote locations are rewritten to https.</summary>
    public ContentCatalog Open(bool rewrite = true)
    {
        File.WriteAllText(Path.Combine(Assets, "catalog.json"), Json.Serialize(_file));
        var catalog = new ContentCatalog(Assets, Cache);
        if (rewrite)
        {
            // Without this rewrite the "ProjectURL" text stays in the location, which a test can
            // ask for with rewrite false.
            catalog.InternalIdTransform = l => l.InternalId.Replace("ProjectURL", "content.test", StringComparison.Ordinal);
        }

        return catalog;
    }

    public static string NoteText(string text, int number = 0) => Json.Serialize(new Note { text = text, number = number });

    public void Dispose() => _folder.Dispose();
}
