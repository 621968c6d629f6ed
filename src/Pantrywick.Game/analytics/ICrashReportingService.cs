namespace QuarnProj;

/// <summary>The crash-reporting service: user id, log lines, recorded exceptions and logged errors.</summary>
public interface ICrashReportingService
{
    void SetUserId(string userId);

    void Log(string message);

    void RecordException(Exception exception);

    /// <summary>An error the game logged without an exception (a fault it survived).</summary>
    void RecordError(string message);
}
