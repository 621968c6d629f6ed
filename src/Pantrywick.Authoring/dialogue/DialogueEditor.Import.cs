using Pantrywick.Engine.Platform;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>Fills a conversation from tab-separated sheet rows and its trigger from "id restaurant,level" text.</summary>
public sealed partial class DialogueEditor
{
    public const string DefaultMapperPath = "Assets/Scriptable Objects/Character Data/Sheet Dialogue Data Mapper.asset";

    /// <summary>
    /// Replaces the conversation's characters and lines with those of <paramref name="text"/> and saves it; the
    /// fault's message (file or source, row and field) when a row does not read, and then the conversation, in
    /// memory and on disk, is left as it was.
    /// </summary>
    public string? ImportDialogues(ConversationData target, string text, string source)
    {
        var mapper = LevelEditorUtility.LoadAssetAtPath<SheetDialogueDataMapper>(target.Mapper_Path.Length > 0 ? target.Mapper_Path : DefaultMapperPath)
                     ?? SheetDialogueDataMapper.CreateDefault(characterNameWithDataSO);
        mapper.characters = characterNameWithDataSO;

        // Built aside: the import empties its conversation before it reads the rows, and a row that stops it must
        // not leave the edited one half filled.
        var scratch = new ConversationData { dialoguesDataInput = text };
        try
        {
            scratch.SetDialoguesDataFromInput(mapper, source);
        }
        catch (ConversationImportException ex)
        {
            return ex.Message;
        }

        target.ID = scratch.ID;
        target.triggerLevel = scratch.triggerLevel;
        target.triggerScene = scratch.triggerScene;
        target.charactersDataWithDirection = scratch.charactersDataWithDirection;
        target.dialogueDatas = scratch.dialogueDatas;
        target.dialoguesDataInput = string.Empty;
        Save(target);
        return null;
    }

    /// <summary>The import of the text on the clipboard, as copied out of a spreadsheet.</summary>
    public string? ImportDialoguesFromClipboard(ConversationData target) => ImportDialogues(target, Platform.Current.Clipboard, "clipboard");

    /// <summary>The import of a tab-separated file; a file that cannot be read is named in the message.</summary>
    public string? ImportDialoguesFromFile(ConversationData target, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{file}: cannot be read: {ex.Message}";
        }

        return ImportDialogues(target, text, Path.GetFileName(file));
    }

    /// <summary>
    /// Sets the id and the trigger restaurant and level from "id restaurant,level"; the message when it does not read.
    /// World and scene stay, unless the conversation has none yet.
    /// </summary>
    public string? SetTrigger(ConversationData target, string text)
    {
        var (id, level, input) = (target.ID, target.triggerLevel, target.triggerLevelDataInput);
        target.triggerLevel = new Level(level);
        target.triggerLevelDataInput = text;
        try
        {
            target.SetLevels();
        }
        catch (ConversationImportException ex)
        {
            (target.ID, target.triggerLevel, target.triggerLevelDataInput) = (id, level, input);
            return ex.Message;
        }

        // A conversation never imported has no world and no scene: they come from the id as the import takes them.
        if (target.triggerLevel.worldId < 1 && target.ID.Length > ConversationData.IdPrefix.Length + 1 && char.IsAsciiDigit(target.ID[ConversationData.IdPrefix.Length + 1]))
        {
            target.triggerLevel.worldId = target.ID[ConversationData.IdPrefix.Length + 1] - '0';
        }

        if (target.triggerScene == SceneType.None)
        {
            target.triggerScene = SceneType.GamePlay;
        }

        Save(target);
        return null;
    }

    /// <summary>Marks, saves and refreshes one changed conversation: each change is on disk at once, so closing the window loses none.</summary>
    public void Save(ConversationData changed)
    {
        MarkChanged(changed);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
    }
}
