/*
 * Holds one pending action behind a Yes/No question. ShowView stores the action, sets the question
 * and brings the panel to the front of its siblings; either button clears the stored action and
 * hides the panel, and Yes alone goes on to run it. There is room for one action, so a second
 * ShowView before an answer replaces the first action, which then does not run.
 */
using Pantrywick.Engine.Core;
using System.Numerics;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>Asks before an action that changes content or sheets; "Yes" runs the action once.</summary>
public sealed class ConfirmationView : BaseView
{
    public Action? actionToCallOnAccept;
    public Text? questionText;

    public static ConfirmationView Create(Transform parent)
    {
        var view = EditorKit.View<ConfirmationView>("ConfirmationView", parent, EditorKit.Ink.WithAlpha(0.7f));
        var box = EditorKit.Box("Box", view.Transform, EditorKit.Panel, new Vector2(760f, 300f), blocks: true);
        view.questionText = EditorKit.Label("Question", box.Transform, "Are you sure?", new Vector2(680f, 120f), new Vector2(0f, 60f), 34f, alignment: TextAnchor.MiddleCenter);
        EditorKit.Button("Yes", box.Transform, "Yes", new Vector2(220f, 80f), new Vector2(-140f, -80f), view.OnButtonClick_Yes, EditorKit.Confirm);
        EditorKit.Button("No", box.Transform, "No", new Vector2(220f, 80f), new Vector2(140f, -80f), view.OnButtonClick_No, EditorKit.Neutral);
        return view;
    }

    public void ShowView(Action actionToCallOnAccept, string question = "Are you sure?")
    {
        this.actionToCallOnAccept = actionToCallOnAccept;
        if (questionText != null)
        {
            questionText.Value = question;
        }

        ShowView();
        Transform.SetAsLastSibling();
    }

    public void OnButtonClick_Yes()
    {
        // The panel closes first, so an action that opens the message panel shows it on top.
        var action = actionToCallOnAccept;
        // Cleared before the call, so a repeated press finds null, and an action that itself calls
        // ShowView keeps the new action it stored.
        actionToCallOnAccept = null;
        HideView();
        action?.Invoke();
    }

    public void OnButtonClick_No()
    {
        actionToCallOnAccept = null;
        HideView();
    }
}
