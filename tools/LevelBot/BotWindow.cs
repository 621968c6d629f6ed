using Pantrywick.Desktop;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.LevelBot;

/// <summary>The game's real window driven by one of the bot's drivers, on a fresh player profile, its error lines collected.</summary>
public static class BotWindow
{
    /// <summary>A new profile folder under the temporary folder, named after the run.</summary>
    public static string NewFolder(string kind) => Path.Combine(Path.GetTempPath(), "pantrywick-levelbot", kind + "-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs the game in its window on <paramref name="folder"/> until the driver is done; the window's exit code.</summary>
    public static int Run(IHostDriver driver, string folder, List<string> errors)
    {
        void OnMessage(LogLevel l, string message)
        {
            if (l == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        Log.MessageLogged += OnMessage;
        try
        {
            return Pantrywick.Desktop.Program.Run(["--data-dir", folder], driver);
        }
        finally
        {
            Log.MessageLogged -= OnMessage;
        }
    }
}
