using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Core;

/// <summary>
/// Raises an engine event listener by listener, as component callbacks are called: one that throws is logged
/// and the others, and the rest of the frame, go on.
/// </summary>
internal static class Listeners
{
    public static void Raise(Action? handlers, string what)
    {
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"A listener of {what} failed");
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"A listener of {what} failed");
            }
        }
    }
}
