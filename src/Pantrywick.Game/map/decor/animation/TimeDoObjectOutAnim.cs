/*
 * Enabling gathers the nodes that have a sprite and measures each sprite's foot in world space.
 * Playing runs one routine that starts a further routine per group, delayTime apart, and each of
 * those moves, shrinks and fades its group every frame. The node, sprite and end position lists
 * share the same group and item indexes, so they must be rebuilt together.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Groups of decor sprites that sink to their foot, shrink and fade, one group after another. There is no reset:
/// each group starts from wherever it is, and every frame covers the curve's fraction of the remaining way, so a
/// curve that reaches 1 lands exactly on the end values.
/// </summary>
public class TimeDoObjectOutAnim : BaseMapRenderObjectAnimation
{
    public List<BunchTransforms> targets = new();
    public Curve yPosCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve xScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve alphaCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Only x and y are reached.</summary>
    public Vector3 endScale = new(0f, 0f, 1f);

    /// <summary>Only the alpha is reached.</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);

    public float objectAnimationTime = 0.5f;
    public float delayTime = 0.1f;

    public List<BunchImages> images = new();
    public List<BunchVectors> endPosition = new();

    /// <summary>
    /// Per group, the nodes that passed the filter in GetImages; index i here matches index i in
    /// images and endPosition.
    /// </summary>
    private readonly List<List<Transform>> _nodes = new();

    public override void OnPlayAnimation() => DoAnimation();

    public override void OnStopAnimation() => StopAllRoutines();

    /// <summary>
    /// One delay beyond the last group's nominal end: three groups at the defaults give 0.5 + 0.1 ×
    /// 3 = 0.8, while the last starts near 0.2 and ends near 0.7.
    /// </summary>
    public override float GetAnimationTime() => objectAnimationTime + (delayTime * targets.Count);

    protected override void OnEnable()
    {
        // Must come first: GetEndPosition reads the sprites collected here.
        GetImages();
        GetEndPosition();
    }

    public void GetImages()
    {
        _nodes.Clear();
        images.Clear();
        foreach (var group in targets)
        {
            var nodes = new List<Transform>();
            var row = new BunchImages();
            row.Init();
            foreach (var node in group.bunchTargets)
            {
                // A node without a sprite is logged and left out of both lists, which keeps their
                // indexes aligned.
                if (node.SceneObject.IsAlive() && MapAnimationSprites.Of(node, $"TimeDoObjectOutAnim on '{Name}'") is { } sprite)
                {
                    nodes.Add(node);
                    row.bunchImages.Add(sprite);
                }
            }

            _nodes.Add(nodes);
            images.Add(row);
        }
    }

    /// <summary>Each sprite's foot, where its node sinks to.</summary>
    public void GetEndPosition()
    {
        endPosition.Clear();
        foreach (var group in images)
        {
            var row = new BunchVectors();
            row.Init();
            foreach (var sprite in group.bunchImages)
            {
                row.bunchVectors.Add(MapAnimationSprites.BottomCentre(sprite));
            }

            endPosition.Add(row);
        }
    }

    public void DoAnimation()
    {
        // Ends the group routines as well as the starter, so a replay never has two routines
        // driving one node.
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(StartGroups());
        }
    }

    private IEnumerator StartGroups()
    {
        for (var g = 0; g < _nodes.Count; g++)
        {
            // Not waited for, so groups overlap whenever delayTime is shorter than
            // objectAnimationTime.
            StartRoutine(AnimateGroup(g));
            yield return Wait.Seconds(delayTime);
        }
    }

    private IEnumerator AnimateGroup(int g)
    {
        var nodes = _nodes[g];
        var sprites = images[g].bunchImages;
        var recordedPosition = new Vector3[nodes.Count];
        var recordedScale = new Vector3[nodes.Count];
        var recordedColour = new Color[nodes.Count];
        // Taken when this group starts, not on enable. Only x, z, the z scale and the RGB are used
        // from it, to hold them fixed.
        for (var i = 0; i < nodes.Count; i++)
        {
            recordedPosition[i] = nodes[i].Position;
            recordedScale[i] = nodes[i].LocalScale;
            recordedColour[i] = sprites[i].Color;
        }

        if (objectAnimationTime > 0f)
        {
            var t = 0f;
            while (t < 1f)
            {
                t += GameTime.DeltaTime / objectAnimationTime;
                Apply(g, t, recordedPosition, recordedScale, recordedColour);
                yield return null;
            }
        }

        // Evaluates the curves at exactly 1, since the loop's last step may overshoot; with a
        // duration of 0 or less this is the whole animation.
        Apply(g, 1f, recordedPosition, recordedScale, recordedColour);
    }

    private void Apply(int g, float t, Vector3[] position, Vector3[] scale, Color[] colour)
    {
        var nodes = _nodes[g];
        var sprites = images[g].bunchImages;
        var fy = yPosCurve.Evaluate(t);
        var sx = xScaleCurve.Evaluate(t);
        var sy = yScaleCurve.Evaluate(t);
        var fa = alphaCurve.Evaluate(t);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (!nodes[i].SceneObject.IsAlive())
            {
                continue;
            }

            // Read live, not from the recorded pose, so steps compound. With a linear curve from
            // 10 to 0, t = 0.5 gives 5, then t = 0.75 gives 5 − 5 × 0.75 = 1.25, not 2.5. Scale
            // and alpha work the same way, so the frame rate affects the path.
            var y = nodes[i].Position.Y;
            nodes[i].Position = new Vector3(position[i].X, y + ((endPosition[g].bunchVectors[i].Y - y) * fy), position[i].Z);
            var s = nodes[i].LocalScale;
            nodes[i].LocalScale = new Vector3(s.X + ((endScale.X - s.X) * sx), s.Y + ((endScale.Y - s.Y) * sy), scale[i].Z);
            var a = sprites[i].Color.A;
            sprites[i].Color = new Color(colour[i].R, colour[i].G, colour[i].B, a + ((endColor.A - a) * fa));
        }
    }
}
