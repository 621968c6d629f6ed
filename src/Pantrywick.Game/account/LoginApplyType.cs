namespace QuarnProj;

/// <summary>How a login was started.</summary>
public enum LoginApplyType
{
    /// <summary>At start-up.</summary>
    Autologin = 0,

    /// <summary>By the player.</summary>
    Customlogin = 1,

    /// <summary>No login running.</summary>
    None = 2,
}
