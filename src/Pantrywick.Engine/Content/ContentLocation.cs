namespace Pantrywick.Engine.Content;

/// <summary>Where a key's content comes from. Remote locations are asset bundles.</summary>
public sealed class ContentLocation
{
    public ContentLocation(CatalogEntry entry, string internalId)
    {
        Entry = entry;
        InternalId = internalId;
    }

    public CatalogEntry Entry { get; }

    public string PrimaryKey => Entry.key;

    /// <summary>The location as the catalogue holds it, before the location hook.</summary>
    public string InternalId { get; }

    public string ResourceType => Entry.type;

    public bool IsBundle => Entry.remote;

    public IReadOnlyList<string> Dependencies => Entry.dependencies;
}
