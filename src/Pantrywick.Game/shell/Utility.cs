namespace QuarnProj;

/// <summary>
/// Small shared functions: level comparison, timer texts, routines that wait and then act, shuffling, JSON,
/// child clean-up, layer masks and the few calls into the platform. Holds no state.
/// </summary>
public static partial class Utility
{
    // ---- Other values ----

    public static float ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    /// <summary>Maps a value linearly between ranges, without clamping.</summary>
    public static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        toMin + (value - fromMin) / (fromMax - fromMin) * (toMax - toMin);
}
