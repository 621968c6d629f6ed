using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The profile type chosen for this run by the host's command line; none: the build's own type. Read when the start
/// scene builds its settings, so it is set before the first scene loads.
/// </summary>
public static class RunProfile
{
    static RunProfile()
    {
        Runtime.RegisterResetHook(() => Type = null);
    }

    public static DevelopmentProfileType? Type { get; set; }
}
