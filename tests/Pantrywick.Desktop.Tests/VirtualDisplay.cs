namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Display numbers for the virtual screens of window tests that run side by side. xvfb-run's own choice (-a) looks
/// for a free number and then starts the server, so two runs started together can pick the same one and one fails;
/// each run here gets a number of its own from a range that depends on this test process, free of lock files.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly int First = 200 + ((Environment.ProcessId % 300) * 20);
    private static int _next = -1;

    /// <summary>xvfb-run's arguments for a display of its own: the server number option.</summary>
    public static string[] ServerNumberArguments() => ["-n", Next().ToString(System.Globalization.CultureInfo.InvariantCulture)];

    private static int Next()
    {
        while (true)
        {
            var number = First + (Interlocked.Increment(ref _next) % 5000);
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return number;
            }
        }
    }
}
