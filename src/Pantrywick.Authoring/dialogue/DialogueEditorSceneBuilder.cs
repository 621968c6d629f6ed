/*
 * Registers a factory under the scene's name; when the factory runs, it opens the authoring
 * session and hands it to Build. Build puts the editor component on the canvas itself, loads its
 * data, and then creates the panels, each given that editor to work on. The editor's Start later
 * decides which panels are shown.
 */
using System.Numerics;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>Builds the dialogue editor scene: the session, the editor with the episode tree read, and its panels on one canvas.</summary>
public static class DialogueEditorSceneBuilder
{
    public const string SceneName = "Dialogue Editor";

    public static void Register(string assetsFolder, string sheetsFolder) =>
        SceneManager.Register(SceneName, _ => Build(AuthoringSession.Open(assetsFolder, sheetsFolder)));

    public static DialogueEditor Build(AuthoringSession session)
    {
        _ = session;
        var canvas = EditorKit.Canvas("DialogueEditorCanvas");
        EditorKit.Box("Backdrop", canvas, EditorKit.Backdrop, Vector2.Zero).RectTransform.Stretch();
        var editor = canvas.SceneObject.AddComponent<DialogueEditor>();
        editor.characterNameWithDataSO = CharactersData.Load();
        // The character table has to be assigned before this call, because loading links each
        // conversation's speakers through it.
        editor.LoadEpisodes();
        EditorKit.Label("Title", canvas, "Dialogue Editor", new Vector2(900f, 70f), new Vector2(-500f, 487f), 44f, title: true);
        // The handler reads the alert panel only on a click, so the button can be created before
        // that panel is.
        EditorKit.Button("Publish", canvas, "Publish the episode to the game", new Vector2(520f, 60f), new Vector2(650f, 487f),
            () => editor.Alert(editor.PublishCurrentEpisode()), EditorKit.Action);
        editor.episodeLoadAndAddPanel = EpisodeLoadAndAddPanel.Create(canvas, editor, new Vector2(-800f, -40f));
        editor.conversationLoadAndAddPanel = ConversationLoadAndAddPanel.Create(canvas, editor, new Vector2(-450f, -40f));
        editor.characterSelctionPanel = CharacterSelctionPanel.Create(canvas, editor, new Vector2(340f, -40f));
        // Shares its position with the character panel; the editor's Start hides both.
        editor.dialogueEditPanel = DialogueEditPanel.Create(canvas, editor, new Vector2(340f, -40f));
        editor.alertMecssagePanel = AlertMessagePanel.Create(canvas);
        return editor;
    }
}
