using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;

namespace Pantrywick.Game.Tests;

/// <summary>
/// Listeners of a static event subscribe through its source (<c>Own(X.Sources.e.Subscribe(...))</c>), so no
/// hand-paired <c>-=</c> can be forgotten. The scan finds a raw <c>+=</c> to any static event of the game in the
/// folders below; the only <c>+=</c> allowed is a source's own definition, <c>new(h => X.e += h, ...)</c>.
/// </summary>
public sealed partial class StaticEventSubscriptionTests
{
    // The folders held to the rule; a folder joins with its line once its listeners go through sources.
    private static readonly string[] Checked =
    {
        "level",
        "content",
        "data",
        "shell",
        "kitchen",
        "customers",
    };

    internal static string GameSource => Path.Combine(
        Path.GetDirectoryName(AssetPaths.Root.TrimEnd(Path.DirectorySeparatorChar))!, "src", "Pantrywick.Game");

    [GeneratedRegex(@"\bstatic\s+event\s+[^;={}]+?\s(\w+)\s*[;=]")]
    private static partial Regex StaticEvent();

    [GeneratedRegex(@"(?<![\w.])((?:\w+\.)*)(\w+)\s*\+=")]
    private static partial Regex AddListener();

    // A source's definition (the handler added is the lambda's own parameter), or an event's own add accessor
    // forwarding to the event behind it.
    [GeneratedRegex(@"\b(\w+)\s*=>\s*(?:\w+\.)*\w+\s*\+=\s*\1\b|\badd\s*=>\s*(?:\w+\.)*\w+\s*\+=\s*value\b")]
    private static partial Regex SourceDefinition();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    internal static partial Regex CommentOrLiteral();

    [Fact]
    public void NoCheckedFolderAddsARawListenerToAStaticEvent()
    {
        var files = Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .ToList();
        var events = StaticEventsIn(files.Select(File.ReadAllText));
        Assert.Contains("onGameEnd", events);
        Assert.Contains("onCustomerGen", events);

        var found = new List<string>();
        var scanned = 0;
        foreach (var folder in Checked)
        {
            foreach (var file in files.Where(f => Path.GetRelativePath(GameSource, f).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            {
                scanned++;
                found.AddRange(RawListeners(File.ReadAllText(file), events).Select(l => $"{Path.GetRelativePath(GameSource, file)}:{l}"));
            }
        }

        Assert.True(scanned > 100, $"only {scanned} files were scanned: the scan itself is broken");
        Assert.True(found.Count == 0, "subscribe through the event's source and Own(...):\n" + string.Join('\n', found));
    }

    [Theory]
    [InlineData("CustomerHandler.onCustomerGen += OnGen;", true)]
    [InlineData("onRefresh += statistics.OnCountAdd;", true)]
    [InlineData("QuarnProj.EventManager.onGameEnd+=() => ended = true;", true)]
    [InlineData("new(h => CustomerHandler.onCustomerGen += h, h => CustomerHandler.onCustomerGen -= h);", false)]
    [InlineData("new(h => onRefresh += h, h => onRefresh -= h);", false)]
    [InlineData("event Action? IRefresh.onRefresh { add => onRefresh += value; remove => onRefresh -= value; }", false)]
    [InlineData("x => onRefresh += value;", true)]
    [InlineData("Own(CustomerHandler.OnCustomerGenSource.Subscribe(OnGen));", false)]
    [InlineData("CustomerHandler.onCustomerGen -= OnGen;", false)]
    [InlineData("_table.LanguageChanged += OnTableLanguageChanged;", false)]
    [InlineData("score += onCustomerGenBonus;", false)]
    [InlineData("// onRefresh += Old; once a raw listener", false)]
    [InlineData("Log.Info(\"onRefresh += is banned\");", false)]
    public void TheScanTellsARawListenerFromASourceDefinition(string line, bool raw)
    {
        var events = StaticEventsIn(new[]
        {
            "public static event Action? onCustomerGen; public static event OnRefresh? onRefresh = null; public static event OnGameEnd? onGameEnd;",
        });

        Assert.Equal(raw, RawListeners("class C\n{\n" + line + "\n}\n", events).Count == 1);
    }

    private static HashSet<string> StaticEventsIn(IEnumerable<string> sources) =>
        sources.SelectMany(s => StaticEvent().Matches(s).Select(m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal);

    /// <summary>Each raw <c>+=</c> to one of <paramref name="events"/> as "line: text".</summary>
    private static List<string> RawListeners(string source, HashSet<string> events)
    {
        // Blank comments and literals, keeping every newline so line numbers still count.
        var code = CommentOrLiteral().Replace(source, m => Regex.Replace(m.Value, "[^\n]", " "));
        var allowed = SourceDefinition().Matches(code).Select(m => (m.Index, m.Index + m.Length)).ToList();
        var lines = code.Split('\n');
        var found = new List<string>();
        foreach (Match m in AddListener().Matches(code))
        {
            if (!events.Contains(m.Groups[2].Value) || allowed.Any(a => m.Index >= a.Item1 && m.Index < a.Item2))
            {
                continue;
            }

            var line = code.Take(m.Index).Count(c => c == '\n');
            found.Add($"{line + 1}: {lines[line].Trim()}");
        }

        return found;
    }
}
