using System.Numerics;

namespace Pantrywick.Engine.Random;

/// <summary>A seedable source of random numbers for gameplay.</summary>
public interface IRng
{
    /// <summary>Restarts the sequence: the same seed gives the same draws.</summary>
    void Seed(int seed);

    /// <summary>An integer in [min, max); <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>A float in [min, max], both ends included; <paramref name="min"/> when max is not above it.</summary>
    float Range(float min, float max);

    /// <summary>A point in the unit disc (edge included).</summary>
    Vector2 InsideUnitCircle { get; }

    /// <summary>A point in the unit ball (surface included).</summary>
    Vector3 InsideUnitSphere { get; }

    /// <summary>A point on the unit circle.</summary>
    Vector2 OnUnitCircle { get; }

    /// <summary>Shuffles in place; every order is equally likely.</summary>
    void Shuffle<T>(IList<T> list);
}
