using Pantrywick.Engine.Content;

namespace QuarnProj;

/// <summary>A load of one asset: done once, with an empty <see cref="Result"/> when the asset is not available.</summary>
public sealed class AssetLoadHandle<T> : IHandle where T : class
{
    public string id = string.Empty;
    public T? Result;
    public float progress;
    public bool IsDone;

    /// <summary>True once the load step ran (the content was on the device or was downloaded).</summary>
    public bool IsDownloaded;

    public ContentOperation<T>? addressableHandle;

    public void OnReleaseHandle() => addressableHandle?.Release();
}
