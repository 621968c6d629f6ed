using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The crash-reporting wrapper: the device id as the report user id.</summary>
public sealed class FirebaseCrashlytics : Behaviour
{
    /// <summary>The service; set with the scene.</summary>
    public ICrashReportingService? crashReportingService;

    public string userID = string.Empty;

    public void InitializeCrashlytics()
    {
        userID = Utility.GetUniqueDeviceID();
        crashReportingService?.SetUserId(userID);

        // A start-up notice, not a fault: the engine's error level is kept for faults.
        Log.Info("Initialize Crashalytics");
    }
}
