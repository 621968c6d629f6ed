namespace QuarnProj;

/// <summary>Serve-all: every waiting customer is served at once (the customers act on the activation). No state of its own.</summary>
public sealed class InstantServeAll : BaseInstantBooster
{
    public InstantServeAll()
    {
        myBoosterType = BoosterType.INSTANT_SERVE_ALL;
    }

    /// <summary>Some counter slot holds a customer waiting to be served.</summary>
    public static bool CanActivate() => BoosterCustomers.InSlotOrder().Any(c => c.IsWaitingToBeServed);

    public override bool OnActivateBooster() => Activate(true);

    public override bool OnForceActivateBooster() => Activate(false);

    private bool Activate(bool fromStock)
    {
        if (!CanActivate() || IsActive(BoosterType.INSTANT_SERVE_ALL) || (fromStock && !TakeStock()))
        {
            return false;
        }

        BoostersHandler.RaiseOnBoosterActivate(BoosterType.INSTANT_SERVE_ALL);
        PlayBoosterSound(BoosterType.INSTANT_SERVE_ALL);
        return true;
    }
}
