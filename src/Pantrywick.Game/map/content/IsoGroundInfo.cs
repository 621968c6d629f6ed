namespace QuarnProj;

/// <summary>
/// A block of ground tiles as text rows: row <c>j</c>, column <c>i</c>. Each character names a tile through
/// <see cref="legend"/>; the characters of <see cref="pathChars"/> become path tiles opened towards their path
/// neighbours, and land next to <see cref="waterChars"/> becomes the island rim where the art has that rim.
/// </summary>
public class IsoGroundInfo
{
    public int originI;
    public int originJ;
    public List<string> rows = new();
    public Dictionary<string, string> legend = new(StringComparer.Ordinal);
    public string pathChars = "#";

    /// <summary>Tiles a path opens towards without being paths themselves (the plazas it leads to).</summary>
    public string pathJoinChars = string.Empty;
    public string waterChars = "~";
    public string rimArtFormat = "map/ground/tile-edge-{0}.svg";
    public string pathArtFormat = "map/ground/tile-path-{0}.svg";
}
