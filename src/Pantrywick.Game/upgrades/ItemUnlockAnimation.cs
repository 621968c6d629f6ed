/*
 * Passes init, play and duration requests on to one grow animation; with none assigned, the calls
 * do nothing and the duration is 0.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One item of an upgrade state's unlock animation.</summary>
public sealed class ItemUnlockAnimation : Behaviour
{
    public CommonRestaurantUpgradeItemAnimation? commonRestaurantUpgradeItemAnimation;

    public void OnAnimationInit() => commonRestaurantUpgradeItemAnimation?.OnAnimationInit();

    public void PlayAnimation() => commonRestaurantUpgradeItemAnimation?.PlayAnimation();

    public float objectAnimationTime => commonRestaurantUpgradeItemAnimation?.GetAnimationTime() ?? 0f;
}
