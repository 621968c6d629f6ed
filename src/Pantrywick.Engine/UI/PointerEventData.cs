using System.Numerics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>The primary pointer as the event system routes it; one instance, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer that the pointer entered (the top-most hit graphic's object).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (has a down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press began, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving drag events.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The graphic hit at the current position.</summary>
    public Graphic? CurrentHit { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the pointer dragged away: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Set by a handler to stop routing the event further (scroll events bubble until used).</summary>
    public bool Used { get; set; }
}
