using Pantrywick.Engine.Core;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The dialogue editor's messages, shown in the level editor's message panel.</summary>
public sealed class AlertMessagePanel : Behaviour
{
    public MessageView? view;

    /// <summary>The last message shown, for the log and the tests.</summary>
    public string LastMessage { get; private set; } = string.Empty;

    public static AlertMessagePanel Create(Transform canvas)
    {
        var view = MessageView.Create(canvas);
        var alert = view.SceneObject.AddComponent<AlertMessagePanel>();
        alert.view = view;
        return alert;
    }

    public void ShowView(string message)
    {
        LastMessage = message;
        Pantrywick.Engine.Diagnostics.Log.Info("Dialogue editor: " + message);
        view?.ShowView(message);
    }

    public void HideView() => view?.HideView();
}
