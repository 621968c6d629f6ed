using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The crash-reporting wrapper: the device id as the report user id. Once started it reports every error the
/// game logs and every exception it caught, and <see cref="RecordUnhandledException"/> reports the one that
/// ends the process.
/// </summary>
public sealed class FirebaseCrashlytics : Behaviour
{
    /// <summary>The service; set with the scene.</summary>
    public ICrashReportingService? crashReportingService;

    public string userID = string.Empty;

    private static FirebaseCrashlytics? _reporting;
    private bool _recording;

    // The error line of an exception already reported follows its report; it is not reported twice.
    private bool _skipNextError;

    static FirebaseCrashlytics()
    {
        Runtime.RegisterResetHook(() => _reporting?.StopReporting());
    }

    /// <summary>The wrapper that reports faults, once one has started; null before.</summary>
    public static FirebaseCrashlytics? Reporting => _reporting;

    public void InitializeCrashlytics()
    {
        userID = Utility.GetUniqueDeviceID();
        SetUserID(userID);
        StartReporting();

        // A start-up notice, not a fault: the engine's error level is kept for faults.
        Log.Info("Initialize Crashalytics");
    }

    /// <summary>Sets the report user id. The id names the device: the log shows it only under the development echo.</summary>
    public void SetUserID(string id)
    {
        Log.Info(GameProfile.Current?.isLogAnalyticsEvents == true
            ? "Setting Crashlytics user identifier: " + id
            : "Setting Crashlytics user identifier");
        crashReportingService?.SetUserId(id);
    }

    /// <summary>Adds a line to the crash reports' breadcrumbs.</summary>
    public void WriteCustomLog(string s)
    {
        Log.Info("Logging message to Crashlytics session: " + s);
        crashReportingService?.Log(s);
    }

    /// <summary>Records an exception the game caught and survived.</summary>
    public void LogCaughtException(Exception ex) => crashReportingService?.RecordException(ex);

    public void DebugLog(string s) => Log.Info(s);

    /// <summary>Developer test action: records a caught exception.</summary>
    public void LogCaughtException()
    {
        DebugLog("Catching an logging an exception.");
        try
        {
            throw new InvalidOperationException("This exception should be caught");
        }
        catch (InvalidOperationException ex)
        {
            LogCaughtException(ex);
        }
    }

    /// <summary>Developer test action: raises an exception nothing catches, so the crash reporter records a crash.</summary>
    public void ThrowUncaughtException()
    {
        DebugLog("Causing a platform crash.");
        throw new InvalidOperationException("Uncaught exception created from UI.");
    }

    /// <summary>Reports an exception nothing caught; safe to call from any thread while the process ends.</summary>
    public static void RecordUnhandledException(Exception exception)
    {
        var service = _reporting?.crashReportingService;
        if (service is LocalCrashReportingService local)
        {
            local.RecordFatal(exception);
        }
        else
        {
            service?.RecordException(exception);
        }
    }

    protected override void OnDestroy() => StopReporting();

    private void StartReporting()
    {
        if (_reporting == this || crashReportingService == null)
        {
            return;
        }

        _reporting?.StopReporting();
        _reporting = this;
        Log.ErrorLogged += OnErrorLogged;
        Log.ExceptionLogged += OnExceptionLogged;
    }

    private void StopReporting()
    {
        Log.ErrorLogged -= OnErrorLogged;
        Log.ExceptionLogged -= OnExceptionLogged;
        if (_reporting == this)
        {
            _reporting = null;
        }
    }

    private void OnErrorLogged(string message)
    {
        // A failing report write logs a warning, never an error, so this cannot feed itself; the guard covers
        // an error raised by the service itself all the same.
        if (_recording)
        {
            return;
        }

        if (_skipNextError)
        {
            _skipNextError = false;
            return;
        }

        _recording = true;
        try
        {
            crashReportingService?.RecordError(message);
        }
        finally
        {
            _recording = false;
        }
    }

    private void OnExceptionLogged(Exception exception, string context)
    {
        if (_recording)
        {
            return;
        }

        _recording = true;
        try
        {
            crashReportingService?.RecordException(exception);
        }
        finally
        {
            _recording = false;
            _skipNextError = true;
        }
    }
}
