using System.Numerics;

namespace Pantrywick.Engine.Input;

/// <summary>A finger on the screen; on the desktop, the mouse's primary button is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
