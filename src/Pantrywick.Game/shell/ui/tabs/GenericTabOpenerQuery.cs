namespace QuarnProj;

/// <summary>
/// Opens the tab whose page is a <typeparamref name="TView"/>: the features' opener queries (upgrade, daily
/// deals, booster shop) are this with their page type.
/// </summary>
public class GenericTabOpenerQuery<TView> : BaseGenericTabOpenerQuery where TView : BaseView
{
    private readonly SimpleTabButton? _button;

    public GenericTabOpenerQuery(GenericTabView? targetBaseGenericTabView)
        : base(targetBaseGenericTabView)
    {
        _button = FindTabButton<TView>();
    }

    public override void OnRunOpenerQuery() => _button?.OnButtonClick_Tap();
}
