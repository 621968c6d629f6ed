/*
 * Hooks two handlers onto a push-messaging service and logs that something arrived. The service
 * must be set before InitCloudMessaging runs, which otherwise returns without subscribing and can
 * be called again later; OnDestroy unhooks the handlers.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Listens to the push-messaging service. The registration token is a credential and never reaches the log.</summary>
public sealed class FirebaseCloudMessagingHandler : Behaviour
{
    /// <summary>The service; set with the scene.</summary>
    public IPushMessagingService? messagingService;

    private bool _subscribed;

    public void InitCloudMessaging()
    {
        // Subscribing twice would log each message twice.
        if (messagingService == null || _subscribed)
        {
            return;
        }

        _subscribed = true;
        messagingService.TokenReceived += OnTokenReceived;
        messagingService.MessageReceived += OnMessageReceived;
    }

    public void OnTokenReceived(object? sender, string token)
    {
        Log.Info("Received Registration Token: ");
    }

    public void OnMessageReceived(object? sender, PushMessage message)
    {
        Log.Info("Received a new message from: " + message.From);
    }

    protected override void OnDestroy()
    {
        // The service's events hold a reference to this object, so without unhooking it would
        // still be called after its destruction.
        if (_subscribed && messagingService != null)
        {
            messagingService.TokenReceived -= OnTokenReceived;
            messagingService.MessageReceived -= OnMessageReceived;
        }
    }
}
