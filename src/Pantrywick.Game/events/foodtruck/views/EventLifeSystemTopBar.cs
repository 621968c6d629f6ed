using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The event screen's life counter: the event lives and the time to the next one ("Full" when full), on every clock tick.</summary>
public sealed class EventLifeSystemTopBar : BaseTopBarViewComponent
{
    public const string FullText = "Full";

    public Image? lifeParent;
    public Text? currentLivesCount;
    public Text? currentLivesTimeText;

    public EventLifeSystemTopBar()
    {
        topBarViewComponentType = TopBarViewComponentType.EVENT_LIFE_SYSTEM;
    }

    public override void OnRefreshTopBarComponent() => OnLifeRefresh();

    public void OnLifeRefresh()
    {
        var manager = FoodTruckEventManager.Instance;
        if (manager == null)
        {
            return;
        }

        ResetLifeSystemComponant();
        manager.OnRefreshLifeSystem();
        lifeParent?.SceneObject.SetActive(true);
        UiLabel.Set(currentLivesCount, manager.CurrentLifeCount.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(currentLivesTimeText, manager.IsLifeFull() ? GameLocalizationManager.GetTranslation(FullText) : manager.GetRemainingTimeToIncreaseLife());
    }

    public void ResetLifeSystemComponant() => lifeParent?.SceneObject.SetActive(false);

    /// <summary>Full lives: the map's lives-full popup, whose Play plays the event; otherwise the event life-restore popup.</summary>
    public void OnButtonClick_AddMoreLives()
    {
        var manager = FoodTruckEventManager.Instance;
        if (manager == null)
        {
            return;
        }

        manager.OnRefreshLifeSystem();
        if (manager.IsLifeFull())
        {
            MapSceneUIManager.Instance?.panelLivesFullView?.ShowView();
        }
        else
        {
            CommonUIManger.Instance?.eventLifeRestoreView?.ShowView();
        }
    }

    protected override void OnEnable() => Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => OnLifeRefresh()));
}
