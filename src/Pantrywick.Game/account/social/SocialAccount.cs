using System.Security.Cryptography;
using System.Text;

namespace QuarnProj;

/// <summary>
/// A social account as the local sign-in names it: the same name (whatever its letter case or surrounding
/// spaces) is the same account on every profile of this machine, so two profiles can be two devices of one player.
/// </summary>
public sealed class SocialAccount
{
    public const int MaxNameLength = 24;

    public string id = string.Empty;
    public string name = string.Empty;
    public string email = string.Empty;

    /// <summary>The account for a typed name, or null for an empty or over-long one.</summary>
    public static SocialAccount? FromName(string? typed)
    {
        var name = typed?.Trim() ?? string.Empty;
        if (name.Length == 0 || name.Length > MaxNameLength)
        {
            return null;
        }

        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(name.ToLowerInvariant()));
        var id = Convert.ToHexString(digest, 0, 8).ToLowerInvariant();
        return new SocialAccount { id = id, name = name, email = string.Empty };
    }
}
