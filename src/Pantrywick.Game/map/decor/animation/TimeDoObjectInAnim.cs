using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Groups of decor sprites that grow out of the ground one group after another. Enabling captures the authored
/// layout as the end state; playing snaps every group to its start state, then starts the groups
/// <see cref="delayTime"/> apart, each running <see cref="objectAnimationTime"/> seconds of scaled time.
/// </summary>
public class TimeDoObjectInAnim : BaseMapRenderObjectAnimation
{
    public List<BunchTransform> targets = new();
    public Curve xPosCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yPosCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve zPosCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>World units added to every start position (the sprite's foot).</summary>
    public Vector3 offset;

    public Vector3 startScale = new(0f, 0f, 1f);
    public Curve xScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Color startColor = new(1f, 1f, 1f, 0f);
    public Gradient alphaOverLifetime = Gradient.Between(new Color(1f, 1f, 1f, 0f), Color.White);

    /// <summary>Read by no operation.</summary>
    public Curve alphaCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public float objectAnimationTime = 0.5f;
    public float delayTime = 0.1f;

    public List<BunchVector> startPos = new();
    public List<BunchVector> endPos = new();
    public List<BunchVector> endScale = new();
    public List<BunchImage> images = new();

    /// <summary>Read by no operation: the same sprites as <see cref="images"/>.</summary>
    public List<BunchImage> endColor = new();

    // Per group, the nodes that have a sprite: every computed list is parallel to these.
    private readonly List<List<Transform>> _nodes = new();

    public override void OnPlayAnimation() => DoAnimation();

    public override void OnStopAnimation() => StopAllRoutines();

    /// <summary>One delay more than the last group's end: <see cref="objectAnimationTime"/> + <see cref="delayTime"/> × groups.</summary>
    public override float GetAnimationTime() => objectAnimationTime + (delayTime * targets.Count);

    protected override void OnEnable() => SetData();

    /// <summary>Captures where every node rests now (its end state) and where it starts from.</summary>
    public void SetData()
    {
        _nodes.Clear();
        foreach (var group in targets)
        {
            var nodes = new List<Transform>();
            foreach (var node in group.bunchTargets)
            {
                if (node.SceneObject.IsAlive() && MapAnimationSprites.Of(node, $"TimeDoObjectInAnim on '{Name}'") != null)
                {
                    nodes.Add(node);
                }
            }

            _nodes.Add(nodes);
        }

        GetEndPos();
        GetImages();
        GetEndColor();
        GetStartPos();
        GetEndScale();
    }

    public void GetEndPos() => Fill(endPos, node => node.Position);

    public void GetImages()
    {
        images.Clear();
        foreach (var nodes in _nodes)
        {
            var row = new BunchImage();
            row.Init();
            foreach (var node in nodes)
            {
                row.bunchImages.Add(node.SceneObject.GetComponentInChildren<SpriteRenderer>()!);
            }

            images.Add(row);
        }
    }

    public void GetEndColor()
    {
        endColor.Clear();
        foreach (var group in images)
        {
            var row = new BunchImage();
            row.Init();
            row.bunchImages.AddRange(group.bunchImages);
            endColor.Add(row);
        }
    }

    public void GetStartPos()
    {
        startPos.Clear();
        foreach (var group in images)
        {
            var row = new BunchVector();
            row.Init();
            foreach (var sprite in group.bunchImages)
            {
                row.bunchVectors.Add(MapAnimationSprites.BottomCentre(sprite) + offset);
            }

            startPos.Add(row);
        }
    }

    public void GetEndScale() => Fill(endScale, node => node.LocalScale);

    /// <summary>Snaps every group to its start state and starts the groups one after another.</summary>
    public void DoAnimation()
    {
        ResetData();
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(StartGroups());
        }
    }

    /// <summary>Every node at its start position and scale, every sprite in the start colour, all in this frame.</summary>
    public void ResetData()
    {
        for (var g = 0; g < _nodes.Count; g++)
        {
            var nodes = _nodes[g];
            for (var i = 0; i < nodes.Count; i++)
            {
                nodes[i].Position = startPos[g].bunchVectors[i];
                nodes[i].LocalScale = startScale;
                images[g].bunchImages[i].Color = startColor;
            }
        }
    }

    private void Fill(List<BunchVector> list, Func<Transform, Vector3> read)
    {
        list.Clear();
        foreach (var nodes in _nodes)
        {
            var row = new BunchVector();
            row.Init();
            foreach (var node in nodes)
            {
                row.bunchVectors.Add(read(node));
            }

            list.Add(row);
        }
    }

    private IEnumerator StartGroups()
    {
        for (var g = 0; g < _nodes.Count; g++)
        {
            StartRoutine(AnimateGroup(g));
            yield return Wait.Seconds(delayTime);
        }
    }

    private IEnumerator AnimateGroup(int g)
    {
        if (objectAnimationTime > 0f)
        {
            var t = 0f;
            while (t < 1f)
            {
                t += GameTime.DeltaTime / objectAnimationTime;
                Apply(g, t);
                yield return null;
            }
        }

        Apply(g, 1f);
    }

    private void Apply(int g, float t)
    {
        var nodes = _nodes[g];
        var colour = alphaOverLifetime.Evaluate(t);
        var fx = xPosCurve.Evaluate(t);
        var fy = yPosCurve.Evaluate(t);
        var fz = zPosCurve.Evaluate(t);
        var sx = xScaleCurve.Evaluate(t);
        var sy = yScaleCurve.Evaluate(t);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (!nodes[i].SceneObject.IsAlive())
            {
                continue;
            }

            var from = startPos[g].bunchVectors[i];
            var to = endPos[g].bunchVectors[i];
            nodes[i].Position = new Vector3(from.X + ((to.X - from.X) * fx), from.Y + ((to.Y - from.Y) * fy), from.Z + ((to.Z - from.Z) * fz));
            var end = endScale[g].bunchVectors[i];
            nodes[i].LocalScale = new Vector3(startScale.X + ((end.X - startScale.X) * sx), startScale.Y + ((end.Y - startScale.Y) * sy), startScale.Z);
            images[g].bunchImages[i].Color = colour;
        }
    }
}
