using Pantrywick.Engine.Core;

namespace QuarnProj;

public class BaseNonIntrusiveTutorialCondition : Behaviour
{
    public virtual bool IsConditionPassed() => false;
}

/// <summary>Some upgradable of the current restaurant can be bought with what the player holds now.</summary>
public class CheckForCoinsForMinimumOneUpgradeCondition : BaseNonIntrusiveTutorialCondition
{
    public override bool IsConditionPassed() => RestaurantManager.Instance?.IsAnyUpgradeComponentUpgradable() == true;
}
