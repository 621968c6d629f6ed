using System.Security.Cryptography;

namespace QuarnProj;

/// <summary>
/// Access tokens of the local social sign-in: "lst1." + the social user id (base64url of the name the
/// player gave) + "." + 16 random bytes. The local backend reads the user id back out of a token; a token
/// that is not of this form is refused as a real service refuses a forged one.
/// </summary>
public static class LocalSocialToken
{
    private const string Prefix = "lst1.";

    /// <summary>A new token for the social account <paramref name="socialUserId"/>.</summary>
    public static string Issue(string socialUserId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(socialUserId);
        var id = Base64Url(System.Text.Encoding.UTF8.GetBytes(socialUserId.Trim()));
        return Prefix + id + "." + Base64Url(RandomNumberGenerator.GetBytes(16));
    }

    /// <summary>The social user id a token names, or null when it is not a token of ours.</summary>
    public static string? UserIdOf(string? token)
    {
        if (string.IsNullOrEmpty(token) || !token.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var parts = token[Prefix.Length..].Split('.');
        if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length < 16)
        {
            return null;
        }

        try
        {
            var id = System.Text.Encoding.UTF8.GetString(FromBase64Url(parts[0])).Trim();
            return id.Length == 0 ? null : id;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var s = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(s.PadRight(s.Length + ((4 - (s.Length % 4)) % 4), '='));
    }
}
