using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The spin button's dot: on while a free spin is due, checked again on every change of the spin's state.</summary>
public class SpinWheelNotificationUIChecker : BaseUISystemNotificationChecker
{
    private Subscription? _state;

    public override void OnCheckForNotification() => OnChangeNotificationStateTo(DailySpinManager.Instance?.CheckForFreeDailySpin() == true);

    public override void OnRegisterEvents()
    {
        _state?.Dispose();
        _state = Own(DailySpinManager.Sources.onDailySpinStateChange.Subscribe(OnCheckForNotification));
    }

    public override void OnDeregisterEvents()
    {
        _state?.Dispose();
        _state = null;
    }
}
