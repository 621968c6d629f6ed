namespace Pantrywick.Engine.Content;

/// <summary>
/// One content key of <c>catalog.json</c>. A local entry's <see cref="file"/> is relative to the assets
/// folder; a remote entry's is relative to <c>assets/remote/</c> (the stand-in for the content server) and
/// it is used from the user cache once downloaded.
/// </summary>
public sealed class CatalogEntry
{
    public string key = string.Empty;

    /// <summary>The name of the record type the file holds; a load asks for exactly this type.</summary>
    public string type = string.Empty;

    public string file = string.Empty;

    /// <summary>Bytes to download; what the download-size query reports.</summary>
    public long size;

    /// <summary>Keys that must be on the device with this one.</summary>
    public List<string> dependencies = new();

    public bool remote;

    /// <summary>SHA-256 of the file as lowercase hex; a remote file must match it to be used.</summary>
    public string hash = string.Empty;
}
