namespace QuarnProj;

/// <summary>An element's id (unique in the game's content, never containing "/") and its place in a food's element order.</summary>
public sealed class BaseSignature
{
    public string signature = string.Empty;

    /// <summary>Lower comes first in a food's canonical element order.</summary>
    public int hierarchyIndex;
}
