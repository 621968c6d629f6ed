using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// GET requests over HTTP. Without network reachability from the OS the request fails at once; otherwise it
/// fails when no success status arrives within the time-out.
/// </summary>
public sealed class HttpWebRequestClient : IWebRequestClient
{
    private static readonly HttpClient Http = new();

    public HttpWebRequestClient(TimeSpan timeout)
    {
        Timeout = timeout;
    }

    public TimeSpan Timeout { get; }

    public WebRequestOperation Get(string url)
    {
        if (!Platform.Current.IsNetworkReachable || !Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return WebRequestOperation.Completed(false);
        }

        return new WebRequestOperation(Send(uri));
    }

    private async Task<bool> Send(Uri uri)
    {
        try
        {
            using var cancel = new CancellationTokenSource(Timeout);
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
