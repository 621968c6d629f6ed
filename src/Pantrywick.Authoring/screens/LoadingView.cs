using Pantrywick.Engine.Core;
using System.Numerics;

namespace QuarnProj.LevelEditor;

/// <summary>Covers the screens while a sheet request runs, so nothing is pressed twice before its answer.</summary>
public sealed class LoadingView : BaseView
{
    public static LoadingView Create(Transform parent)
    {
        var view = EditorKit.View<LoadingView>("LoadingView", parent, EditorKit.Ink.WithAlpha(0.75f));
        EditorKit.Label("Text", view.Transform, "Waiting for the sheet…", new Vector2(800f, 100f), Vector2.Zero, 44f, alignment: Pantrywick.Engine.UI.TextAnchor.MiddleCenter, title: true);
        return view;
    }

    public override void ShowView()
    {
        base.ShowView();
        Transform.SetAsLastSibling();
    }
}
