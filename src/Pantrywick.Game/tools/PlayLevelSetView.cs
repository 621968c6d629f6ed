using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The developer panel that sets the progress to a chosen level. Only its announcement exists so far: listeners
/// that re-check level-bound unlocks hear it when the panel moves the progress.
/// </summary>
public sealed class PlayLevelSetView : Behaviour
{
    public static event Action? onTestPlayLevelSet;

    public static readonly EventSource<Action> OnTestPlayLevelSetSource =
        new(h => onTestPlayLevelSet += h, h => onTestPlayLevelSet -= h);

    static PlayLevelSetView()
    {
        Runtime.RegisterResetHook(() => onTestPlayLevelSet = null);
    }

    public static void RaiseOnTestPlayLevelSet() => onTestPlayLevelSet?.Invoke();
}
