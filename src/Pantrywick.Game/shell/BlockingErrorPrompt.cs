using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// An error the player has to answer with Retry before the game goes on (content that will not load). The
/// view framework shows it through <see cref="Presenter"/>; without one, the message is logged as an error
/// and the game waits for <see cref="Retry"/>, so it never hangs without saying why.
/// </summary>
public static class BlockingErrorPrompt
{
    public const string RetryText = "Retry";

    private static Action? _onRetry;

    static BlockingErrorPrompt()
    {
        Runtime.RegisterResetHook(() =>
        {
            _onRetry = null;
            CurrentMessage = null;
            Presenter = null;
        });
    }

    /// <summary>Shows the message with a Retry button that calls <see cref="Retry"/>.</summary>
    public static Action<string>? Presenter { get; set; }

    public static string? CurrentMessage { get; private set; }

    public static bool IsShowing => CurrentMessage != null;

    public static void Show(string message, Action onRetry)
    {
        CurrentMessage = message;
        _onRetry = onRetry;
        if (Presenter != null)
        {
            Log.Warning(message);
            Presenter(message);
        }
        else
        {
            Log.Error(message + " (waiting for " + RetryText + ")");
        }
    }

    /// <summary>The player's Retry: closes the prompt and runs the waiting action.</summary>
    public static void Retry()
    {
        var action = _onRetry;
        _onRetry = null;
        CurrentMessage = null;
        action?.Invoke();
    }
}
