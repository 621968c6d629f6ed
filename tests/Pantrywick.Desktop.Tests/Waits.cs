namespace Pantrywick.Desktop.Tests;

/// <summary>
/// How long a window test waits for the game before it calls the wait failed. Each wait ends as soon as the game
/// says or shows what is awaited, so a generous bound costs a passing test nothing; a machine loaded by other
/// builds draws a few frames a second and starts the game in minutes, and a tight bound there fails a sound game.
/// </summary>
internal static class Waits
{
    /// <summary>The least any wait for the game is given, whatever a test asks.</summary>
    public static readonly TimeSpan Least = TimeSpan.FromMinutes(5);

    public static TimeSpan Bound(TimeSpan asked) => asked < Least ? Least : asked;
}
