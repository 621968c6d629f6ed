using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The front to the second analytics service: design events by id, the event name followed by each part after
/// a ":" (parts as given: nothing escaped or trimmed). Every id is echoed under the development switch first.
/// Events are sent whether or not the first service has started.
/// </summary>
public sealed class GameAnalyticsManager : Behaviour
{
    /// <summary>The service; set with the scene.</summary>
    public IGameAnalyticsService? gameAnalyticsService;

    /// <summary>Starts the service; the hub calls it once, after the first service's start-up step.</summary>
    public void Init() => gameAnalyticsService?.Initialize();

    public void LogDesignEvent(string eventType) => Send(eventType);

    public void LogDesignEvent(string eventType, string subEventType) => Send(eventType + ":" + subEventType);

    public void LogDesignEvent(string eventType, string subEventType0, string subEventType1) =>
        Send(eventType + ":" + subEventType0 + ":" + subEventType1);

    public void LogDesignEvent(string eventType, string subEventType0, string subEventType1, string subEventType2) =>
        Send(eventType + ":" + subEventType0 + ":" + subEventType1 + ":" + subEventType2);

    /// <summary>The name, ":" and the parts joined by ":"; no parts give the name and a ":".</summary>
    public void LogDesignEvent(string eventType, string[] subEventType) =>
        Send(eventType + ":" + string.Join(":", subEventType ?? Array.Empty<string>()));

    protected override void OnApplicationQuit() => gameAnalyticsService?.EndSession();

    private void Send(string id)
    {
        AnalyticsManager.DebugAnalyticsEvent(id);
        gameAnalyticsService?.NewDesignEvent(id);
    }
}
