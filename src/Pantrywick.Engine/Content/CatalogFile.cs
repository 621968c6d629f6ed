namespace Pantrywick.Engine.Content;

/// <summary>The root of <c>catalog.json</c>.</summary>
public sealed class CatalogFile
{
    /// <summary>Prefix of every remote location before the location hook rewrites it.</summary>
    public string remoteLoadPath = "https://ProjectURL/";

    /// <summary>The placeholder that the location hook must replace; a location still holding it is refused.</summary>
    public string remotePlaceholder = "ProjectURL";

    public List<CatalogEntry> entries = new();
}
