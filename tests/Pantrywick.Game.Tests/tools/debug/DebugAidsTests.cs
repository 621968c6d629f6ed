/*
 * Checks three debugging aids: a ray drawn at an object's position, a logged distance between two
 * points, and a formatter that groups values by key. The first two run as components in a headless
 * game whose clock advances by a fixed step, while the formatter is called directly on a list of
 * pairs.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The small scene aids: the debug ray that lasts two seconds, the distance line and the value formatter.</summary>
public sealed class DebugAidsTests : IDisposable
{
    private readonly GameTestHost _game = new(stepSeconds: 0.25f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePositionRayPointsOneUnitUpAndIsGoneAfterTwoSeconds()
    {
        var marker = new SceneObject("Marker").AddComponent<TransformDebugger>();
        marker.Transform.Position = new Vector3(2f, 3f, 0f);

        marker.OnDebugPosition();

        var line = Assert.Single(DebugLines.Live());
        Assert.Equal((new Vector3(2f, 3f, 0f), new Vector3(2f, 4f, 0f)), (line.Start, line.End));
        // At 0.25 seconds a frame, 7 frames make 1.75 seconds and the ray is still live; 2 more
        // make 2.25, past its two seconds.
        _game.Host.RunFrames(7);
        Assert.Single(DebugLines.Live());
        _game.Host.RunFrames(2);
        Assert.Empty(DebugLines.Live());
    }

    [Fact]
    public void TheDistanceLineGivesTheDistanceOfTheTwoPoints()
    {
        var aid = new SceneObject("Ruler").AddComponent<DistanceDebugger>();
        aid.firstPoint = new SceneObject("A").Transform;
        aid.secondPoint = new SceneObject("B").Transform;
        // A 3-4-5 triangle, with the first point left at the origin, gives a whole number to look
        // for in the log.
        aid.secondPoint.Position = new Vector3(3f, 4f, 0f);

        aid.OnGetDistance();

        Assert.Contains(DistanceDebugger.LogPrefix + "5", _game.Host.Logs(LogLevel.Log));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("a - 1 \n", new[] { "a", "1" })]
    [InlineData("a - 1, 3 \nb - 2 \n", new[] { " a", "1", "b", "2", "a ", "3" })]
    public void TheFormatterKeepsOneLinePerTrimmedKeyInOrderOfFirstAppearance(string expected, string[] pairs)
    {
        // The flat array is read two at a time as key and value. " a" and "a " trim to the same
        // key, so 1 and 3 share the first line although b came between them.
        var values = pairs.Chunk(2).Select(p => (p[0], p[1])).ToList();
        Assert.Equal(expected, new ValueFormatter().Format(values));
    }
}
