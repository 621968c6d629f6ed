using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI in the input phase. Each frame it finds the top-most raycast target
/// under the pointer (canvases with an enabled <see cref="GraphicRaycaster"/>, overlay canvases over camera
/// canvases, higher sort first, later siblings over earlier ones, honouring masks and canvas groups that do not
/// block raycasts), then sends down, up, click (release over the pressed object, not after a drag), drag
/// begin/drag/end (after <see cref="DragThreshold"/> pixels), enter and exit (along the hierarchy) and scroll,
/// each to the nearest object up the hierarchy that handles it. UI under the pointer blocks world taps.
/// </summary>
public sealed class EventSystem : IFrameSystem, IPointerBlocker
{
    /// <summary>Order within the input phase: after sampling, before world taps.</summary>
    public const int RouteOrder = 0;

    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hovered = new();
    private readonly List<Canvas> _order = new();
    private bool _installed;
    private readonly List<CanvasPass> _passes = new();
    private readonly HitCache _pointerHit = new();
    private readonly HitCache _otherHit = new();

    public static EventSystem Current => Runtime.EnsureSystem<EventSystem>(FramePhase.Input, RouteOrder);

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData Pointer => _data;

    /// <summary>Walks of the UI tree made to find what the pointer hits (diagnostics and tests).</summary>
    public int RaycastWalks { get; private set; }

    /// <summary>The selected object (an input field being edited, a pressed selectable), or null.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Whether a UI raycast target lies under the pointer now.</summary>
    public bool IsPointerOverUI => RaycastCached(Pantrywick.Engine.Input.Input.PointerPosition) != null;

    public static bool PrimaryPointerPressedThisFrame => Pantrywick.Engine.Input.Input.PointerPressed;

    public static bool PrimaryPointerReleasedThisFrame => Pantrywick.Engine.Input.Input.PointerReleased;

    public static bool PrimaryPointerHeld => Pantrywick.Engine.Input.Input.PointerHeld;

    /// <summary>Registers the event system with input and world taps (idempotent).</summary>
    public static void Install()
    {
        var system = Current;
        if (!system._installed)
        {
            system._installed = true;
            InputSystem.Install();
            WorldTapSystem.Current.AddBlocker(system);

            // A kept raycast names the canvases it went over: an unloaded scene's would stay alive through it.
            SceneManager.SceneUnloadingSource.Subscribe(_ => system.ForgetKeptHits());
        }
    }

    private void ForgetKeptHits()
    {
        _pointerHit.Forget();
        _otherHit.Forget();
        _passes.Clear();
        _order.Clear();
    }

    public bool BlocksPointer(Vector2 screenPosition) => RaycastCached(screenPosition) != null;

    /// <summary>Selects an object (sending deselect to the previous one and select to it); null clears.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (obj == CurrentSelected)
        {
            return;
        }

        var old = CurrentSelected;
        CurrentSelected = obj;
        if (old.IsAlive())
        {
            Execute<IDeselectHandler>(old!, static (h, d) => h.OnDeselect(d));
        }

        if (obj.IsAlive())
        {
            Execute<ISelectHandler>(obj!, static (h, d) => h.OnSelect(d));
        }
    }

    public void RunFrame()
    {
        var input = Pantrywick.Engine.Input.Input.PointerPosition;
        var from = _data.Position;
        _data.Delta = input - from;
        _data.Position = input;
        _data.ScrollDelta = Pantrywick.Engine.Input.Input.ScrollDelta;
        _data.Used = false;
        var hit = RaycastCached(input);
        _data.CurrentHit = hit;
        var over = hit?.SceneObject;

        if (!_data.PointerPress.IsAlive())
        {
            _data.PointerPress = null;
        }

        if (!_data.PointerDrag.IsAlive())
        {
            _data.PointerDrag = null;
            _data.Dragging = false;
        }

        // A press and release inside one frame each act where they happened.
        if (PrimaryPointerPressedThisFrame)
        {
            from = Pantrywick.Engine.Input.Input.PointerPressPosition;
            _data.Position = from;
            ProcessPress(OverAt(from, input, over));
        }

        if (PrimaryPointerReleasedThisFrame)
        {
            // The way from the last point seen to where the button let go still drags: on a slow frame it can be
            // the whole gesture (pressed, moved and released between two frames).
            var at = Pantrywick.Engine.Input.Input.PointerReleasePosition;
            DragTo(from, at);
            ProcessRelease(OverAt(at, input, over));
            from = at;
        }

        _data.Position = input;
        HandleEnterExit(over);

        if (PrimaryPointerHeld && !PrimaryPointerReleasedThisFrame)
        {
            DragTo(from, input);
        }

        if (_data.ScrollDelta != 0f && over != null)
        {
            var target = GetEventHandler<IScrollHandler>(over);
            if (target != null)
            {
                Execute<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
            }
        }
    }

    private SceneObject? OverAt(Vector2 at, Vector2 current, SceneObject? overCurrent) =>
        at == current ? overCurrent : Raycast(at)?.SceneObject;

    /// <summary>The top-most raycast target at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        GatherCanvases(screen, _passes);
        return Walk(screen, _passes);
    }

    /// <summary>The canvases that take the pointer at a point, top-most first, each with its mapping to the screen.</summary>
    private void GatherCanvases(Vector2 screen, List<CanvasPass> passes)
    {
        var canvases = UiSystem.Current.Canvases;
        _order.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.DrawsItself && HasRaycaster(canvas))
            {
                _order.Add(canvas);
            }
        }

        // Insertion sort, top-most first: few canvases, and no allocation.
        for (var i = 1; i < _order.Count; i++)
        {
            var canvas = _order[i];
            var j = i - 1;
            while (j >= 0 && IsAbove(canvas, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = canvas;
        }

        passes.Clear();
        for (var i = 0; i < _order.Count; i++)
        {
            var canvas = _order[i];
            var camera = canvas.TargetCamera;
            if ((camera != null && !camera.PixelRect.Contains(screen)) || canvas.SceneObject.Transform is not UI.RectTransform rect)
            {
                continue;
            }

            _ = rect.Rect;
            CanvasGroup.Combine(canvas.SceneObject.Parent, out _, out _, out var blocks);
            var toScreen = Canvas.Flatten(rect.LocalToWorld) * canvas.WorldToScreen();
            passes.Add(new CanvasPass(canvas, toScreen, blocks));
        }

        _order.Clear();
    }

    private Graphic? Walk(Vector2 screen, List<CanvasPass> passes)
    {
        RaycastWalks++;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (Matrix3x2.Invert(pass.ToScreen, out var toLocal))
            {
                var found = RaycastNode(pass.Canvas.SceneObject, Vector2.Transform(screen, toLocal), pass.Blocks, true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Sends an event to every enabled handler of <typeparamref name="T"/> on one object; false when it has none.</summary>
    public bool Execute<T>(SceneObject obj, Action<T, PointerEventData> call) where T : class
    {
        var handled = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                handled = true;
                var component = components[i];
                try
                {
                    call(handler, _data);
                }
                catch (Exception ex)
                {
                    Diagnostics.Log.Exception(ex, $"{component.GetType().Name} on '{obj.Name}' handling {typeof(T).Name}");
                }

                if (obj.IsDestroyed)
                {
                    break;
                }
            }
        }

        return handled;
    }

    /// <summary>The nearest object from <paramref name="obj"/> up that has an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static bool HasRaycaster(Canvas canvas)
    {
        var components = canvas.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is GraphicRaycaster && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after (over) <paramref name="b"/>.</summary>
    private static bool IsAbove(Canvas a, Canvas b)
    {
        var aOverlay = a.Space == RenderSpace.Screen;
        var bOverlay = b.Space == RenderSpace.Screen;
        if (aOverlay != bOverlay)
        {
            return aOverlay;
        }

        if (!aOverlay)
        {
            var depthA = a.TargetCamera!.Depth;
            var depthB = b.TargetCamera!.Depth;
            if (depthA != depthB)
            {
                return depthA > depthB;
            }
        }

        return a.SortKey.CompareTo(b.SortKey) > 0;
    }

    /// <summary>
    /// The raycast at a point, kept while the point, the canvases taking the pointer (their order and their
    /// mapping to the screen: a moved camera or a resized window) and <see cref="HitTestVersion"/> stay as they were.
    /// The pointer's own point has its answer kept apart from other points asked about (a pick at a tap's
    /// position, a tool probing the screen), so those never cost the pointer its kept answer.
    /// </summary>
    private Graphic? RaycastCached(Vector2 screen)
    {
        var version = HitTestVersion.Current;
        GatherCanvases(screen, _passes);
        var cache = screen == Pantrywick.Engine.Input.Input.PointerPosition ? _pointerHit : _otherHit;
        if (cache.Holds(version, screen, _passes))
        {
            return cache.Hit;
        }

        var hit = Walk(screen, _passes);
        cache.Keep(version, screen, _passes, hit);
        return hit;
    }

    /// <summary>The top-most hit in a subtree, given the point in <paramref name="obj"/>'s local space.</summary>
    private static Graphic? RaycastNode(SceneObject obj, Vector2 local, bool blocks, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.Transform is not UI.RectTransform rect)
        {
            return null;
        }

        var components = obj.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case Canvas nested when !isRoot && nested.OverrideSorting:
                    return null;
                case CanvasGroup group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask2D:
                    masked = true;
                    break;
            }
        }

        var bounds = rect.Rect;
        if (masked && !bounds.Contains(local))
        {
            return null;
        }

        for (var i = obj.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveInHierarchy || child.Transform is not UI.RectTransform childRect)
            {
                continue;
            }

            _ = childRect.Rect;
            if (!ToChildSpace(childRect, local, out var childLocal))
            {
                continue;
            }

            var found = RaycastNode(child, childLocal, blocks, false);
            if (found != null)
            {
                return found;
            }
        }

        if (!blocks)
        {
            return null;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.IsRaycastHit(local))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>A point of the parent's local space in the child's (undoing translation, rotation, then scale).</summary>
    private static bool ToChildSpace(Transform child, Vector2 parentLocal, out Vector2 local)
    {
        var t = child.LocalPosition;
        local = new Vector2(parentLocal.X - t.X, parentLocal.Y - t.Y);
        var rotation = child.LocalRotation;
        if (rotation != 0f)
        {
            var radians = -rotation * MathUtil.Deg2Rad;
            var cos = MathF.Cos(radians);
            var sin = MathF.Sin(radians);
            local = new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        }

        var scale = child.LocalScale;
        if (scale.X != 1f || scale.Y != 1f)
        {
            if (scale.X == 0f || scale.Y == 0f)
            {
                return false;
            }

            local = new Vector2(local.X / scale.X, local.Y / scale.Y);
        }

        return true;
    }

    private void ProcessPress(SceneObject? over)
    {
        _data.EligibleForClick = true;
        _data.PressPosition = _data.Position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;

        var selectTarget = GetEventHandler<ISelectHandler>(over);
        if (selectTarget != CurrentSelected)
        {
            SetSelected(selectTarget);
        }

        SceneObject? pressed = null;
        var downTarget = GetEventHandler<IPointerDownHandler>(over);
        if (downTarget != null)
        {
            pressed = downTarget;
            Execute<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
        }

        pressed ??= GetEventHandler<IPointerClickHandler>(over);
        _data.PointerPress = pressed;
        _data.RawPointerPress = over;
        _data.PointerDrag = GetEventHandler<IDragHandler>(over);
        if (_data.PointerDrag != null)
        {
            Execute<IInitializePotentialDragHandler>(_data.PointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void ProcessRelease(SceneObject? over)
    {
        var pressed = _data.PointerPress;
        if (pressed.IsAlive())
        {
            Execute<IPointerUpHandler>(pressed!, static (h, d) => h.OnPointerUp(d));
            var clickTarget = GetEventHandler<IPointerClickHandler>(over);
            if (pressed == clickTarget && _data.EligibleForClick)
            {
                Execute<IPointerClickHandler>(pressed!, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (_data.Dragging && _data.PointerDrag.IsAlive())
        {
            Execute<IEndDragHandler>(_data.PointerDrag!, static (h, d) => h.OnEndDrag(d));
        }

        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    private void DragTo(Vector2 from, Vector2 to)
    {
        _data.Delta = to - from;
        _data.Position = to;
        ProcessDrag();
    }

    private void ProcessDrag()
    {
        var drag = _data.PointerDrag;
        if (drag == null)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(_data.PressPosition, _data.Position) >= DragThreshold)
        {
            _data.Dragging = true;
            Execute<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
        }

        if (!_data.Dragging || _data.Delta == Vector2.Zero)
        {
            return;
        }

        if (_data.PointerPress != drag && _data.PointerPress.IsAlive())
        {
            // Dragging a list away from the button it was pressed on: the button lets go without a click.
            Execute<IPointerUpHandler>(_data.PointerPress!, static (h, d) => h.OnPointerUp(d));
            _data.EligibleForClick = false;
            _data.PointerPress = null;
            _data.RawPointerPress = null;
        }

        if (drag.IsAlive())
        {
            Execute<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
        }
    }

    private void HandleEnterExit(SceneObject? target)
    {
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (!_hovered[i].IsAlive())
            {
                _hovered.RemoveAt(i);
            }
        }

        var current = _data.PointerEnter.IsAlive() ? _data.PointerEnter : null;
        if (target == null || current == null)
        {
            for (var i = _hovered.Count - 1; i >= 0; i--)
            {
                Execute<IPointerExitHandler>(_hovered[i], static (h, d) => h.OnPointerExit(d));
            }

            _hovered.Clear();
            _data.PointerEnter = null;
            if (target == null)
            {
                return;
            }

            current = null;
        }

        if (current == target)
        {
            return;
        }

        var common = CommonRoot(current, target);
        for (var o = current; o != null && o != common; o = o.Parent)
        {
            Execute<IPointerExitHandler>(o, static (h, d) => h.OnPointerExit(d));
            _hovered.Remove(o);
        }

        _data.PointerEnter = target;
        for (var o = target; o != null && o != common; o = o.Parent)
        {
            Execute<IPointerEnterHandler>(o, static (h, d) => h.OnPointerEnter(d));
            _hovered.Add(o);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x != null; x = x.Parent)
        {
            for (var y = b; y != null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private readonly record struct CanvasPass(Canvas Canvas, Matrix3x2 ToScreen, bool Blocks);

    /// <summary>One kept raycast: what it hit, at which point, over which canvases, at which count of changes.</summary>
    private sealed class HitCache
    {
        private readonly List<CanvasPass> _passes = new();
        private Vector2 _position;
        private int _version;
        private bool _valid;

        public Graphic? Hit { get; private set; }

        public bool Holds(int version, Vector2 position, List<CanvasPass> passes)
        {
            if (!_valid || _version != version || _position != position || (Hit != null && !Hit.IsAlive()) || _passes.Count != passes.Count)
            {
                return false;
            }

            for (var i = 0; i < passes.Count; i++)
            {
                if (_passes[i] != passes[i])
                {
                    return false;
                }
            }

            return true;
        }

        public void Forget()
        {
            _valid = false;
            Hit = null;
            _passes.Clear();
        }

        public void Keep(int version, Vector2 position, List<CanvasPass> passes, Graphic? hit)
        {
            _valid = true;
            _version = version;
            _position = position;
            Hit = hit;
            _passes.Clear();
            _passes.AddRange(passes);
        }
    }
}
