/*
 * Turns the calls WorldTapSystem makes on a collider's object into events and two flags. A press
 * and release on the same object raises PointerDown, PointerUp, then Tapped; a release elsewhere
 * raises no Tapped.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Input;

/// <summary>Events for a world object that can be tapped (it also needs a <see cref="Collider2D"/>).</summary>
public sealed class TapTarget : Behaviour, IWorldPointerHandler
{
    public event Action? Tapped;

    public event Action? PointerDown;

    public event Action? PointerUp;

    public event Action? HoverEntered;

    public event Action? HoverExited;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public void OnWorldPointerDown()
    {
        // Set before the event, so subscribers read the new state.
        IsPressed = true;
        PointerDown?.Invoke();
    }

    public void OnWorldPointerUp()
    {
        IsPressed = false;
        PointerUp?.Invoke();
    }

    public void OnWorldTap() => Tapped?.Invoke();

    public void OnWorldHoverEnter()
    {
        IsHovered = true;
        HoverEntered?.Invoke();
    }

    public void OnWorldHoverExit()
    {
        IsHovered = false;
        HoverExited?.Invoke();
    }

    protected internal override void OnEnable() => InputSystem.Install();

    protected internal override void OnDisable()
    {
        // Cleared without events: WorldTapSystem skips disabled handlers, so no later up or exit
        // call would reset them.
        IsHovered = false;
        IsPressed = false;
    }
}
