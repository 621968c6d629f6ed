/*
 * Builds a dimmed full view with a centred text box and an OK button. Create makes the controls
 * once, and ShowView(message) then reuses them, replacing the text each time. OK calls the
 * inherited HideView.
 */
using Pantrywick.Engine.Core;
using System.Numerics;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>Shows one message of the editor (a sheet exchange's answer, a refused action) until it is closed.</summary>
public sealed class MessageView : BaseView
{
    public Text? messageText;

    public static MessageView Create(Transform parent)
    {
        var view = EditorKit.View<MessageView>("MessageView", parent, EditorKit.Ink.WithAlpha(0.7f));
        var box = EditorKit.Box("Box", view.Transform, EditorKit.Panel, new Vector2(1500f, 760f), blocks: true);
        view.messageText = EditorKit.Label("Message", box.Transform, string.Empty, new Vector2(1420f, 600f), new Vector2(0f, 50f), 28f, alignment: TextAnchor.MiddleCenter);
        view.messageText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        EditorKit.Button("Ok", box.Transform, "OK", new Vector2(220f, 80f), new Vector2(0f, -320f), view.HideView, EditorKit.Neutral);
        return view;
    }

    public void ShowView(string message)
    {
        // The text exists only on a view built by Create; without it the view still opens, with no
        // message.
        if (messageText != null)
        {
            messageText.Value = message;
        }

        ShowView();
        // Moves the view behind its siblings in child order, so views added after it do not come
        // later than it.
        Transform.SetAsLastSibling();
    }
}
