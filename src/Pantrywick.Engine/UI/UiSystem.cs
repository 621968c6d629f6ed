using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// The UI's step after LateUpdate: canvases follow the window size, layout groups check their children, and
/// the queued layouts are rebuilt. A frame where nothing changed costs a walk over the groups' child lists.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<LayoutGroup> _groups = new();

    public static UiSystem Current => Runtime.EnsureSystem<UiSystem>(FramePhase.PostLateUpdate);

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Registers the UI's frame systems (idempotent).</summary>
    public static void Install()
    {
        _ = Current;
        EventSystem.Install();
    }

    public void RunFrame()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].UpdateScaleAndSize();
        }

        for (var i = 0; i < _groups.Count; i++)
        {
            _groups[i].CheckChildren();
        }

        LayoutRebuilder.RebuildPending();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddGroup(LayoutGroup group)
    {
        if (!_groups.Contains(group))
        {
            _groups.Add(group);
        }
    }

    internal void RemoveGroup(LayoutGroup group) => _groups.Remove(group);
}
