using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Diagnostics;

/// <summary>
/// Answers automated drivers (the window tests) with where a control is and whether a click there would reach
/// it now, so they press only what a person could press and never guess at time. A query names a control by its
/// object's name or by the text it shows; the answer comes as one output line once the control has held still
/// for <see cref="SettleFrames"/> frames:
/// <c>probe 7: ready 640 487 200 80 frame 311 'Popup/Watch'</c>, or <c>busy ... (why)</c>, or <c>absent</c>;
/// the query <c>*</c> lists every control that takes a click now. A query with slashes names the control and
/// some of its ancestors ("ShopView/CloseButton"); "#2" after it picks the second such control in hierarchy order.
/// "Ready" means active, interactable, at the top at that point (UI before the world, as taps go) and not moving,
/// which is what a popup still popping in is not. Queries come from another thread (the host reads them from
/// standard input); everything else runs in the frame, after layout and animation.
/// </summary>
public sealed class InputProbe : IFrameSystem
{
    /// <summary>After layout and animation, before the render list: what is drawn this frame is what is probed.</summary>
    public const int ProbeOrder = -100;

    /// <summary>Frames a control must keep its place and state before it counts as ready (a pop-in moves it every frame).</summary>
    public const int SettleFrames = 3;

    /// <summary>The environment variable (set to 1) that makes the desktop host read probe queries.</summary>
    public const string EnvironmentVariable = "PANTRYWICK_PROBE";

    /// <summary>The query that lists every control taking clicks now.</summary>
    public const string ListQuery = "*";

    private static readonly ConcurrentQueue<(string Id, string Query)> Incoming = new();
    private readonly List<Pending> _pending = new();
    private readonly List<SceneObject> _candidates = new();

    static InputProbe()
    {
        Runtime.RegisterResetHook(() =>
        {
            Incoming.Clear();
            Answer = ToConsole;
        });
    }

    /// <summary>Where answers go: the console unless a test host listens.</summary>
    public static Action<string> Answer { get; set; } = ToConsole;

    /// <summary>Installs the probe into the frame loop (idempotent).</summary>
    public static InputProbe Install() => Runtime.EnsureSystem<InputProbe>(FramePhase.PostLateUpdate, ProbeOrder);

    /// <summary>Queues a command line <c>probe ID QUERY</c> (any thread); other lines are ignored.</summary>
    public static bool Submit(string line)
    {
        var parts = line.Trim().Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || parts[0] != "probe")
        {
            return false;
        }

        Incoming.Enqueue((parts[1], parts[2]));
        return true;
    }

    public void RunFrame()
    {
        // A driver whose click went unanswered can tell from the log whether the game heard it at all, and what
        // stood under it once the frame was over.
        if (Input.Input.PointerPressed)
        {
            var at = Input.Input.PointerPressPosition;
            Answer(string.Create(CultureInfo.InvariantCulture, $"Pointer down at {at.X:0},{at.Y:0} frame {GameTime.FrameCount} on {Under(at)}"));
        }

        if (Input.Input.PointerReleased)
        {
            var at = Input.Input.PointerReleasePosition;
            Answer(string.Create(CultureInfo.InvariantCulture, $"Pointer up at {at.X:0},{at.Y:0} frame {GameTime.FrameCount} on {Under(at)}"));
        }

        while (Incoming.TryDequeue(out var query))
        {
            _pending.Add(new Pending(query.Id, query.Query));
        }

        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var pending = _pending[i];
            if (pending.Query == ListQuery)
            {
                _pending.RemoveAt(i);
                Answer($"probe {pending.Id}: controls {ListReady()}");
                continue;
            }

            var state = Evaluate(pending.Query);
            if (pending.Last is { } last && state.Ready && last.Ready && state.Same(last))
            {
                pending.SteadyFrames++;
            }
            else
            {
                pending.SteadyFrames = state.Ready ? 1 : 0;
            }

            pending.Last = state;
            pending.Frames++;
            if (pending.SteadyFrames >= SettleFrames || (!state.Ready && pending.Frames >= SettleFrames) || pending.Frames >= SettleFrames * 4)
            {
                _pending.RemoveAt(i);
                Answer(Format(pending.Id, state, pending.SteadyFrames >= SettleFrames));
            }
        }
    }

    /// <summary>Every control that takes a click now, with the texts it shows (for writing a driver).</summary>
    private string ListReady()
    {
        _candidates.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root, ListQuery);
            }
        }

        var line = new StringBuilder();
        foreach (var candidate in _candidates)
        {
            if (StateOf(candidate).Ready)
            {
                line.Append(" '").Append(candidate.Name).Append('\'');
                foreach (var text in candidate.GetComponentsInChildren<UI.Text>())
                {
                    if (text.IsActiveAndEnabled && text.PlainText.Trim().Length > 0)
                    {
                        line.Append(" \"").Append(text.PlainText.Trim()).Append('"');
                    }
                }
            }
        }

        _candidates.Clear();
        return line.ToString();
    }

    /// <summary>The control's state now: the best of the controls the query names (a ready one first).</summary>
    public ProbeState Evaluate(string query)
    {
        // "Name#2": the second control of that name, in hierarchy order.
        var nth = 0;
        var hash = query.LastIndexOf('#');
        if (hash > 0 && int.TryParse(query.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index > 0)
        {
            nth = index;
            query = query[..hash];
        }

        _candidates.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root, query);
            }
        }

        if (nth > 0)
        {
            var picked = nth <= _candidates.Count ? StateOf(_candidates[nth - 1]) : ProbeState.Absent;
            _candidates.Clear();
            return picked;
        }

        ProbeState? best = null;
        foreach (var candidate in _candidates)
        {
            var state = StateOf(candidate);
            if (best == null || (state.Ready && !best.Value.Ready) || (state.Visible && !best.Value.Visible && !best.Value.Ready))
            {
                best = state;
            }

            if (state.Ready)
            {
                break;
            }
        }

        _candidates.Clear();
        return best ?? ProbeState.Absent;
    }

    private void Collect(SceneObject obj, string query)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (IsControl(obj) && (query == ListQuery || Names(obj, query)))
        {
            _candidates.Add(obj);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            Collect(obj.GetChild(i), query);
        }
    }

    private static bool IsControl(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component.IsActiveAndEnabled && component is IPointerClickHandler or IPointerDownHandler or Collider2D)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object's name, or a text it shows (its own or its children's, without rich-text tags).</summary>
    private static bool Names(SceneObject obj, string query)
    {
        if (obj.Name == query || (query.Contains('/') && UnderAncestors(obj, query.Split('/'))))
        {
            return true;
        }

        foreach (var text in obj.GetComponentsInChildren<UI.Text>())
        {
            if (text.IsActiveAndEnabled && string.Equals(text.PlainText.Trim(), query, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>"Popup/Claim": the control is named by the last part and has the others as ancestors, in that order (gaps allowed).</summary>
    private static bool UnderAncestors(SceneObject obj, string[] names)
    {
        if (obj.Name != names[^1])
        {
            return false;
        }

        var next = names.Length - 2;
        for (var o = obj.Parent; o != null && next >= 0; o = o.Parent)
        {
            if (o.Name == names[next])
            {
                next--;
            }
        }

        return next < 0;
    }

    /// <summary>Where a click on the control would go now and whether it would reach it (not yet whether it holds still).</summary>
    public static ProbeState StateOf(SceneObject obj)
    {
        var path = PathOf(obj);
        var selectable = obj.GetComponent<Selectable>();
        if (selectable != null && !selectable.IsInteractable())
        {
            return new ProbeState(path, Rect.Zero, Vector2.Zero, false, true, "not interactable");
        }

        if (obj.Transform is RectTransform rect)
        {
            var screen = rect.ScreenRect();
            return Reachable(screen, point => HandlerAt(point) == obj, point => Describe(EventSystem.Current.Raycast(point)?.SceneObject), path);
        }

        var collider = obj.GetComponent<Collider2D>();
        if (collider == null)
        {
            return new ProbeState(path, Rect.Zero, Vector2.Zero, false, false, "no rectangle");
        }

        // A collider the level's taps do not pick (the map's decor has its own press search) is still told with
        // its place on screen and what is over it, so a driver can tell when nothing covers it.
        ProbeState? seen = null;
        foreach (var camera in RenderSystem.Current.Cameras)
        {
            if (!camera.IsActiveAndEnabled || !camera.Sees(obj.Layer))
            {
                continue;
            }

            var bounds = collider.Bounds;
            var a = camera.WorldToScreenPoint(new Vector3(bounds.XMin, bounds.YMin, 0f));
            var b = camera.WorldToScreenPoint(new Vector3(bounds.XMax, bounds.YMax, 0f));
            var screen = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            var state = Reachable(
                screen,
                point => WorldTapSystem.Current.Pick(point) == collider,
                point => EventSystem.Current.Raycast(point) is { } ui ? Describe(ui.SceneObject) : Describe(WorldTapSystem.Current.Pick(point)?.SceneObject),
                path);
            if (state.Ready)
            {
                return state;
            }

            seen ??= state.Visible ? state : null;
        }

        return seen ?? new ProbeState(path, Rect.Zero, Vector2.Zero, false, false, "not seen by a camera");
    }

    /// <summary>The first of a few points across the rectangle where a click would reach the control, centre first.</summary>
    private static ProbeState Reachable(Rect screen, Func<Vector2, bool> reaches, Func<Vector2, string> whatIsThere, string path)
    {
        var visible = screen.Width >= 1f && screen.Height >= 1f
            && screen.XMax > 0f && screen.YMax > 0f && screen.XMin < Screen.Width && screen.YMin < Screen.Height;
        if (!visible)
        {
            return new ProbeState(path, screen, screen.Center, false, false, "off screen");
        }

        ReadOnlySpan<(float X, float Y)> spots = [(0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)];
        foreach (var (fx, fy) in spots)
        {
            var point = new Vector2(MathF.Round(screen.XMin + (screen.Width * fx)), MathF.Round(screen.YMin + (screen.Height * fy)));
            if (point.X >= 0f && point.Y >= 0f && point.X < Screen.Width && point.Y < Screen.Height && reaches(point))
            {
                return new ProbeState(path, screen, point, true, true, "");
            }
        }

        return new ProbeState(path, screen, screen.Center, false, true, "covered by " + whatIsThere(screen.Center));
    }

    private static SceneObject? HandlerAt(Vector2 point)
    {
        var hit = EventSystem.Current.Raycast(point)?.SceneObject;
        return EventSystem.GetEventHandler<IPointerClickHandler>(hit) ?? EventSystem.GetEventHandler<IPointerDownHandler>(hit);
    }

    /// <summary>The control a click at <paramref name="point"/> would reach now, else what the pointer hits there.</summary>
    private static string Under(Vector2 point)
    {
        var handler = HandlerAt(point);
        if (handler == null)
        {
            return Describe(EventSystem.Current.Raycast(point)?.SceneObject);
        }

        return handler.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()
            ? Describe(handler) + " (not interactable)"
            : Describe(handler);
    }

    private static void ToConsole(string line) => Console.Out.WriteLine(line);

    private static string Describe(SceneObject? obj) => obj == null ? "nothing" : "'" + PathOf(obj) + "'";

    private static string PathOf(SceneObject obj)
    {
        var parts = new List<string>();
        for (var o = obj; o != null && parts.Count < 4; o = o.Parent)
        {
            parts.Add(o.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    private static string Format(string id, ProbeState state, bool settled)
    {
        var line = new StringBuilder("probe ").Append(id).Append(": ");
        if (!state.Found)
        {
            return line.Append("absent").ToString();
        }

        var inv = CultureInfo.InvariantCulture;
        line.Append(state.Ready && settled ? "ready" : "busy")
            .Append(inv, $" {state.Point.X:0} {state.Point.Y:0} {state.Screen.Width:0} {state.Screen.Height:0} frame {GameTime.FrameCount} '{state.Path}'");
        if (!state.Ready)
        {
            line.Append(" (").Append(state.Why).Append(')');
        }
        else if (!settled)
        {
            line.Append(" (moving)");
        }

        return line.ToString();
    }

    private sealed class Pending(string id, string query)
    {
        public string Id { get; } = id;

        public string Query { get; } = query;

        public ProbeState? Last { get; set; }

        public int SteadyFrames { get; set; }

        public int Frames { get; set; }
    }
}
