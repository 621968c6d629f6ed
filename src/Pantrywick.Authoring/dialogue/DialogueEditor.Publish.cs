using System.Globalization;
using System.Text;
using Pantrywick.Engine.Serialization;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// Hands an episode's conversations to the game: each goes into the story file of the restaurant it triggers in
/// ("data/story/W{w}R{r}Episode.json"), replacing the conversation of the same id there or appended after the
/// others; the file's other conversations stay. A conversation the game would leave out is not handed over.
/// </summary>
public sealed partial class DialogueEditor
{
    /// <summary>The asset path of a restaurant's story file.</summary>
    public static string GetStoryAssetPath(int worldId, int restaurantId) =>
        RepositoryAssetDatabase.AssetRoot + Path.ChangeExtension(EpisodeReader.FileOf(worldId, restaurantId), RepositoryAssetDatabase.AssetExtension[1..]);

    /// <summary>Publishes the current episode; a report of what went where and what was held back.</summary>
    public string PublishCurrentEpisode()
    {
        if (GetCurrentEpisode() is not { } current)
        {
            return "There is no episode to publish: add one first";
        }

        var report = new StringBuilder();
        var targets = new List<EpisodeData>();
        var published = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < current.conversations.Count; i++)
        {
            var source = current.conversations[i];
            var name = "Conversation " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (source.ID.Length == 0)
            {
                report.AppendLine($"{name}: not published, it has no id (import its lines or set its trigger)");
                continue;
            }

            if (source.triggerLevel.worldId < 1 || source.triggerLevel.restaurantId < 1 || source.triggerScene == SceneType.None)
            {
                report.AppendLine($"{name} (\"{source.ID}\"): not published, its trigger names no world, restaurant or scene");
                continue;
            }

            // A copy, linked the way the game links it, so its faults are the game's and the tree keeps its own record.
            var copy = Json.Deserialize<ConversationData>(Json.Serialize(source, CommonSpriteData.Options), CommonSpriteData.Options)!;
            if (EpisodeReader.Link(copy, characterNameWithDataSO) is { } fault)
            {
                report.AppendLine($"{name} (\"{source.ID}\"): not published, {fault}");
                continue;
            }

            var path = GetStoryAssetPath(source.triggerLevel.worldId, source.triggerLevel.restaurantId);
            var story = LevelEditorUtility.LoadAssetAtPath<EpisodeData>(path);
            if (story == null)
            {
                story = new EpisodeData();
                LevelEditorUtility.CreateAsset(story, path);
            }

            var at = story.conversations.FindIndex(c => c.ID == copy.ID);
            if (at >= 0)
            {
                story.conversations[at] = copy;
            }
            else
            {
                story.conversations.Add(copy);
            }

            LevelEditorUtility.SetDirty(story);
            if (!targets.Contains(story))
            {
                targets.Add(story);
            }

            published[path] = published.GetValueOrDefault(path) + 1;
        }

        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
        foreach (var (path, count) in published)
        {
            report.Insert(0, $"{count} conversation{(count == 1 ? string.Empty : "s")} published to {path}\n");
        }

        return report.Length == 0 ? "The episode has no conversations to publish" : report.ToString().TrimEnd();
    }
}
