using System.Text.Json;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.SoundForge;

namespace QuarnProj.Tests.Assets;

/// <summary>Every sprite and sound that code or data names is shipped, and the sound set rebuilds byte for byte.</summary>
public sealed partial class AssetReferenceTests
{
    private static string Assets => AssetPaths.Root;

    private static string RepoRoot => Path.GetDirectoryName(Assets.TrimEnd(Path.DirectorySeparatorChar))!;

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
        var listed = listing.RootElement.GetProperty("sounds").EnumerateArray()
            .ToDictionary(s => s.GetProperty("name").GetString()!, s => s.GetProperty("file").GetString()!);

        Assert.Equal(SoundSynth.Entries.Select(e => e.Name).OrderBy(n => n), listed.Keys.OrderBy(n => n));
        Assert.All(listed.Values, file => Assert.True(File.Exists(Path.Combine(Assets, "audio", file)), file));
    }

    [Fact]
    public void TheSoundGeneratorIsDeterministicAndMatchesTheShippedFiles()
    {
        // A few short effects keep the test quick; the generator's --check mode compares the whole set.
        foreach (var entry in SoundSynth.Entries.Where(e => !e.Loop).Take(4))
        {
            var first = SoundSynth.RenderWav(entry);
            var second = SoundSynth.RenderWav(entry);
            Assert.Equal(first, second);
            Assert.Equal(File.ReadAllBytes(Path.Combine(Assets, "audio", entry.File)), first);
        }
    }
}
