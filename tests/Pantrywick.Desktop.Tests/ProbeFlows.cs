namespace Pantrywick.Desktop.Tests;

/// <summary>Waits on what the game says or shows, shared by the window tests that press through its probe.</summary>
internal static class ProbeFlows
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Saves the window as it is now to <paramref name="path"/> (a shot to look at, not a check).</summary>
    public static void Snap(GameWindow game, string path)
    {
        using (game.WaitFor(_ => true, path, TimeSpan.FromSeconds(20)))
        {
        }
    }

    /// <summary>Waits for the first line after <paramref name="after"/> holding any of <paramref name="fragments"/> and gives it.</summary>
    public static string WaitForAnyLine(GameWindow game, int after, TimeSpan? timeout, params string[] fragments)
    {
        string? found = null;
        game.WaitUntil(
            () =>
            {
                found = game.Output.Split('\n').Skip(after).FirstOrDefault(l => fragments.Any(f => l.Contains(f, StringComparison.Ordinal)));
                return found != null;
            },
            "a line with " + string.Join(" or ", fragments.Select(f => $"\"{f}\"")),
            timeout ?? DefaultTimeout);
        return found!;
    }

    /// <summary>Waits until no control answers to <paramref name="query"/> (its view has closed or hidden it).</summary>
    public static void WaitGone(GameWindow game, string query, TimeSpan? timeout = null) =>
        game.WaitUntil(() => game.Probe(query, TimeSpan.FromSeconds(20)).Absent, $"\"{query}\" gone", timeout ?? DefaultTimeout);

    /// <summary>Waits until the control shows but does not take clicks (greyed, locked).</summary>
    public static void WaitOff(GameWindow game, string query, TimeSpan? timeout = null) =>
        game.WaitUntil(
            () => game.Probe(query, TimeSpan.FromSeconds(20)).Line.EndsWith("(not interactable)", StringComparison.Ordinal),
            $"\"{query}\" off",
            timeout ?? DefaultTimeout);

    /// <summary>Presses the control once it takes clicks and waits for the first line after the press holding any of the answers.</summary>
    public static string PressAndWaitAny(GameWindow game, string query, TimeSpan? timeout, params string[] answers)
    {
        var (x, y) = game.WaitReady(query, timeout);
        var mark = game.LineCount;
        game.Xdo.ClickInWindow(game.Window, x, y);
        return WaitForAnyLine(game, mark, timeout, answers);
    }

    /// <summary>The won level's Continue, on the panel over the kitchen.</summary>
    public const string WonContinue = "GameOverView/ContinueButton";

    /// <summary>
    /// Once the level plays (after line <paramref name="after"/>), one tap of the development key W, and waits until
    /// the game has booked the win. The game must run with PANTRYWICK_DEV_KEYS=1.
    /// </summary>
    public static void WinWithTheDevelopmentKey(GameWindow game, TimeSpan patience, int after = 0) => EndWithTheDevelopmentKey(game, "w", "Play: level won", patience, after);

    /// <summary>Once the level plays (after line <paramref name="after"/>), one tap of a development key and waits for its answer.</summary>
    public static string EndWithTheDevelopmentKey(GameWindow game, string key, string answer, TimeSpan patience, int after = 0)
    {
        game.WaitForLine("Play: playing", patience, after);
        var mark = game.LineCount;
        game.Xdo.Tap(key);
        return game.WaitForLine(answer, patience, mark);
    }
}
