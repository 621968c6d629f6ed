/*
 * Shows one episode as a row in the list and lets a click choose it. Create wires the row but
 * leaves it without an episode, so ShowButton has to follow with the index, caption and marker. A
 * click stores that index through the shared editor, then has the episode and conversation panels
 * redraw from it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One episode of the list: "Episode n", marked while it is the current one; a click makes it current.</summary>
public sealed class EpisodeEditButton : Behaviour
{
    public Text? episodeText;
    public Image? currentEpisode;
    public int episodeIndex;

    public static EpisodeEditButton Create(Transform list)
    {
        var row = EditorKit.Row("Episode", list, 64f);
        // Starts with an empty handler because the component that answers the click is only added
        // on the next line.
        var button = EditorKit.Button("Edit", row, string.Empty, new Vector2(230f, 56f), new Vector2(-12f, 0f), () => { }, EditorKit.Neutral);
        var item = row.SceneObject.AddComponent<EpisodeEditButton>();
        button.OnClick.AddListener(item.OnEditCick);
        item.episodeText = EditorKit.ButtonLabel(button);
        item.currentEpisode = EditorKit.Box("Current", row, StoryKit.Marker, new Vector2(14f, 56f), new Vector2(-136f, 0f));
        return item;
    }

    public void ShowButton(int index, bool isCurrent)
    {
        episodeIndex = index;
        if (episodeText != null)
        {
            // The index counts from 0 and the captions from 1, so index 0 reads "Episode 1".
            episodeText.Value = DialogueEditor.GetEpisodePath(index + 1);
        }

        currentEpisode?.SceneObject.SetActive(isCurrent);
    }

    public void OnEditCick()
    {
        if (DialogueEditor.Instance is not { } editor)
        {
            return;
        }

        editor.SetCurrentEpisodeIndex(episodeIndex);
        // This rebuild reads the index stored just above and destroys the old rows, this one
        // included, so the next line relies on the local editor alone.
        editor.episodeLoadAndAddPanel?.UpdateView();
        editor.conversationLoadAndAddPanel?.UpdateConversation();
    }

    public string Caption => episodeText?.Value ?? string.Empty;

    public bool IsMarked => currentEpisode?.SceneObject.ActiveSelf == true;}
