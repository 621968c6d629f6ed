namespace Pantrywick.Engine.Core;

/// <summary>
/// Counts changes that can move what a pointer hits: an object activated or deactivated, a component starting
/// or ending to run, a child added, removed or reordered, a rectangle moved or resized, a raycast target,
/// canvas group or interactable switched. A pointer that stayed put over a tree whose count did not move hits
/// what it hit before, so the event system keeps its answer instead of walking the tree again.
/// </summary>
public static class HitTestVersion
{
    public static int Current { get; private set; }

    public static void Bump() => Current++;

    internal static void Reset() => Current = 0;
}
