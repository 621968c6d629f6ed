using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// Walks its own object along the kitchen graph: from the node nearest to it, by the shortest path, to the
/// best node near a target, one step per frame at a fixed speed on scaled time (so a pause at time scale 0
/// holds the walk in place).
/// </summary>
public class BasePathFinder : Behaviour
{
    /// <summary>Nodes closer than this (0.01 units) count as the same place.</summary>
    public const float SamePlaceSquared = 0.0001f;

    public float playerSpeed = 3f;
    public float minPlayerDistanceFromTargetToTakeAction = 0.6f;
    public Graph? travelNodeGraph;
    public int directionInteger = -1;
    public WorldSpriteSortOrderHandler? worldSpriteSortOrderHandler;
    public float runPlayerSpeed;
    public Routine? movementCoroutine;

    /// <summary>Seconds a walk advances by this frame; scaled frame time unless a caller gives its own clock.</summary>
    public Func<float> frameTime = () => GameTime.DeltaTime;

    // A walk's search lists and paths, reused from walk to walk.
    private readonly List<Node> _ends = new();
    private readonly List<Graph.Path> _candidates = new();
    private readonly Graph.Path _single = new();

    // The nodes each walk follows, in one of two lists: the walk that ends by asking for the next one still
    // runs while the next one starts, so each takes the list no running walk holds.
    private readonly List<Node>[] _walkNodes = { new(), new() };
    private readonly Routine?[] _walkRoutines = new Routine?[2];
    private int _startingSlot = -1;

    public virtual void InitPathFinder()
    {
        runPlayerSpeed = playerSpeed;
    }

    public virtual void StopMovementCoroutine()
    {
        if (movementCoroutine != null)
        {
            StopRoutine(movementCoroutine);
            movementCoroutine = null;
        }
    }

    public virtual void OnActionComplete()
    {
    }

    public virtual void SetDirectionInteger(int value)
    {
        if (directionInteger != value)
        {
            directionInteger = value;
        }
    }

    public virtual IEnumerator TranslatePlayer(List<Node> travelPath) => Walk(travelPath);

    public void GoTo(Vector3 targetPosition)
    {
        if (StartNode() is not { } start)
        {
            OnActionComplete();
            return;
        }

        var ends = travelNodeGraph!.GetNearestNodesToPosition(targetPosition, minPlayerDistanceFromTargetToTakeAction, _ends);
        var path = travelNodeGraph.GetLeastDistancePath(travelNodeGraph.GetAllPossiblePaths(start, ends, _candidates));
        _ends.Clear();
        Follow(start, path, LastNode(path));
    }

    public void GoTo(List<Node> targetNodes)
    {
        if (StartNode() is not { } start)
        {
            OnActionComplete();
            return;
        }

        var path = travelNodeGraph!.GetLeastDistancePath(travelNodeGraph.GetAllPossiblePaths(start, targetNodes, _candidates));
        Follow(start, path, LastNode(path));
    }

    public void GoTo(Node targetNode)
    {
        if (StartNode() is not { } start)
        {
            OnActionComplete();
            return;
        }

        var path = travelNodeGraph!.GetShortestPath(start, targetNode, _single);
        Follow(start, path, path.IsReachable ? targetNode : null);
    }

    public void SetPlayerSpeed(float speed) => runPlayerSpeed = speed;

    public int GetDirectionVectorInteger(List<Node> travelPath, int currentNodeIndex)
    {
        var dx = travelPath[currentNodeIndex].Transform.Position.X - Transform.Position.X;
        if (MathF.Abs(dx) < 0.01f)
        {
            return directionInteger;
        }

        return dx > 0f ? 1 : -1;
    }

    public void OnRenderOrderChange() => worldSpriteSortOrderHandler?.OnSpriteOrderChange();

    protected override void OnEnable() => InitPathFinder();

    /// <summary>The base walk: node by node; a node reached in a frame leaves the rest of that frame's step unused.</summary>
    protected IEnumerator Walk(List<Node> travelPath)
    {
        var rate = runPlayerSpeed;
        var index = 0;
        while (true)
        {
            if (index == travelPath.Count)
            {
                yield return null;
                OnActionComplete();
                yield break;
            }

            SetDirectionInteger(GetDirectionVectorInteger(travelPath, index));
            var target = travelPath[index].Transform.Position;
            var transform = Transform;
            while (true)
            {
                // One read of the world position a step: the write below makes the next read recompute it.
                var position = transform.Position;
                if (Vector3.DistanceSquared(position, target) <= SamePlaceSquared)
                {
                    break;
                }

                transform.Position = position.MoveTowards(target, rate * frameTime());
                OnRenderOrderChange();
                yield return null;
            }

            transform.Position = target;
            index++;
        }
    }

    // A list is in use while its walk runs, or while its walk is being started (its first step may start another).
    private bool WalkListInUse(int slot) => slot == _startingSlot || _walkRoutines[slot] is { IsRunning: true };

    private static Node? LastNode(Graph.Path path) => path.pathNodes.Count > 0 ? path.pathNodes[^1] : null;

    private Node? StartNode()
    {
        if (travelNodeGraph == null || travelNodeGraph.nodes.Count == 0)
        {
            Log.Error($"'{Name}' has no kitchen graph to walk on; the walk ends where it stands");
            return null;
        }

        return travelNodeGraph.GetNearestNodeToPosition(Transform.Position);
    }

    // The test is between nodes, not the character's own place: standing off the graph beside the end node is "there".
    private void Follow(Node start, Graph.Path path, Node? checkNode)
    {
        if (checkNode != null && path.IsReachable &&
            Vector3.DistanceSquared(start.Transform.Position, checkNode.Transform.Position) > SamePlaceSquared)
        {
            var slot = WalkListInUse(0) ? 1 : 0;
            var owned = !WalkListInUse(slot);
            var nodes = owned ? _walkNodes[slot] : new List<Node>(path.pathNodes.Count);
            nodes.Clear();
            nodes.AddRange(path.pathNodes);
            var outer = _startingSlot;
            _startingSlot = owned ? slot : outer;
            try
            {
                movementCoroutine = StartRoutine(TranslatePlayer(nodes));
            }
            finally
            {
                _startingSlot = outer;
            }

            if (owned)
            {
                _walkRoutines[slot] = movementCoroutine;
            }

            return;
        }

        // Already there, or no end can be reached: nothing to walk, the step completes at once.
        OnActionComplete();
    }
}
