using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's stars counter: follows the bus total unless the bar is frozen for a reward flight.</summary>
public class StarsTopBarViewComponent : BaseTopBarViewComponent
{
    public Text? starsText;

    /// <summary>The flight of spent stars from this counter; may be unset.</summary>
    public IStarSpendAnimation? starSpendAnimationView;

    public StarsTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.STARS;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.star);
        }
    }

    public void StartStarSpendAnimation(int starCount, Transform target, Action? action)
    {
        if (starSpendAnimationView == null)
        {
            // Without a flight to show, the caller's continuation still has to run.
            action?.Invoke();
            return;
        }

        starSpendAnimationView.StartAnimation(starCount, target, action);
    }

    public void StartStarSpendAnimation(int starCount, Transform target, Transform collideAnimationTarget, Action? action)
    {
        if (starSpendAnimationView == null)
        {
            action?.Invoke();
            return;
        }

        starSpendAnimationView.StartAnimation(starCount, target, collideAnimationTarget, action);
    }

    protected override void OnEnable() => Own(EventManager.Sources.onStarsChange.Subscribe(OnStarsRefresh));

    private void OnStarsRefresh(int total)
    {
        if (isUpdateOnDataChange)
        {
            Write(total);
        }
    }

    private void Write(int total) => UiLabel.Set(starsText, FormatTotal(total));
}
