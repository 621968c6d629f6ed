using System.Globalization;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The episode tree: "Episode n/Episode.asset" and "Episode n/Conversations/k. Conversation.asset", n and k from 1.</summary>
public sealed partial class DialogueEditor
{
    public const string EpisodeAssetName = "Episode.asset";
    public const string ConversationAssetName = ". Conversation";

    public static string GetEpisodeFolder(int n) => EPISODE_FOLDER_PATH + "/" + GetEpisodePath(n);

    public static string GetEpisodeAssetPath(int n) => GetEpisodeFolder(n) + "/" + EpisodeAssetName;

    /// <summary>The conversation folder of the current episode.</summary>
    public string GetConversationFolder() => GetEpisodeFolder(GetCurrentEpisodeIndex() + 1) + "/" + GetConversationPath();

    /// <summary>Conversation file <paramref name="k"/> (from 1) of the current episode.</summary>
    public string GetConversationAssetPath(int k) => GetConversationFolder() + "/" + GetConversationName(k) + RepositoryAssetDatabase.AssetExtension;

    public static string GetConversationName(int k) => k.ToString(CultureInfo.InvariantCulture) + ConversationAssetName;

    /// <summary>
    /// Reads the tree: episodes 1, 2, … while an episode file is there, each with its conversation files 1, 2, … while
    /// one is there (the files are the conversations; the episode file's own copy is replaced by them), the
    /// characters of each linked to the character table.
    /// </summary>
    public void LoadEpisodes()
    {
        LevelEditorUtility.Refresh();
        episodesSO.episodeDatas.Clear();
        for (var n = 1; LevelEditorUtility.LoadAssetAtPath<EpisodeData>(GetEpisodeAssetPath(n)) is { } loaded; n++)
        {
            loaded.conversations.Clear();
            var folder = GetEpisodeFolder(n) + "/" + GetConversationPath() + "/";
            for (var k = 1; LevelEditorUtility.LoadAssetAtPath<ConversationData>(folder + GetConversationName(k) + RepositoryAssetDatabase.AssetExtension) is { } found; k++)
            {
                LinkCharacters(found, characterNameWithDataSO);
                loaded.conversations.Add(found);
            }

            episodesSO.episodeDatas.Add(loaded);
        }
    }

    /// <summary>
    /// Resolves the stored names of a conversation's characters and speakers in the table; a name the table lacks
    /// gets the table's first character, as the table's look-up does.
    /// </summary>
    public static void LinkCharacters(ConversationData conversation, CharactersData table)
    {
        foreach (var row in conversation.charactersDataWithDirection)
        {
            row.characterData = table.GetCharacter(row.characterName);
        }

        foreach (var line in conversation.dialogueDatas)
        {
            line.SetDialogueCharacter(conversation.charactersDataWithDirection.Find(r => r.characterName == line.speaker)?.characterData
                                      ?? table.GetCharacter(line.speaker));
        }
    }

    /// <summary>The table's name of a character record (the first row holding it), or the first row's name.</summary>
    public static CharacterName NameOf(CharactersData table, CharacterData? character) =>
        (table.characters.Find(c => ReferenceEquals(c.characterData, character)) ?? table.characters.FirstOrDefault())?.characterName ?? default;
}
