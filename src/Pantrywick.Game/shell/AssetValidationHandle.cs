using Pantrywick.Engine.Content;

namespace QuarnProj;

/// <summary>Whether a key resolves to content at all.</summary>
public sealed class AssetValidationHandle : IHandle
{
    public string id = string.Empty;
    public bool Result;
    public bool IsDone;
    public ContentOperation<IReadOnlyList<ContentLocation>>? addressableHandle;

    public void OnReleaseHandle() => addressableHandle?.Release();
}
