using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Base of the buttons of a <see cref="GenericTabView"/>.</summary>
public abstract class BaseGenericTabButton : Behaviour
{
    public GenericTabView? genericTabView;

    public abstract void OnInitTabButton(GenericTabView genericTabView);

    public abstract void OnActivateTab();

    public abstract void OnDeactivateTab();
}
