using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The bad-word check of player names. Pattern files hold one .NET regular expression per line, "#" starting a
/// comment; each line is trimmed, empty lines are dropped, and a pattern that does not compile is skipped with
/// an error naming its file and line. Word files hold plain words (lines or spaces apart, "#" comments); a name
/// holding any of them, in any letter case, is refused. Every match runs under a time-out.
/// </summary>
public sealed class ProfanityCheckManager : Behaviour
{
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    public List<TextAsset> regexSources = new();
    public List<TextAsset> directSources = new();

    /// <summary>The patterns in force, as written.</summary>
    public List<string> blockList = new();

    private readonly List<Regex> _patterns = new();
    private readonly List<string> _directWords = new();

    static ProfanityCheckManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static ProfanityCheckManager? Instance { get; private set; }

    /// <summary>The shipped lists under assets/texts/profanity.</summary>
    public static (List<TextAsset> Patterns, List<TextAsset> Words) ShippedSources() =>
        (new List<TextAsset> { TextAsset.Load("texts/profanity/patterns.txt") },
         new List<TextAsset> { TextAsset.Load("texts/profanity/words.txt") });

    public void InitProfanityChecker()
    {
        blockList.Clear();
        _patterns.Clear();
        _directWords.Clear();
        foreach (var source in regexSources)
        {
            var lines = source.text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                var pattern = WithoutComment(lines[i]).Trim();
                if (pattern.Length == 0)
                {
                    continue;
                }

                try
                {
                    _patterns.Add(new Regex(pattern, RegexOptions.CultureInvariant, MatchTimeout));
                    blockList.Add(pattern);
                }
                catch (ArgumentException ex)
                {
                    Log.Error($"{source.name} line {i + 1}: the pattern \"{pattern}\" is skipped, it does not compile ({ex.Message})");
                }
            }
        }

        foreach (var source in directSources)
        {
            foreach (var line in source.text.Split('\n'))
            {
                _directWords.AddRange(WithoutComment(line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
        }
    }

    public bool IsBadWord(string input)
    {
        foreach (var pattern in _patterns)
        {
            try
            {
                if (pattern.IsMatch(input))
                {
                    return true;
                }
            }
            catch (RegexMatchTimeoutException)
            {
                // A name that keeps a pattern busy this long is refused rather than let through unchecked.
                Log.Warning($"The bad-word pattern \"{pattern}\" timed out on a name; the name is refused");
                return true;
            }
        }

        foreach (var word in _directWords)
        {
            if (input.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable() => InitProfanityChecker();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static string WithoutComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }
}
