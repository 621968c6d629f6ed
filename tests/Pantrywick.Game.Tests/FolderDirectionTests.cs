/*
 * Reads the game's C# sources as text and uses regular expressions to enforce which feature folder
 * may use another's singletons, and that map panels are not cast. Sources loads the files with
 * comments and literals blanked, Owners maps each type name to its folder, and SingletonsReached
 * and PanelCasts find the uses that the tests judge. Since a broken pattern would find nothing and
 * pass, the scans also assert names they must find, and theories run the patterns on sample lines.
 */
using System.Text.RegularExpressions;

namespace Pantrywick.Game.Tests;

/// <summary>
/// The feature folders reach each other's singletons (<c>X.Instance</c>) only downward, as docs/ARCHITECTURE.md
/// draws it; an upper folder is learnt of through a hook, an event or a reference handed over when its scene is
/// built. The map and renovation reach neither's: each is handed what it needs of the other; the store and the
/// daily features, too, learn of the map only through what it hands them. The map's panels are typed, so no
/// feature casts one.
/// </summary>
public sealed partial class FolderDirectionTests
{
    // Each folder and the folders whose singletons it may reach.
    private static readonly Dictionary<string, string[]> MayReach = new()
    {
        ["map"] = ["daily", "store", "story", "profile", "account"],
        ["daily"] = ["store", "renovation", "profile", "account"],
        ["store"] = ["renovation", "profile", "account"],
        ["story"] = ["renovation", "profile", "account"],
        ["renovation"] = ["profile", "account"],
        ["profile"] = ["account"],
        ["account"] = [],
    };

    /// <summary>
    /// The optional struct or class after record keeps "record struct X" from being read as a type
    /// named struct.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Captures the identifier right before .Instance, so a namespace-qualified reach still yields
    /// the bare type name. The declaration of an Instance property has no dot before it and does
    /// not match.
    /// </summary>
    [GeneratedRegex(@"\b(\w+)\s*\.\s*Instance\b")]
    private static partial Regex SingletonReach();

    /// <summary>
    /// Allows just one token between public and the name, so a field with a further modifier, or a
    /// type written with a space, is not picked up.
    /// </summary>
    [GeneratedRegex(@"^\s*public\s+[\w.<>?]+\s+(\w+)\s*(?:;|=)", RegexOptions.Multiline)]
    private static partial Regex PublicField();

    [Fact]
    public void AFeatureFolderReachesOnlyTheSingletonsOfTheFoldersBelowIt()
    {
        var sources = Sources();
        // A partial class spread over files of one folder still counts as one declaration and
        // keeps its owner.
        var owner = Owners(sources);
        Assert.Equal("renovation", owner["TaskManager"]);
        Assert.Equal("map", owner["MapSceneUIManager"]);

        // Keeps only reaches that cross from one listed folder to another; names without a single
        // known owner drop out here.
        var reaches = sources
            .Where(s => MayReach.ContainsKey(s.Folder))
            .SelectMany(s => SingletonsReached(s.Code).Select(name => (s.Folder, s.Path, Name: name)))
            .Where(r => owner.TryGetValue(r.Name, out var to) && to != r.Folder && MayReach.ContainsKey(to))
            .ToList();
        // A floor on the count, so that a scan that finds almost nothing fails instead of passing.
        Assert.True(reaches.Count > 20, $"only {reaches.Count} reaches were found: the scan itself is broken");
        Assert.Contains(reaches, r => r.Folder == "store" && r.Name == "MetaSystemManager");

        // The table is not transitive: map may reach story and story may reach renovation, yet
        // TaskManager.Instance used in map is reported, because renovation is missing from map's
        // own list.
        var wrong = reaches
            .Where(r => !MayReach[r.Folder].Contains(owner[r.Name]))
            .Select(r => $"{r.Path}: {r.Name}.Instance ({r.Folder} → {owner[r.Name]})")
            .Distinct()
            .ToList();
        Assert.True(wrong.Count == 0, "reach the folder above through a hook or a reference handed at build:\n" + string.Join('\n', wrong));
    }

    /// <summary>
    /// Stricter than the folder table: the bare name of a map singleton, even as a parameter or
    /// field type, is enough to fail.
    /// </summary>
    [Theory]
    [InlineData("renovation", "ask the map through IRenovationMap")]
    [InlineData("store", "ask the map through StoreMap.Current")]
    [InlineData("daily", "ask the map through DailyMap.Current")]
    public void AFolderHandedTheMapNamesNoneOfItsSingletonsNotEvenAsAType(string folder, string advice)
    {
        var sources = Sources();
        var owner = Owners(sources);
        // A map type counts as a singleton once any scanned source reaches it through .Instance.
        var mapSingletons = sources
            .SelectMany(s => SingletonsReached(s.Code))
            .Where(n => owner.TryGetValue(n, out var home) && home == "map")
            .ToHashSet(StringComparer.Ordinal);
        Assert.Contains("MapSceneManager", mapSingletons);

        // The word boundaries keep a longer identifier that merely contains a singleton's name
        // from matching.
        var named = sources
            .Where(s => s.Folder == folder)
            .SelectMany(s => mapSingletons.Where(n => Regex.IsMatch(s.Code, $@"\b{n}\b")).Select(n => $"{s.Path}: {n}"))
            .ToList();
        Assert.True(named.Count == 0, advice + ":\n" + string.Join('\n', named));
    }

    [Fact]
    public void NoFeatureCastsAMapPanel()
    {
        var sources = Sources();
        // Single throws if the registry file is moved or renamed, so the panel names cannot
        // silently come up empty.
        var registry = sources.Single(s => s.Path == Path.Combine("map", "MapSceneUIManager.cs"));
        var panels = PublicField().Matches(registry.Code).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("panelToDoTasksView", panels);
        Assert.Contains("panelDailySpinView", panels);

        var casts = sources
            .Where(s => s != registry)
            .SelectMany(s => PanelCasts(s.Code, panels).Select(c => $"{s.Path}: {c}"))
            .ToList();
        Assert.True(casts.Count == 0, "type the panel, or hand the feature its view through a typed opener:\n" + string.Join('\n', casts));
    }

    /// <summary>
    /// The last two cases depend on Blank, which wipes the comment and the string before the
    /// pattern runs.
    /// </summary>
    [Theory]
    [InlineData("var t = TaskManager.Instance?.map;", "TaskManager")]
    [InlineData("if (MapSceneUIManager .Instance is { } ui)", "MapSceneUIManager")]
    [InlineData("Brask.DailyMission.DailyMissionManager.Instance?.Init();", "DailyMissionManager")]
    [InlineData("public static TaskManager? Instance { get; private set; }", "")]
    [InlineData("Instance = this;", "")]
    [InlineData("// TaskManager.Instance was reached here", "")]
    [InlineData("Log.Info(\"TaskManager.Instance\");", "")]
    public void TheScanFindsASingletonReachedInCode(string line, string reached)
    {
        Assert.Equal(reached, string.Join(",", SingletonsReached(Blank(line))));
    }

    /// <summary>
    /// The last case does cast, but its panel is not in the set passed in, so it is not counted.
    /// </summary>
    [Theory]
    [InlineData("var v = ui.panelToDoTasksView as ToDoTaskView;", true)]
    [InlineData("if (ui?.panelDailyTaskView is PopUpView popup)", true)]
    [InlineData("var v = (ToDoTaskView)MapSceneUIManager.Instance!.panelToDoTasksView!;", true)]
    [InlineData("if (ui?.panelToDoTasksView is { } view)", false)]
    [InlineData("if (ui?.panelToDoTasksView is not null)", false)]
    [InlineData("ui?.panelToDoTasksView?.ShowView();", false)]
    [InlineData("var road = ui.panelRewardRoadView as RewardRoadView;", false)]
    public void TheScanTellsACastPanelFromATypedOne(string line, bool cast)
    {
        Assert.Equal(cast, PanelCasts(Blank(line), new HashSet<string> { "panelToDoTasksView", "panelDailyTaskView" }).Count == 1);
    }

    /// <summary>
    /// Folder is the first segment of Path, which is relative to the game's source root; Code is
    /// already blanked.
    /// </summary>
    private sealed record Source(string Folder, string Path, string Code);

    private static List<Source> Sources()
    {
        var root = StaticEventSubscriptionTests.GameSource;
        var slash = Path.DirectorySeparatorChar;
        // Files lying directly in the root have no separator in their path and are skipped, which
        // also guarantees that the folder slice finds one.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Where(p => !p.StartsWith("obj" + slash, StringComparison.Ordinal) && p.Contains(slash))
            .Select(p => new Source(p[..p.IndexOf(slash)], p, Blank(File.ReadAllText(Path.Combine(root, p)))))
            .ToList();
    }

    // A type's folder; a name declared in two folders is left out, so it is never judged.
    private static Dictionary<string, string> Owners(List<Source> sources) =>
        sources
            .SelectMany(s => TypeDeclaration().Matches(s.Code).Select(m => (Name: m.Groups[1].Value, s.Folder)))
            .Distinct()
            .GroupBy(d => d.Name, StringComparer.Ordinal)
            .Where(g => g.Count() == 1)
            .ToDictionary(g => g.Key, g => g.Single().Folder, StringComparer.Ordinal);

    /// <summary>
    /// Overwrites each character except newlines with a space, so line starts, which PublicField
    /// anchors on, stay where they were.
    /// </summary>
    private static string Blank(string source) =>
        StaticEventSubscriptionTests.CommentOrLiteral().Replace(source, m => Regex.Replace(m.Value, "[^\n]", " "));

    private static List<string> SingletonsReached(string code) =>
        SingletonReach().Matches(code).Select(m => m.Groups[1].Value).ToList();

    /// <summary>
    /// Returns the matched text of each cast, so one panel cast twice is listed twice.
    /// </summary>
    private static List<string> PanelCasts(string code, HashSet<string> panels)
    {
        var found = new List<string>();
        foreach (var panel in panels)
        {
            var named = Regex.Escape(panel);
            var asOrIs = $@"\.{named}\b[!?]?\s+(?:as|is(?:\s+not)?)\s+[A-Z]\w*";
            var castTo = $@"\(\s*[A-Z]\w*\s*\)\s*[\w.?!]*\.{named}\b";
            var casts = Regex.Matches(code, asOrIs + "|" + castTo);
            found.AddRange(casts.Select(m => m.Value));
        }

        return found;
    }
}
