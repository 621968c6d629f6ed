/*
 * Checks the animation parts of map objects, and the player that groups them, by driving scene
 * objects frame by frame. Each test builds its parts in code, plays them, steps the host and
 * compares the reported length, the transforms or the current skeleton track with what the elapsed
 * time should give. The group player reports the length of its longest part. Frame counts rest on
 * the fixed step: four frames are one second, so a change of step means new counts and new
 * expected positions.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map.Animation;

/// <summary>
/// State-animation templates as the render behaviours use them (copy, init, play, then ask the length) with the
/// tornado, pop-row and skeleton parts, on a 0.25 s step.
/// </summary>
public sealed class MapRenderObjectAnimationPlayerTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so the steps add up without drift and
    /// whole seconds fall exactly on a frame.
    /// </summary>
    private readonly TestHost _host = new(0.25f);
    private readonly Transform _parent = new SceneObject("Decor").Transform;

    public MapRenderObjectAnimationPlayerTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs from value 0 at time 0 to value 1 at time 1, so an animation's progress equals its
    /// elapsed share of the time.
    /// </summary>
    private static Curve Linear => Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// A tornado over route points (0, 0), (4, 0), (4, 6) at 2 units a second with a 1 s effect, clearing one
    /// group per point (the point's node shrinks to nothing), beside a particle and a clip part that report 0.
    /// </summary>
    private static Template TornadoTemplate() => new("tornado", () =>
    {
        var root = new SceneObject("tornado anim");
        var player = root.AddComponent<MapRenderObjectAnimationPlayer>();

        var clearing = new SceneObject("clearing", root).AddComponent<TimeAnimationWithCurve2>();
        clearing.objectAnimationTime = 0.5f;
        // Curves are given for X and Y alone. Z keeps scale 1 although endScale is zero on each
        // axis, which is why cleared points are compared with (0, 0, 1).
        clearing.xScaleCurve = Linear;
        clearing.yScaleCurve = Linear;
        clearing.endScale = Vector3.Zero;
        // The order of the points is the order of the route, so reordering them changes the legs
        // and with them the expected length.
        foreach (var point in new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 6f, 0f) })
        {
            var node = new SceneObject("point", clearing.SceneObject);
            node.Transform.LocalPosition = point;
            // The nested initializer adds the node to the entry's own target list. Each point thus
            // forms a group of one, which can shrink while the others keep their size.
            clearing.targets.Add(new Transform_Target { target = { node.Transform } });
        }

        var tornado = new SceneObject("tornado", root);
        var movement = tornado.AddComponent<TimeTornadoMovement>();
        movement.speed = 2f;
        movement.target = tornado.Transform;
        // The movement takes its route from the clearing's targets, so one list supplies both the
        // path and the groups to shrink.
        movement.baseList = clearing;
        movement.effect = new SceneObject("swirl", tornado).AddComponent<ParticleSystem>();
        // A single run of 1 s gives the effect a definite length to add to the route. With
        // PlayOnAwake off, the effect does not start by itself.
        movement.effect.Main.Duration = 1f;
        movement.effect.Main.Loop = false;
        movement.effect.Main.PlayOnAwake = false;
        var clean = tornado.AddComponent<TornadoCleanBehaviour>();
        clean.timeTornadoMovement = movement;

        var dust = root.AddComponent<ParticlePlayBehaviour>();
        dust.onStart = [new SceneObject("dust", root).AddComponent<ParticleSystem>()];
        var clip = root.AddComponent<AnimationPlayBehaviour>();
        clip.animaitonToPlay = root.AddComponent<ClipAnimation>();
        // The tornado part stands between two parts that report 0, so the player's length has to
        // come from comparing all three, not from taking the first or the last.
        player.baseMapRenderObjectAnimations.AddRange([dust, clean, clip]);
        return root;
    });

    /// <summary>
    /// The route is taken when the part is played, so the reported length jumps from 1 s to 6 s at
    /// that call. This is why the length is asked for after OnPlayAnimation.
    /// </summary>
    [Fact]
    public void ATornadoLastsTheRouteTakenAtPlayPlusItsEffectAndClearsEachPointsGroupAsItLeavesIt()
    {
        var player = SceneObject.Instantiate(TornadoTemplate(), _parent).GetComponent<MapRenderObjectAnimationPlayer>()!;
        var movement = player.SceneObject.GetComponentInChildren<TimeTornadoMovement>()!;
        var points = movement.baseList!.targets.Select(t => t.target[0]).ToList();

        // Before a play the route is empty: the effect's duration alone.
        player.OnInitAnimation();
        Assert.Equal(1f, player.GetAnimationTime());

        player.OnPlayAnimation();
        // The legs of 4 and 6 units take 2 s and 3 s at 2 units a second, and the effect adds 1 s:
        // 6 s in all.
        Assert.Equal(4f / 2f + (6f / 2f) + 1f, player.GetAnimationTime());

        // The copy starts a frame after it was made and played: the running effect stays shown.
        _host.RunFrame();
        Assert.True(movement.effect!.SceneObject.ActiveSelf);

        // Four frames have now run, at most 2 units of the first 4-unit leg. The first group's
        // shrink takes 0.5 s, or two frames, so it is already over, while the second group waits
        // for the tornado to leave it.
        _host.RunFrames(3);
        Assert.True(movement.target!.Position.X is > 0f and < 4f, $"on the first leg at {movement.target.Position}");
        Assert.Equal(new Vector3(0f, 0f, 1f), points[0].LocalScale);
        Assert.Equal(Vector3.One, points[1].LocalScale);

        // This makes 24 frames, or 6 s, the whole reported length: the tornado stands on the last
        // point and its effect has stopped.
        _host.RunFrames(20);
        Assert.Equal(new Vector3(4f, 6f, 0f), movement.target.Position);
        Assert.Equal(new Vector3(0f, 0f, 1f), points[1].LocalScale);

        // The last point is where the tornado ends: its group is not cleared by the tornado.
        Assert.Equal(Vector3.One, points[2].LocalScale);
        Assert.False(movement.effect.IsEmitting);
    }

    /// <summary>
    /// Covers the order opposite to the test above: the copy starts without having been played, so
    /// its start hides the effect. When play comes first, the start must leave the running effect
    /// alone.
    /// </summary>
    [Fact]
    public void AnUnplayedTornadoCopyHidesItsEffectWhenItStarts()
    {
        var copy = SceneObject.Instantiate(TornadoTemplate(), _parent);
        _host.RunFrame();
        Assert.False(copy.GetComponentInChildren<TimeTornadoMovement>()!.effect!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A row's delay is the wait before the next row starts, and the length is the latest end of
    /// any row. In the first case the rows start at 0, 0.4 and 0.8, and the last ends at 0.8 + 0.6
    /// = 1.4. In the second, the second row runs from 0.5 to 0.75, so the first row's end at 1
    /// decides. In the third, the zero delay costs one 0.25 s frame, and the second row ends at
    /// 1.25.
    /// </summary>
    public static TheoryData<float[], float[], float> PopRows => new()
    {
        // row: each row's pop length, each row's delay, the reported length
        { [0.6f, 0.6f, 0.6f], [0.4f, 0.4f, 0.4f], 1.4f },
        { [1f, 0.25f], [0.5f, 0f], 1f },

        // A delay of 0 still lasts a frame.
        { [1f, 1f], [0f, 0f], 1.25f },
    };

    [Theory]
    [MemberData(nameof(PopRows))]
    public void PopRowsStartInOrderFromTheirStartPoseAndReportWhenTheLastRowEnds(float[] lengths, float[] delays, float expected)
    {
        var player = new SceneObject("pops").AddComponent<ObjectAnimationPlayer>();
        for (var i = 0; i < lengths.Length; i++)
        {
            var row = new BunchObjectAnimation { delayTime = delays[i] };
            for (var k = 0; k < 2; k++)
            {
                // The factory captures the loop variable i, which all iterations share, so
                // Instantiate has to run it before i moves on. It uses i for the pop's X position
                // and its length.
                var pop = SceneObject.Instantiate(new Template("pop", () =>
                {
                    var node = new SceneObject("pop");
                    node.Transform.LocalPosition = new Vector3(i, 1f, 0f);
                    var anim = node.AddComponent<ObjectAnimation>();
                    anim.isRockAnimation = true;
                    anim.heightMultiplier = 8;
                    anim.objectAnimationTime = lengths[i];
                    anim.rockPositionAnimationData = new QuarnProj.AnimationData { xCurve = Linear, yCurve = Linear, zCurve = Linear };
                    anim.rockScaleAnimationData = new QuarnProj.AnimationData { xCurve = Linear, yCurve = Linear, zCurve = Linear };
                    anim.rockStartScale = Vector3.One;
                    return node;
                }), _parent).GetComponent<ObjectAnimation>()!;
                row.animationObjects.Add(pop);
            }

            player.animationObjects.Add(row);
        }

        Assert.Equal(expected, player.GetAnimationTime(), 4);

        // Rest at y 1; a rock pop starts 1 + |1 + 0.25 × 8| = 4 units up.
        var last = player.animationObjects[^1].animationObjects[1].Transform;
        // Moving the pop away first shows that play works from the recorded rest position, not
        // from where the object stands. The pop is in the last row, so the start pose must be set
        // at once and not when the row's turn comes.
        last.LocalPosition = new Vector3(9f, 9f, 9f);
        player.PlayAnimation();
        Assert.Equal(4f, last.LocalPosition.Y);
        Assert.Equal(player.animationObjects.Count - 1f, last.LocalPosition.X);

        // The reported length in frames, rounded up, plus one to spare: 1.4 s is 5.6 steps, so 6 +
        // 1 = 7 frames run before the pops must be back at rest.
        _host.RunFrames((int)MathF.Ceiling(expected / 0.25f) + 1);
        Assert.All(player.animationObjects.SelectMany(r => r.animationObjects), pop => Assert.Equal(1f, pop.Transform.LocalPosition.Y, 3));
    }

    /// <summary>
    /// A part's length is its animation's duration divided by TimeScale. At 0.5 the 1 s idle takes
    /// 2 s and the 2 s sweep takes 4 s, and the group reports the longer 4 s, not the sum of 6 s.
    /// </summary>
    [Fact]
    public void SkeletonPartsPlayOnTrackZeroAndLastTheirAnimationAtTheComponentsSpeed()
    {
        var data = new SkeletonData("sweeper");
        data.AddBone("root", null);
        data.AddAnimation(new SkeletonClip("sweep", [], 2f));
        data.AddAnimation(new SkeletonClip("idle", [], 1f));
        data.AddAnimation(new SkeletonClip("walk", [], 1f));
        var skeleton = new SceneObject("sweeper").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.TimeScale = 0.5f;
        var sweep = skeleton.SceneObject.AddComponent<SpineAnimationPlayerBehaviour>();
        sweep.animator = skeleton;
        sweep.playAnimationID = "sweep";
        var character = skeleton.SceneObject.AddComponent<SpineCharacterAnimationPlayer>();
        character.animator = skeleton;
        character.idelAnimationID = "idle";
        var player = skeleton.SceneObject.AddComponent<MapRenderObjectAnimationPlayer>();
        player.baseMapRenderObjectAnimations.AddRange([character, sweep]);

        Assert.Equal(2f, character.GetAnimationTime());
        Assert.Equal(4f, player.GetAnimationTime());

        sweep.OnPlayAnimation();
        Assert.Equal("sweep", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(skeleton.AnimationState.GetCurrent(0)!.Loop);
        // The walk takes over track 0 from the sweep. It loops because walking has no fixed end,
        // while the sweep was checked to play once.
        character.PlayWalkAnimation();
        Assert.True(skeleton.AnimationState.GetCurrent(0)!.Loop);

        // A stopped skeleton never ends: it does not hold the caller for ever.
        skeleton.TimeScale = 0f;
        // Duration divided by a speed of 0 has no finite value, so both parts have to report 0 for
        // the group to do so.
        Assert.Equal(0f, player.GetAnimationTime());
    }

    /// <summary>
    /// The curve climbs 4 units in 1 s, so each step adds 1. Three frames sample the clip at 0,
    /// 0.25 and 0.5 s, which puts X at 2.
    /// </summary>
    [Fact]
    public void AClipPartPlaysItsClipFromTheStartAndStopsWhereItIs()
    {
        var node = new SceneObject("sign");
        var clip = node.AddComponent<ClipAnimation>();
        clip.clip = new AnimationClip("swing", 1f).AddCurve(string.Empty, AnimatedProperty.PositionX, Curve.Linear(0f, 0f, 1f, 4f));
        var part = node.AddComponent<AnimationPlayBehaviour>();
        part.animaitonToPlay = clip;

        // The first frame samples the clip's start, each later one advances a step.
        part.OnPlayAnimation();
        _host.RunFrames(3);
        Assert.Equal(2f, node.Transform.LocalPosition.X, 3);

        part.OnStopAnimation();
        // Had the clip gone on, these two frames would have taken X from 2 to 4.
        _host.RunFrames(2);
        Assert.Equal(2f, node.Transform.LocalPosition.X, 3);

        // Playing again starts the clip over.
        part.OnPlayAnimation();
        _host.RunFrame();
        Assert.Equal(0f, node.Transform.LocalPosition.X, 3);
        // The part reports 0 although its clip lasts 1 s, so a clip part never lengthens the
        // group's time.
        Assert.Equal(0f, part.GetAnimationTime());
    }

    /// <summary>
    /// A character's turn lasts its 1 s walk divided by its TimeScale: 4 frames for the first and 8
    /// for the second, which makes a round of 12 frames.
    /// </summary>
    [Fact]
    public void AWalkingGroupStartsEachCharacterAfterTheLastOnesWalkAndRepeatsTheRound()
    {
        var data = new SkeletonData("walker");
        data.AddBone("root", null);
        data.AddAnimation(new SkeletonClip("walk", [], 1f));
        data.AddAnimation(new SkeletonClip("idle", [], 1f));
        var group = new SceneObject("walkers").AddComponent<BunchSpineCharacterAnimationPlayer>();
        foreach (var scale in new[] { 1f, 0.5f })
        {
            var skeleton = new SceneObject("walker", group.SceneObject).AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.TimeScale = scale;
            var character = skeleton.SceneObject.AddComponent<SpineCharacterAnimationPlayer>();
            character.animator = skeleton;
            character.PlayIdelAnimation();
            group.spineCharacters.Add(character);
        }

        string Current(int k) => group.spineCharacters[k].animator!.AnimationState!.GetCurrent(0)!.Animation.Name;

        group.PlayWalkAnimation();
        Assert.Equal(["walk", "idle"], new[] { Current(0), Current(1) });

        // The first walks 1 s at speed 1, the second 2 s at half speed, then the round starts again.
        _host.RunFrames(4);
        Assert.Equal("walk", Current(1));
        // Setting the first character to idle by hand makes its next start visible. Frames 5 to 11
        // leave it idle, and frame 12 opens the new round.
        group.spineCharacters[0].PlayIdelAnimation();
        _host.RunFrames(7);
        Assert.Equal("idle", Current(0));
        _host.RunFrame();
        Assert.Equal("walk", Current(0));

        group.StopWalkAnimation();
        group.spineCharacters[0].PlayIdelAnimation();
        // Twenty frames are 5 s, longer than a 3 s round, so a group that was still running would
        // have set the first character walking again.
        _host.RunFrames(20);
        Assert.Equal("idle", Current(0));
    }
}
