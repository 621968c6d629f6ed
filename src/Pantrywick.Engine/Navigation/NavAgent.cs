using System.Numerics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Navigation;

/// <summary>
/// Walks its object along a <see cref="WaypointGraph"/> in straight lines at <see cref="Speed"/> (scaled
/// time): the steering target is the next corner of the path, the last corner is the destination. Without a
/// graph it walks straight to the destination. A disabled or stopped agent does not move.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly List<Vector3> _corners = new();

    public WaypointGraph? Graph { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>Where the agent heads now: the next corner, or its own position when it has nowhere to go.</summary>
    public Vector3 SteeringTarget => _corners.Count > 0 ? _corners[0] : Transform.Position;

    /// <summary>Moves there at once and forgets the path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        _corners.Clear();
        Velocity = Vector3.Zero;
        Destination = position;
    }

    public void SetDestination(Vector3 position)
    {
        Destination = position;
        _corners.Clear();
        if (Graph != null)
        {
            Graph.FindPath(Transform.Position, position, _corners);
        }
        else
        {
            _corners.Add(position);
        }
    }

    public void ResetPath()
    {
        _corners.Clear();
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        if (IsStopped || _corners.Count == 0)
        {
            return;
        }

        var step = Speed * GameTime.DeltaTime;
        var position = Transform.Position;
        var moved = Vector3.Zero;
        while (step > 0f && _corners.Count > 0)
        {
            var toCorner = _corners[0] - position;
            var length = toCorner.Length();
            if (length <= step)
            {
                position = _corners[0];
                moved += toCorner;
                step -= length;
                _corners.RemoveAt(0);
                continue;
            }

            var part = toCorner / length * step;
            position += part;
            moved += part;
            step = 0f;
        }

        Transform.Position = position;
        Velocity = GameTime.DeltaTime > 0f ? moved / GameTime.DeltaTime : Vector3.Zero;
    }
}
