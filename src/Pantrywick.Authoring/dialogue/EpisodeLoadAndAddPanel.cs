/*
 * Lists the loaded episodes and creates new ones on disk. ShowView appends a row per episode,
 * while UpdateView first removes the old rows and so is the call for every later redraw. Adding an
 * episode writes its file, extends the editor's in-memory list and redraws from that list. The
 * current episode comes from the editor's stored index, which this panel only reads.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The episode list: one button per episode, the add button after them.</summary>
public sealed class EpisodeLoadAndAddPanel : BaseView
{
    public Button? addButton;
    public RectTransform? parent;
    public List<EpisodeEditButton> buttons = new();

    private DialogueEditor? _editor;

    public static EpisodeLoadAndAddPanel Create(Transform canvas, DialogueEditor editor, Vector2 anchored)
    {
        var panel = EditorKit.Box("EpisodeLoadAndAddPanel", canvas, EditorKit.Panel, new Vector2(300f, 930f), anchored).SceneObject.AddComponent<EpisodeLoadAndAddPanel>();
        panel._editor = editor;
        EditorKit.Label("Heading", panel.Transform, "Episodes", new Vector2(270f, 60f), new Vector2(0f, 425f), 36f, title: true);
        panel.parent = EditorKit.ScrollList("List", panel.Transform, new Vector2(280f, 830f), new Vector2(0f, -35f));
        var row = EditorKit.Row("Add", panel.parent, 64f, EditorKit.Panel);
        panel.addButton = EditorKit.Button("AddButton", row, "+ Episode", new Vector2(240f, 56f), Vector2.Zero, panel.OnEpisodeAddClick, EditorKit.Confirm);
        return panel;
    }

    /// <summary>
    /// Appends without clearing, so calling it twice in a row would list every episode twice.
    /// </summary>
    public override void ShowView()
    {
        // An index outside the list matches no row, and then no episode is marked.
        var current = _editor!.GetCurrentEpisodeIndex();
        Log.Info(current + "--");
        for (var i = 0; i < _editor.episodesSO.episodeDatas.Count; i++)
        {
            var button = EpisodeEditButton.Create(parent!);
            button.ShowButton(i, i == current);
            buttons.Add(button);
        }

        // The button's parent is its row, which was created before the episode rows; moving it
        // last keeps it below them.
        addButton?.Transform.Parent?.SetAsLastSibling();
        base.ShowView();
    }

    /// <summary>Rebuilds the list: the old buttons go at once, the add button stays.</summary>
    public void UpdateView()
    {
        foreach (var button in buttons)
        {
            SceneObject.DestroyImmediate(button.SceneObject);
        }

        buttons.Clear();
        ShowView();
    }

    /// <summary>
    /// Adds episode n = count + 1: its folder, an empty episode file and its conversation folder. The new episode
    /// does not become current. A folder that already holds an episode file is never overwritten.
    /// </summary>
    public void OnEpisodeAddClick()
    {
        // With two episodes loaded, n is 3 and the path ends in "Episode 3/Episode.asset".
        var n = _editor!.episodesSO.episodeDatas.Count + 1;
        var path = DialogueEditor.GetEpisodeAssetPath(n);
        // A different path coming back means this one is taken. That can happen when the tree on
        // disk has changed since it was loaded, so the list is read again.
        if (LevelEditorUtility.GenerateUniqueAssetPath(path) != path)
        {
            _editor.Alert($"{path} is there already; the episode list is read again instead of writing over it");
            _editor.LoadEpisodes();
            UpdateView();
            return;
        }

        LevelEditorUtility.CreateFolder(DialogueEditor.EPISODE_FOLDER_PATH, DialogueEditor.GetEpisodePath(n));
        var added = new EpisodeData();
        LevelEditorUtility.CreateAsset(added, path);
        LevelEditorUtility.SaveAssets();
        // The redraw below counts the editor's list, so the episode must be in it first.
        _editor.AddEpisodeData(added);
        UpdateView();
        LevelEditorUtility.CreateFolder(DialogueEditor.GetEpisodeFolder(n), DialogueEditor.GetConversationPath());
        LevelEditorUtility.SaveAssets();
        // The stored index is unchanged, but it may already equal n - 1: with an empty list and
        // index 0, the first episode added is at once the one GetCurrentEpisode returns, so the
        // conversation panel has to follow.
        _editor.conversationLoadAndAddPanel?.UpdateConversation();
    }
}
