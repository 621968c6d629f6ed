/*
 * Checks the players that start scale tweens one after another or in bunches, forwards and in
 * reverse. The tweens share one setup that grows from nothing, so the scale they report tells
 * whether and for how many steps they have run. The host advances 0.1 s per frame, and a tween
 * takes its first step in the call that plays it. Intervals are whole numbers of frames, so the
 * tests look just before and just after the frame on which an entry is due.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class TweenPlayerTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);
    /// <summary>
    /// Field initialisers run in written order, so the host exists before this first scene object
    /// is created.
    /// </summary>
    private readonly SceneObject _root = new("root");

    public TweenPlayerTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    private ScaleWithCurve Tween(string name) => FxFixtures.Build<ScaleWithCurve>(name, s =>
    {
        s.target = s.Transform;
        // The value acts as a duration in seconds: a 0.1 s step covers a hundredth of the way from
        // 0 to 10, which is 0.1 of scale per frame.
        s.speed = 10f;
        s.reverseSpeed = 10f;
        s.startScale = Vector3.Zero;
        s.endScale = new Vector3(10f, 10f, 1f);
        s.xAxisCurve = FxFixtures.Line();
        s.yAxisCurve = FxFixtures.Line();
    }, _root);

    /// <summary>
    /// Works for forward plays only, since they begin at zero scale and the first step lifts X
    /// above it.
    /// </summary>
    private static bool Started(ScaleWithCurve tween) => tween.scale.X > 0f;

    [Fact]
    public void InOrderPlaysEntriesIntervalApartAndSkippedEntriesKeepTheirPlace()
    {
        var tweens = new[] { Tween("a"), Tween("b"), Tween("c") };
        tweens[1].SceneObject.SetActive(false);
        var player = FxFixtures.Build<WithCurvePlayerInOrder>("player", p =>
        {
            p.withCurveAnimations = tweens;
            p.interval = 0.2f;
        });

        Assert.True(Started(tweens[0]));
        Assert.False(Started(tweens[2]));
        // Entry c is third in line, due after 2 * 0.2 = 0.4 s, the fourth frame. Had the inactive
        // b lost its place, c would already run here.
        _host.RunFrames(3);
        Assert.False(Started(tweens[2]));
        _host.RunFrame();
        Assert.True(Started(tweens[2]));
        Assert.False(Started(tweens[1]));
        Assert.True(player.IsActiveAndEnabled);
    }

    /// <summary>Counts the plays it is asked for.</summary>
    private sealed class PlayCounter : WithCurveBase
    {
        public int plays;

        public override void Play() => plays++;
    }

    [Fact]
    public void InOrderAsksEachEntryByItsOwnActiveFlagNotItsParents()
    {
        // The entries sit under a switched-off panel: their own flags are on, so they are still asked to play.
        var panel = new SceneObject("panel");
        panel.SetActive(false);
        // A counter records the request itself, so the result does not depend on whether an entry
        // under an inactive panel can animate.
        var entries = new[] { FxFixtures.Build<PlayCounter>("a", parent: panel), FxFixtures.Build<PlayCounter>("b", parent: panel) };
        entries[1].SceneObject.SetActive(false);
        FxFixtures.Build<WithCurvePlayerInOrder>("player", p =>
        {
            p.withCurveAnimations = entries;
            p.interval = 0.1f;
        });
        _host.RunFrames(3);
        Assert.Equal(1, entries[0].plays);
        Assert.Equal(0, entries[1].plays);
    }

    [Fact]
    public void InOrderStallsAtTimeScaleZeroWhileItsRealTimeTweensRun()
    {
        var tweens = new[] { Tween("a"), Tween("b") };
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        FxFixtures.Build<WithCurvePlayerInOrder>("player", p => p.withCurveAnimations = tweens);
        _host.RunFrames(10);
        // One step on play plus ten frames makes 11 steps of 0.1, even with the time scale at
        // zero. The player's wait is on scaled time, so b never gets its turn.
        Assert.Equal(1.1f, tweens[0].scale.X, 4);
        Assert.False(Started(tweens[1]));
    }

    [Fact]
    public void BunchPlayerPlaysBunchesInAndReversesThemLastFirst()
    {
        var a = Tween("a");
        var b = Tween("b");
        var c = Tween("c");
        var player = FxFixtures.Build<WithCurveBunchPlayer>("player", p =>
        {
            p.playOnEnable = false;
            p.interval = 0.3f;
            p.outInterval = 0.1f;
            p.withCurveBunch =
            [
                new WithCurveBunch { withCurveAnimations = [a, b] },
                new WithCurveBunch { withCurveAnimations = [c] },
            ];
        });

        player.Animate();
        Assert.True(Started(a) && Started(b) && !Started(c));
        _host.RunFrames(3);
        Assert.True(Started(c));

        // By now a and b have taken 1 + 3 + 20 = 24 steps and stand near 2.4, far from the end
        // scale of 10.
        _host.RunFrames(20);
        player.AnimateOut();
        // Reverse plays start at the end scale: the last bunch moves first.
        Assert.Equal(9.9f, c.scale.X, 3);
        // Still near 2.4, so the first bunch has not begun its reverse; it follows one
        // outInterval, a single frame, later.
        Assert.True(a.scale.X < 5f);
        _host.RunFrame();
        Assert.Equal(9.9f, a.scale.X, 3);
        Assert.Equal(9.9f, b.scale.X, 3);
    }

    [Fact]
    public void PlayerResetResetsEveryTweenWithoutStoppingThem()
    {
        var a = Tween("a");
        var player = FxFixtures.Build<WithCurveBunchPlayer>("player", p =>
            p.withCurveBunch = [new WithCurveBunch { withCurveAnimations = [a] }]);
        _host.RunFrame();
        player.Reset();
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        _host.RunFrame();
        // Growth resumes on the next frame, which shows that Reset put the scale back but left the
        // tween running.
        Assert.True(a.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void FetchAnimsTurnsAnAuthoredEntryIntoItsObjectsTweens()
    {
        // Assigned inside the build lambda so the test can refer to it afterwards; null! only
        // quiets the compiler until then.
        RotationWithCurve rotation = null!;
        var scale = FxFixtures.Build<ScaleWithCurve>("item", s =>
        {
            s.target = s.Transform;
            rotation = s.SceneObject.AddComponent<RotationWithCurve>();
            rotation.target = s.Transform;
        });

        var player = FxFixtures.Build<WithCurveBunchPlayer>("player", p =>
        {
            p.playOnEnable = false;
            p.withCurveBunch = [new WithCurveBunch { withCurveAnimations = [rotation] }];
        });

        player.FetchAnims();

        // Only the rotation was listed, yet the entry becomes both tweens found on its object, in
        // the order the components were added.
        Assert.Equal([scale, rotation], player.withCurveBunch[0].withCurveAnimations);
    }
}
