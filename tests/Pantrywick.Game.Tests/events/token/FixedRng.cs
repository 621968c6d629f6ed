/*
 * Replaces random draws with a queue of chosen integers; the other members return constants or do
 * nothing.
 */
using System.Numerics;
using Pantrywick.Engine.Random;

namespace Pantrywick.Game.Tests.Events.Token;

/// <summary>Integer draws answered from a queue (each clamped into its range), for rolls a test chooses.</summary>
internal sealed class FixedRng : IRng
{
    private readonly Queue<int> _values;

    public FixedRng(params int[] values) => _values = new Queue<int>(values);

    public float Value => 0f;

    public Vector2 InsideUnitCircle => Vector2.Zero;

    public Vector3 InsideUnitSphere => Vector3.Zero;

    public Vector2 OnUnitCircle => Vector2.UnitX;

    public void Seed(int seed)
    {
    }

    /// <summary>
    /// An empty range returns its minimum without using up a value, and so does an empty queue.
    /// Otherwise the next value is clamped: 9 drawn from Range(0, 6) gives 5.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Math.Clamp(_values.Count > 0 ? _values.Dequeue() : minInclusive, minInclusive, maxExclusive - 1);

    public float Range(float min, float max) => min;

    public void Shuffle<T>(IList<T> list)
    {
    }
}
