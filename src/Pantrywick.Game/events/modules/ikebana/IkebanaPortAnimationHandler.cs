/*
 * Swaps the visible pot, either at once or through a timed watering. ActivePortByMileStoneIndex
 * sets the pot directly, for a state that needs no animation. PlayPortAnimation stores the
 * callback and starts a routine that brings in the jug, swaps the pots under the water, takes the
 * jug out and then calls back, about 3.5 seconds in all.
 */
using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace Brask.IkebanaEvent;

/// <summary>The arrangement's pots, one per milestone, and the watering that grows it from one to the next.</summary>
public sealed class IkebanaPortAnimationHandler : Behaviour
{
    public const string JugIn = "In Animation";
    public const string JugOut = "Out Animation";

    public List<SceneObject> _portAnimators = new();
    public Animator? _waterJugAnimator;
    public SceneObject? _waterGO;
    public SceneObject? _defaultPortGO;
    public Action? _onComplate;

    public bool IsWatering { get; private set; }

    public void PlayPortAnimation(int index, Action onComplete)
    {
        // One field holds the callback, so a second call during a watering replaces the callback
        // the first would have invoked.
        _onComplate = onComplete;
        StartRoutine(DoAnimatPort(index));
    }

    public void ActivePortByMileStoneIndex(int index)
    {
        // Hiding everything first means an index at or past the list's end leaves no pot showing.
        HideAllPorts();
        if (index < 0)
        {
            _defaultPortGO?.SetActive(true);
        }
        else if (index < _portAnimators.Count)
        {
            _portAnimators[index].SetActive(true);
        }
    }

    public void HideAllPorts()
    {
        _defaultPortGO?.SetActive(false);
        foreach (var pot in _portAnimators)
        {
            pot.SetActive(false);
        }
    }

    public void OnResetEvent()
    {
        _defaultPortGO?.SetActive(true);
        foreach (var pot in _portAnimators)
        {
            pot.SetActive(false);
        }
    }

    /// <summary>The index of the pot on show; -1 for the default pot, -2 when none shows.</summary>
    public int ShownPot =>
        _defaultPortGO is { ActiveSelf: true } ? -1 : _portAnimators.FindIndex(p => p.ActiveSelf) is var i and >= 0 ? i : -2;

    private IEnumerator DoAnimatPort(int index)
    {
        IsWatering = true;
        yield return null;
        _waterJugAnimator?.SceneObject.SetActive(true);
        _waterJugAnimator?.Play(JugIn, -1, 0f);
        yield return Wait.Seconds(1.5f);
        _waterGO?.SetActive(true);
        // Index 0 replaces the default pot, index 2 replaces pot 1. With three pots, index 3 hides
        // pot 2 and shows no successor.
        var previous = index == 0 ? _defaultPortGO : index - 1 < _portAnimators.Count ? _portAnimators[index - 1] : null;
        previous?.SetActive(false);
        if (index < _portAnimators.Count)
        {
            _portAnimators[index].SetActive(true);
        }

        yield return Wait.Seconds(1f);
        _waterGO?.SetActive(false);
        _waterJugAnimator?.Play(JugOut, -1, 0f);
        yield return Wait.Seconds(1f);
        _waterJugAnimator?.SceneObject.SetActive(false);
        // Cleared before the callback runs, so the callback already sees the watering as finished.
        IsWatering = false;
        _onComplate?.Invoke();
    }
}
