namespace Pantrywick.Engine.Core;

/// <summary>
/// Frame time as the game sees it. Set once per frame by <see cref="Runtime.Step"/>; constant within a frame.
/// </summary>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled waits and scaled tweens.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since start, the same value throughout one frame.</summary>
    public static float Time => (float)TimeAsDouble;

    public static double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public static float RealTime => (float)RealTimeAsDouble;

    public static double RealTimeAsDouble { get; private set; }

    /// <summary>Number of frames stepped so far; the first stepped frame is 1.</summary>
    public static int FrameCount { get; private set; }

    internal static void Advance(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        TimeAsDouble += DeltaTime;
        RealTimeAsDouble += realDelta;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeAsDouble = 0;
        RealTimeAsDouble = 0;
        FrameCount = 0;
    }
}
