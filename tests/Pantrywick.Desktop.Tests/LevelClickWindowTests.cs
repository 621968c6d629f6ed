using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The bakery's first level won in the real window by mouse clicks alone, as a person plays it: dough from the
/// crate into the oven, the loaf out, a click on the customer who wants it, the coin bag paid a second later.
/// It follows the level by the game's "Play:" log lines (what a watching person sees happen) and clicks where
/// the kitchen's pieces are drawn. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed partial class LevelClickWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);

    // Where a click on a customer lands: the middle of its tap box, above the slot's floor point (world units).
    private const float CustomerMiddle = 1.8f;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-level-click-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "level-click-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheFirstLevelIsWonByClicksAndEachBagIsPaidASecondAfterItsServe()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        // A player past the first level's lesson: the clicks below play the level itself.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstLevelTut":0,"BurnTut":0},"floats":{}}""");
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1920x1080");
        var play = new ClickPlay(game, Kitchen.Read());

        // Play on the start screen; the first level opens (a pre-level popup, when shown, is clicked through).
        WindowActions.PlayUntilIntro(game, Patience);
        IntroFlow.Skip(game, Patience);
        game.WaitForLine("Restaurant set up", Patience);
        game.WaitUntil(() => game.Output.Contains("Play: playing", StringComparison.Ordinal) || game.Probe(PreLevelPlay, TimeSpan.FromSeconds(20)).Ready, "the level playing or its pre-level popup");
        if (!game.Output.Contains("Play: playing", StringComparison.Ordinal))
        {
            game.PressAndWait(PreLevelPlay, "Play: playing", Patience);
        }

        // The level's two minutes of play, which a loaded machine's slow frames stretch.
        var verdict = play.PlayToTheEnd(TimeSpan.FromMinutes(12));
        Assert.True(verdict == "level won", $"the level ended \"{verdict}\" after clicks {string.Join(", ", play.Clicks)}\n{play.Lines()}");

        // The result view comes up with its honey ribbon over the kitchen.
        using (game.WaitFor(s => s.Share(760, 175, 400, 40, Honey, 60) > 0.2f, Path.Combine(_dir.FullName, "result.png"), TimeSpan.FromSeconds(30)))
        {
        }

        // Every serve pays its bag about a second later on the game's clock (a loaded machine's slow frames stretch
        // the wall clock, not the game's), and every click on a piece landed on it.
        var served = play.Timed(ServedLine());
        Assert.NotEmpty(served);
        foreach (var (at, slot) in served)
        {
            var paid = play.Timed(BagLine()).FirstOrDefault(b => b.What == slot && b.At >= at);
            Assert.True(paid.What == slot, $"{slot}'s bag was never collected");
            Assert.InRange(paid.At - at, 0.8, 2.5);
        }

        // While the level plays, no click on a piece is turned away (after the verdict the kitchen takes none).
        var playing = play.Lines().Split('\n').TakeWhile(l => !l.Contains("Play: level ", StringComparison.Ordinal));
        Assert.False(playing.Any(l => l.Contains("not taken", StringComparison.Ordinal)), play.Lines());
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string PreLevelPlay = "PreLevelView/PlayButton";

    [GeneratedRegex(@"Play: (Slot\d+) served at (\d+\.\d+) s$")]
    private static partial Regex ServedLine();

    [GeneratedRegex(@"Play: (Slot\d+) bag collected: \d+ coins at (\d+\.\d+) s$")]
    private static partial Regex BagLine();

    /// <summary>Where the bakery's pieces stand, from its content file (world units).</summary>
    private sealed record Kitchen(Dictionary<string, (float X, float Y)> Pieces)
    {
        public static Kitchen Read()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameProcess.RepoRoot, "assets", "data", "W1R1Data.json")));
            var prefab = doc.RootElement.GetProperty("restaurantPrefab");
            var pieces = new Dictionary<string, (float, float)>();
            foreach (var device in prefab.GetProperty("devices").EnumerateArray())
            {
                pieces[device.GetProperty("name").GetString()!] = (device.GetProperty("x").GetSingle(), device.GetProperty("y").GetSingle());
            }

            foreach (var slot in prefab.GetProperty("customerSlots").EnumerateArray())
            {
                pieces[slot.GetProperty("name").GetString()!] = (slot.GetProperty("x").GetSingle(), slot.GetProperty("y").GetSingle() + CustomerMiddle);
            }

            return new Kitchen(pieces);
        }
    }

    /// <summary>A person at the mouse: reads what happened, clicks the next piece, and checks that the click was answered.</summary>
    private sealed partial class ClickPlay(GameWindow game, Kitchen kitchen)
    {
        public List<string> Clicks { get; } = new();

        public string Lines() => string.Join('\n', game.Output.Split('\n').Where(l => l.Contains("Play: ", StringComparison.Ordinal)));

        /// <summary>The lines that match, each with the game-clock seconds it carries (second group) and its first group.</summary>
        public List<(double At, string What)> Timed(Regex pattern) =>
            game.Output.Split('\n').Select(l => pattern.Match(l.TrimEnd())).Where(m => m.Success)
                .Select(m => (double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[1].Value)).ToList();

        /// <summary>Plays until the level's verdict; returns it ("level won" or "level lost").</summary>
        public string PlayToTheEnd(TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            var lastCount = -1;
            var lastClick = DateTime.MinValue;
            while (DateTime.UtcNow < until)
            {
                var state = State.Of(Lines());
                if (state.Verdict != null)
                {
                    return state.Verdict;
                }

                // Decide again when something happened, or after a while in case a click went unanswered.
                if (state.Count == lastCount && DateTime.UtcNow - lastClick < TimeSpan.FromSeconds(4))
                {
                    Thread.Sleep(100);
                    continue;
                }

                lastCount = state.Count;
                if (Next(state) is { } piece)
                {
                    Click(piece);
                    lastClick = DateTime.UtcNow;
                }
            }

            return "no verdict";
        }

        private string? Next(State state)
        {
            var held = state.Hands.Where(h => h != "-").ToList();
            var customer = state.Orders.FirstOrDefault(o => o.Value.Any(held.Contains)).Key;
            if (customer != null)
            {
                return customer;
            }

            if (held.Any(h => h.Contains("burnt", StringComparison.Ordinal)))
            {
                return "Dustbin";
            }

            var wanted = state.Orders.Values.SelectMany(o => o).Count(o => o == "bread_dough/baked");
            var free = held.Count < 2;
            return state.Oven switch
            {
                "cooked" or "spoiled" when free => "Oven",
                "idle" when held.Contains("bread_dough") => "Oven",
                "idle" when free && wanted > held.Count(h => h == "bread_dough/baked") => "BreadDoughCrate",
                _ => null,
            };
        }

        private void Click(string piece)
        {
            var (x, y) = ToWindow(kitchen.Pieces[piece]);
            var taps = Lines().Split('\n').Count(l => l.Contains("Play: tap on", StringComparison.Ordinal));
            Clicks.Add(piece);
            game.Pointer.Click(game.Window, x, y);

            // A click on a piece is answered at once: its tap shows in the log within a few frames, which on a
            // loaded machine can take seconds. A click that is never answered fails here.
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            while (DateTime.UtcNow < until && Lines().Split('\n').Count(l => l.Contains("Play: tap on", StringComparison.Ordinal)) == taps)
            {
                Thread.Sleep(30);
            }

            Assert.True(Lines().Split('\n').Count(l => l.Contains("Play: tap on", StringComparison.Ordinal)) > taps, $"the click on {piece} at ({x}, {y}) was not answered");
        }

        // The camera's view of the world, as the game logs it when it fits the kitchen to the window.
        private (int X, int Y) ToWindow((float X, float Y) world)
        {
            var view = VisibleLine().Matches(game.Output).Last();
            float F(int i) => float.Parse(view.Groups[i].Value, CultureInfo.InvariantCulture);
            var (x0, x1, y0, y1) = (F(1), F(2), F(3), F(4));
            return ((int)((world.X - x0) / (x1 - x0) * game.Width), (int)((y1 - world.Y) / (y1 - y0) * game.Height));
        }

        [GeneratedRegex(@"visible x (-?[\d.]+)\.\.(-?[\d.]+), y (-?[\d.]+)\.\.(-?[\d.]+)")]
        private static partial Regex VisibleLine();
    }

    /// <summary>The level as the log tells it: orders per slot, the oven, the chef's hands, the verdict.</summary>
    private sealed record State(Dictionary<string, List<string>> Orders, string Oven, List<string> Hands, string? Verdict, int Count)
    {
        public static State Of(string lines)
        {
            var orders = new Dictionary<string, List<string>>();
            var oven = "idle";
            var hands = new List<string> { "-", "-" };
            string? verdict = null;
            var count = 0;
            foreach (var raw in lines.Split('\n'))
            {
                var at = raw.IndexOf("Play: ", StringComparison.Ordinal);
                if (at < 0)
                {
                    continue;
                }

                count++;
                var line = raw[(at + 6)..].Trim();
                var words = line.Split(' ', 3);
                if (words.Length == 3 && words[1] == "orders")
                {
                    orders[words[0]] = words[2].Split(" + ").ToList();
                }
                else if (words.Length == 3 && words[1] == "served" || line.EndsWith(" leaves unserved", StringComparison.Ordinal))
                {
                    orders.Remove(words[0]);
                }
                else if (line.StartsWith("Oven cooked", StringComparison.Ordinal))
                {
                    oven = "cooked";
                }
                else if (line.StartsWith("Oven spoiled", StringComparison.Ordinal))
                {
                    oven = "spoiled";
                }
                else if (line.StartsWith("chef holds [", StringComparison.Ordinal))
                {
                    var now = line["chef holds [".Length..^1].Split(", ").ToList();

                    // Dough leaves the hands only into the oven; a loaf comes into them only out of it.
                    if (now.Count(h => h == "bread_dough") < hands.Count(h => h == "bread_dough"))
                    {
                        oven = "cooking";
                    }

                    if (now.Count(h => h.StartsWith("bread_dough/baked", StringComparison.Ordinal)) > hands.Count(h => h.StartsWith("bread_dough/baked", StringComparison.Ordinal)))
                    {
                        oven = "idle";
                    }

                    hands = now;
                }
                else if (line.StartsWith("level ", StringComparison.Ordinal))
                {
                    verdict = line;
                }
            }

            return new State(orders, oven, hands, verdict, count);
        }
    }
}
