namespace QuarnProj;

/// <summary>The answer to a link or unlink (of a device id or a social account).</summary>
public sealed class LinkResult
{
    /// <summary>The account linked to or unlinked from.</summary>
    public string PlayFabId = string.Empty;
}
