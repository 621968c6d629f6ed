namespace Pantrywick.Engine.Content;

/// <summary>The root of <c>catalog.json</c>.</summary>
public sealed class CatalogFile
{
    /// <summary>Prefix of every remote location before the location hook rewrites it.</summary>
    public string remoteLoadPath = "ProjectURL/";

    public List<CatalogEntry> entries = new();
}
