/*
 * Turns change marks into layout passes. Marking climbs from a rectangle to the top of its
 * unbroken chain of enabled groups and queues that root once in Dirty. RebuildPending moves the
 * queue into Batch, sorts it by depth and runs Rebuild on each root that is still active;
 * ForceRebuildLayoutImmediate runs one root at once. Both raise _rebuilding meanwhile, which makes
 * marking a no-op. All state is static and unlocked, so calls must come from one thread.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Keeps the set of layout roots that need a rebuild and rebuilds them once per frame, after LateUpdate:
/// layout inputs bottom-up then controllers top-down, horizontally, then the same vertically. Nothing is
/// recomputed in a frame where nothing changed. Marks made while a rebuild runs are ignored: the rebuild is
/// what changes the rectangles.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> Dirty = new();
    /// <summary>
    /// Reused between frames to avoid a new list per rebuild; it is filled only while
    /// RebuildPending runs.
    /// </summary>
    private static readonly List<RectTransform> Batch = new();
    private static readonly Comparison<RectTransform> ByDepth = (a, b) => Depth(a).CompareTo(Depth(b));
    /// <summary>
    /// A counter rather than a flag, so a forced rebuild started inside another one does not reopen
    /// marking when it ends.
    /// </summary>
    private static int _rebuilding;

    static LayoutRebuilder()
    {
        Runtime.RegisterResetHook(() =>
        {
            Dirty.Clear();
            Batch.Clear();
            _rebuilding = 0;
            RebuildCount = 0;
        });
    }

    /// <summary>Layout roots rebuilt since start (for tests and benchmarks).</summary>
    public static int RebuildCount { get; private set; }

    public static bool IsRebuilding => _rebuilding > 0;

    public static bool HasPending => Dirty.Count > 0;

    /// <summary>Queues the layout that contains <paramref name="rect"/> (its top-most enclosing group chain).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (_rebuilding > 0 || rect.SceneObject == null || rect.SceneObject.IsDestroyed)
        {
            return;
        }

        var root = rect;
        // The climb stops at the first parent without an enabled group. With Panel (group) > Row
        // (group) > Label, marking Label queues Panel; if Row had no group, Label would be its own
        // root even though Panel has one.
        for (var parent = rect.ParentRect; parent != null && HasGroup(parent.SceneObject); parent = parent.ParentRect)
        {
            root = parent;
        }

        // With no group above and no controller of its own, nothing would place or size this
        // rectangle, so it is not queued.
        if (root == rect && !HasController(rect.SceneObject))
        {
            return;
        }

        if (!Dirty.Contains(root))
        {
            Dirty.Add(root);
            UiSystem.Install();
        }
    }

    /// <summary>Queues the layout of a rectangle's parent (a child came, went, moved or changed activation).</summary>
    public static void MarkParentLayoutForRebuild(RectTransform rect)
    {
        if (rect.ParentRect is { } parent)
        {
            MarkLayoutForRebuild(parent);
        }
    }

    /// <summary>Rebuilds one layout now, with <paramref name="rect"/> as its root.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        _rebuilding++;
        try
        {
            Rebuild(rect);
        }
        finally
        {
            _rebuilding--;
        }

        // The root has just been laid out, so a pending mark for it is dropped. Other queued roots
        // stay, and if Rebuild throws, this line is not reached and the mark remains.
        Dirty.Remove(rect);
    }

    /// <summary>Rebuilds every queued layout (parents first); the UI system calls it each frame.</summary>
    public static void RebuildPending()
    {
        if (Dirty.Count == 0 || _rebuilding > 0)
        {
            return;
        }

        Batch.Clear();
        Batch.AddRange(Dirty);
        Dirty.Clear();
        if (Batch.Count > 1)
        {
            // Shallower roots go first, so an outer layout has set its rectangles before a deeper
            // root reads them.
            Batch.Sort(ByDepth);
        }

        _rebuilding++;
        try
        {
            foreach (var rect in Batch)
            {
                // An object can be destroyed or deactivated between marking and this point. Its
                // mark is simply dropped; a LayoutGroup queues itself again in OnEnable.
                if (rect.SceneObject is { IsDestroyed: false, ActiveInHierarchy: true })
                {
                    Rebuild(rect);
                }
            }
        }
        finally
        {
            _rebuilding--;
            Batch.Clear();
        }
    }

    internal static void MarkSizeChanged(RectTransform rect)
    {
        // Checks for a controller on the rectangle itself, since marking alone would climb and
        // queue a parent group for any resized child.
        if (_rebuilding == 0 && HasController(rect.SceneObject))
        {
            MarkLayoutForRebuild(rect);
        }
    }

    /// <summary>
    /// The order matters: widths are final before the vertical inputs are calculated, so a height
    /// may depend on the width given. LayoutGroup also collects its children in the horizontal
    /// calculation, and the later steps use that list.
    /// </summary>
    private static void Rebuild(RectTransform root)
    {
        RebuildCount++;
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    private static void Calculate(RectTransform rect, bool horizontal)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy || !HasElementOrGroup(obj))
        {
            return;
        }

        // Children are calculated before this object's own components, because a group sums up
        // sizes its children must already have. The descent ends at an object with no enabled
        // element or group, so anything below it is not visited from here.
        for (var i = 0; i < obj.ChildCount; i++)
        {
            if (obj.GetChild(i).Transform is RectTransform child)
            {
                Calculate(child, horizontal);
            }
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].IsActiveAndEnabled)
            {
                if (horizontal)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy || !HasController(obj))
        {
            return;
        }

        var components = obj.Components;
        // Self-sizing first, so groups place children inside the final rectangle.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                // Pass 0 takes only the self-sizing controllers and pass 1 only the rest, so each
                // enabled controller runs once per axis.
                if (components[i] is ILayoutController controller && components[i].IsActiveAndEnabled && (controller is ILayoutSelfController) == (pass == 0))
                {
                    if (horizontal)
                    {
                        controller.SetLayoutHorizontal();
                    }
                    else
                    {
                        controller.SetLayoutVertical();
                    }
                }
            }
        }

        // Children come after their parent, as their own controllers need the size the parent has
        // just given them. An object without an enabled controller ends the descent; a group
        // beneath it is reached as a separate root.
        for (var i = 0; i < obj.ChildCount; i++)
        {
            if (obj.GetChild(i).Transform is RectTransform child)
            {
                Control(child, horizontal);
            }
        }
    }

    private static bool HasGroup(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasController(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasElementOrGroup(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement or ILayoutGroup && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static int Depth(RectTransform rect)
    {
        // Counts scene parents, with or without a RectTransform; an object at the top has depth 0.
        var depth = 0;
        for (var p = rect.SceneObject.Parent; p != null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }
}
