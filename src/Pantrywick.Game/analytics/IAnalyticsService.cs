namespace QuarnProj;

/// <summary>The first analytics service: events with text or number parameters, user id and properties.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks what the service needs; the answer comes on the main thread in a later frame.</summary>
    void CheckAndFixDependenciesAsync(Action<DependencyStatus> onDone);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
