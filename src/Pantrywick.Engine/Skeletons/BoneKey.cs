namespace Pantrywick.Engine.Skeletons;

/// <summary>A bone key: an angle in <see cref="X"/> for rotation, an offset or a scale factor in (X, Y) otherwise.</summary>
public readonly record struct BoneKey(float Time, float X, float Y = 0f, KeyCurve Curve = KeyCurve.Linear);
