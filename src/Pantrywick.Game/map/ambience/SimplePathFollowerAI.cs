using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// A map walker: walks to a random point of its list other than the one it stands at, pauses
/// <see cref="PauseSeconds"/> in its idle state, and walks on, until it is stopped.
/// </summary>
public class SimplePathFollowerAI : Behaviour
{
    public const float PauseSeconds = 3f;
    public const string StoppingTrigger = "IsStopping";

    public SimplePathFollowerAIState aIState;
    public Transform? renderObject;
    public PathNavigator? aiPathNavigator;
    public PathFollowerAIAnimator? pathFollowerAIAnimator;
    public List<Transform> listTravellPoints = new();
    public Action? actionToCallOnTargetReached;
    public Transform? currentTravellPoint;

    // A wait holds no state of its own, so one serves every pause of every walker.
    private static readonly WaitInstruction PauseWait = Wait.Seconds(PauseSeconds);

    private Routine? _pause;
    private Action? _onTargetReached;

    public void OnInitAI(Transform start, List<Transform> points)
    {
        OnStopAI();
        currentTravellPoint = start;
        aIState = SimplePathFollowerAIState.IDLE;
        listTravellPoints = points;
        Transform.Position = start.Position;
        OnStartAI();
    }

    public void OnStartAI()
    {
        if (currentTravellPoint != null)
        {
            aiPathNavigator?.OnSetStartPosition(currentTravellPoint.Position);
        }

        Walk();
        GoTo(GetRandomTravellPoint(), null);
    }

    public void OnStartAI(System.Numerics.Vector3 startPosition, Transform target)
    {
        aiPathNavigator?.OnSetStartPosition(startPosition);
        Walk();
        GoTo(target, null);
    }

    public void OnStopAI()
    {
        StopRoutine(_pause);
        _pause = null;
        aiPathNavigator?.OnStopNavigator();
        pathFollowerAIAnimator?.StopPlayback();
    }

    public void GoTo(Transform? node, Action? action)
    {
        actionToCallOnTargetReached = action;
        if (node != null)
        {
            aiPathNavigator?.GoTo(node, _onTargetReached ??= OnTargetReached);
        }
    }

    /// <summary>
    /// A point other than <see cref="currentTravellPoint"/>, drawn from the remaining ones so a list of one
    /// point (or of one point repeated) cannot spin for ever; it then stays where it is.
    /// </summary>
    public Transform? GetRandomTravellPoint()
    {
        // Counted, then picked by index: a walker choosing its next point allocates nothing.
        var count = 0;
        foreach (var p in listTravellPoints)
        {
            if (IsCandidate(p))
            {
                count++;
            }
        }

        if (count == 0)
        {
            return currentTravellPoint;
        }

        var pick = Rng.Shared.Range(0, count);
        foreach (var p in listTravellPoints)
        {
            if (IsCandidate(p) && pick-- == 0)
            {
                currentTravellPoint = p;
                break;
            }
        }

        return currentTravellPoint;
    }

    private bool IsCandidate(Transform? p) => p != null && p != currentTravellPoint;

    private void Walk()
    {
        aIState = SimplePathFollowerAIState.FOLLOWING_PATH;
        pathFollowerAIAnimator?.OnRefreshAIState(aIState);
    }

    private void OnTargetReached()
    {
        pathFollowerAIAnimator?.SetAnimatorTrigger(StoppingTrigger);
        aIState = SimplePathFollowerAIState.IDLE;
        pathFollowerAIAnimator?.OnRefreshAIState(aIState);
        StopRoutine(_pause);
        _pause = StartRoutine(PauseAndWalkOn());
        var action = actionToCallOnTargetReached;
        actionToCallOnTargetReached = null;
        action?.Invoke();
    }

    private IEnumerator PauseAndWalkOn()
    {
        yield return PauseWait;
        _pause = null;
        pathFollowerAIAnimator?.ResetAnimatorTrigger(StoppingTrigger);
        Walk();
        GoTo(GetRandomTravellPoint(), null);
    }
}
