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

    /// <summary>A lesson's ring over the element it points at: a tap there is the step's.</summary>
    public const string LessonRing = "TutorialView/Circle/CircleButton";

    /// <summary>A lesson's overlay, which takes a tap anywhere for a step without a ring.</summary>
    public const string LessonOverlay = "TutorialView/RayCastBlocker";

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

    /// <summary>
    /// Of the controls <paramref name="query"/>#1 to #<paramref name="count"/> (a pooled list's cells), the query of
    /// the one that takes clicks nearest <paramref name="near"/> in the window, once one does within
    /// <paramref name="within"/> pixels.
    /// </summary>
    public static string NearestReady(GameWindow game, string query, int count, (int X, int Y) near, int within, TimeSpan? timeout = null)
    {
        string? found = null;
        game.WaitUntil(
            () =>
            {
                var best = int.MaxValue;
                found = null;
                for (var k = 1; k <= count; k++)
                {
                    var answer = game.Probe($"{query}#{k}", TimeSpan.FromSeconds(20));
                    var distance = Math.Abs(answer.X - near.X) + Math.Abs(answer.Y - near.Y);
                    if (answer.Ready && distance <= within && distance < best)
                    {
                        (best, found) = (distance, $"{query}#{k}");
                    }
                }

                return found != null;
            },
            $"a \"{query}\" taking clicks near {near}",
            timeout ?? DefaultTimeout);
        return found!;
    }

    /// <summary>The number of the first line after <paramref name="after"/> holding <paramref name="fragment"/>, once the game has written it.</summary>
    public static int LineNumber(GameWindow game, string fragment, TimeSpan timeout, int after = 0)
    {
        game.WaitForLine(fragment, timeout, after);
        var lines = game.Output.Split('\n');
        for (var i = after; i < lines.Length; i++)
        {
            if (lines[i].Contains(fragment, StringComparison.Ordinal))
            {
                return i;
            }
        }

        throw new InvalidOperationException($"\"{fragment}\" was seen and then not found");
    }

    /// <summary>
    /// Waits until the game has drawn <paramref name="frames"/> more frames, read off the answers about a control
    /// that is on screen (<paramref name="query"/>): the game's own clock, which a loaded machine only slows.
    /// </summary>
    public static void WaitFrames(GameWindow game, string query, int frames, TimeSpan? timeout = null)
    {
        var start = -1L;
        game.WaitUntil(
            () =>
            {
                var answer = game.Probe(query, TimeSpan.FromSeconds(20));
                if (answer.Absent)
                {
                    return false;
                }

                start = start < 0 ? answer.Frame : start;
                return answer.Frame - start >= frames;
            },
            $"{frames} frames drawn with \"{query}\" on screen",
            timeout ?? DefaultTimeout);
    }

    /// <summary>
    /// Resizes the window and waits until the game has taken the new size and drawn frames at it (a probe's
    /// answer comes a few frames after it is asked).
    /// </summary>
    public static void Resize(GameWindow game, int width, int height)
    {
        var mark = game.LineCount;
        game.Xdo.ResizeWindow(game.Window, width, height);
        game.WaitForLine($"Window size {width}x{height}", DefaultTimeout, mark);
        game.Probe("-", TimeSpan.FromSeconds(20));
    }
}
