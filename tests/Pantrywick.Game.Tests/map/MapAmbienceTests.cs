/*
 * Checks the map's ambient figures, walkers and cars, without loading a scene. Row lays out the
 * path points, Walker and Car assemble a figure from a NavAgent, a PathNavigator and a path
 * follower, and the spawner tests wrap those factories in a Template for the spawner to
 * instantiate. A test then either inspects the result right after the init call or advances time
 * with RunFrame, so elapsed time is the number of frames times 0.25 s. At that step a walker
 * covers 1 unit a frame and a car 2, and the frame counts below rest on it.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Navigation;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>Walkers, cars and their spawners on small fixtures: a row of points two units apart, a fixed step of 0.25 s.</summary>
public sealed class MapAmbienceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so each
    /// case runs on its own host and ends it in Dispose.
    /// </summary>
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static List<Transform> Row(int count, float spacing = 2f)
    {
        var parent = new SceneObject("Points");
        // ToList matters here: a lazy sequence would create new scene objects each time it was
        // enumerated, and the reference comparisons in the tests would fail.
        return Enumerable.Range(0, count).Select(i =>
        {
            var point = new SceneObject("P" + i, parent);
            point.Transform.Position = new Vector3(i * spacing, 0f, 0f);
            return point.Transform;
        }).ToList();
    }

    /// <summary>
    /// Reads the direct children in order, which lets the tests match child i to point i.
    /// </summary>
    private static List<T> Children<T>(Transform parent) where T : Behaviour =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.GetComponent<T>()!).ToList();

    private static SceneObject Walker(string name = "Walker")
    {
        var root = new SceneObject(name);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 4f;
        var navigator = root.AddComponent<PathNavigator>();
        navigator.target = root.Transform;
        navigator.navMeshAgent = agent;
        var animator = root.AddComponent<PathFollowerAIAnimator>();

        // A state machine without an "IsStopping" parameter: the trigger must be skipped quietly.
        animator.parameterAnimator = root.AddComponent<Animator>();
        var walker = root.AddComponent<SimplePathFollowerAI>();
        walker.aiPathNavigator = navigator;
        walker.pathFollowerAIAnimator = animator;
        return root;
    }

    /// <summary>
    /// Like Walker, the navigator moves the root itself. Rotation is off because a car shows its
    /// heading by swapping the sprite, and a speed of 8 covers exactly one 2-unit gap of Row per
    /// frame.
    /// </summary>
    private static SceneObject Car(List<Sprite> sprites)
    {
        var root = new SceneObject("Car");
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 8f;
        var navigator = root.AddComponent<PathNavigator>();
        navigator.target = root.Transform;
        navigator.navMeshAgent = agent;
        navigator.canRotate = false;
        var car = root.AddComponent<CarPathFollowerAI>();
        car.aiPathNavigator = navigator;
        car.spriteRenderer = root.AddComponent<SpriteRenderer>();
        car.listRotatedCarSprites = sprites;
        return root;
    }

    /// <summary>
    /// The row gives the drawn range, the number of points and the lowest and highest count
    /// expected. The upper bound is left out of the draw: 2 to 4 yields 2 or 3, and 0 to 1 yields
    /// none. With 5 to 6 the draw is 5, cut down to the 3 points there are.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 6, 0, 0)]
    [InlineData(2f, 4f, 6, 2, 3)]
    [InlineData(2.9f, 4.9f, 6, 2, 3)] // bounds are truncated
    [InlineData(5f, 6f, 3, 3, 3)] // never more walkers than start points
    public void AWalkerSpawnerPlacesItsDrawnCountWalkerIAtPointI(float min, float max, int points, int fewest, int most)
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 12; seed++)
        {
            // Seeding the shared generator makes each draw repeatable; going through twelve seeds
            // lets the different counts of a range turn up.
            Rng.Shared.Seed(seed);
            var path = Row(points);
            var spawner = new SceneObject("Spawner").AddComponent<MapAICharacterControllerSpawner>();
            spawner.movementPath.listTransformMovePoints = path;
            spawner.charactersSpawnCountRange = new Vector2(min, max);
            spawner.mapAICharacterControllerData = new MapAICharacterControllerData { simplePathFollowerAisPrefabs = { new Template("W", () => Walker()) } };
            spawner.OnInitSpawner();

            var walkers = Children<SimplePathFollowerAI>(spawner.Transform);
            seen.Add(walkers.Count);
            Assert.InRange(walkers.Count, fewest, most);
            for (var i = 0; i < walkers.Count; i++)
            {
                Assert.Equal(path[i].Position, walkers[i].Transform.Position);
                Assert.Equal(SimplePathFollowerAIState.FOLLOWING_PATH, walkers[i].aIState);
            }

            // The spawner keeps a reference to the walker it made last. With no walkers
            // LastOrDefault gives null, so the field must be null too.
            Assert.Same(walkers.LastOrDefault(), spawner.generatedPathFollowerAI);
            SceneObject.DestroyImmediate(spawner.SceneObject);
        }

        // Each count in the range has to occur for at least one seed, so a spawner stuck on the
        // lowest count would fail here although it passes the range check above.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen.Order());
    }

    [Fact]
    public void TwoCarsOnSixPointsStartAtZeroAndTwoDriveTheLoopInOrderAndShowEachLegsSprite()
    {
        var path = Row(6);
        // One list entry per path point, because a car shows the sprite at the index of the point
        // it is driving to.
        var sprites = Enumerable.Range(0, 6).Select(_ => MapTemplates.PivotedSprite("map/cars/car-red-se.svg", 128f, 160f)).ToList();
        var spawner = new SceneObject("Cars").AddComponent<MapAICarControllerSpawner>();
        spawner.movementPath.listTransformMovePoints = path;
        // With the upper end left out, 2 to 3 can only draw 2.
        spawner.carsSpawnCountRange = new Vector2(2f, 3f);
        spawner.mapAICarControllerData = new MapAICarControllerData { listCarPathFollowerAIs = { new Template("A", () => Car(sprites)), new Template("B", () => Car(sprites)) } };
        spawner.OnInitSpawner();

        var cars = Children<CarPathFollowerAI>(spawner.Transform);
        Assert.Equal(2, cars.Count);
        Assert.Equal(new[] { path[0].Position, path[2].Position }, cars.Select(c => c.Transform.Position));
        Assert.Equal(new[] { path[1], path[3] }, cars.Select(c => c.currentTravelPoint));
        Assert.Same(sprites[1], cars[0].spriteRenderer!.Sprite);

        // At 8 units a second a leg of 2 takes a frame and the way back from 5 to 0 five: car B goes round to 0, 1 and 2.
        var visited = new List<Transform> { cars[1].currentTravelPoint! };
        for (var frame = 0; frame < 10; frame++)
        {
            _game.Host.RunFrame();
            visited.Add(cars[1].currentTravelPoint!);
        }

        // Distinct keeps the order of first appearance, so the frames spent on the long way back
        // count as one entry and only the order of the targets is compared.
        Assert.Equal(new[] { path[3], path[4], path[5], path[0], path[1], path[2] }, visited.Distinct());
        Assert.Same(sprites[path.IndexOf(cars[1].currentTravelPoint!)], cars[1].spriteRenderer!.Sprite);
    }

    [Fact]
    public void AWalkerPausesThreeSecondsIdleOnArrivalAndNeverPicksThePointItStandsAt()
    {
        var path = Row(3);
        var walker = Walker().GetComponent<SimplePathFollowerAI>()!;
        walker.OnInitAI(path[0], path);
        var legs = new List<Transform>();
        var idleFrames = 0;
        var longestIdle = 0;
        // 400 frames are 100 s. A leg is 2 or 4 units, so walking and pausing take about 16 frames
        // at most, which leaves ample room for the ten legs asked for below.
        for (var frame = 0; frame < 400; frame++)
        {
            var before = walker.currentTravellPoint;
            _game.Host.RunFrame();
            if (walker.currentTravellPoint != before)
            {
                Assert.NotSame(before, walker.currentTravellPoint);
                legs.Add(walker.currentTravellPoint!);
            }

            // Counts idle frames in a row and falls back to zero as soon as the walker moves, so
            // separate pauses are not added together.
            idleFrames = walker.aIState == SimplePathFollowerAIState.IDLE ? idleFrames + 1 : 0;
            longestIdle = Math.Max(longestIdle, idleFrames);
        }

        Assert.True(legs.Count >= 10, "it keeps walking");

        // Three seconds are twelve frames of 0.25 s; the pause ends inside the twelfth.
        Assert.Equal(12, longestIdle);
    }

    [Fact]
    public void AWalkerWithOnePointStaysThereAndStoppingFreezesItUntilTheNextStart()
    {
        var single = Row(1);
        var lonely = Walker("Lonely").GetComponent<SimplePathFollowerAI>()!;
        // The same point is listed twice, so the list has two entries but still no other place to
        // go. The 40 frames that follow are 10 s, well beyond one pause.
        lonely.OnInitAI(single[0], new List<Transform> { single[0], single[0] });
        _game.Host.RunFrames(40);
        Assert.Equal(single[0].Position, lonely.Transform.Position);

        // The points are 20 units apart, so after two frames the walker is still near the start
        // and has a long way left when it is stopped.
        var path = Row(2, 20f);
        var walker = Walker().GetComponent<SimplePathFollowerAI>()!;
        walker.OnInitAI(path[0], path);
        _game.Host.RunFrames(2);
        walker.OnStopAI();
        var stoppedAt = walker.Transform.Position;
        _game.Host.RunFrames(20);
        Assert.Equal(stoppedAt, walker.Transform.Position);
        Assert.Same(path[1], walker.currentTravellPoint);

        // Starting again warps it to its travel point and sends it on to the other one.
        walker.OnStartAI();
        Assert.Equal(path[1].Position, walker.Transform.Position);
        Assert.Same(path[0], walker.currentTravellPoint);
    }

    [Fact]
    public void TheNavigatorFlipsTheFigureToItsHeadingAndReportsArrivalWithinHalfAUnit()
    {
        var path = Row(2, 4f);
        var root = Walker();
        var figure = new SceneObject("Figure", root);
        // A scale other than 1 shows that turning only changes the sign of X and keeps the size:
        // 0.5 becomes -0.5.
        figure.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var navigator = root.GetComponent<PathNavigator>()!;
        navigator.facingRoot = figure.Transform;
        navigator.OnSetStartPosition(path[1].Position);
        var arrived = 0;
        navigator.GoTo(path[0], () => arrived++);
        _game.Host.RunFrame();
        Assert.Equal(-0.5f, figure.Transform.LocalScale.X);

        // 4 units at 4 a second: the check passes within half a unit, a frame before the agent would reach the point.
        _game.Host.RunFrames(3);
        // Counting the calls, where a flag would not do, shows that the arrival callback ran once.
        // The agent is switched off on arrival as well.
        Assert.Equal(1, arrived);
        Assert.True(Vector3.DistanceSquared(root.Transform.Position, path[0].Position) <= PathNavigator.ArrivalDistanceSquared);
        Assert.False(root.GetComponent<NavAgent>()!.Enabled);
    }
}
