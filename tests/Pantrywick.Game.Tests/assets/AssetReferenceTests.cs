/*
 * Cross-checks the shipped assets against the source tree by searching the text of the code and
 * data files with regular expressions. Art paths must resolve to files, sound ids must appear in
 * sounds.json, and that listing must agree with the names SoundSynth can generate. The last test
 * renders a few sounds again and compares them with the shipped bytes. The scans need the src
 * folder beside the assets folder, and they assert a minimum number of finds so that a broken
 * pattern cannot pass.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.SoundForge;

namespace Pantrywick.Game.Tests.Assets;

/// <summary>Every sprite and sound that code or data names is shipped, and the sound set rebuilds byte for byte.</summary>
public sealed partial class AssetReferenceTests
{
    private static string Assets => AssetPaths.Root;

    /// <summary>
    /// The trailing separator has to go first, because GetDirectoryName would otherwise only strip
    /// it and return the assets folder itself.
    /// </summary>
    private static string RepoRoot => Path.GetDirectoryName(Assets.TrimEnd(Path.DirectorySeparatorChar))!;

    /// <summary>
    /// Only a complete quoted path is matched; one assembled from pieces at run time is not seen.
    /// Group 1 is the path without its quotes.
    /// </summary>
    [GeneratedRegex("\"(art/[A-Za-z0-9_./-]+\\.(?:svg|png))\"")]
    private static partial Regex ArtReference();

    [Fact]
    public void EveryArtFileNamedInCodeOrDataExists()
    {
        var sources = Directory.EnumerateFiles(Path.Combine(RepoRoot, "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Assets, "*.json", SearchOption.AllDirectories));
        var missing = new List<string>();
        var found = 0;
        foreach (var file in sources)
        {
            foreach (Match match in ArtReference().Matches(File.ReadAllText(file)))
            {
                found++;
                if (!File.Exists(AssetPaths.Resolve(match.Groups[1].Value)))
                {
                    missing.Add($"{Path.GetRelativePath(RepoRoot, file)}: {match.Groups[1].Value}");
                }
            }
        }

        Assert.True(found > 0, "no art references were found: the scan itself is broken");
        Assert.Empty(missing);
    }

    [Fact]
    public void TheSoundListingNamesEveryGeneratedSoundAndEveryFileExists()
    {
        using var listing = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "audio", "sounds.json")));
        // ToDictionary throws on a repeated key, so a sound listed twice fails the test here.
        var listed = listing.RootElement.GetProperty("sounds").EnumerateArray()
            .ToDictionary(s => s.GetProperty("name").GetString()!, s => s.GetProperty("file").GetString()!);

        var generated = SoundSynth.Entries.Select(e => e.Name).Concat(SoundSynth.RuntimeItems.Select(i => i.Name));
        // Both sides are sorted because order does not matter, but a name missing from either side
        // does.
        Assert.Equal(generated.OrderBy(n => n), listed.Keys.OrderBy(n => n));
        Assert.All(listed.Values, file => Assert.True(File.Exists(Path.Combine(Assets, "audio", file)), file));
    }

    // A sound id as code names it: the argument of a play call, or an arm of the manager's device tables.
    [GeneratedRegex("(?:Play(?:SFX|Sound|Music)\\(\\s*|=>\\s*)\"([A-Za-z][A-Za-z0-9 ]*)\"(?!\\s*\\+)")]
    private static partial Regex SoundReference();

    [Fact]
    public void EverySoundIdNamedInCodeIsListed()
    {
        using var listing = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "audio", "sounds.json")));
        var listed = listing.RootElement.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToHashSet();
        var manager = Path.Combine(RepoRoot, "src", "Pantrywick.Game", "shell", "sound", "SoundManager.cs");
        var named = new List<(string File, string Id)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            // The pattern passes over a literal followed by a plus sign, since that is only the
            // beginning of an id.
            foreach (Match match in SoundReference().Matches(text))
            {
                // Table arms count only in the sound manager, where every arm names a sound.
                if (match.Value.StartsWith("Play", StringComparison.Ordinal) || file == manager)
                {
                    named.Add((Path.GetRelativePath(RepoRoot, file), match.Groups[1].Value));
                }
            }
        }

        using var host = new Pantrywick.Game.Tests.GameTestHost();
        var sound = new SceneObject("SoundManager").AddComponent<QuarnProj.SoundManager>();
        // These ids come from members and not from play calls, so they are added by asking for
        // them, with combo counts 0 to 6.
        named.AddRange(Enumerable.Range(0, 7).Select(c => ("combo", QuarnProj.SoundManager.GetComboSoundId(c))));
        named.Add(("manager", sound.MetaEventMusicClipID));
        named.Add(("manager", QuarnProj.SoundManager.GamePlayRuntimeID));
        // Nine of the entries were added by hand just above, so the scan itself has to supply at
        // least 32.
        Assert.True(named.Count > 40, "the scan found too few sound ids: it is broken");
        // Comparing joined text with an empty string makes a failure show each unlisted id with
        // the place that names it.
        Assert.Equal("", string.Join("; ", named.Where(n => !listed.Contains(n.Id)).Select(n => $"{n.File}: {n.Id}")));
    }

    [Fact]
    public void TheSoundGeneratorIsDeterministicAndMatchesTheShippedFiles()
    {
        // A few short effects keep the test quick; the generator's --check mode compares the whole set.
        foreach (var entry in SoundSynth.Entries.Where(e => !e.Loop).Take(4))
        {
            var first = SoundSynth.RenderWav(entry);
            var second = SoundSynth.RenderWav(entry);
            // Comparing two renders first separates a generator that varies between calls from a
            // shipped file that no longer matches it.
            Assert.Equal(first, second);
            // The match is byte for byte, so a change to the synthesis that alters these sounds
            // also needs the shipped files generated again.
            Assert.Equal(File.ReadAllBytes(Path.Combine(Assets, "audio", entry.File)), first);
        }
    }
}
