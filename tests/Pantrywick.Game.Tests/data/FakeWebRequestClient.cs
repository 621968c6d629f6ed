using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>Connectivity as the test says: each request ends after the set number of frames' polls with the set result.</summary>
internal sealed class FakeWebRequestClient : IWebRequestClient
{
    public bool Online;

    /// <summary>When set, requests never answer.</summary>
    public bool Hang;

    public int Requests;

    public WebRequestOperation Get(string url)
    {
        Requests++;
        if (Hang)
        {
            return new WebRequestOperation(new TaskCompletionSource<bool>().Task);
        }

        return WebRequestOperation.Completed(Online);
    }
}
