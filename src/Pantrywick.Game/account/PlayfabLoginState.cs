namespace QuarnProj;

/// <summary>Where the running backend token login stands.</summary>
public enum PlayfabLoginState
{
    None = 0,
    Connecting = 1,
    LoggedIn = 2,
    LogginFailed = 3,
    TimeOut = 4,
}
