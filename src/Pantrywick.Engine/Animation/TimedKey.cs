namespace Pantrywick.Engine.Animation;

/// <summary>A key that holds its value from its time until the next key (colours blend, see <see cref="AnimationTrack"/>).</summary>
public readonly record struct TimedKey<T>(float Time, T Value);
