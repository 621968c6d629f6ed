using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One method of checking the connection; callbacks that arrive while a check runs share its result.</summary>
public abstract class BaseInternetChecker : Behaviour
{
    public InternetCheckMethodType internetCheckMethodType;

    public List<Action<bool>> resultActions = new();

    public virtual void CheckInternetAndCallAction(Action<bool> action)
    {
        if (!resultActions.Contains(action))
        {
            resultActions.Add(action);
        }
    }

    /// <summary>Calls every waiting action in order with the result, then forgets them.</summary>
    public void CallResultActions(bool result)
    {
        var actions = resultActions.ToList();
        resultActions.Clear();
        foreach (var action in actions)
        {
            action?.Invoke(result);
        }
    }

    /// <summary>The development switch that simulates no connection.</summary>
    protected static bool IsInternetAllowed => GameProfile.Current?.isInternetAvailable ?? true;
}
