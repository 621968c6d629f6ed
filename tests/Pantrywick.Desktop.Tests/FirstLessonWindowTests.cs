using System.Globalization;
using System.Text.RegularExpressions;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A new player's first level in the real window: the lesson rings one thing after another over the dimmed
/// kitchen and is played by plain clicks on each ring (or anywhere, where the bubble says to go on). It follows
/// the lesson by the game's log and keeps a screenshot of every step. Set PANTRYWICK_SHOTS_DIR to keep them.
/// </summary>
public sealed partial class FirstLessonWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-first-lesson-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "first-lesson-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheFirstLevelsLessonIsPlayedByClicksOnItsRings()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data, pastFirstLoad: false);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1920x1080");
        // Play on the start screen; the first-run intro is skipped and the level starts.
        WindowActions.PlayUntilIntro(game, Patience);

        IntroFlow.Skip(game, Patience);
        game.WaitForLine("Restaurant set up", Patience);

        // The goal's bubble logs its term with the level's target that goes into it.
        var steps = new (string Term, bool OnRing)[]
        {
            ("Tut_FirstCustomer", false), ("Tut_PickDough", true), ("Tut_BakeDough", true), ("Tut_TakeBread", true),
            ("Tut_ServeBread", true), ("Tut_CollectCoins", true), ("Tut_LevelGoal (20)", false),
        };
        var mark = 0;
        foreach (var (term, onRing) in steps)
        {
            game.WaitForLine("Tutorial message: " + term, Patience, mark);

            // The ring pops in and its button opens after a moment: pressed once it takes the tap, where the
            // ring stands over the kitchen piece it names (or anywhere on the overlay, where the bubble says to go on).
            var target = onRing ? ProbeFlows.LessonRing : ProbeFlows.LessonOverlay;
            var (x, y) = game.WaitReady(target);
            if (onRing)
            {
                var ring = ToWindow(game, RingOf(game, term));
                Assert.True(Math.Abs(ring.X - x) + Math.Abs(ring.Y - y) < 60, $"{term}'s ring button at ({x}, {y}) stands over its piece at {ring}");
            }

            ProbeFlows.Snap(game, Path.Combine(_dir.FullName, $"{Array.FindIndex(steps, s => s.Term == term)}-{term.Replace(' ', '-')}.png"));
            mark = game.LineCount;
            game.Press(target);
        }

        // Played: the flag is on disk and the level goes on in the player's hands.
        var prefs = Path.Combine(data, "prefs.json");
        game.WaitUntil(() => Played().IsMatch(File.ReadAllText(prefs)), "the first lesson saved as played", TimeSpan.FromSeconds(30));
        game.WaitUntil(() => !game.Probe(ProbeFlows.LessonOverlay, TimeSpan.FromSeconds(20)).Ready, "the lesson's overlay gone");
        ProbeFlows.Snap(game, Path.Combine(_dir.FullName, "7-after.png"));

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static (float X, float Y) RingOf(GameWindow game, string term)
    {
        var ring = RingLine().Matches(game.Output).Last(m => m.Groups[1].Value == term);
        return (float.Parse(ring.Groups[2].Value, CultureInfo.InvariantCulture), float.Parse(ring.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    // The camera's view of the world, as the game logs it when it fits the kitchen to the window.
    private static (int X, int Y) ToWindow(GameWindow game, (float X, float Y) world)
    {
        var view = VisibleLine().Matches(game.Output).Last();
        float F(int i) => float.Parse(view.Groups[i].Value, CultureInfo.InvariantCulture);
        var (x0, x1, y0, y1) = (F(1), F(2), F(3), F(4));
        return ((int)((world.X - x0) / (x1 - x0) * game.Width), (int)((y1 - world.Y) / (y1 - y0) * game.Height));
    }

    [GeneratedRegex(@"""FirstLevelTut"":\s*0")]
    private static partial Regex Played();

    [GeneratedRegex(@"Lesson ring: (\S+) at world \((-?[\d.]+), (-?[\d.]+)\)")]
    private static partial Regex RingLine();

    [GeneratedRegex(@"visible x (-?[\d.]+)\.\.(-?[\d.]+), y (-?[\d.]+)\.\.(-?[\d.]+)")]
    private static partial Regex VisibleLine();
}
