using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>A tab of the closet popup: shown and hidden by activating its object.</summary>
public class BaseView : Behaviour
{
    public virtual void ShowView() => SceneObject.SetActive(true);

    public virtual void HideView() => SceneObject.SetActive(false);
}
