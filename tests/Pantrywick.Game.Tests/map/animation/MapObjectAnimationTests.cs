/*
 * Checks the decor animations on hand-built nodes, comparing positions, scales and colours with
 * values that can be worked out on paper. Helpers build a template, copy it under the shifted
 * parent and hand back the animation or its node; a test then starts it and steps the host by
 * whole frames. Since one frame is 0.25 s, a frame count is also a time: four frames make one
 * second. Group animations report their total length, single ones call back when done, and a
 * sequence staggers single ones.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Testing;
using QuarnProj;
using static Pantrywick.Game.Tests.Map.Animation.DecorSpriteFixture;

namespace Pantrywick.Game.Tests.Map.Animation;

/// <summary>
/// Decor groups growing in and sinking away, single pops and knock-aways, and staggered sequences, on a 0.25 s
/// step (exact in binary). Templates are copied under a parent away from the origin, so a part that captured its
/// layout before the copy was placed would show it.
/// </summary>
public sealed class MapObjectAnimationTests : IDisposable
{
    private static readonly Color Tint = new(1f, 0f, 0f, 1f);
    private static readonly Color GradientEnd = new(0.5f, 0.8f, 1f, 1f);
    private readonly TestHost _host = new(0.25f);
    private readonly Transform _parent;

    public MapObjectAnimationTests()
    {
        _parent = new SceneObject("Decor").Transform;
        // Ten units along x, so a local x of 2 must appear as world x 12 in every expected
        // position below.
        _parent.Position = new Vector3(10f, 0f, 0f);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// For positions that come out of float arithmetic. Values that must be taken over unchanged,
    /// such as final scales and colours, are compared exactly instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>Three groups of one tinted node each, at x = 0, 2, 4 and y = 1 in the copy.</summary>
    private TimeDoObjectInAnim GrowIn(float delay = 0.25f) => SceneObject.Instantiate(new Template("grow", () =>
    {
        var root = new SceneObject("grow");
        var part = root.AddComponent<TimeDoObjectInAnim>();
        part.objectAnimationTime = 1f;
        part.delayTime = delay;
        part.offset = new Vector3(0f, -1f, 0f);
        // The z of 1 differs from the node's own z of 3, so the end of the animation shows which
        // of the two was kept.
        part.startScale = new Vector3(0.2f, 0.1f, 1f);
        part.startColor = new Color(1f, 1f, 1f, 0f);
        part.alphaOverLifetime = Gradient.Between(new Color(1f, 1f, 1f, 0f), GradientEnd);
        for (var g = 0; g < 3; g++)
        {
            // Group g lands at world x 10 + 2g. With a y scale of 2 the unit sprite is 2 high, so
            // its foot is 1 below the node, at y 0.
            var node = Node("n" + g, root, new Vector3(2f * g, 1f, 0f));
            node.LocalScale = new Vector3(1f, 2f, 3f);
            SpriteOf(node).Color = Tint;
            part.targets.Add(new BunchTransform { bunchTargets = { node } });
        }

        return root;
    }), _parent).GetComponent<TimeDoObjectInAnim>()!;

    private static Transform NodeOf(TimeDoObjectInAnim part, int g) => part.targets[g].bunchTargets[0];

    [Fact]
    public void AGrowInStartsEachGroupAtItsFootAndGrowsTheGroupsInOrderToWhereTheCopyPlacedThem()
    {
        var part = GrowIn();
        // One delay for each of the three groups plus one animation length: 3 × 0.25 + 1 = 1.75.
        Assert.Equal(1.75f, part.GetAnimationTime());

        part.OnPlayAnimation();

        // The play frame: group 0 has taken its first step, the others wait at the start state: the foot of the
        // 2-unit-high sprite in the placed copy (y 0) plus the offset, the start scale and colour.
        AssertNear(new Vector3(14f, -1f, 0f), NodeOf(part, 2).Position);
        Assert.Equal(new Vector3(0.2f, 0.1f, 1f), NodeOf(part, 2).LocalScale);
        Assert.Equal(0f, SpriteOf(NodeOf(part, 2)).Color.A);
        // Group 0 travels from y -1 to y 1 in one second, so a quarter of the way is -1 + 0.25 × 2
        // = -0.5.
        AssertNear(new Vector3(10f, -0.5f, 0f), NodeOf(part, 0).Position);

        // A quarter second later group 1 starts while group 2 still waits.
        _host.RunFrame();
        AssertNear(new Vector3(12f, -0.5f, 0f), NodeOf(part, 1).Position);
        AssertNear(new Vector3(14f, -1f, 0f), NodeOf(part, 2).Position);

        // Eight frames since the start make 2 s, past the reported 1.75 s, so all three groups
        // have arrived.
        _host.RunFrames(7);
        for (var g = 0; g < 3; g++)
        {
            AssertNear(new Vector3(10f + (2f * g), 1f, 0f), NodeOf(part, g).Position);
            // x and y reach the copy's scale; z stays the start scale's.
            Assert.Equal(new Vector3(1f, 2f, 1f), NodeOf(part, g).LocalScale);

            // The gradient's end colour, not the tint the sprite had before.
            Assert.Equal(GradientEnd, SpriteOf(NodeOf(part, g)).Color);
        }
    }

    [Fact]
    public void PlayingAGrowInAgainRestartsFromTheStartStateAndCancelsTheFirstPlaysGroups()
    {
        var part = GrowIn();
        part.OnPlayAnimation();
        _host.RunFrame();
        AssertNear(new Vector3(12f, -0.5f, 0f), NodeOf(part, 1).Position);

        // Played again while groups 0 and 1 are under way. Group 1 had reached y -0.5 and must
        // drop back to its start at -1 at once.
        part.OnPlayAnimation();
        AssertNear(new Vector3(12f, -1f, 0f), NodeOf(part, 1).Position);

        // The first play's starter would have started group 2 by now.
        _host.RunFrame();
        AssertNear(new Vector3(14f, -1f, 0f), NodeOf(part, 2).Position);

        // Stopping leaves the nodes where they are.
        part.OnStopAnimation();
        // Group 1 is one step into its move here, so standing still differs from both its start
        // and its end. The eight frames that follow are longer than a whole play.
        var held = NodeOf(part, 1).Position;
        _host.RunFrames(8);
        Assert.Equal(held, NodeOf(part, 1).Position);
    }

    [Fact]
    public void ANodeWithoutASpriteIsLoggedAndLeftOutWhileTheRestOfItsGroupAnimates()
    {
        // Announced before the play that logs it, so the host takes the error as expected.
        _host.ExpectError("has no sprite");
        var part = SceneObject.Instantiate(new Template("grow", () =>
        {
            var root = new SceneObject("grow");
            var anim = root.AddComponent<TimeDoObjectInAnim>();
            anim.objectAnimationTime = 0.5f;
            var bare = new SceneObject("bare", root).Transform;
            // The node without a sprite comes first, so leaving it out must not upset the one
            // after it.
            anim.targets.Add(new BunchTransform { bunchTargets = { bare, Node("leaf", root, Vector3.Zero) } });
            return root;
        }), _parent).GetComponent<TimeDoObjectInAnim>()!;

        part.OnPlayAnimation();
        _host.RunFrames(4);

        // Only the image list is shortened; targets keeps both nodes, which is why the leaf is
        // still at index 1 below.
        Assert.Single(part.images[0].bunchImages);
        AssertNear(new Vector3(10f, 0f, 0f), part.targets[0].bunchTargets[1].Position);
    }

    [Fact]
    public void ASinkOutTakesEachSpriteToItsFootAndEndScaleWithTheEndAlphaAndItsOwnColourAndDepth()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var part = SceneObject.Instantiate(new Template("sink", () =>
        {
            var root = new SceneObject("sink");
            var anim = root.AddComponent<TimeDoObjectOutAnim>();
            anim.objectAnimationTime = 1f;
            anim.delayTime = 0.25f;
            // The z of 9 and the black of the end colour are decoys: only x, y and the alpha may
            // reach the node.
            anim.endScale = new Vector3(0.1f, 0.3f, 9f);
            anim.endColor = new Color(0f, 0f, 0f, 0.25f);
            for (var g = 0; g < 2; g++)
            {
                var node = Node("n" + g, root, new Vector3(g, 2f, 3f));
                node.LocalScale = new Vector3(1f, 1f, 2f);
                SpriteOf(node).Color = colour;
                anim.targets.Add(new BunchTransforms { bunchTargets = { node } });
            }

            return root;
        }), _parent).GetComponent<TimeDoObjectOutAnim>()!;
        // Two groups here: 2 × 0.25 + 1 = 1.5, so the seven frames below (1.75 s) run past the
        // end.
        Assert.Equal(1.5f, part.GetAnimationTime());

        part.OnPlayAnimation();
        _host.RunFrames(7);

        for (var g = 0; g < 2; g++)
        {
            var node = part.targets[g].bunchTargets[0];
            // The node rests at y 2 with a sprite 1 high, so its foot is at 1.5; x and depth stay
            // as placed.
            AssertNear(new Vector3(10f + g, 1.5f, 3f), node.Position);
            Assert.Equal(new Vector3(0.1f, 0.3f, 2f), node.LocalScale);
            Assert.Equal(colour.WithAlpha(0.25f), SpriteOf(node).Color);
        }
    }

    /// <summary>
    /// Builds a node with a 2 × 2 sprite and the animation type asked for, configured inside the
    /// template so that the copy wakes with its data in place. Only the damage animation uses
    /// authoredTarget; a renovate animation returns to localPosition.
    /// </summary>
    private Transform SinglePop<T>(MapObjectAnimationType kind, Vector3 localPosition, Vector3 authoredTarget)
        where T : BaseMapObjectSingleAnimation, new() => SceneObject.Instantiate(new Template("pop", () =>
    {
        var root = new SceneObject("pop");
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        root.AddComponent<Pantrywick.Engine.Rendering.SpriteRenderer>().Sprite = UnitSprite();
        var anim = root.AddComponent<T>();
        anim.SetSpriteAndTransform();
        anim.animationTime = 1f;
        anim.metaObjectAnimationData = new MetaObjectAnimationData
        {
            mapObjectAnimationType = kind,
            startScale = new Vector3(0.5f, 0.5f, 1f),
            startColor = new Color(1f, 1f, 1f, 0f),
            targetColor = Color.White,
        };
        if (anim is MapObjectRenovateAnimation renovate)
        {
            // Called after the node got its scale of 2, because that authored scale is what the
            // growth has to end at.
            renovate.SetEndScale();
        }
        else if (anim is MapObjectDamageAnimation damage)
        {
            damage.targetPosition = authoredTarget;
        }

        return root;
    }), _parent).Transform;

    /// <summary>
    /// Rocks come in from 3 units above their rest, so y 2 starts at 5. Both damage rows are given
    /// the target (4, 0, 0): the x is kept, while the end height depends on the kind, -3 for bushes
    /// and 3 for rocks.
    /// </summary>
    public static TheoryData<string, MapObjectAnimationType, Vector3, Vector3, Vector3> SingleCases => new()
    {
        // row: which animation, kind, local rest position (a 2 × 2 sprite), expected start, expected end (local)
        { "renovate", MapObjectAnimationType.Rocks, new Vector3(1f, 2f, 0f), new Vector3(1f, 5f, 0f), new Vector3(1f, 2f, 0f) },

        // The sprite's lowest world y is -1 - 1 = -2: bushes start 1.5 × -2 = 3 units lower.
        { "renovate", MapObjectAnimationType.Bushes, new Vector3(0f, -1f, 0f), new Vector3(0f, -4f, 0f), new Vector3(0f, -1f, 0f) },
        { "damage", MapObjectAnimationType.Bushes, new Vector3(0f, -1f, 0f), new Vector3(0f, -1f, 0f), new Vector3(4f, -3f, 0f) },
        { "damage", MapObjectAnimationType.Rocks, new Vector3(0f, -1f, 0f), new Vector3(0f, -1f, 0f), new Vector3(4f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(SingleCases))]
    public void ASingleAnimationWakesInItsStartStateAndPlaysToItsTarget(string which, MapObjectAnimationType kind, Vector3 rest, Vector3 start, Vector3 end)
    {
        var node = which == "renovate"
            ? SinglePop<MapObjectRenovateAnimation>(kind, rest, Vector3.Zero)
            : SinglePop<MapObjectDamageAnimation>(kind, rest, new Vector3(4f, 0f, 0f));
        var sprite = node.SceneObject.GetComponent<Pantrywick.Engine.Rendering.SpriteRenderer>()!;
        // Checked before PlayAnimation, so the start position and the clear colour must already be
        // set when the copy wakes.
        AssertNear(start, node.LocalPosition);
        Assert.Equal(0f, sprite.Color.A);

        // A counter and not a flag, so a callback that runs twice fails the test. The callback
        // field is set through each concrete type, hence the two casts.
        var done = 0;
        var anim = node.SceneObject.GetComponent<BaseMapObjectSingleAnimation>()!;
        if (anim is MapObjectRenovateAnimation r)
        {
            r._action = () => done++;
        }
        else if (anim is MapObjectDamageAnimation d)
        {
            d._action = () => done++;
        }

        anim.PlayAnimation();
        // Four frames are exactly the animation's one second, so the target and the callback must
        // both be reached on the last of them, with no spare frame.
        _host.RunFrames(4);

        AssertNear(end, node.LocalPosition);
        // Coming in grows from the data's start scale to the authored one; going away shrinks to the data's.
        Assert.Equal(which == "renovate" ? new Vector3(2f, 2f, 1f) : new Vector3(0.5f, 0.5f, 1f), node.LocalScale);
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Each row gives the lengths, the delays and the expected end. The first animation starts at
    /// once and the second after a delay: 0.8 + 0.5 = 1.3, later than the first one's end at 1.
    /// </summary>
    public static TheoryData<float[], float[], float> SequenceCases => new()
    {
        { [1f, 0.5f], [0.8f, 0.8f], 1.3f },

        // A delay of 0 still lasts a frame (0.25 s here).
        { [1f, 1f], [0f, 0f], 1.25f },
    };

    [Theory]
    [MemberData(nameof(SequenceCases))]
    public void AStaggeredSequenceReportsWhenItsLastAnimationEnds(float[] lengths, float[] delays, float expected)
    {
        var sequence = new SceneObject("sequence").AddComponent<MapRanderObjectAnimatorBehaviour>();
        var pops = new List<Transform>();
        for (var i = 0; i < lengths.Length; i++)
        {
            var node = SinglePop<MapObjectRenovateAnimation>(MapObjectAnimationType.Rocks, new Vector3(i, 0f, 0f), Vector3.Zero);
            var anim = node.SceneObject.GetComponent<MapObjectRenovateAnimation>()!;
            // Replaces the length of 1 that SinglePop sets, before the sequence is asked for its
            // time.
            anim.animationTime = lengths[i];
            sequence.listMapRanderObjectsAnimationConfig.Add(new MapRanderObjectsAnimationConfig { baseMapObjectSingleAnimation = anim, animationDelayTime = delays[i] });
            pops.Add(node);
        }

        Assert.Equal(expected, sequence.GetAnimationTime(), 4);

        sequence.OnPlayAnimation();
        // Rocks wait 3 units above their rest at y 0, so a height over 2.9 means that the second
        // has not begun to fall.
        Assert.True(pops[1].LocalPosition.Y > 2.9f, "the second waits its turn");
        // Rounded up to whole frames plus one spare, because a delay can end only on a frame: 0.8
        // s lasts until 1 s here. For 1.3 that gives 6 + 1 = 7 frames, or 1.75 s.
        _host.RunFrames((int)MathF.Ceiling(expected / 0.25f) + 1);
        Assert.All(pops, p => Assert.Equal(0f, p.LocalPosition.Y, 4));
    }
}
