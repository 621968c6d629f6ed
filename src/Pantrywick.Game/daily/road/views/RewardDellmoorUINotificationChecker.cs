namespace QuarnProj;

/// <summary>The road button's dot: on while some road reward is collectable; checked again on every stars change.</summary>
public class RewardDellmoorUINotificationChecker : BaseUISystemNotificationChecker
{
    private IDisposable? _starsSubscription;

    public override void OnCheckForNotification()
    {
        OnChangeNotificationStateTo(RewardRoadManager.Instance?.CanCollectAnyReward() == true);
        base.OnCheckForNotification();
    }

    public override void OnRegisterEvents()
    {
        _starsSubscription ??= EventManager.Sources.onStarsChange.Subscribe(_ => OnCheckForNotification());
        base.OnRegisterEvents();
    }

    public override void OnDeregisterEvents()
    {
        _starsSubscription?.Dispose();
        _starsSubscription = null;
        base.OnDeregisterEvents();
    }
}
