using System.Text.Json;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The authoring command behind tools/StoryImport: reads one tab-separated conversation sheet and writes the
/// episode JSON the game loads. A sheet it cannot read is reported with its file, row and field, and the
/// output file is left as it was.
/// </summary>
public static class ConversationImportTool
{
    public const string Usage = "usage: StoryImport SHEET.tsv OUT.json  (rows: id, restaurant,level, direction 0-3, speaker, expression, text[, scene])";

    /// <summary>Exit code 0 on success, 1 for a bad sheet, 2 for wrong arguments.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 2)
        {
            error.WriteLine(Usage);
            return 2;
        }

        var (sheet, target) = (args[0], args[1]);
        string text;
        try
        {
            text = File.ReadAllText(sheet);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{sheet}: cannot be read: {ex.Message}");
            return 1;
        }

        EpisodeData episode;
        try
        {
            var mapper = SheetDialogueDataMapper.CreateDefault(EpisodeManager.Characters);
            episode = ConversationImport.ImportEpisode(text, Path.GetFileName(sheet), mapper);
        }
        catch (ConversationImportException ex)
        {
            error.WriteLine(ex.Message);
            return 1;
        }

        var json = Json.Serialize(episode, new JsonSerializerOptions(CommonSpriteData.Options) { WriteIndented = true });
        var temporary = target + ".tmp";
        File.WriteAllText(temporary, json + "\n");
        File.Move(temporary, target, true);
        var lines = episode.conversations.Sum(c => c.dialogueDatas.Count);
        output.WriteLine($"{target}: {episode.conversations.Count} conversations, {lines} lines");
        return 0;
    }
}
