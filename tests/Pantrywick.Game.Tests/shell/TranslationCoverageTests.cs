/*
 * Checks by two routes that text shown to the player is translated. TranslationCoverageTests reads
 * the game's source files with regular expressions, adds keys from data files, and looks them up
 * in the translation table; it needs the source tree beside the asset folder.
 * BuiltViewsTranslationTests starts the game, walks its scenes and gathers the keys on the labels,
 * then checks these and the warnings logged for failed lookups. Both build a list of key and
 * language pairs without a text and expect it to be empty, so a failure names what to add.
 */
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>Every text key the game uses has a real text in each of the six languages.</summary>
public sealed partial class TranslationCoverageTests : IDisposable
{
    /// <summary>
    /// The order counts: it must equal the table's own order, and the check for copied texts skips
    /// the first entry as English.
    /// </summary>
    private static readonly string[] Languages = { "English", "French", "German", "Spanish", "Italian", "Portuguese (Brazil)" };

    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Finds a key written as a literal, as the sole argument or after one simple argument; a call
    /// with anything after the literal is not matched. The lookbehind takes Format and Toast just
    /// when unqualified, so string.Format is passed over, while SocialPopupView.Format has its own
    /// branch.
    /// </summary>
    [GeneratedRegex("""(?:GetTranslation|Localized|(?<![\w.])(?:Format|Toast)|SocialPopupView\.Format)\((?:[^,()"]+,\s*)?"((?:[^"\\]|\\.)+)"\)""")]
    private static partial Regex KeyInCode();

    // A key passed by name: a constant of the same type, or of the type that qualifies it.
    [GeneratedRegex("""(?:GetTranslation|Localized|(?<![\w.])(?:Format|Toast)|SocialPopupView\.Format)\((?:[^,()"]+,\s*)?(?:(\w+)\.)?(\w+)\)""")]
    private static partial Regex KeyNameInCode();

    /// <summary>
    /// An empty constant does not match, so it can never turn into a key.
    /// </summary>
    [GeneratedRegex("""const string (\w+) = "((?:[^"\\]|\\.)+)";""")]
    private static partial Regex ConstantInCode();

    [GeneratedRegex("""\b(?:class|struct|record) (\w+)""")]
    private static partial Regex TypeInCode();

    /// <summary>
    /// Two passes are needed because a call may name a constant declared in a file read later. The
    /// first pass gathers the constants by type and the second resolves the calls. Keys may repeat;
    /// the caller removes duplicates.
    /// </summary>
    private static IEnumerable<string> KeysUsedInCode()
    {
        var source = Path.GetFullPath(Path.Combine(AssetPaths.Root, "..", "src", "Pantrywick.Game"));
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();

        // Constants by declaring type; partial types pool theirs.
        var constantsOfType = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        // Runs parallel to files: entry i holds the types of file i, in order of appearance.
        var typesOfFile = new List<string[]>();
        foreach (var text in files)
        {
            var types = TypeInCode().Matches(text).Select(m => m.Groups[1].Value).ToArray();
            typesOfFile.Add(types);
            // Constants are credited to the first type in the file, even if a later type declares
            // them; a file without a type adds none.
            foreach (var type in types.Take(1))
            {
                var constants = constantsOfType.TryGetValue(type, out var known) ? known : constantsOfType[type] = new(StringComparer.Ordinal);
                foreach (Match constant in ConstantInCode().Matches(text))
                {
                    constants[constant.Groups[1].Value] = constant.Groups[2].Value;
                }
            }
        }

        for (var i = 0; i < files.Count; i++)
        {
            foreach (Match match in KeyInCode().Matches(files[i]))
            {
                yield return match.Groups[1].Value;
            }

            foreach (Match match in KeyNameInCode().Matches(files[i]))
            {
                // Localized(SettingsView.CopiedText) looks under SettingsView, while
                // Localized(CopiedText) looks under the first type of the file that holds the
                // call.
                var owner = match.Groups[1].Success ? match.Groups[1].Value : typesOfFile[i].FirstOrDefault();
                // A name that is no known constant, such as a parameter, is dropped without an
                // error.
                if (owner != null && constantsOfType.TryGetValue(owner, out var constants) &&
                    constants.TryGetValue(match.Groups[2].Value, out var key))
                {
                    yield return key;
                }
            }
        }
    }

    /// <summary>The renovation tasks' texts, shown in the to-do list.</summary>
    private static IEnumerable<string> TaskTexts()
    {
        foreach (var file in Directory.EnumerateFiles(AssetPaths.Root, "*MetaTaskData.json", SearchOption.AllDirectories))
        {
            // An explicit stack walks JSON of any depth. Texts do not come out in file order,
            // which does not matter as the keys are treated as a set.
            var pending = new Stack<System.Text.Json.Nodes.JsonNode?>();
            pending.Push(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file)));
            while (pending.Count > 0)
            {
                switch (pending.Pop())
                {
                    case System.Text.Json.Nodes.JsonObject node:
                        foreach (var (name, value) in node)
                        {
                            // A taskInfo that is empty or not a string goes to the stack like
                            // other values, so an object under that name is still searched.
                            if (name == "taskInfo" && value is System.Text.Json.Nodes.JsonValue text && text.TryGetValue<string>(out var info) && info.Length > 0)
                            {
                                yield return info;
                            }
                            else
                            {
                                pending.Push(value);
                            }
                        }

                        break;
                    case System.Text.Json.Nodes.JsonArray list:
                        foreach (var item in list)
                        {
                            pending.Push(item);
                        }

                        break;
                }
            }
        }
    }

    [Fact]
    public void EveryKeyOfTheCodeTheTipsAndTheLanguageNamesIsTranslatedIntoEveryLanguage()
    {
        var table = Translations.Table;
        Assert.Equal(Languages, table.Languages.Select(l => l.Name));

        var keys = KeysUsedInCode()
            .Concat(TaskTexts())
            .Concat(LoadingViewTips.Load().listLoadingViewTips)
            .Concat(CreditsData.Load().sections.Select(s => s.title))
            .Concat(LocalStoreSettings.Load(Path.Combine(AssetPaths.Root, "data", LocalStoreSettings.FileName)).prices.Select(p => p.title))
            .Append(SettingsView.CopiedText)
            .Append(FacebookDataProgressConformationView.ServerHeader)
            .Append(FacebookDataProgressConformationView.DeviceHeader)
            .Concat(MapRaruDialoguesData.Load().taskDialogueDataList.SelectMany(r => r.dialogues))
            .Concat(Languages)
            .Distinct()
            .ToList();
        // A scan that found nothing would leave nothing missing and pass. These known keys show
        // that texts were really found.
        Assert.Contains("Loading", keys);
        Assert.Contains("Play", keys);
        Assert.Contains("LoadingTip1", keys);
        Assert.Contains("MapRaru_FirstGreet_1", keys);
        Assert.Contains(RestaurantSelectionButtonView.LevelsText, keys);
        Assert.Contains("Fix the old bench", keys);

        // Each key is paired with each language, and a blank text counts as missing, giving
        // entries such as "Play / German".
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
        // Just tipsData is handed over, so SetTipsData has to rebuild the whole list, in the same
        // order as the stored one.
        var fromText = new LoadingViewTips { tipsData = tips.tipsData };
        fromText.SetTipsData();
        Assert.Equal(tips.listLoadingViewTips, fromText.listLoadingViewTips);
    }
}

/// <summary>
/// Keys often reach the localised label through a variable or the label's own text, which no source scan sees:
/// the built views are walked instead, from the start screen over the map to the developer galleries.
/// </summary>
public sealed class BuiltViewsTranslationTests
{
    private static readonly string[] Galleries =
    {
        UiGallerySceneBuilder.SceneName, UiGallerySceneBuilder.PopupsSceneName, ProfileGallerySceneBuilder.SceneName,
        ProfileGallerySceneBuilder.NameSceneName, RewardGallerySceneBuilder.SceneName, RewardGallerySceneBuilder.WonSceneName,
    };

    /// <summary>
    /// Reads the scenes loaded at the moment of the call, so it has to run again after a scene
    /// change. Inactive objects are included, or closed popups would be missed.
    /// </summary>
    private static void CollectLocalizedKeys(ISet<string> keys)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var label in root.GetComponentsInChildren<LocalizedLabel>(includeInactive: true))
                {
                    keys.Add(label.key);
                }
            }
        }
    }

    [Fact]
    public void EveryKeyTheBuiltViewsLocaliseAndEveryLookupTheyMakeHasATextInEveryLanguage()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        // Declared outside the block because the started game is disposed at its end; ToList
        // copies the messages before that.
        List<string> lookedUpUntranslated;
        using (var started = new StartedGame())
        {
            CollectLocalizedKeys(keys);
            SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
            // Both conditions are needed: the scene type alone does not say that loading has
            // finished.
            started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 600);
            started.Host.RunFrames(10);
            CollectLocalizedKeys(keys);
            foreach (var gallery in Galleries.Concat(LevelViewsSceneBuilder.Views.Select(v => LevelViewsSceneBuilder.Prefix + v)))
            {
                SceneManager.LoadScene(gallery);
                started.Host.RunFrames(5);
                CollectLocalizedKeys(keys);
            }

            // Cutting off the fixed message leaves the rest, which tells what had no text. This
            // also catches lookups made by code and not through a label.
            lookedUpUntranslated = started.Host.Logs(LogLevel.Warning)
                .Where(m => m.StartsWith(GameLocalizationManager.MissingTranslationMessage, StringComparison.Ordinal))
                .Select(m => m[GameLocalizationManager.MissingTranslationMessage.Length..])
                .ToList();
        }

        Assert.Contains("To-Do List", keys);
        Assert.Contains("Worlds", keys);
        Assert.Contains("Sign in", keys);

        // Popups are built hidden: their title and buttons must still be found and localised.
        Assert.Contains(MapSceneBuilder.QuitTitle, keys);
        Assert.Contains(OutOfLeavesView.TitleText, keys);
        Assert.Contains(RenderElementChangeViewBuilder.Title, keys);
        Assert.Contains(RestaurantSelectionViewBuilder.WorldText, keys);
        Assert.Empty(lookedUpUntranslated);

        // Numbers, counts and ids shown through a localised label are not words to translate.
        var table = Translations.Table;
        // A key with no letter, such as "12/30", is skipped; one letter is enough to demand a
        // text.
        var missing = (from key in keys
                       where key.Any(char.IsLetter)
                       from language in table.Languages.Select(l => l.Name)
                       where string.IsNullOrWhiteSpace(table.GetTranslation(key, language))
                       select $"{key} / {language}").ToList();
        Assert.Empty(missing);
    }
}
