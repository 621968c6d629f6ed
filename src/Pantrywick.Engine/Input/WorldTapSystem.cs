using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Input;

/// <summary>
/// Routes the pointer to world objects: each frame it picks the top-most collider under the pointer through
/// the cameras (the last drawn first), unless a registered <see cref="IPointerBlocker"/> covers the point,
/// and calls the <see cref="IWorldPointerHandler"/>s on that collider's object.
/// </summary>
public sealed class WorldTapSystem : IFrameSystem
{
    /// <summary>Runs after input sampling and after the UI's pointer routing (which registers as a blocker).</summary>
    public const int PickOrder = 1000;

    private readonly List<IPointerBlocker> _blockers = new();
    private readonly List<Camera2D> _cameras = new();
    private readonly List<Behaviour> _handlers = new();

    public static WorldTapSystem Current => Runtime.EnsureSystem<WorldTapSystem>(FramePhase.Input, PickOrder);

    /// <summary>Layers that take world taps.</summary>
    public int LayerMask { get; set; } = Physics2D.AllLayers;

    public Collider2D? Hovered { get; private set; }

    public Collider2D? Pressed { get; private set; }

    /// <summary>The object tapped this frame, if any.</summary>
    public Collider2D? TappedThisFrame { get; private set; }

    public void AddBlocker(IPointerBlocker blocker)
    {
        if (!_blockers.Contains(blocker))
        {
            _blockers.Add(blocker);
        }
    }

    public void RemoveBlocker(IPointerBlocker blocker) => _blockers.Remove(blocker);

    /// <summary>The collider the pointer would reach at a screen position, or null (blocked or empty).</summary>
    public Collider2D? Pick(Vector2 screen)
    {
        foreach (var blocker in _blockers)
        {
            if (blocker.BlocksPointer(screen))
            {
                return null;
            }
        }

        _cameras.Clear();
        _cameras.AddRange(RenderSystem.Current.Cameras);
        Collider2D? best = null;
        var bestDepth = float.NegativeInfinity;
        foreach (var camera in _cameras)
        {
            if (best != null && camera.Depth < bestDepth)
            {
                continue;
            }

            var hit = Physics2D.PickScreenPoint(camera, screen, LayerMask);
            if (hit != null && (best == null || camera.Depth >= bestDepth))
            {
                best = hit;
                bestDepth = camera.Depth;
            }
        }

        _cameras.Clear();
        return best;
    }

    public void RunFrame()
    {
        TappedThisFrame = null;
        var target = Input.Enabled ? Pick(Input.PointerPosition) : null;

        if (!Hovered.IsAlive() || !Hovered!.IsActiveAndEnabled)
        {
            Hovered = null;
        }

        if (target != Hovered)
        {
            var old = Hovered;
            Hovered = target;
            if (old != null)
            {
                Notify(old, static h => h.OnWorldHoverExit(), nameof(IWorldPointerHandler.OnWorldHoverExit));
            }

            if (target != null)
            {
                Notify(target, static h => h.OnWorldHoverEnter(), nameof(IWorldPointerHandler.OnWorldHoverEnter));
            }
        }

        if (Input.PointerPressed)
        {
            Pressed = target;
            if (target != null)
            {
                Notify(target, static h => h.OnWorldPointerDown(), nameof(IWorldPointerHandler.OnWorldPointerDown));
            }
        }

        if (Input.PointerReleased && Pressed != null)
        {
            var pressed = Pressed;
            Pressed = null;
            if (pressed.IsAlive())
            {
                Notify(pressed, static h => h.OnWorldPointerUp(), nameof(IWorldPointerHandler.OnWorldPointerUp));
                if (pressed == target && pressed.IsActiveAndEnabled)
                {
                    TappedThisFrame = pressed;
                    Notify(pressed, static h => h.OnWorldTap(), nameof(IWorldPointerHandler.OnWorldTap));
                }
            }
        }
    }

    private void Notify(Collider2D collider, Action<IWorldPointerHandler> call, string what)
    {
        _handlers.Clear();
        var components = collider.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IWorldPointerHandler && components[i].IsActiveAndEnabled)
            {
                _handlers.Add(components[i]);
            }
        }

        // No closure per handler: a pointer event allocates nothing of its own.
        foreach (var handler in _handlers)
        {
            handler.Call(call, (IWorldPointerHandler)handler, what);
        }

        _handlers.Clear();
    }
}
