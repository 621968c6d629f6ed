using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Navigation;

namespace QuarnProj;

/// <summary>
/// Sends its waypoint agent to a node and reports arrival (squared distance at most
/// <see cref="ArrivalDistanceSquared"/>). The figures are flat, so turning toward the heading is a facing flip
/// of <see cref="facingRoot"/>: its x scale takes the sign of the heading's x.
/// </summary>
public class PathNavigator : Behaviour
{
    public const float ArrivalDistanceSquared = 0.25f;
    public const float MinHeadingSquared = 0.0001f;

    public Transform? target;
    public NavAgent? navMeshAgent;
    public bool canRotate = true;
    public float rotationSpeed = 15f;
    public Transform? targetDestination;
    public Action? actionToCallOnReachingTargetPosition;
    public Vector3 moveDirection;

    /// <summary>The facing the heading asks for: 1 to the right, −1 to the left.</summary>
    public float moveRotation = 1f;
    public Vector3 targetRotationVector;

    /// <summary>The node whose x scale carries the facing (the figure, not the node that walks).</summary>
    public Transform? facingRoot;

    private Routine? _arrivalCheck;
    private bool _checkingArrival;

    public void OnSetStartPosition(Vector3 position)
    {
        Transform.Position = position;
        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = true;
            navMeshAgent.Warp(position);
            navMeshAgent.IsStopped = false;
        }
    }

    public void GoTo(Transform node)
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = true;
            navMeshAgent.IsStopped = false;
        }

        targetDestination = node;
        navMeshAgent?.SetDestination(node.Position);
    }

    public void GoTo(Transform node, Action? action)
    {
        GoTo(node);
        actionToCallOnReachingTargetPosition = action;
        _checkingArrival = true;

        // One check routine serves every leg while the object stays active, so a leg allocates nothing.
        if (_arrivalCheck is not { IsRunning: true })
        {
            _arrivalCheck = StartRoutine(CheckForArrival());
        }

        // The first look at once, as the leg starts.
        CheckArrivalAndTurn();
    }

    public void OnStopNavigator()
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.Velocity = Vector3.Zero;
            navMeshAgent.IsStopped = true;
            navMeshAgent.ResetPath();
            navMeshAgent.Enabled = false;
        }

        _checkingArrival = false;
    }

    public Transform? GetCurrentTargetDestination() => targetDestination;

    public bool IsTargetDestinationReached() =>
        target != null && targetDestination != null && Vector3.DistanceSquared(target.Position, targetDestination.Position) <= ArrivalDistanceSquared;

    /// <summary>Faces the point: used where a figure stands still and turns to look at something.</summary>
    public void FaceTowards(Vector3 position)
    {
        var heading = position - Transform.Position;
        if (heading.X * heading.X > MinHeadingSquared)
        {
            SetFacing(MathF.Sign(heading.X));
        }
    }

    /// <summary>The arrival check: every frame, while a leg is walked, after the leg's first look in <see cref="GoTo(Transform, Action?)"/>.</summary>
    private IEnumerator CheckForArrival()
    {
        while (true)
        {
            yield return null;
            if (_checkingArrival)
            {
                CheckArrivalAndTurn();
            }
        }
    }

    private void CheckArrivalAndTurn()
    {
        if (IsTargetDestinationReached())
        {
            var action = actionToCallOnReachingTargetPosition;
            OnStopNavigator();
            action?.Invoke();
            return;
        }

        if (canRotate && navMeshAgent != null)
        {
            var toSteer = navMeshAgent.SteeringTarget - Transform.Position;
            if (toSteer.LengthSquared() > 0f)
            {
                moveDirection = Vector3.Normalize(toSteer);
                targetRotationVector = new Vector3(moveDirection.X, moveDirection.Y, 0f);

                // Straight up or down the screen keeps the facing it had.
                if (moveDirection.X * moveDirection.X > MinHeadingSquared)
                {
                    SetFacing(MathF.Sign(moveDirection.X));
                }
            }
        }
    }

    private void SetFacing(float sign)
    {
        moveRotation = sign;
        if (facingRoot != null)
        {
            var scale = facingRoot.LocalScale;
            facingRoot.LocalScale = new Vector3(MathF.Abs(scale.X) * sign, scale.Y, scale.Z);
        }
    }
}
