using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Base of every top-bar counter.</summary>
public class BaseTopBarViewComponent : Behaviour
{
    /// <summary>Whether the counter follows the bus totals; false while a reward flies to it.</summary>
    public bool isUpdateOnDataChange = true;

    public TopBarViewComponentType topBarViewComponentType;

    /// <summary>The counter's count-up, pulse and slide, and the target that rewards fly to.</summary>
    public TopBarComponentAnimationView? topBarComponentAnimationView;

    public TopBarComponenetViewSystem? topBarViewComponentSystem;

    public virtual void OnInitTopBarViewComponent(TopBarComponenetViewSystem topBarViewComponentSystem) =>
        this.topBarViewComponentSystem = topBarViewComponentSystem;

    public virtual void OnRefreshTopBarComponent()
    {
    }

    /// <summary>The save record, or nothing before the data manager has loaded it.</summary>
    protected static PlayerData? CurrentPlayerData()
    {
        var dataManager = DataManager.Instance;
        return dataManager.IsAlive() ? dataManager!.playerData : null;
    }

    /// <summary>Totals are plain decimal integers so the count-up can read them back.</summary>
    protected static string FormatTotal(int total) => total.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
