namespace QuarnProj;

/// <summary>A kitchen object that changes how it works while a booster runs (instant cook, no burn, the waiter, ...).</summary>
public interface IBoosterTarget
{
    void OnBoosterActivate(BoosterType boosterType);
}
