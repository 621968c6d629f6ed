namespace Pantrywick.Engine.Mathematics;

/// <summary>A colour at a time in [0, 1] of a <see cref="Gradient"/>; the colour's alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
