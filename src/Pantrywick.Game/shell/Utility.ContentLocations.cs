using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

public static partial class Utility
{
    public const string ContentAddressPlaceholder = "ProjectURL";

    // Each refused address is logged once per run; a reset is a new run.
    private static readonly HashSet<string> RefusedContentAddresses = new(StringComparer.Ordinal);

    static Utility()
    {
        Runtime.RegisterResetHook(() =>
        {
            lock (RefusedContentAddresses)
            {
                RefusedContentAddresses.Clear();
            }
        });
    }

    /// <summary>
    /// The content location hook: in a remote location ("http..." that is an asset bundle or ends in ".hash" or
    /// ".json") every "ProjectURL" becomes the remote content address, which must be an https address on a
    /// host of the allow-list setting. Any other address is refused and logged, and the location stays as it
    /// is, so the catalogue refuses the download. Other locations pass unchanged.
    /// </summary>
    public static string MyCustomTransform(ContentLocation location)
    {
        var id = location.InternalId;
        if (!id.StartsWith("http", StringComparison.Ordinal) ||
            !(location.IsBundle || id.EndsWith(".hash", StringComparison.Ordinal) || id.EndsWith(".json", StringComparison.Ordinal)))
        {
            return id;
        }

        var address = AnalyticsManager.GetRemoteConfig<SystemStates>()?.addressableURL ?? string.Empty;
        if (!TryGetContentAddress(address, OutsideServiceSettings.Current.allowedContentHosts, out var hostAndPath, out var reason))
        {
            lock (RefusedContentAddresses)
            {
                if (RefusedContentAddresses.Add(address))
                {
                    Log.Warning($"Remote content address \"{address}\" refused: {reason}");
                }
            }

            return id;
        }

        return id.Replace(ContentAddressPlaceholder, hostAndPath, StringComparison.Ordinal);
    }

    /// <summary>
    /// The host and path that replace the placeholder (the location carries the scheme): the address must be an
    /// absolute https address without credentials, query or fragment, whose host is on the allow-list.
    /// </summary>
    public static bool TryGetContentAddress(string address, IReadOnlyCollection<string> allowedHosts, out string hostAndPath, out string reason)
    {
        hostAndPath = string.Empty;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "it is not an https address";
            return false;
        }

        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            reason = "it carries credentials, a query or a fragment";
            return false;
        }

        if (!allowedHosts.Any(h => string.Equals(h, uri.Host, StringComparison.OrdinalIgnoreCase)))
        {
            reason = $"the host \"{uri.Host}\" is not on the allowed content hosts of {OutsideServiceSettings.FileName}";
            return false;
        }

        hostAndPath = uri.Authority + uri.AbsolutePath.TrimEnd('/');
        reason = string.Empty;
        return true;
    }

    /// <summary>Installs <see cref="MyCustomTransform"/> as the game catalogue's location hook.</summary>
    public static void SetInternalIdTransform() => SetInternalIdTransform(ContentCatalog.Current);

    public static void SetInternalIdTransform(ContentCatalog catalog) => catalog.InternalIdTransform = MyCustomTransform;
}
