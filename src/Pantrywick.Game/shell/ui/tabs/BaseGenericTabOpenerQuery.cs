namespace QuarnProj;

/// <summary>Opens a tab of a <see cref="GenericTabView"/> from outside, chosen by the type of its page.</summary>
public abstract class BaseGenericTabOpenerQuery
{
    public GenericTabView? targetBaseGenericTabView;

    protected BaseGenericTabOpenerQuery(GenericTabView? targetBaseGenericTabView)
    {
        this.targetBaseGenericTabView = targetBaseGenericTabView;
    }

    public abstract void OnRunOpenerQuery();

    /// <summary>The tab whose page is a <typeparamref name="TView"/>; the last such tab when several are.</summary>
    protected SimpleTabButton? FindTabButton<TView>() where TView : BaseView
    {
        SimpleTabButton? found = null;
        if (targetBaseGenericTabView == null)
        {
            return null;
        }

        foreach (var button in targetBaseGenericTabView.genericTabButtons)
        {
            if (button is SimpleTabButton { targetViewToOpen: TView } simple)
            {
                found = simple;
            }
        }

        return found;
    }
}
