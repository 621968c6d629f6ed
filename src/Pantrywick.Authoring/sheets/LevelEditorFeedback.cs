using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The editor's loading panel and message panel. The editor screens set the presenters while they are up;
/// without them a message is logged, which is how the command line shows it.
/// </summary>
public static class LevelEditorFeedback
{
    static LevelEditorFeedback()
    {
        Runtime.RegisterResetHook(() =>
        {
            loadingPresenter = null;
            messagePresenter = null;
            IsLoading = false;
            LastMessage = string.Empty;
            MessageCount = 0;
        });
    }

    public static Action<bool>? loadingPresenter;
    public static Action<string>? messagePresenter;

    public static bool IsLoading { get; private set; }

    public static string LastMessage { get; private set; } = string.Empty;

    /// <summary>Messages shown so far; tells a new message from a repeat of the last one.</summary>
    public static int MessageCount { get; private set; }

    public static void ShowLoading(bool shown)
    {
        IsLoading = shown;
        loadingPresenter?.Invoke(shown);
    }

    public static void ShowMessage(string message)
    {
        LastMessage = message;
        MessageCount++;
        if (messagePresenter != null)
        {
            messagePresenter(message);
        }
        else
        {
            Log.Info(message);
        }
    }
}
