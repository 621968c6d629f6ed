namespace QuarnProj;

/// <summary>The wait before a failed load is tried again: 2, 4, 8, 16, 32, then 64 seconds; a load that succeeds starts over.</summary>
public static class AdRetryBackOff
{
    public const int MaxExponent = 6;

    public static float SecondsAfter(int retryAttempt) => MathF.Pow(2f, Math.Clamp(retryAttempt, 0, MaxExponent));
}
