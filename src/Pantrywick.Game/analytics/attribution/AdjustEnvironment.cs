namespace QuarnProj;

/// <summary>Where the attribution service keeps what it is sent: the sandbox for test builds, production for players.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
