using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Localization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>Every text key the game uses has a real text in each of the six languages.</summary>
public sealed partial class TranslationCoverageTests : IDisposable
{
    private static readonly string[] Languages = { "English", "French", "German", "Spanish", "Italian", "Portuguese (Brazil)" };

    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [GeneratedRegex("""(?:GetTranslation|Localized)\((?:[^,()"]+,\s*)?"((?:[^"\\]|\\.)+)"\)""")]
    private static partial Regex KeyInCode();

    private static IEnumerable<string> KeysUsedInCode()
    {
        var source = Path.GetFullPath(Path.Combine(AssetPaths.Root, "..", "src", "Pantrywick.Game"));
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in KeyInCode().Matches(File.ReadAllText(file)))
            {
                yield return match.Groups[1].Value;
            }
        }
    }

    [Fact]
    public void EveryKeyOfTheCodeTheTipsAndTheLanguageNamesIsTranslatedIntoEveryLanguage()
    {
        var table = Translations.Table;
        Assert.Equal(Languages, table.Languages.Select(l => l.Name));

        var keys = KeysUsedInCode()
            .Concat(LoadingViewTips.Load().listLoadingViewTips)
            .Concat(MapRaruDialoguesData.Load().taskDialogueDataList.SelectMany(r => r.dialogues))
            .Concat(Languages)
            .Distinct()
            .ToList();
        Assert.Contains("Loading", keys);
        Assert.Contains("Play", keys);
        Assert.Contains("LoadingTip1", keys);
        Assert.Contains("MapRaru_FirstGreet_1", keys);

        var missing = (from key in keys
                       from language in Languages
                       where string.IsNullOrWhiteSpace(table.GetTranslation(key, language))
                       select $"{key} / {language}").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void TextsAreTranslatedRatherThanCopiedAndTheTipsListMatchesItsAuthoringText()
    {
        var table = Translations.Table;

        // Sentences must differ from the English; short words may coincide ("OK", "No", "Italiano").
        var copied = (from term in table.Terms
                      let english = table.GetTranslation(term, "English")
                      where english.Length > 12
                      from language in Languages.Skip(1)
                      where table.GetTranslation(term, language) == english
                      select $"{term} / {language}").ToList();
        Assert.Empty(copied);

        var tips = LoadingViewTips.Load();
        var fromText = new LoadingViewTips { tipsData = tips.tipsData };
        fromText.SetTipsData();
        Assert.Equal(tips.listLoadingViewTips, fromText.listLoadingViewTips);
    }
}
