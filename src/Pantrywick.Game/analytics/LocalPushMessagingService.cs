using System.Security.Cryptography;

namespace QuarnProj;

/// <summary>
/// Push messaging on one machine: a registration token made for the run is handed to the first listener in
/// the next frame; messages come only through <see cref="Deliver"/>. The token is a credential: never logged.
/// </summary>
public sealed class LocalPushMessagingService : IPushMessagingService
{
    private readonly string _token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
    private EventHandler<string>? _tokenReceived;

    public event EventHandler<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            if (value != null)
            {
                MainThreadDispatcher.Post(() => value(this, _token));
            }
        }

        remove => _tokenReceived -= value;
    }

    public event EventHandler<PushMessage>? MessageReceived;

    /// <summary>Hands a message to the listeners, as the service does when one arrives.</summary>
    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);
}
