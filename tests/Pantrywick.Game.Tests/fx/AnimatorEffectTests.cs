/*
 * Checks the timing and end states of the sprite and transform effects on a test host with a fixed
 * frame step. FxFixtures.Build hands over a component already configured, a test starts it or lets
 * it start on enable, and single frames are then run with the values read after them. With a step
 * of 0.25 s the expected numbers follow from simple fractions. Effects that start at once take
 * their first step inside the starting call, so the first sample already lies one step in. Random
 * effects get a seeded source or a range of no width.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class AnimatorEffectTests : IDisposable
{
    /// <summary>
    /// A quarter of a second per frame, a step a float holds exactly, so many of the sums below can
    /// be compared without a tolerance.
    /// </summary>
    private readonly TestHost _host = new(0.25f);

    public AnimatorEffectTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AJumpMovesFromItsStartTowardStartPlusJumpAndStopsThere()
    {
        var item = new SceneObject("item");
        item.Transform.Position = new Vector3(1f, 1f, 0f);
        var jump = FxFixtures.Build<AnimationScript>("jump", a =>
        {
            a.targets = [item.Transform];
            a.speed = 1f;
            a.jumpPosition = new Vector3(0f, 4f, 0f);
            a.positionCurve = FxFixtures.Line();
            a.scalingCurve = Curve.Constant(0f, 1f, 1f);
        });
        _host.RunFrame();

        jump.PlayAnimation();
        var heights = new List<float> { item.Transform.Position.Y };
        for (var i = 0; i < 6; i++)
        {
            _host.RunFrame();
            heights.Add(item.Transform.Position.Y);
        }

        // The item starts at height 1 and rises by 4 in one second, so a step adds 1. The first
        // value is already 2 because PlayAnimation takes a step itself; the repeated 5 shows that
        // the jump holds its end and does not run past it.
        Assert.Equal([2f, 3f, 4f, 5f, 5f, 5f, 5f], heights);
        jump.ResetData();
        // The item stays at the top after the jump, and only ResetData takes it back to its
        // starting height.
        Assert.Equal(1f, item.Transform.Position.Y);
    }

    [Fact]
    public void AJumpConfigurationKeepsOwnSpeedAndJumpWhenItsAreZero()
    {
        var jump = FxFixtures.Build<AnimationScript>("jump", a =>
        {
            a.speed = 2f;
            a.jumpPosition = Vector3.UnitY;
            // This configuration sets only the curve, so its speed and jump are zero. Zero there
            // means "not given" and leaves the component's values alone, while the curve is taken
            // over as the same object.
            a.scriptableObject = new AnimationScriptable { positionCurve = FxFixtures.Line() };
        });
        Assert.Equal(2f, jump.speed);
        Assert.Equal(Vector3.UnitY, jump.jumpPosition);
        Assert.Same(jump.scriptableObject!.positionCurve, jump.positionCurve);
    }

    [Fact]
    public void ShakeReturnsToItsRestPoseAndTurnsAboutZOnly()
    {
        var shake = FxFixtures.Build<ObjectShakeWithCurve>("lock", s =>
        {
            s.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
            s.speed = 1f;
            s.affectionCurve = FxFixtures.Line();
            // A fixed seed makes the shake repeatable, so the check for a changed position gives
            // the same answer on every run.
            s.Random = new Rng(7);
        });
        _host.RunFrame();
        shake.Animate();
        _host.RunFrame();
        Assert.NotEqual(new Vector3(3f, 4f, 0f), shake.Transform.LocalPosition);
        Assert.InRange(shake.currScale.X, 1f, 1.1f);

        // Stopped in the middle of the shake, so the rest pose must be put back by Stop itself and
        // not by the animation reaching its end.
        shake.Stop();

        Assert.Equal(new Vector3(3f, 4f, 0f), shake.Transform.LocalPosition);
        Assert.Equal(0f, shake.Transform.LocalRotation);
        Assert.Equal(Vector3.One, shake.Transform.LocalScale);
    }

    [Fact]
    public void ShakeOnAnInactiveObjectStopsAndStartsNothing()
    {
        var shake = FxFixtures.Build<ObjectShakeWithCurve>("lock", s => s.affectionCurve = FxFixtures.Line());
        // The first call starts a shake that is then cut off by switching the object off; the
        // second is made while it is inactive. A count of 0 covers both: the old routine is gone
        // and no new one has started.
        shake.Animate();
        shake.SceneObject.SetActive(false);
        shake.Animate();
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void LoopingScaleAndFrameFlipbookKeepTheirCadence()
    {
        var pulse = FxFixtures.Build<AnimateScaleWithCurve>("pulse", p =>
        {
            // The value works as a duration: 0.25 s of 0.5 s is half a cycle per frame, which
            // gives 1.5 and then 2. The next cycle goes on with 1.5, so no frame is lost on
            // showing the start scale.
            p.animationSpeed = 0.5f;
            p.loop = true;
            p.animateOnEnable = true;
            p.startScale = Vector3.One;
            p.endScale = new Vector3(2f, 2f, 2f);
            p.scaleCurve = FxFixtures.Line();
        });
        var scales = new List<float> { pulse.Transform.LocalScale.X };
        for (var i = 0; i < 3; i++)
        {
            _host.RunFrame();
            scales.Add(pulse.Transform.LocalScale.X);
        }

        Assert.Equal([1.5f, 2f, 1.5f, 2f], scales);

        Texture(out var a, out var b);
        var renderer = new SceneObject("flip").AddComponent<SpriteRenderer>();
        FxFixtures.Build<FrameAnimation>("flipbook", f =>
        {
            f.sprites = [a, b];
            f.animationSprite = renderer;
            // Here the speed is a rate: two pictures a second keep each one for 0.5 s, or two
            // frames of the host. The first picture is therefore seen after frames 1 and 2 and the
            // second after frame 3.
            f.speed = 2f;
        });
        _host.RunFrame();
        Assert.Same(a, renderer.Sprite);
        _host.RunFrame();
        Assert.Same(a, renderer.Sprite);
        _host.RunFrame();
        Assert.Same(b, renderer.Sprite);
    }

    [Fact]
    public void FlickerShowsItsOvershootAndKeepsProgressAcrossEnable()
    {
        var renderer = new SceneObject("glow").AddComponent<SpriteRenderer>();
        var flicker = FxFixtures.Build<CommonSpriteAnimationWithCurve>("flicker", f =>
        {
            f.spriteRenderer = renderer;
            // Ranges with equal ends leave nothing to chance. At 3 per second a frame covers 0.75
            // of the fade, and from full alpha toward 0 that leaves 0.25.
            f.speedRange = new Vector2(3f, 3f);
            f.alphaRange = new Vector2(0f, 0f);
            f.Random = new Rng(1);
        });
        _host.RunFrame();
        Assert.Equal(0.25f, renderer.Color.A, 4);
        flicker.SceneObject.SetActive(false);
        flicker.SceneObject.SetActive(true);
        Assert.Equal(0.75f, flicker.i, 4);
        _host.RunFrame();
        Assert.Equal(0f, flicker.i);
    }

    [Fact]
    public void HandlerWaitsScaledTimeAndKeepsTheFirstInstance()
    {
        var first = FxFixtures.Build<AnimationHandler>("handler");
        // Built while the first handler is alive, so it must not take over the shared instance.
        FxFixtures.Build<AnimationHandler>("second");
        Assert.Same(first, AnimationHandler.Instance);

        var calls = 0;
        AnimationHandler.Instance!.WaitAndCall(0f, () => calls++);
        // Even a wait of zero does not call back inside WaitAndCall; the callback comes with the
        // next frame.
        Assert.Equal(0, calls);
        _host.RunFrame();
        Assert.Equal(1, calls);

        GameTime.TimeScale = 0f;
        AnimationHandler.Instance.WaitAndCall(0.5f, () => calls++);
        // Ten frames would be 2.5 s of real time, far more than the 0.5 s asked for, yet scaled
        // time stands still. After the scale returns to 1, three frames give 0.75 s and the wait
        // runs out.
        _host.RunFrames(10);
        Assert.Equal(1, calls);
        GameTime.TimeScale = 1f;
        _host.RunFrames(3);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TurnOnSwitchesObjectsOnIntervalApartThenAllOff()
    {
        // The finer step makes one interval of 0.2 s two frames long, so reading the states on
        // even frames gives one sample per interval.
        _host.StepSeconds = 0.1f;
        var images = Enumerable.Range(0, 3).Select(i => new SceneObject("dot" + i)).ToList();
        FxFixtures.Build<ImageTurnOnAnimation>("dots", a =>
        {
            a.animationImages = images;
            a.stateOnInterval = 0.2f;
            a.isPlayOnEnable = true;
        });

        var states = new List<string>();
        for (var f = 0; f <= 10; f++)
        {
            if (f % 2 == 0)
            {
                states.Add(string.Concat(images.Select(i => i.ActiveSelf ? '1' : '0')));
            }

            _host.RunFrame();
        }

        // 0 s, 0.2 s, ... 1.0 s
        Assert.Equal(["000", "100", "110", "111", "000", "100"], states);
    }

    /// <summary>
    /// Two textures under different ids give two sprites that a test can tell apart by reference.
    /// </summary>
    private static void Texture(out Sprite a, out Sprite b)
    {
        a = Sprite.Create(Textures.Register("test/a", 8f, 8f));
        b = Sprite.Create(Textures.Register("test/b", 8f, 8f));
    }
}
