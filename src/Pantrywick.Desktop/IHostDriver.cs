namespace Pantrywick.Desktop;

/// <summary>Plays the windowed game from inside the process instead of the window's mouse and keys.</summary>
public interface IHostDriver
{
    /// <summary>Before each engine step: queue the frame's input (the window's own is not fed).</summary>
    void BeforeFrame();

    /// <summary>True once the driver has finished; the window then closes.</summary>
    bool IsDone { get; }
}
