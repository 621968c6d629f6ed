using System.Numerics;

namespace Pantrywick.Engine.Input;

/// <summary>One press or release as the device reported it, with the pointer's position at that moment.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None);
