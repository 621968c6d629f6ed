using System.Collections.Concurrent;
using System.Diagnostics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Desktop;

/// <summary>
/// Shows a local notification that fired while the game was in the background through the desktop's notification
/// service (the freedesktop notifications interface on the session bus). With notify-send it waits on the
/// notification, so a click on it brings the window forward; with only gdbus it is shown without a click
/// (the service answers a click to the connection that posted it, which gdbus closes at once). Where the desktop
/// has neither, or no notification daemon answers, the game's banner shows it when the window returns; the first
/// failure says so once.
/// </summary>
internal sealed class DesktopNotificationPresenter : ILocalNotificationPresenter, IDisposable
{
    private const string Destination = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string OpenAction = "default";
    private const int TimeoutMilliseconds = 3000;
    private const int FailFastMilliseconds = 700;

    private readonly ConcurrentBag<Process> _waiting = new();
    private readonly ConcurrentQueue<uint> _shown = new();
    private bool _unavailable;
    private volatile bool _focusRequested;

    public DesktopNotificationPresenter()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
        {
            Unavailable("there is no session bus");
        }
    }

    public bool TryShow(ScheduledNotification notification)
    {
        if (_unavailable)
        {
            return false;
        }

        // The art kit names files in kebab case: "ic_launcher_push_large" is icons/ic-launcher-push-large.svg.
        var icon = Path.Combine(AssetPaths.Root, "art", "icons", notification.largeIcon.Replace('_', '-') + ".svg");
        icon = File.Exists(icon) ? icon : string.Empty;
        var (id, failure) = NotifySend(notification, icon);
        if (id == null)
        {
            (id, failure) = GdbusNotify(notification, icon, failure);
        }

        if (id == null)
        {
            Unavailable(failure);
            return false;
        }

        Log.Info($"Desktop notification shown: {notification.channelId} ({id})");
        return true;
    }

    /// <summary>Closes what it showed, off the frame loop (one bus call each); a waiting notify-send ends as its notification closes.</summary>
    public void WithdrawAll()
    {
        var ids = new List<uint>();
        while (_shown.TryDequeue(out var id))
        {
            ids.Add(id);
        }

        if (ids.Count == 0)
        {
            return;
        }

        _ = System.Threading.Tasks.Task.Run(() =>
        {
            foreach (var id in ids)
            {
                var start = Start("gdbus", "call", "--session", "--dest", Destination, "--object-path", ObjectPath,
                    "--method", Destination + ".CloseNotification", "uint32 " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (start.Process is { } process)
                {
                    process.WaitForExit(TimeoutMilliseconds);
                    Stop(process);
                }
            }
        });
    }

    /// <summary>True once after a click on one of the game's notifications: the host brings the window forward.</summary>
    public bool TakeFocusRequest()
    {
        if (!_focusRequested)
        {
            return false;
        }

        _focusRequested = false;
        return true;
    }

    /// <summary>Ends the waits on notifications still shown; the notifications themselves stay on the desktop.</summary>
    public void Dispose()
    {
        while (_waiting.TryTake(out var process))
        {
            try
            {
                if (!process.HasExited)
                {
                    process.Kill();
                }
            }
            catch (InvalidOperationException)
            {
                // It ended on its own meanwhile.
            }

            process.Dispose();
        }
    }

    /// <summary>A GVariant text string: single-quoted, with quotes and backslashes escaped.</summary>
    internal static string Quote(string text) =>
        "'" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("'", "\\'", StringComparison.Ordinal) + "'";

    /// <summary>The desktop id from gdbus's answer "(uint32 7,)"; null for anything else.</summary>
    internal static uint? ParseGdbusId(string answer)
    {
        var start = answer.IndexOf("uint32 ", StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        var digits = new string(answer[(start + 7)..].TakeWhile(char.IsDigit).ToArray());
        return uint.TryParse(digits, out var id) ? id : null;
    }

    /// <summary>
    /// notify-send waits on the notification: it prints its id, then, when it is clicked, the action's name, and ends
    /// when the notification closes. Line-buffered through stdbuf where there is one, so the id arrives at once.
    /// Without a notification daemon it ends at once with an error.
    /// </summary>
    private (string? Id, string Failure) NotifySend(ScheduledNotification notification, string icon)
    {
        var args = new[]
        {
            "notify-send", "--app-name=" + GameHost.Title, "--icon=" + icon, "--print-id", "--action=" + OpenAction + "=Open",
            "--", notification.title, notification.body,
        };
        var start = Start("stdbuf", new[] { "-oL" }.Concat(args).ToArray());
        if (start.Process == null)
        {
            start = Start(args[0], args[1..]);
        }

        if (start.Process is not { } process)
        {
            return (null, start.Failure);
        }

        var errors = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, e) =>
        {
            var line = e.Data?.Trim();
            if (line == OpenAction)
            {
                _focusRequested = true;
            }
            else if (uint.TryParse(line, out var id))
            {
                _shown.Enqueue(id);
            }
        };
        process.BeginOutputReadLine();
        if (process.WaitForExit(FailFastMilliseconds))
        {
            var failure = "notify-send: " + errors.Result.Trim();
            process.Dispose();
            return (null, failure);
        }

        _waiting.Add(process);
        return ("notify-send " + process.Id, string.Empty);
    }

    private (string? Id, string Failure) GdbusNotify(ScheduledNotification notification, string icon, string earlier)
    {
        var start = Start("gdbus", "call", "--session", "--dest", Destination, "--object-path", ObjectPath, "--method", Destination + ".Notify",
            Quote(GameHost.Title), "uint32 0", Quote(icon), Quote(notification.title), Quote(notification.body),
            "['" + OpenAction + "', 'Open']", "@a{sv} {}", "int32 -1");
        if (start.Process is not { } process)
        {
            return (null, string.Join("; ", new[] { earlier, start.Failure }.Where(f => f.Length > 0)));
        }

        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                Stop(process);
                return (null, "the notification service did not answer");
            }

            var id = process.ExitCode == 0 ? ParseGdbusId(stdout.Result) : null;
            if (id is { } shown)
            {
                _shown.Enqueue(shown);
            }

            return (id?.ToString(System.Globalization.CultureInfo.InvariantCulture), id == null ? (stdout.Result + stderr.Result).Trim() : string.Empty);
        }
    }

    private static (Process? Process, string Failure) Start(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            return Process.Start(start) is { } process ? (process, string.Empty) : (null, tool + " did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, tool + " is not installed");
        }
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }

        process.Dispose();
    }

    private void Unavailable(string reason)
    {
        if (_unavailable)
        {
            return;
        }

        _unavailable = true;
        Log.Info($"Desktop notifications unavailable ({reason}): the game shows what fired when its window returns");
    }
}
