using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Keeps an interface element over a map object as the map camera moves and zooms: the further out the
/// camera, the nearer the element sits to the object (<see cref="minMaxForYOffset"/> by the zoom), always inside
/// <see cref="maxBoundsRT"/> and off every button shown under <see cref="keepClearOf"/> (it moves the least way
/// that clears them all). Tapping it brings the camera to the object.
/// </summary>
public class CanvasFollowObject : Behaviour
{
    public const float RecentreSeconds = 1f;

    /// <summary>The map heroine while she walks the map (she sets it when enabled); empty otherwise.</summary>
    public static Func<Transform?>? mapHeroine;

    static CanvasFollowObject()
    {
        Runtime.RegisterResetHook(() => mapHeroine = null);
    }

    public Transform? target;
    public Vector2 followOffset;

    /// <summary>The vertical offset at the smallest (x) and the largest (y) soft size of the map camera.</summary>
    public Vector2 minMaxForYOffset = new(120f, 60f);

    public RectTransform? rt;
    public RectTransform? canvasRT;
    public RectTransform? maxBoundsRT;

    /// <summary>A view whose visible buttons the element never covers nor hides under (the map's home view).</summary>
    public RectTransform? keepClearOf;

    /// <summary>Canvas units kept between the element and a button.</summary>
    public float keepClearMargin = 12f;
    public Vector2 screenPoint;
    public Vector2 cameraOrthoSize;

    // Kept between frames: following the object every frame allocates nothing.
    private readonly List<Button> _buttons = new();
    private readonly List<(Vector2 min, Vector2 max)> _areas = new();
    private readonly List<Vector2> _moves = new();
    private RectTransform? _areasView;
    private int _areasVersion = -1;

    public void Init() => target = mapHeroine?.Invoke();

    private static PanAndZoomCamera? MapCamera => MapInputHandler.Instance?.panAndZoomCamera;

    protected override void LateUpdate()
    {
        var map = MapCamera;
        var camera = map?.mainCamera;
        if (target == null || !target.SceneObject.IsAlive() || map == null || camera == null || rt == null || canvasRT == null)
        {
            return;
        }

        cameraOrthoSize = map.requiredOrthoGraphicSizeRange;
        screenPoint = camera.WorldToScreenPoint(target.Position);
        var span = cameraOrthoSize.Y - cameraOrthoSize.X;
        var k = span == 0f ? 0f : Math.Clamp((camera.OrthographicSize - cameraOrthoSize.X) / span, 0f, 1f);
        followOffset.Y = minMaxForYOffset.X + ((minMaxForYOffset.Y - minMaxForYOffset.X) * k);
        if (!canvasRT.ScreenToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        local += followOffset;
        var box = maxBoundsRT != null ? Bounds(maxBoundsRT) : null;
        if (box is { } inside)
        {
            local = Vector2.Clamp(local, inside.min, inside.max);
        }

        if (keepClearOf != null && keepClearOf.SceneObject.ActiveInHierarchy)
        {
            // The buttons' areas stand as they were while nothing that moves, shows or hides a UI rectangle changed
            // since this element last moved itself.
            var areas = _areasVersion == HitTestVersion.Current && _areasView == keepClearOf ? _areas : ButtonAreas(keepClearOf);
            _areasView = keepClearOf;
            local = KeepClear(local, rt.Rect.Size + new Vector2(keepClearMargin * 2f), areas, box, _moves);
        }

        rt.AnchoredPosition = local;

        // Counted after this element's own move (its rectangle settled now), so that move alone keeps the areas.
        _ = rt.Rect;
        _areasVersion = HitTestVersion.Current;
    }

    /// <summary>
    /// The centre nearest to <paramref name="wanted"/> at which a box of <paramref name="size"/> overlaps none of
    /// <paramref name="avoid"/> and stays inside <paramref name="box"/> (centres); <paramref name="wanted"/> when
    /// nothing overlaps it or no such centre is found one or two moves away. <paramref name="moves"/> is scratch
    /// space, so a frame that follows allocates nothing.
    /// </summary>
    private static Vector2 KeepClear(Vector2 wanted, Vector2 size, List<(Vector2 min, Vector2 max)> avoid, (Vector2 min, Vector2 max)? box, List<Vector2> moves)
    {
        var half = size / 2f;
        if (IsClear(wanted, half, avoid))
        {
            return wanted;
        }

        // The moves from the wanted centre, then the moves from each of those, in that order: of equally near
        // centres the first one found wins.
        moves.Clear();
        AddMoves(wanted, half, avoid, moves);
        var firstMoves = moves.Count;
        for (var i = 0; i < firstMoves; i++)
        {
            AddMoves(moves[i], half, avoid, moves);
        }

        Vector2? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in moves)
        {
            var d = Vector2.DistanceSquared(c, wanted);
            if (d < bestDistance && IsInside(c, box) && IsClear(c, half, avoid))
            {
                best = c;
                bestDistance = d;
            }
        }

        return best ?? wanted;
    }

    private static bool Hits(Vector2 c, Vector2 half, (Vector2 min, Vector2 max) a) =>
        c.X + half.X > a.min.X && c.X - half.X < a.max.X && c.Y + half.Y > a.min.Y && c.Y - half.Y < a.max.Y;

    private static bool IsClear(Vector2 c, Vector2 half, List<(Vector2 min, Vector2 max)> avoid)
    {
        foreach (var a in avoid)
        {
            if (Hits(c, half, a))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInside(Vector2 c, (Vector2 min, Vector2 max)? box) =>
        box is not { } b || (c.X >= b.min.X - 0.01f && c.X <= b.max.X + 0.01f && c.Y >= b.min.Y - 0.01f && c.Y <= b.max.Y + 0.01f);

    /// <summary>For each area the centre overlaps, the four moves that take the box just past one of its sides.</summary>
    private static void AddMoves(Vector2 from, Vector2 half, List<(Vector2 min, Vector2 max)> avoid, List<Vector2> moves)
    {
        foreach (var a in avoid)
        {
            if (!Hits(from, half, a))
            {
                continue;
            }

            moves.Add(new Vector2(a.min.X - half.X, from.Y));
            moves.Add(new Vector2(a.max.X + half.X, from.Y));
            moves.Add(new Vector2(from.X, a.min.Y - half.Y));
            moves.Add(new Vector2(from.X, a.max.Y + half.Y));
        }
    }

    /// <summary>The visible part of each shown button under <paramref name="view"/>, in the canvas's space, into <see cref="_areas"/>.</summary>
    private List<(Vector2 min, Vector2 max)> ButtonAreas(RectTransform view)
    {
        var areas = _areas;
        areas.Clear();
        foreach (var button in view.SceneObject.GetComponentsInChildren(_buttons, false))
        {
            if (!button.SceneObject.ActiveInHierarchy || button.Transform is not RectTransform area)
            {
                continue;
            }

            var screen = area.ScreenRect();
            // A strip's pages outside its window are not seen: only what a mask lets through counts.
            for (var parent = area.Parent; parent != null && screen.Width > 0f && screen.Height > 0f; parent = parent.Parent)
            {
                if (parent is RectTransform clip && clip.SceneObject.GetComponent<RectMask2D>() is { Enabled: true })
                {
                    var c = clip.ScreenRect();
                    screen = Rect.MinMax(Math.Max(screen.XMin, c.XMin), Math.Max(screen.YMin, c.YMin), Math.Min(screen.XMax, c.XMax), Math.Min(screen.YMax, c.YMax));
                }
            }

            if (screen.Width <= 0f || screen.Height <= 0f || ToCanvas(screen) is not { } local)
            {
                continue;
            }

            areas.Add(local);
        }

        _buttons.Clear();
        return areas;
    }

    private (Vector2 min, Vector2 max)? ToCanvas(Rect screen)
    {
        if (!canvasRT!.ScreenToLocalPoint(screen.Min, out var a) || !canvasRT.ScreenToLocalPoint(screen.Max, out var b))
        {
            return null;
        }

        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The allowed area in the canvas's own space.</summary>
    private (Vector2 min, Vector2 max)? Bounds(RectTransform area) => ToCanvas(area.ScreenRect());

    /// <summary>Brings the map camera to the followed object over a second.</summary>
    public void OnTapDialogueView()
    {
        var handler = MapInputHandler.Instance;
        if (target != null && handler?.panAndZoomCamera != null)
        {
            handler.panAndZoomCamera.OnTranslateToPos(RecentreSeconds, handler.GetObjectViewCameraPosition(target), 0);
        }
    }
}
