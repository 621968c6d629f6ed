using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One running restaurant download; views poll it for the key being fetched now.</summary>
public sealed class DownloadTask
{
    public int restaurantIdToDownload;
    public int worldIdToDownload;

    /// <summary>Progress of the key being fetched now, not of the whole task.</summary>
    public float downloadProgress;

    /// <summary>Download size of the key being fetched now.</summary>
    public long totalBytes;

    public Routine? downloadCoroutine;
    public bool isTaskFinished;
}
