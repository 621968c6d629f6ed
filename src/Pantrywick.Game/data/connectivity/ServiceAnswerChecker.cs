namespace QuarnProj;

/// <summary>
/// The check in front of one outside service: it asks the service itself whether it can answer now, so a
/// stand-in on this machine passes without any network, and its own offline setting is what fails it.
/// </summary>
public sealed class ServiceAnswerChecker : BaseInternetChecker
{
    /// <summary>Whether the guarded service can answer; no probe counts as no service.</summary>
    public Func<bool>? canAnswer;

    /// <summary>Adds a check of <paramref name="type"/> beside the checker's others.</summary>
    public static ServiceAnswerChecker Add(InternetChecker checker, InternetCheckMethodType type, Func<bool> canAnswer)
    {
        var added = checker.SceneObject.AddComponent<ServiceAnswerChecker>();
        added.internetCheckMethodType = type;
        added.canAnswer = canAnswer;
        checker.internetCheckMethods.Add(added);
        return added;
    }

    public override void CheckInternetAndCallAction(Action<bool> action)
    {
        base.CheckInternetAndCallAction(action);
        CallResultActions(IsInternetAllowed && canAnswer?.Invoke() == true);
    }
}
