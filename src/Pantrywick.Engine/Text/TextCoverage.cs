using System.Text;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Text;

/// <summary>
/// The codepoints the game must be able to draw: Latin-1, Latin Extended-A, common punctuation, and every
/// codepoint used by the files under <c>assets/texts/</c>. The host builds its glyph atlases from this set.
/// </summary>
public static class TextCoverage
{
    public const string TextsFolder = "texts";

    private static readonly int[] Punctuation =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2212,
    ];

    /// <summary>Every codepoint used by the shipped texts, with the first file that uses it.</summary>
    public static SortedDictionary<int, string> ShippedTextCodepoints()
    {
        var result = new SortedDictionary<int, string>();
        var root = Path.Combine(AssetPaths.Root, TextsFolder);
        if (!Directory.Exists(root))
        {
            return result;
        }

        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(AssetPaths.Root, file).Replace('\\', '/');
            foreach (var rune in File.ReadAllText(file, Encoding.UTF8).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    result.TryAdd(rune.Value, relative);
                }
            }
        }

        return result;
    }

    /// <summary>The atlas set, sorted.</summary>
    public static int[] RequiredCodepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            set.Add(c);
        }

        // The shipped font has no lower-case "ij" ligature or long s; no language we ship writes them.
        set.Remove(0x133);
        set.Remove(0x17F);

        set.UnionWith(Punctuation);
        set.UnionWith(ShippedTextCodepoints().Keys);
        return [.. set];
    }
}
