using System.Text.RegularExpressions;

namespace Pantrywick.Game.Tests;

/// <summary>
/// Coins, gems and tickets enter and leave the player record only through its ledger (<c>PlayerData.Grant</c> and
/// <c>PlayerData.Spend</c>), which saturates, refuses wrong-way amounts and raises the change and spend events.
/// The scan finds any other write of the totals in the game's code: <c>x.Gem -= p</c>, <c>x.coin += n</c>,
/// <c>x.Coin = ...</c>, <c>++x.gem</c>, and in the record's own files a bare <c>coin = ...</c>. The few writes that
/// copy or repair a whole record are listed by their text; a record being built (<c>new PlayerData { coin = n }</c>,
/// a developer scene's staged player) books nothing and is not a write.
/// </summary>
public sealed partial class CurrencyLedgerGuardTests
{
    private const string Ledger = "data/save/PlayerData.Currency.cs";

    // Writes that are no grant or spend, each with why. Keep this short.
    private static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        // The totals' own setters, and a new player's starting totals.
        ["data/save/PlayerData.cs"] =
            ["coin = NewPlayerCoins;", "gem = NewPlayerGems;", "coin = value;", "gem = value;", "tickets = value;"],

        // A loaded record's totals below 0 are repaired to 0, with a message naming the field.
        ["data/save/RecordRangeCheck.cs"] =
        [
            "p.coin = AtLeast(\"coin\", p.coin, 0);", "p.gem = AtLeast(\"gem\", p.gem, 0);",
            "p.tickets = AtLeast(\"tickets\", p.tickets, 0);",
        ],

        // The cloud record the player chose replaces the device's totals whole.
        ["account/cloud/PlayFabPlayerData.cs"] = ["playerData.coin = Coin;", "playerData.gem = Gem;", "playerData.tickets = Tickets;"],

        // The progress choice's summary of either side, not the record.
        ["account/cloud/PlayfabPlayerDataHandler.Decision.cs"] =
        [
            "info.coin = player.coin;", "info.gem = player.gem;", "info.tickets = player.tickets;",
            "info.coin = record.Coin;", "info.gem = record.Gem;", "info.tickets = record.Tickets;",
        ],
    };

    private const string Totals = "coin|gem|tickets|Coin|Gem|Tickets";
    private const string Assign = @"\s*(?:[-+*/%]?=(?![=>])|\+\+|--)";

    [GeneratedRegex(@"\.\s*(?:" + Totals + @")\b" + Assign + @"|(?:\+\+|--)\s*(?:[\w!?]+\s*\.\s*)+(?:" + Totals + @")\b")]
    private static partial Regex MemberWrite();

    [GeneratedRegex(@"(?<![\w.])(?:" + Totals + @")\b" + Assign)]
    private static partial Regex OwnWrite();

    [Fact]
    public void NoCodeOutsideTheLedgerWritesTheTotals()
    {
        var source = Path.GetDirectoryName(StaticEventSubscriptionTests.GameSource)!;
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                        !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        var game = StaticEventSubscriptionTests.GameSource;
        Assert.True(File.Exists(Path.Combine(game, Ledger)), "the ledger moved: update this test");

        var found = new List<string>();
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(game, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative == Ledger)
            {
                continue;
            }

            var allowed = Allowed.GetValueOrDefault(relative, []);
            var ownRecord = Path.GetFileName(file).StartsWith("PlayerData.", StringComparison.Ordinal);
            found.AddRange(DirectWrites(File.ReadAllText(file), ownRecord)
                .Where(w => !allowed.Contains(w.Text))
                .Select(w => $"{relative}:{w.Line}: {w.Text}"));
        }

        Assert.True(files.Count > 1000, $"only {files.Count} files were scanned: the scan itself is broken");
        Assert.True(found.Count == 0,
            "book coins, gems and tickets through PlayerData.Grant / PlayerData.Spend:\n" + string.Join('\n', found));
    }

    [Theory]
    [InlineData("player.Gem -= price;", false, true)]
    [InlineData("data.coin += 100;", false, true)]
    [InlineData("player.Coin = player.coin - cost;", false, true)]
    [InlineData("DataManager.Instance!.playerData!.Tickets = 3;", false, true)]
    [InlineData("++player.gem;", false, true)]
    [InlineData("player.gem--;", false, true)]
    [InlineData("coin = value;", true, true)]
    [InlineData("Gem = SaturatingMath.Add(gem, amount);", true, true)]
    [InlineData("if (player.coin == cost || player.Gem >= 2 || player.gem != 1) { }", false, false)]
    [InlineData("var c = player.Coin;", false, false)]
    [InlineData("player.Grant(CurrencyType.COINS, 5);", false, false)]
    [InlineData("info.coinCount = 3;", false, false)]
    [InlineData("Coin = playerData.coin;", false, false)]
    [InlineData("public int Coin => coin;", true, false)]
    [InlineData("// player.Gem -= price;", false, false)]
    [InlineData("Log.Info(\"gem -= 3\");", false, false)]
    public void TheScanTellsAWriteOfATotalFromAReadOrAnotherField(string line, bool ownRecord, bool write)
    {
        Assert.Equal(write, DirectWrites("class C\n{\n" + line + "\n}\n", ownRecord).Count == 1);
    }

    /// <summary>Each write of a total as its line number and trimmed text.</summary>
    private static List<(int Line, string Text)> DirectWrites(string source, bool ownRecord)
    {
        // Blank comments and literals, keeping every newline so line numbers still count.
        var code = StaticEventSubscriptionTests.CommentOrLiteral().Replace(source, m => Regex.Replace(m.Value, "[^\n]", " "));
        var matches = MemberWrite().Matches(code).AsEnumerable();
        if (ownRecord)
        {
            matches = matches.Concat(OwnWrite().Matches(code));
        }

        var lines = source.Split('\n');
        return matches
            .Select(m => code.Take(m.Index + m.Length - 1).Count(c => c == '\n'))
            .Distinct()
            .Order()
            .Select(line => (line + 1, lines[line].Trim()))
            .ToList();
    }
}
