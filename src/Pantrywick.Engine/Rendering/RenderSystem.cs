using System.Diagnostics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="RenderList"/> in the render phase. For each enabled camera in depth order:
/// a camera item, then the world renderers and world emitters it sees, sorted by sorting layer, order and
/// creation sequence, with sorting groups sorted as units. Then every screen-space emitter, sorted the same
/// way. Nothing in the world is drawn when there is no camera.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera2D> _cameras = new();
    private readonly List<IRenderEmitter> _emitters = new();
    private readonly RenderEntryList _top = new();
    private readonly List<Camera2D> _cameraOrder = new();
    private readonly List<Renderer> _reordered = new();
    private int _stamp;
    private int _orderStamp;
    private int _enabledGroups;

    /// <summary>The render system of the running engine, registered on first use.</summary>
    public static RenderSystem Current => Runtime.EnsureSystem<RenderSystem>(FramePhase.Render);

    public RenderList List { get; } = new();

    public IReadOnlyList<Camera2D> Cameras => _cameras;

    public int RendererCount => _renderers.Count;

    /// <summary>True while any sorting group is enabled on an active object.</summary>
    internal bool HasSortingGroups => _enabledGroups > 0;

    /// <summary>Time spent building the last list.</summary>
    public TimeSpan LastBuildTime { get; private set; }

    /// <summary>Raised after each build, before the host draws (for tools and capture).</summary>
    public event Action<RenderList>? Built;

    public Camera2D? MainCamera
    {
        get
        {
            Camera2D? first = null;
            foreach (var camera in _cameras)
            {
                if (camera.SceneObject.Tag == Camera2D.MainCameraTag)
                {
                    return camera;
                }

                if (first == null || camera.Depth < first.Depth)
                {
                    first = camera;
                }
            }

            return first;
        }
    }

    /// <summary>Adds an emitter drawn every frame until removed (UI canvases, particle systems, overlays).</summary>
    public void AddEmitter(IRenderEmitter emitter)
    {
        if (!_emitters.Contains(emitter))
        {
            _emitters.Add(emitter);
        }
    }

    public void RemoveEmitter(IRenderEmitter emitter) => _emitters.Remove(emitter);

    /// <summary>
    /// Whether the render phase builds the list. A run that never draws (a headless level simulation) turns it
    /// off: the list is output only, no game state is derived from it. <see cref="Build"/> still builds on demand.
    /// </summary>
    public bool BuildEachFrame { get; set; } = true;

    public void RunFrame()
    {
        if (BuildEachFrame)
        {
            Build();
        }
    }

    /// <summary>Rebuilds the list now (the frame loop does it in the render phase).</summary>
    public RenderList Build()
    {
        var start = Stopwatch.GetTimestamp();
        var list = List;
        list.Clear();

        _cameraOrder.Clear();
        _cameraOrder.AddRange(_cameras);
        // Insertion sort: few cameras, and stable for equal depths.
        for (var i = 1; i < _cameraOrder.Count; i++)
        {
            var camera = _cameraOrder[i];
            var j = i - 1;
            while (j >= 0 && (_cameraOrder[j].Depth > camera.Depth || (_cameraOrder[j].Depth == camera.Depth && _cameraOrder[j].Sequence > camera.Sequence)))
            {
                _cameraOrder[j + 1] = _cameraOrder[j];
                j--;
            }

            _cameraOrder[j + 1] = camera;
        }

        foreach (var camera in _cameraOrder)
        {
            var view = camera.CreateView();
            list.BeginCamera(view.PixelRect, camera.BackgroundColor, camera);
            CollectWorld(camera);
            if (_top.Sort())
            {
                KeepRegistryInDrawingOrder();
            }

            Emit(_top, list, view);
        }

        _top.Clear();
        foreach (var emitter in _emitters)
        {
            if (emitter.Space == RenderSpace.Screen)
            {
                _top.Add(emitter.SortKey, emitter, null);
            }
        }

        if (_top.Count > 0)
        {
            list.BeginScreen();
            Emit(_top, list, RenderView.ScreenView());
        }

        _top.Clear();
        LastBuildTime = Stopwatch.GetElapsedTime(start);
        Built?.Invoke(list);
        return list;
    }

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.RegistrySlot >= 0)
        {
            return;
        }

        renderer.RegistrySlot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        var slot = renderer.RegistrySlot;
        if (slot < 0 || slot >= _renderers.Count || _renderers[slot] != renderer)
        {
            return;
        }

        // Swap-remove: the order of the registry does not matter, the sort decides.
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.RegistrySlot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RegistrySlot = -1;
    }

    internal void AddCamera(Camera2D camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera2D camera) => _cameras.Remove(camera);

    internal void SortingGroupEnabled(bool enabled) => _enabledGroups = Math.Max(0, _enabledGroups + (enabled ? 1 : -1));

    /// <summary>
    /// Puts the registry in the order just drawn (the sorted renderers first, then those this camera skipped or
    /// that sort inside a group), so next frame's renderers arrive in order and need no sort.
    /// </summary>
    private void KeepRegistryInDrawingOrder()
    {
        _orderStamp++;
        _reordered.Clear();
        for (var i = 0; i < _top.Count; i++)
        {
            if (_top[i].Emitter is Renderer renderer && renderer.OrderStamp != _orderStamp
                && renderer.RegistrySlot >= 0 && renderer.RegistrySlot < _renderers.Count && _renderers[renderer.RegistrySlot] == renderer)
            {
                renderer.OrderStamp = _orderStamp;
                _reordered.Add(renderer);
            }
        }

        foreach (var renderer in _renderers)
        {
            if (renderer.OrderStamp != _orderStamp)
            {
                _reordered.Add(renderer);
            }
        }

        _renderers.Clear();
        for (var i = 0; i < _reordered.Count; i++)
        {
            _reordered[i].RegistrySlot = i;
            _renderers.Add(_reordered[i]);
        }

        _reordered.Clear();
    }

    private void CollectWorld(Camera2D camera)
    {
        _top.Clear();
        _stamp++;
        foreach (var renderer in _renderers)
        {
            if (!camera.Sees(renderer.SceneObject.Layer))
            {
                continue;
            }

            var group = renderer.FindSortingGroup();
            if (group == null)
            {
                _top.Add(renderer.SortKey, renderer, null);
            }
            else
            {
                AttachGroup(group);
                group.Members.Add(renderer.SortKey, renderer, null);
            }
        }

        foreach (var emitter in _emitters)
        {
            if (emitter.Space == RenderSpace.World
                && (emitter.TargetCamera == camera || (emitter.TargetCamera == null && camera.Sees(emitter.Layer))))
            {
                _top.Add(emitter.SortKey, emitter, null);
            }
        }
    }

    private void AttachGroup(SortingGroup group)
    {
        if (group.BuildStamp == _stamp)
        {
            return;
        }

        group.BuildStamp = _stamp;
        group.Members.Clear();
        var parent = group.FindParentGroup();
        if (parent == null)
        {
            _top.Add(group.SortKey, null, group);
        }
        else
        {
            AttachGroup(parent);
            parent.Members.Add(group.SortKey, null, group);
        }
    }

    private static void Emit(RenderEntryList entries, RenderList list, in RenderView view)
    {
        entries.Sort();
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Group != null)
            {
                Emit(entry.Group.Members, list, view);
                entry.Group.Members.Clear();
                continue;
            }

            list.BeginEmitter(entry.Emitter!);
            entry.Emitter!.Emit(list, view);
            list.EndEmitter();
        }
    }
}
