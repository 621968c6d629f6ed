namespace Pantrywick.Desktop;

/// <summary>Plays the windowed game from inside the process instead of the window's mouse and keys.</summary>
public interface IHostDriver
{
    /// <summary>Before each engine step: queue the frame's input (the window's own is not fed).</summary>
    void BeforeFrame();

    /// <summary>True once the driver has finished; the window then closes.</summary>
    bool IsDone { get; }

    /// <summary>
    /// Seconds each frame steps the game, or 0 for the real time between frames. A driver that must play the same
    /// frames whatever the machine's speed (a bot proving a level) steps a fixed time: a slow machine then runs several
    /// of those steps a drawn frame (up to a few) instead of coarser ones.
    /// </summary>
    float FixedStepSeconds => 0f;
}
