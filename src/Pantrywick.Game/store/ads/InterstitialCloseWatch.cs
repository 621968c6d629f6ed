using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Holds the close action of the interstitial on screen and runs it exactly once: when the ad closes, fails to
/// display, or, should the service never answer, after a time-out on real time, so the level-won screen is
/// never left waiting.
/// </summary>
public sealed class InterstitialCloseWatch
{
    private readonly Behaviour _host;
    private Action? _closeAction;
    private Routine? _timeout;

    public InterstitialCloseWatch(Behaviour host) => _host = host;

    public bool IsWaiting { get; private set; }

    /// <summary>Keeps <paramref name="closeAction"/> for the ad about to show; one still kept is run first, so no caller is dropped.</summary>
    public void Begin(Action? closeAction, float timeoutSeconds)
    {
        Close();
        _closeAction = closeAction;
        IsWaiting = true;
        if (timeoutSeconds > 0f && _host.IsAlive() && _host.SceneObject.ActiveInHierarchy)
        {
            _timeout = _host.StartRoutine(TimeOut(timeoutSeconds));
        }
    }

    /// <summary>Runs the kept close action, if any is still kept.</summary>
    public void Close()
    {
        if (_timeout is { IsRunning: true })
        {
            _host.StopRoutine(_timeout);
        }

        _timeout = null;
        var action = _closeAction;
        _closeAction = null;
        IsWaiting = false;
        action?.Invoke();
    }

    private IEnumerator TimeOut(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _timeout = null;
        if (IsWaiting)
        {
            Log.Warning($"Interstitial did not close within {seconds:0.#} s; play goes on");
            Close();
        }
    }
}
