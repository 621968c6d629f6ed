namespace Pantrywick.Engine.Platform;

/// <summary>
/// The platform in use and the wall clock. The host sets <see cref="Current"/> at start-up; tests set a
/// <see cref="FakePlatform"/> and a <see cref="ManualTimeProvider"/> and call <see cref="Reset"/> afterwards.
/// Every reading of the date and time goes through <see cref="Time"/>.
/// </summary>
public static class Platform
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto", "file"];

    private static IPlatform? _current;
    private static TimeProvider _time = TimeProvider.System;

    /// <exception cref="InvalidOperationException">Read before the host (or a test) set it.</exception>
    public static IPlatform Current
    {
        get => _current ?? throw new InvalidOperationException("Platform.Current is read before the host set it.");
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsSet => _current != null;

    /// <summary>The wall clock; <see cref="TimeProvider.System"/> unless a test replaced it.</summary>
    public static TimeProvider Time
    {
        get => _time;
        set => _time = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Reset()
    {
        _current = null;
        _time = TimeProvider.System;
    }

    /// <summary>
    /// True for an absolute URL with a scheme the game may hand to the system opener. Anything else (a
    /// relative path, javascript:, an application's own scheme) could run a program, so it is refused.
    /// </summary>
    public static bool IsOpenableUrl(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }

        // A bare path parses as a file URL on Unix; only a URL that names its scheme counts.
        if (!OpenableSchemes.Contains(parsed.Scheme, StringComparer.OrdinalIgnoreCase)
            || !url.TrimStart().StartsWith(parsed.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
