using System.Net;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A local address that answers every request with 200, for the game's request-based connectivity check
/// (<see cref="Variable"/>): with it the game counts as online without reaching outside the machine.
/// </summary>
internal sealed class ConnectivityServer : IDisposable
{
    public const string Variable = "PANTRYWICK_INTERNET_CHECK_URL";

    private readonly HttpListener _server = new();

    public ConnectivityServer()
    {
        var port = 20000 + Random.Shared.Next(20000);
        Address = $"http://127.0.0.1:{port}/";
        _server.Prefixes.Add(Address);
        _server.Start();
        _ = Task.Run(async () =>
        {
            while (_server.IsListening)
            {
                try
                {
                    var context = await _server.GetContextAsync();
                    context.Response.StatusCode = 200;
                    context.Response.Close();
                }
                catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
            }
        });
    }

    public string Address { get; }

    public void Dispose() => _server.Close();
}
