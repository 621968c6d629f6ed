using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Base of every screen. Views are built with their scene and shown and hidden by activating their object;
/// full-screen views that answer the back key register themselves as the open view while they show.
/// </summary>
public class BaseView : Behaviour
{
    /// <summary>The view's canvas; the canvas on the view's own object when left empty.</summary>
    public Canvas? myCanvas;

    public Canvas? GetCanvas() => myCanvas;

    public virtual void ShowView() => SceneObject.SetActive(true);

    public virtual void HideView() => SceneObject.SetActive(false);

    public virtual void OnBackButtonPressed() => HideView();

    public virtual void AddToOpenBaseView()
    {
        var common = CommonUIManger.Instance;
        if (common.IsAlive())
        {
            common!.openBaseView = this;
        }
    }

    /// <summary>Clears the open view, whichever view is registered: one full-screen view at a time.</summary>
    public virtual void RemoveFromOpenBaseView()
    {
        var common = CommonUIManger.Instance;
        if (common.IsAlive())
        {
            common!.openBaseView = null;
        }
    }

    protected override void OnEnable()
    {
        myCanvas ??= GetComponent<Canvas>();
    }
}
