namespace QuarnProj;

/// <summary>Shared between a connectivity check and its waiter.</summary>
public sealed class InternetCheckProcessObject
{
    public bool isInternetCheckProcessDone;

    /// <summary>True = connected.</summary>
    public bool internetState;
}
