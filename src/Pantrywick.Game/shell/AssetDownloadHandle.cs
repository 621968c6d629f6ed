using Pantrywick.Engine.Content;

namespace QuarnProj;

/// <summary>A download-size check or a download of one key.</summary>
public sealed class AssetDownloadHandle : IHandle
{
    public string id = string.Empty;
    public bool Result;

    /// <summary>Bytes still to download.</summary>
    public long downloadSize;

    public float progress;
    public bool IsDone;

    /// <summary>The size query (of a check) or the download.</summary>
    public IContentOperation? addressableHandle;

    public void OnReleaseHandle() => addressableHandle?.Release();
}
