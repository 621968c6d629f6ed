using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A booster used during play with a tap. A normal use takes one from stock (<see cref="TakeStock"/>);
/// a forced use (the serving meter's free booster) takes nothing and raises no use events.
/// </summary>
public abstract class BaseInstantBooster : Behaviour
{
    public BoosterType myBoosterType;

    protected static BoostersHandler? Handler => BoostersHandler.Current;

    public virtual bool OnActivateBooster() => false;

    public virtual bool OnForceActivateBooster() => false;

    public virtual bool IsBoosterActive() => true;

    /// <summary>Whether a failed use may open the purchase offer (only when the stock is 0 as well).</summary>
    public virtual bool CanPurchaseBooster() => true;

    public virtual void OnSetBoosterUIView(BoosterUIView boosterUIView)
    {
    }

    /// <summary>The play this booster served has ended (game end or a restart from inside the level).</summary>
    public virtual void OnPlayEnded()
    {
    }

    protected override void OnEnable() => Own(EventManager.Sources.onGameEnd.Subscribe(OnPlayEnded));

    /// <summary>The common stock step: refuse at 0 or less, otherwise take one and save.</summary>
    protected bool TakeStock()
    {
        var stock = BoostersHandler.GetBoosterQuantityData(myBoosterType);
        if (stock == null || stock.numberOfBoosters <= 0)
        {
            return false;
        }

        stock.numberOfBoosters--;
        DataManager.SavePlayerData();
        return true;
    }

    protected static bool IsActive(BoosterType type) => Handler?.IsActive(type) ?? false;

    protected static void Join(BoosterType type) => Handler?.AddToActivatedBoosters(type);

    protected static void Leave(BoosterType type) => Handler?.DeactivateBooster(type);

    protected static void PlayBoosterSound(BoosterType type) => BoosterSounds.Play(type);
}
