/*
 * Checks the balance rule that authored levels are held to, first on made-up plays and then on the
 * real levels. The quick tests build PlayRow lists from short win and loss strings and compare
 * what BalanceRule.Breaches returns, where an empty result means the rule holds. Others cover the
 * margin it allows, the text form of a row and the choice of player on the command line. The slow
 * test starts the level bot as a child process with --balance and judges it by exit code and
 * output.
 */
using System.Diagnostics;
using Pantrywick.LevelBot;
using QuarnProj;
using Task = System.Threading.Tasks.Task;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>The player ladder's balance rule: what each level type asks of the novice and the good player, and the check over every authored level.</summary>
public sealed class BalanceRuleTests
{
    /// <summary>
    /// A lost play ignores the reached argument and ends 10 short of the target, so its goal agrees
    /// with its verdict. Level stays 12 in the row even when a case passes another number to
    /// Breaches.
    /// </summary>
    private static PlayRow Play(string player, int seed, bool won, int target = 100, int reached = 105) => new()
    {
        World = 1, Restaurant = 1, Level = 12, Player = player, Seed = seed, Won = won, Stars = won ? 1 : 0,
        Goals = [new GoalOutcome(LevelGoalType.COINS, target, won ? reached : target - 10)], Outcome = won ? "won" : "lost (time)",
    };

    /// <summary>Plays of one level: the novice's and the good player's verdict per seed ('w' won, 'l' lost), the good player's coins on a target of 100.</summary>
    private static List<PlayRow> Plays(string novice, string good, int goodCoins = 105)
    {
        // Rows go in seed by seed as novice, good, expert, so index 0 is the novice on seed 0. The
        // good string must be at least as long as the novice one, whose length sets the number of
        // seeds. The expert wins throughout and causes no breach.
        var plays = new List<PlayRow>();
        for (var seed = 0; seed < novice.Length; seed++)
        {
            plays.Add(Play("novice", seed, novice[seed] == 'w'));
            plays.Add(Play("good", seed, good[seed] == 'w', reached: goodCoins));
            plays.Add(Play("expert", seed, true));
        }

        return plays;
    }

    /// <summary>
    /// NORMAL needs the novice to win on all seeds and ignores the good player's losses. HARD needs
    /// the good player to win on all seeds and the novice to lose at least 2 of 3, except on an
    /// opening level such as 3, which the novice must win. SUPERHARD allows the novice no win, and
    /// the good player must win by a small margin: on a target of 100, 115 coins pass and 116 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(LevelType.NORMAL, 12, "www", "www", 150, null)]
    [InlineData(LevelType.NORMAL, 12, "wlw", "www", 150, "the novice loses on seed 1")]
    [InlineData(LevelType.NORMAL, 12, "www", "lll", 150, null)]
    [InlineData(LevelType.HARD, 12, "llw", "www", 150, null)]
    [InlineData(LevelType.HARD, 12, "lll", "www", 150, null)]
    [InlineData(LevelType.HARD, 12, "lww", "www", 150, "the novice loses 1 of 3 seeds")]
    [InlineData(LevelType.HARD, 12, "lll", "wlw", 150, "the good player loses on seed 1")]
    [InlineData(LevelType.HARD, 3, "lll", "www", 150, "the novice loses on seed 0 (lost (time)), an opening level")]
    [InlineData(LevelType.SUPERHARD, 12, "lll", "www", 115, null)]
    [InlineData(LevelType.SUPERHARD, 12, "lll", "www", 116, "the good player passes COINS 100 by 16 on seed 0, more than 15")]
    [InlineData(LevelType.SUPERHARD, 12, "llw", "www", 100, "the novice wins 1 of 3 seeds")]
    [InlineData(LevelType.SUPERHARD, 12, "lll", "wwl", 100, "the good player loses on seed 2")]
    public void EachLevelTypeAsksItsOwnOfTheLadder(LevelType type, int level, string novice, string good, int goodCoins, string? breach)
    {
        var breaches = BalanceRule.Breaches(type, level, Plays(novice, good, goodCoins));
        if (breach == null)
        {
            Assert.Empty(breaches);
        }
        else
        {
            // Matches the start of any breach, since one set of plays can break the rule in
            // several ways and a message may go on with further detail.
            Assert.Contains(breaches, b => b.StartsWith(breach, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Fifteen percent is rounded down, then raised to 3 if lower: 10 gives 1.5 and so 3, while 205
    /// gives 30.75 and so 30.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(20, 3)]
    [InlineData(100, 15)]
    [InlineData(205, 30)]
    public void ASmallMarginIsFifteenPercentOfTheTargetAndNeverUnderThree(int target, int margin) => Assert.Equal(margin, BalanceRule.SmallMargin(target));

    [Fact]
    public void ASuperHardLevelIsJudgedByItsTightestGoalAndAnErrorBreaksAnyLevel()
    {
        // Coins are passed by 60, far over their margin of 15, but dishes by only 1, within the
        // margin of 3 for a target of 12. One tight goal is enough for the level to pass.
        var plays = Plays("lll", "www").Select(p => p.Player != "good" ? p : p with
        {
            // Coins far over, dishes just met: the dishes goal is the one that decides.
            Goals = [new GoalOutcome(LevelGoalType.COINS, 100, 160), new GoalOutcome(LevelGoalType.DISHES, 12, 13)],
        }).ToList();
        Assert.Empty(BalanceRule.Breaches(LevelType.SUPERHARD, 20, plays));

        // Index 0 is the novice on seed 0, whose row is otherwise in order, so the logged errors
        // are the only breach.
        plays[0] = plays[0] with { Errors = 2 };
        Assert.Equal(["novice seed 0 logged 2 error(s)"], BalanceRule.Breaches(LevelType.SUPERHARD, 20, plays));
    }

    [Fact]
    public void APlayRowReadsBackAsItWasWrittenAndOtherLinesAreNotRows()
    {
        var row = new PlayRow
        {
            World = 1, Restaurant = 3, Level = 19, Type = LevelType.HARD, Player = "novice", Seed = 2, Won = false, Stars = 0,
            Goals = [new GoalOutcome(LevelGoalType.COINS, 190, 81), new GoalOutcome(LevelGoalType.LIKES, 12, 5)], Outcome = "lost (no_angry_customer)", Seconds = 88.3, Errors = 1,
        };
        var back = PlayRow.Parse(row.Format());
        Assert.NotNull(back);
        // Compares the rows through their text, then the goals one by one.
        Assert.Equal(row.Format(), back.Format());
        Assert.Equal(row.Goals, back.Goals);
        Assert.Null(PlayRow.Parse("player novice: 0.6 s to react"));
        // Has a full row's columns, but its goal gives only two of the three values a goal outcome
        // needs, so the line is refused as a whole.
        Assert.Null(PlayRow.Parse("1\t3\t19\t1\tnovice\t2\t0\t0\t1:190\tlost\t88.3\t1"));
    }

    [Theory]
    [InlineData(new[] { "--player", "expert" }, "expert", null)]
    [InlineData(new[] { "--novice" }, "novice", null)]
    [InlineData(new string[0], "good", null)]
    [InlineData(new[] { "--player", "pro" }, "good", "--player needs one of novice, good, expert")]
    public void PlayerPicksARungOfTheLadder(string[] args, string player, string? error)
    {
        // An unknown name leaves the default good player in place and reports the error beside it,
        // so both are compared together.
        var options = BotOptions.Parse(args);
        Assert.Equal((player, error), (options.Settings.Name, options.Error));
    }

    /// <summary>
    /// Every authored level of world 1 holds its type's rule for the novice and the good player on seeds 0, 1 and 2.
    /// The check runs as the level bot's own processes, several at once: one game runs per process.
    /// </summary>
    [Fact]
    [Trait("Category", "Balance")]
    public async Task EveryAuthoredLevelHoldsTheBalanceRuleOfItsType()
    {
        // Uses the dotnet host running the tests when the environment names it. Redirecting the
        // streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo { FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(BotOptions).Assembly.Location);
        start.ArgumentList.Add("--balance");
        using var process = Process.Start(start)!;
        // Reading of the error stream starts before the output is awaited: a child that filled an
        // unread pipe would block, and the test with it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(20));
        await process.WaitForExitAsync(limit.Token);
        Assert.True(process.ExitCode == 0, output + await errors);
        // The closing sentence is required besides exit code 0, so a run that ended early without
        // a verdict does not pass.
        Assert.Contains("the rule holds for every level", output);
    }
}
