using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Drives a station's followers through a begin state, then (after the longest begin clip) a cooking state, then a complete state.</summary>
public sealed class MainSoueChefToppingAnimationController : SoueChefToppingAdderFX
{
    public int foodCookBeginState;
    public int foodCookingState = -1;
    public int foodCookCompleteState;
    public List<BaseSoueChefAnimationFollower> animationFollowers = new();

    private Routine? _pending;

    public override void OnFoodCook_Begin()
    {
        animationFollowers.ForEach(f => f.OnSetCurrentAnimationState(foodCookBeginState));
        _pending = StartRoutine(ThenCooking(animationFollowers.Select(f => f.GetStateRunTime(foodCookBeginState)).DefaultIfEmpty(0f).Max()));
    }

    // A pending switch to the cooking state is not cancelled here.
    public override void OnFoodCook_Complete() => animationFollowers.ForEach(f => f.OnSetCurrentAnimationState(foodCookCompleteState));

    public override void StopAllFX()
    {
        if (_pending != null)
        {
            StopRoutine(_pending);
            _pending = null;
        }

        animationFollowers.ForEach(f => f.OnStopAnimation());
    }

    private IEnumerator ThenCooking(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _pending = null;
        if (foodCookingState != -1)
        {
            animationFollowers.ForEach(f => f.OnSetCurrentAnimationState(foodCookingState));
        }
    }
}
