using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A hook on a topping maker's art; it receives the maker's three calls and shows nothing.</summary>
public class ToppingMakerFX : Behaviour
{
    public ToppingMaker? myToppingMaker;

    public void OnInitFX(ToppingMaker maker) => myToppingMaker = maker;

    public float GetCookingTime() => myToppingMaker?.waitTime ?? 0f;

    public virtual void OnFoodCook_Begin()
    {
    }

    public virtual void OnFoodCook_Complete()
    {
    }

    public virtual void StopAllFX()
    {
    }
}
