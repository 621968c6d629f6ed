using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays an ordered list of interface elements in or out together, each after its own wait, on real time,
/// and calls the caller back when the longest one is over. While the group leaves, the current scene's
/// panel input is off so taps do not reach a view that is going away.
/// </summary>
public class UIAnimationViewGroup : Behaviour
{
    public List<UIAnimationViewData> listUIAnimationViewData = new();

    /// <summary>The completion action of the latest start; read when a wait ends.</summary>
    public Action? _thisAction;

    private bool _inputHeldOff;

    /// <summary>The total out time in seconds.</summary>
    public float outAnimationTime => GetHideAnimationTime();

    public void StartInAnimation(Action? action, float delay)
    {
        foreach (var member in listUIAnimationViewData)
        {
            member.uiAnimationView?.PlayInAnimation(member.waitTime);
        }

        _thisAction = action;
        if (action != null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Finish(GetShowAnimationTime() + delay, callAction: true));
        }
    }

    public void StartOutAnimation(Action? action, float delay)
    {
        UIPanelInput.SetState(false);
        _inputHeldOff = true;
        foreach (var member in listUIAnimationViewData)
        {
            member.uiAnimationView?.PlayOutAnimation(member.waitTime);
        }

        _thisAction = action;

        // The input comes back after the out time even without an action, so a leaving view never
        // leaves the scene's interface locked.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Finish(GetHideAnimationTime() + delay, callAction: action != null));
        }
        else
        {
            RestoreInput();
        }
    }

    /// <summary>The largest in time plus wait among members that may play in; 0 when none may.</summary>
    public float GetShowAnimationTime()
    {
        var time = 0f;
        foreach (var member in listUIAnimationViewData)
        {
            var view = member.uiAnimationView;
            if (view != null && view.CanPlayInAnimation)
            {
                time = MathF.Max(time, view.inAnimationTime + member.waitTime);
            }
        }

        return time;
    }

    /// <summary>The largest out time plus wait among members that may play out; 0 when none may.</summary>
    public float GetHideAnimationTime()
    {
        var time = 0f;
        foreach (var member in listUIAnimationViewData)
        {
            var view = member.uiAnimationView;
            if (view != null && view.CanPlayOutAnimation)
            {
                time = MathF.Max(time, view.outAnimationTime + member.waitTime);
            }
        }

        return time;
    }

    /// <summary>Plays every member in, with no action and no input switch.</summary>
    public void Temp()
    {
        foreach (var member in listUIAnimationViewData)
        {
            member.uiAnimationView?.PlayInAnimation(member.waitTime);
        }
    }

    protected override void OnDisable()
    {
        // A pending wait dies with the object; its input switch must not stay off.
        if (_inputHeldOff)
        {
            RestoreInput();
        }
    }

    private void RestoreInput()
    {
        _inputHeldOff = false;
        UIPanelInput.SetState(true);
    }

    private IEnumerator Finish(float seconds, bool callAction)
    {
        yield return Wait.RealSeconds(seconds);
        RestoreInput();
        if (callAction)
        {
            _thisAction?.Invoke();
        }
    }
}
