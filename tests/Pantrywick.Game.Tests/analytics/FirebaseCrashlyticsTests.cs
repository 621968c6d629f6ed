/*
 * Checks how FirebaseCrashlytics passes the user id, custom logs and exceptions to a
 * LocalCrashReportingService. Each test adds the component to a new scene object and assigns the
 * service by hand before calling it. Results are read from the service, from its report file of
 * JSON lines, and from the messages the test host captured.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

public sealed class FirebaseCrashlyticsTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUserIdIsTheDeviceIdAndTheLogShowsItOnlyUnderTheEcho(bool echo)
    {
        var scene = ServiceScene.Build();
        // The flag decides only whether the id appears in the log: the "Setting Crashlytics user
        // identifier" line is written once in both cases, and the service gets the device id in
        // both.
        scene.Profile.isLogAnalyticsEvents = echo;
        var service = new LocalCrashReportingService(_host.Platform.DataFolder);
        var crashlytics = new SceneObject("Crashlytics").AddComponent<FirebaseCrashlytics>();
        crashlytics.crashReportingService = service;

        crashlytics.InitializeCrashlytics();

        Assert.Equal(_host.Platform.DeviceId, service.UserId);
        var line = Assert.Single(_host.Host.Logs(LogLevel.Log), m => m.StartsWith("Setting Crashlytics user identifier", StringComparison.Ordinal));
        Assert.Equal(echo, line.Contains(_host.Platform.DeviceId, StringComparison.Ordinal));
        // Messages that do not start with "Setting" must not contain the device id, even with the
        // echo on.
        Assert.DoesNotContain(_host.Host.Messages, m => !m.Message.StartsWith("Setting", StringComparison.Ordinal) &&
            m.Message.Contains(_host.Platform.DeviceId, StringComparison.Ordinal));
    }

    [Fact]
    public void CustomLogsAndCaughtExceptionsReachTheReportsAndTheUncaughtTestActionThrows()
    {
        var service = new LocalCrashReportingService(_host.Platform.DataFolder);
        var crashlytics = new SceneObject("Crashlytics").AddComponent<FirebaseCrashlytics>();
        crashlytics.crashReportingService = service;

        crashlytics.WriteCustomLog("entered level 3");
        crashlytics.LogCaughtException();

        // One report is one JSON line, in call order, so index 0 is the custom log and index 1 the
        // caught exception.
        var lines = File.ReadAllLines(service.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList();
        Assert.Equal(new[] { "log", "exception" }, lines.Select(l => l.name));
        Assert.Equal("entered level 3", lines[0].parameters["text"]);
        Assert.Contains("This exception should be caught", lines[1].parameters["text"]);
        Assert.Contains("Logging message to Crashlytics session: entered level 3", _host.Host.Logs(LogLevel.Log));
        var thrown = Assert.Throws<InvalidOperationException>(crashlytics.ThrowUncaughtException);
        Assert.Equal("Uncaught exception created from UI.", thrown.Message);
    }
}
