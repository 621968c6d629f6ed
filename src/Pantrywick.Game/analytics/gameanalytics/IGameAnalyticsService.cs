namespace QuarnProj;

/// <summary>The second analytics service: sessions and design events by id.</summary>
public interface IGameAnalyticsService
{
    /// <summary>Starts the service and its session, with the service's own settings.</summary>
    void Initialize();

    /// <summary>A design event without a numeric value.</summary>
    void NewDesignEvent(string eventId);

    /// <summary>Ends the session (the app quits).</summary>
    void EndSession();
}
