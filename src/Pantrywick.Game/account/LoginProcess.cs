namespace QuarnProj;

/// <summary>What the backend start-up step waits for: done, and whether the login went through.</summary>
public sealed class LoginProcess
{
    public bool isLoginProcessDone = true;
    public bool loginResult;
}
