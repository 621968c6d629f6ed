using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A moving part of one dispenser slot's art; the dispenser calls these in list order. The base shows nothing.</summary>
public class FoodDispenserFX : Behaviour
{
    public FoodDispenser? myFoodDispenser;

    public void OnInitFX(FoodDispenser dispenser)
    {
        myFoodDispenser = dispenser;
        StopAllFX();
    }

    public float GetCookingTime() => myFoodDispenser?.waitTime ?? 0f;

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
