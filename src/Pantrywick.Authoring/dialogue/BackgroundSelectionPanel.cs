/*
 * Lets the user pick a reference picture from a grid of BGUI buttons. Create builds the empty view
 * once; LoadImages then reads the folder, makes a button per picture and shows the view. HideView
 * destroys the buttons again, so each opening picks up the folder's current content. The choice
 * itself goes from the clicked BGUI straight to the DialogueEditPanel.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// The reference picture chooser: every picture of the story's reference folder (<see cref="PictureFolder"/>), in
/// name order. Its buttons exist only while it is open.
/// </summary>
public sealed class BackgroundSelectionPanel : BaseView
{
    public const string PictureFolder = "art/story/references";
    private const int Columns = 5;

    public List<BGUI> bgs = new();
    public RectTransform? parent;
    public List<Sprite> sprites = new();

    private DialogueEditPanel? _panel;

    public static BackgroundSelectionPanel Create(Transform owner, DialogueEditPanel panel)
    {
        var view = EditorKit.View<BackgroundSelectionPanel>("BackgroundSelectionPanel", owner, EditorKit.Ink.WithAlpha(0.8f));
        view._panel = panel;
        EditorKit.Label("Heading", view.Transform, "Choose a reference picture", new Vector2(900f, 60f), new Vector2(-100f, 400f), 34f, title: true);
        EditorKit.Button("Close", view.Transform, "Close", new Vector2(200f, 56f), new Vector2(460f, 400f), view.HideView, EditorKit.Neutral);
        view.parent = EditorKit.Rect("Pictures", view.Transform, new Vector2(1100f, 700f), new Vector2(0f, -40f));
        return view;
    }

    /// <summary>The file names of the folder's pictures, in order; none when the folder is missing.</summary>
    public static List<string> PictureIds()
    {
        var folder = Pantrywick.Engine.Core.AssetPaths.Resolve(PictureFolder);
        // Each result is prefixed with PictureFolder, which is the id form Sprites.Get receives,
        // not a bare file name or a resolved path. The extension test is case-sensitive, so
        // "a.png" is listed and "a.PNG" is not.
        return !Directory.Exists(folder)
            ? []
            : Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".svg", StringComparison.Ordinal) || f.EndsWith(".png", StringComparison.Ordinal))
                .Select(f => PictureFolder + "/" + Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Needs a panel made by Create, since both parent and _panel are used without a null check.
    /// </summary>
    public void LoadImages()
    {
        // Clearing first keeps a second call, made while the view is open, from stacking a new set
        // of buttons on the old one.
        ResetParent();
        sprites = PictureIds().Select(id => Sprites.Get(id)).ToList();
        for (var i = 0; i < sprites.Count; i++)
        {
            // Fills rows from the left, 220 units apart: picture 7 is in column 2 of row 1, at x =
            // -440 + 440 = 0 and y = 240 - 220 = 20.
            var at = new Vector2(-440f + 220f * (i % Columns), 240f - 220f * (i / Columns));
            bgs.Add(BGUI.Create(parent!, _panel!, sprites[i], at));
        }

        ShowView();
        Transform.SetAsLastSibling();
    }

    public override void HideView()
    {
        ResetParent();
        base.HideView();
    }

    /// <summary>
    /// Empties the scene objects and the bgs list together, so bgs holds no destroyed buttons;
    /// sprites keeps its content until the next load.
    /// </summary>
    public void ResetParent()
    {
        EditorKit.Clear(parent!);
        bgs.Clear();
    }
}
