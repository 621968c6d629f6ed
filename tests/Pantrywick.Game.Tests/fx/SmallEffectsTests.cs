/*
 * Runs small visual effects inside a simulated host whose clock advances a fixed amount per frame,
 * and checks what they leave on transforms, materials, colours and callbacks. xUnit creates a new
 * instance for each test case, so the constructor and Dispose bracket a case with its own host.
 * Tests build a component through FxFixtures.Build, setting its fields in the lambda, trigger it,
 * then advance frames and compare. Expected times are therefore sums of frame steps, with a
 * tolerance of about one step where a start or an end is timed.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>The object flights, the pops, the shine sweeps and the colour cycles.</summary>
public sealed class SmallEffectsTests : IDisposable
{
    /// <summary>
    /// One sixteenth of a second has an exact binary form, so adding it frame after frame gathers
    /// no rounding error; 16 frames are exactly one second. The casts that turn seconds into frame
    /// counts below depend on this too: 1.5 / 0.0625 gives 24, not a truncated 23.
    /// </summary>
    private const float Step = 0.0625f;

    private readonly TestHost _host = new(Step);

    public SmallEffectsTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    private static Transform Mark(string name, float x, float y)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.Transform;
    }

    /// <summary>
    /// The factory puts an AnimatedObject on what it creates because the flight tests find leftover
    /// flyers by searching for that component.
    /// </summary>
    private static Template Flyer() => new("flyer", () =>
    {
        var obj = new SceneObject("flyer");
        obj.AddComponent<AnimatedObject>();
        return obj;
    });

    /// <summary>
    /// The delay before the callback is count times the 0.25 s spawn interval, plus one second: 3 *
    /// 0.25 + 1 = 1.75. With no objects to spawn only the second remains, and with spawning off the
    /// count of 3 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1.75f)]
    [InlineData(true, 0, 1f)]
    [InlineData(false, 3, 1f)]
    public void AGlobalFlightCallsBackAfterItsSpawnsAndOneSecond(bool spawn, int count, float expected)
    {
        var flight = FxFixtures.Build<MoveToTargetPositionGlobal>("flight", f =>
        {
            f.isSpawnObjects = spawn;
            f.animatedObject = Flyer();
            f.speed = 0.5f;
        });
        float? done = null;
        var start = GameTime.Time;
        flight.StartAnimation(() => done = GameTime.Time - start, null, count, Mark("from", 0f, 0f), Mark("to", 5f, 5f), 0.25f);
        _host.RunUntil(() => done != null, 100);
        // The tolerance is just over one 0.0625 s frame, since the callback can only be noticed on
        // a frame boundary.
        Assert.Equal(expected, done!.Value, 0.07f);
        // The callback does not wait for flyers to land, so 24 more frames pass before looking for
        // leftovers. The search includes inactive objects, so a flyer that was merely hidden under
        // the flight would still fail the test.
        _host.RunFrames((int)(1.5f / Step));
        Assert.Empty(flight.SceneObject.GetComponentsInChildren<AnimatedObject>(true));
    }

    [Fact]
    public void DevelopmentKeysDoNothingOutsideTheDevelopmentProfile()
    {
        // Template, both marks and a count of 2 are all filled in, so an empty result cannot be
        // put down to a missing setting.
        var flight = FxFixtures.Build<MoveToTargetPositionGlobal>("flight", f =>
        {
            f.animatedObject = Flyer();
            f.initialPosRef = Mark("from", 0f, 0f);
            f.defaultEndPosition = Mark("to", 5f, 5f);
            f.spawnHowManyObjects = 2;
        });
        InputSimulator.KeyPress(Key.Space);
        _host.RunFrames(3);
        Assert.False(DevelopmentKeys.IsOn);
        Assert.Empty(flight.SceneObject.GetComponentsInChildren<AnimatedObject>(true));
    }

    [Fact]
    public void AnItemFlightPoolShowsNothingWhenEveryPictureFliesAndReusesALandedOne()
    {
        var items = FxFixtures.Build<ItemMoveAnimation>("pickups", m =>
        {
            // The chain hands back the scene object after adding the Image, so the pooled copies
            // carry a picture.
            m.objectToAnimate = new Template("pick", () => RectTransform.Create("pick").SceneObject.AddComponent<Image>().SceneObject);
            m.initObjects = 2;
            m.speed = 0.5f;
            m.startPos = Mark("s", 0f, 0f);
            m.midPos = Mark("m", 2f, 4f);
            m.endPos = Mark("e", 4f, 0f);
        });
        items.Animate();
        items.Animate();
        // Two pictures exist and both are in the air, so the third request must neither grow the
        // pool nor throw.
        items.Animate();
        Assert.Equal(2, items.instanceObjects.Count(i => i.SceneObject.ActiveSelf));
        _host.RunFrames((int)(0.75f / Step));
        // Landed pictures stay at the end mark and are switched off; being inactive is what the
        // next request relies on to find a free one.
        Assert.All(items.instanceObjects, i => Assert.Equal(new Vector3(4f, 0f, 0f), i.Transform.Position));
        Assert.Equal(0, items.instanceObjects.Count(i => i.SceneObject.ActiveSelf));
        items.Animate();
        Assert.Equal(1, items.instanceObjects.Count(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATranslateOfNoTimeStartsOnTheFirstMarkAndEndsOnTheSecondNextFrame()
    {
        var mover = new SceneObject("mover").Transform;
        var translate = FxFixtures.Build<TranslateObject>("translate", t =>
        {
            t.objectToTranslate = mover;
            t.time = 0f;
            t.startPos = Mark("a", 1f, 1f);
            t.endPos = Mark("b", 9f, 3f);
        });
        var done = false;
        translate.OnTranslate(() => done = true);
        // The first mark is applied inside the call itself, while the end position and the
        // callback wait for the next frame, even with a time of zero. A caller can therefore count
        // on the callback not running before OnTranslate returns.
        Assert.Equal(new Vector3(1f, 1f, 0f), mover.Position);
        Assert.False(done);
        _host.RunFrame();
        Assert.Equal(new Vector3(9f, 3f, 0f), mover.Position);
        Assert.True(done);
    }

    [Fact]
    public void ATapPopRefusesASecondPopUntilTheFirstEndsAndRestoresTheRestScale()
    {
        var animator = FxFixtures.Build<ItemAnimator>("animator", a => a.scaleAnimationCurveInfos.Add(new ScaleAnimationCurveInfo
        {
            curveX = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.5f, 1.3f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            curveY = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.5f, 0.7f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
        }));
        var target = new SceneObject("bush").Transform;
        // The rest scale differs from one on all axes, and Z differs from X and Y, so a restore to
        // a plain unit scale or a forgotten Z would show up.
        target.LocalScale = new Vector3(2f, 2f, 3f);
        animator.Animate(target, 0);
        _host.RunFrames(3);
        // The running pop sets Z to 1 although the rest value is 3, which is why the whole vector
        // has to be put back at the end.
        Assert.Equal(1f, target.LocalScale.Z);
        var during = target.LocalScale;
        animator.Animate(target, 0);
        // targetCoroutines holds an entry for a transform while its pop runs; the refused second
        // request leaves that one entry alone.
        Assert.Single(animator.targetCoroutines);

        _host.RunUntil(() => animator.targetCoroutines.Count == 0, 20);
        Assert.Equal(new Vector3(2f, 2f, 3f), target.LocalScale);
        // Guards the check above: had the pop never changed the scale, the restored value would
        // prove nothing.
        Assert.NotEqual(during, target.LocalScale);

        // A pop cut off by disabling the service must not block later pops or leave the squash behind.
        animator.Animate(target, 0);
        _host.RunFrames(2);
        animator.Enabled = false;
        // No frame is run between disabling and this check, so the restore has to happen as part
        // of disabling.
        Assert.Equal(new Vector3(2f, 2f, 3f), target.LocalScale);
        animator.Enabled = true;
        animator.Animate(target, 0);
        Assert.Single(animator.targetCoroutines);
    }

    [Fact]
    public void ATapReactionPopsItsOwnTransformOnlyWhileALevelIsPlayed()
    {
        var animator = FxFixtures.Build<ItemAnimator>("animator", a => a.scaleAnimationCurveInfos.Add(new ScaleAnimationCurveInfo
        {
            curveX = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.5f, 1.3f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            curveY = new Curve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
        }));
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        var reaction = new SceneObject("crate").AddComponent<InteractAnimation>();
        // The reaction is given no target by the test; after this frame it must have fallen back
        // to its own transform.
        _host.RunFrame();
        Assert.Same(reaction.Transform, reaction.animationTarget);

        foreach (var state in new[] { GameState.NONE, GameState.GAME_LOAD, GameState.PAUSED })
        {
            game.gameState = state;
            reaction.OnPointerClick(new PointerEventData());
            Assert.Empty(animator.targetCoroutines);
        }

        game.gameState = GameState.GAMEPLAY;
        reaction.OnPointerClick(new PointerEventData());
        // Assert.Single returns the one entry it found, so the same line checks both that a pop
        // started and which transform it belongs to.
        Assert.Same(reaction.Transform, Assert.Single(animator.targetCoroutines).targetTransform);
    }

    [Fact]
    public void ARockStartsAboveItsRestHeightAndSpringsBackToIt()
    {
        var rock = FxFixtures.Build<ObjectAnimation>("rock", r =>
        {
            r.isRockAnimation = true;
            r.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
            r.rockStartScale = new Vector3(0.5f, 0.5f, 1f);
            r.objectAnimationTime = 0.5f;
            r.rockPositionAnimationData = new QuarnProj.AnimationData { xCurve = FxFixtures.Line(), yCurve = FxFixtures.Line(), zCurve = FxFixtures.Line() };
            r.rockScaleAnimationData = new QuarnProj.AnimationData { xCurve = FxFixtures.Line(), yCurve = FxFixtures.Line(), zCurve = FxFixtures.Line() };
        });
        // The rest height is -2 and the start height reads 0, so the rock begins two units above
        // its resting place.
        Assert.Equal(0f, rock.rockStartPosition.Y);
        // The start pose is applied first and playing is a separate call; the check between them
        // sees the small scale before any frame has moved it.
        rock.SetStartAnimationData();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), rock.Transform.LocalScale);
        rock.PlayAnimation();
        // Half a second is 8 frames; the ninth makes sure the final step has been taken.
        _host.RunFrames((int)(0.5f / Step) + 1);
        Assert.Equal(-2f, rock.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(Vector3.One, rock.Transform.LocalScale);
    }

    [Fact]
    public void AShineGroupSweepsItsMembersInTurnAndSkipsAnInactiveOneButWaitsForIt()
    {
        var members = new List<ObjectShineAnimation>();
        for (var i = 0; i < 3; i++)
        {
            var member = FxFixtures.Build<ObjectShineAnimation>("shine " + i, s =>
            {
                var renderer = s.SceneObject.AddComponent<SpriteRenderer>();
                // Separate materials let the slide value be read per member; a shared one would
                // make all three appear to start together.
                renderer.SharedMaterial = new Material("Shine");
                s.speed = 0.25f;
                s.positionRange = new Vector2(0f, 1f);
            });
            members.Add(member);
        }

        // The middle member is off before the group is built, so the group meets it inactive from
        // its first pass.
        members[1].SceneObject.SetActive(false);
        var starts = new Dictionary<int, float>();
        var group = FxFixtures.Build<CommonObjectShineAnimationGroup>("group", g =>
        {
            g.animList = members;
            g.delayTime = 0.5f;
            g.waitTime = 1f;
        });
        var start = GameTime.Time;
        _host.RunUntil(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A member counts as started when its slide first rises above 0, the lower end of
                // positionRange. The pattern skips a member whose material is not set yet, and the
                // key check keeps the first time from being overwritten.
                if (!starts.ContainsKey(i) && members[i].mat is { } m && m.GetFloat("_Slide") > 0f)
                {
                    starts[i] = GameTime.Time - start;
                }
            }

            return starts.ContainsKey(2);
        }, 100);

        Assert.True(group.isInit);
        Assert.NotSame(members[0].mat, members[2].mat);
        Assert.False(starts.ContainsKey(1));
        Assert.Equal(0f, starts[0], 0.07f);
        // Member 2 starts after two delays, 2 * 0.5 = 1 s. If the inactive member gave up its
        // place, this would be 0.5 s.
        Assert.Equal(1f, starts[2], 0.07f);
    }

    [Fact]
    public void AColourCycleOfHalfSpeedWrapsEveryTwoSecondsShowingItsRestColourThere()
    {
        var parent = FxFixtures.Build<ColorLerpParent>("colours", p => p.profiles.Add(new ColorLerpWithParentProfile
        {
            colors = Gradient.Between(Color.White, Color.Black),
            speed = 0.5f,
            onDisableColorPosition = 0.25f,
        }));
        var child = FxFixtures.Build<ColorLerpWithMainParent>("sprite", c => c.SceneObject.AddComponent<SpriteRenderer>());
        _host.RunFrames(16); // one second: half way
        var sprite = child.GetComponent<SpriteRenderer>()!;
        // After one second at speed 0.5 the position is 0.5, and halfway from white to black the
        // red channel is about 0.5.
        Assert.Equal(0.5f, sprite.Color.R, 0.05f);
        // An exact comparison with 0 works only because the wrap resets the position to zero
        // instead of carrying the overshoot into the next cycle.
        _host.RunUntil(() => parent.profiles[0].i == 0f, 40);
        Assert.Equal(parent.OnDisableColor(0), parent.profiles[0].mainColor);
        child.Enabled = false;
        // Disabling the child writes the rest colour straight away; no frame runs in between.
        Assert.Equal(parent.OnDisableColor(0), sprite.Color);
    }

    [Fact]
    public void TheBoardRevealsItsUnlockedDecorHoldsTheRollButtonMeanwhileAndSnowsWhenAllAreOut()
    {
        // The board is built before the decor and never passed to it, so the effect has to find it
        // on its own in order to hold the button.
        var board = FxFixtures.Build<TokenEventGameplayManager>("board", b => b.rollButton = b.SceneObject.AddComponent<Button>());
        var items = new List<DissolveAnimation>();
        var effect = FxFixtures.Build<DissolveEffect>("decor", d =>
        {
            for (var i = 0; i < 3; i++)
            {
                var item = new SceneObject("item " + i, d.SceneObject).AddComponent<DissolveAnimation>();
                item.dissolveMaterial = new Material("Dissolve");
                item._animationTime = 0.5f;
                items.Add(item);
            }

            d.decor = items;
            var snow = new SceneObject("snow", d.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
            // With play-on-awake off, snow seen playing later can only have been started by the
            // effect.
            snow.Main.PlayOnAwake = false;
            d.snowPS = [snow];
        });

        effect.Init(2);
        // Flag and button change during Init, before a frame passes, so the player has no moment
        // in which to roll.
        Assert.True(board.isAnimationPlaying);
        Assert.False(board.rollButton!.Interactable);
        // Only indices 0 and 1 are unlocked by Init(2). Item 2 stays at -35, the hidden end of the
        // dissolve, while revealed items finish at 15.
        Assert.Equal(-35f, items[2].dissolveMaterial!.GetFloat(DissolveAnimation.DissolveY));
        _host.RunFrames((int)(1.5f / Step) + 2);
        Assert.False(board.isAnimationPlaying);
        Assert.True(board.rollButton.Interactable);
        Assert.Equal(15f, items[0].dissolveMaterial!.GetFloat(DissolveAnimation.DissolveY));
        Assert.Equal(1.8f, items[1].dissolveMaterial!.GetFloat(DissolveAnimation.Contrast), 0.001f);
        Assert.Equal(-35f, items[2].dissolveMaterial!.GetFloat(DissolveAnimation.DissolveY));
        Assert.False(effect.snowPS[0].IsPlaying);

        effect.PlayAnimationOnIndex(3); // past the list: nothing
        effect.PlayAnimationOnIndex(2);
        // Index 2 is the last item still hidden, so revealing it completes the set and starts the
        // snow in the same call.
        Assert.True(effect.snowPS[0].IsPlaying);
    }
}
