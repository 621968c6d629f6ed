using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A view's top bar: an ordered row of counters. While a reward flies to the bar the caller freezes the
/// counters (they ignore bus totals) and shows the totals from before the reward; unfreezing and refreshing
/// writes the new totals.
/// </summary>
public class TopBarComponenetViewSystem : Behaviour
{
    public List<BaseTopBarViewComponent> topBarViewComponenets = new();

    public BaseView? topBarComponentSystemParentView;

    /// <summary>Asks every enabled bar to re-read the save record.</summary>
    public static event OnRefreshTopBarComponentSystem? onRefreshTopBarComponentSystem;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnRefreshTopBarComponentSystem> onRefreshTopBarComponentSystem =
            new(h => TopBarComponenetViewSystem.onRefreshTopBarComponentSystem += h, h => TopBarComponenetViewSystem.onRefreshTopBarComponentSystem -= h);
    }

    static TopBarComponenetViewSystem()
    {
        Runtime.RegisterResetHook(() => onRefreshTopBarComponentSystem = null);
    }

    public static void RaiseOnRefreshTopBarComponentSystem() => onRefreshTopBarComponentSystem?.Invoke();

    public BaseView? GetMyView() => topBarComponentSystemParentView;

    public void OnInitTopBarViewSystem(BaseView? view)
    {
        topBarComponentSystemParentView = view;
        foreach (var component in topBarViewComponenets)
        {
            component.OnInitTopBarViewComponent(this);
        }
    }

    public void OnRefreshTopBarViewComponentSystem()
    {
        foreach (var component in topBarViewComponenets)
        {
            component.OnRefreshTopBarComponent();
        }
    }

    public void OnChangeUpdateRefreshStateInUITo(bool state)
    {
        foreach (var component in topBarViewComponenets)
        {
            component.isUpdateOnDataChange = state;
        }
    }

    public void OnChangeUpdateRefreshStateInUIToExcept(bool state, IReadOnlyCollection<TopBarViewComponentType> types)
    {
        foreach (var component in topBarViewComponenets)
        {
            if (!types.Contains(component.topBarViewComponentType))
            {
                component.isUpdateOnDataChange = state;
            }
        }
    }

    public T? GetBaseComponent<T>(TopBarViewComponentType componentType) where T : BaseTopBarViewComponent
    {
        foreach (var component in topBarViewComponenets)
        {
            if (component.topBarViewComponentType == componentType)
            {
                return component as T;
            }
        }

        return null;
    }

    /// <summary>The counter that receives rewards of a type; boosters, chests, stars and the like land on the play button.</summary>
    public T? GetBaseComponent<T>(RewardType rewardType) where T : BaseTopBarViewComponent =>
        GetBaseComponent<T>(GetComponentTypeForReward(rewardType));

    public static TopBarViewComponentType GetComponentTypeForReward(RewardType rewardType) => rewardType switch
    {
        RewardType.COIN => TopBarViewComponentType.COINS,
        RewardType.GEM => TopBarViewComponentType.GEMS,
        RewardType.TICKETS => TopBarViewComponentType.TICKETS,
        RewardType.INFINITE_LIFE or RewardType.LIFE => TopBarViewComponentType.LIFE_SYSTEM,
        RewardType.EVENT_LIFE => TopBarViewComponentType.EVENT_LIFE_SYSTEM,
        _ => TopBarViewComponentType.Play,
    };

    protected override void OnEnable() => Own(Sources.onRefreshTopBarComponentSystem.Subscribe(OnRefreshTopBarViewComponentSystem));
}
