namespace Pantrywick.Engine.Core;

/// <summary>
/// Counts changes that can move what a pointer hits: an object activated or deactivated, a component starting
/// or ending to run, a child added, removed or reordered, a rectangle moved or resized, a raycast target,
/// canvas group or interactable switched. A pointer that stayed put over a tree whose count did not move hits
/// what it hit before, so the event system keeps its answer instead of walking the tree again. Only UI objects
/// count (a UI tree below a world object still counts when that object changes: the change reaches its rectangles).
/// </summary>
public static class HitTestVersion
{
    public static int Current { get; private set; }

    public static void Bump() => Current++;

    /// <summary>A hit-test setting's setter: stores <paramref name="value"/> and counts a change when it differs.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Current++;
        }
    }

    /// <summary>Counts a change of an object's state: only a UI rectangle can be hit, so a world object's own changes (a walking cook, a dish switched on) do not count.</summary>
    public static void BumpFor(SceneObject obj)
    {
        if (obj.Transform.IsUiRectangle)
        {
            Current++;
        }
    }

    internal static void Reset() => Current = 0;
}
