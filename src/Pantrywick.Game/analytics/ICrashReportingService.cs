namespace QuarnProj;

/// <summary>The crash-reporting service: user id, log lines, recorded exceptions.</summary>
public interface ICrashReportingService
{
    void SetUserId(string userId);

    void Log(string message);

    void RecordException(Exception exception);
}
