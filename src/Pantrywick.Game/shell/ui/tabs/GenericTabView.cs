using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Shows one page of several: opening a tab closes every other tab's page and shows its own.</summary>
public class GenericTabView : Behaviour
{
    public List<BaseGenericTabButton> genericTabButtons = new();

    public BaseGenericTabButton? currentOpenTabView;

    public void OnInitTabView()
    {
        foreach (var button in genericTabButtons)
        {
            button.OnInitTabButton(this);
        }
    }

    public void OpenTab(BaseGenericTabButton button)
    {
        OnResetView();
        currentOpenTabView = button;
        button.OnActivateTab();
    }

    public void OnResetView()
    {
        foreach (var button in genericTabButtons)
        {
            button.OnDeactivateTab();
        }
    }
}
