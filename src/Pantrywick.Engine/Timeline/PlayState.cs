namespace Pantrywick.Engine.Timeline;

public enum PlayState
{
    /// <summary>Not playing: never started, stopped, or run to its end.</summary>
    Paused,
    Playing,
}
