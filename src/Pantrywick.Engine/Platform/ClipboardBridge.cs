/*
 * Carries text between the game and the desktop clipboard by running one short-lived tool process
 * per call. Get and Set both ask FindCommand for a command line, chosen afresh each time from the
 * operating system, the environment and PATH, and hand it to TryRun, which pipes the text and
 * reports failure as false. Set also records the text in a private field, which Get returns
 * whenever no tool is found or the run fails. Calls block the caller while the tool runs.
 */
using System.Diagnostics;

namespace Pantrywick.Engine.Platform;

/// <summary>
/// The system clipboard through the desktop's command-line tools (wl-copy/wl-paste on Wayland, xclip or
/// xsel on X11, pbcopy/pbpaste on macOS). Without a tool or a display, a private in-process clipboard
/// stands in, so copy and paste inside the game still work.
/// </summary>
internal sealed class ClipboardBridge
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(2);

    private readonly Func<string, string?> _getEnv;
    /// <summary>
    /// Holds the last text passed to Set, not the last text read, and is never null because Set
    /// turns null into an empty string.
    /// </summary>
    private string _fallback = string.Empty;

    public ClipboardBridge(Func<string, string?> getEnv)
    {
        _getEnv = getEnv;
    }

    public string Get()
    {
        var command = FindCommand(paste: true);
        if (command != null && TryRun(command, input: null, out var output))
        {
            return output;
        }

        return _fallback;
    }

    public void Set(string text)
    {
        // Stored before the tool runs, so a failed copy, whose result is ignored below, still
        // leaves the text for Get to fall back on.
        _fallback = text ?? string.Empty;
        var command = FindCommand(paste: false);
        if (command != null)
        {
            TryRun(command, _fallback, out _);
        }
    }

    /// <summary>The tool and its arguments, or null when only the private clipboard is available.</summary>
    internal string[]? FindCommand(bool paste)
    {
        if (OperatingSystem.IsMacOS())
        {
            return FindOnPath(paste ? "pbpaste" : "pbcopy") is { } mac ? [mac] : null;
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        // A Wayland session without the wl tool falls through to the X11 checks, which can still
        // succeed when DISPLAY is set too.
        if (!string.IsNullOrEmpty(_getEnv("WAYLAND_DISPLAY")) && FindOnPath(paste ? "wl-paste" : "wl-copy") is { } wl)
        {
            return paste ? [wl, "--no-newline"] : [wl];
        }

        if (string.IsNullOrEmpty(_getEnv("DISPLAY")))
        {
            return null;
        }

        if (FindOnPath("xclip") is { } xclip)
        {
            return paste ? [xclip, "-selection", "clipboard", "-o"] : [xclip, "-selection", "clipboard", "-i"];
        }

        if (FindOnPath("xsel") is { } xsel)
        {
            return paste ? [xsel, "--clipboard", "--output"] : [xsel, "--clipboard", "--input"];
        }

        return null;
    }

    /// <summary>
    /// Returns the full path from the first PATH folder holding the file, so with
    /// "/opt/bin:/usr/bin" a copy in /opt/bin wins.
    /// </summary>
    private string? FindOnPath(string tool)
    {
        var path = _getEnv("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, tool);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// A null input means paste and captures stdout; any other input, even an empty string, means
    /// copy and is written to stdin.
    /// </summary>
    private static bool TryRun(string[] command, string? input, out string output)
    {
        output = string.Empty;
        var info = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardInput = input != null,
            RedirectStandardOutput = input == null,
            RedirectStandardError = true,
        };
        foreach (var argument in command.AsSpan(1))
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return false;
            }

            // Drain stderr in the background so a chatty tool cannot block on a full pipe.
            _ = process.StandardError.ReadToEndAsync();
            Task<string>? read = null;
            if (input != null)
            {
                process.StandardInput.Write(input);
                // Closing stdin signals end of input, without which a tool that reads to the end
                // would keep waiting.
                process.StandardInput.Close();
            }
            else
            {
                // Reading starts before the wait because a large paste could fill the pipe and
                // keep the tool from exiting.
                read = process.StandardOutput.ReadToEndAsync();
            }

            if (!process.WaitForExit(ToolTimeout))
            {
                TryKill(process);
                return false;
            }

            if (process.ExitCode != 0)
            {
                return false;
            }

            if (read != null)
            {
                // The pipe can outlast the process if a child inherited it, so this wait has its
                // own limit: up to 2 + 2 seconds for a paste.
                if (!read.Wait(ToolTimeout))
                {
                    return false;
                }

                output = read.Result;
            }

            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryKill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
