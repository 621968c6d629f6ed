/*
 * Replays scripted offsets as integer draws, so a test can force each outcome of code that takes
 * an IRng. Other members throw, which exposes code that draws in a different way.
 */
using System.Numerics;
using Pantrywick.Engine.Random;

namespace Pantrywick.Game.Tests.Data;

/// <summary>A generator whose integer draws are given in advance (offset from each range's minimum), to walk every outcome.</summary>
public sealed class ScriptedRng : IRng
{
    private readonly Queue<int> _draws;

    public ScriptedRng(params int[] draws) => _draws = new Queue<int>(draws);

    public float Value => throw new NotSupportedException();

    public Vector2 InsideUnitCircle => throw new NotSupportedException();

    public Vector3 InsideUnitSphere => throw new NotSupportedException();

    public Vector2 OnUnitCircle => throw new NotSupportedException();

    public void Seed(int seed) => throw new NotSupportedException();

    public int Range(int minInclusive, int maxExclusive)
    {
        // With Range(5, 8), offset 2 gives 7, while offset 3 gives 8 and fails the check. Drawing
        // more often than scripted throws, as the queue is empty.
        var value = minInclusive + _draws.Dequeue();
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float Range(float min, float max) => throw new NotSupportedException();

    public void Shuffle<T>(IList<T> list) => throw new NotSupportedException();
}
