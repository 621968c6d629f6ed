using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A moving part of a cooker's art; the cooker calls these in list order. The base shows nothing.</summary>
public class FoodCookerFX : Behaviour
{
    public FoodCooker? foodCooker;

    public void OnInitFX(FoodCooker cooker) => foodCooker = cooker;

    public float GetCookingTime() => foodCooker?.waitTime ?? 0f;

    public float GetBurnTime() => foodCooker?.spoilTime ?? 0f;

    public virtual void OnFoodCook_Begin()
    {
    }

    public virtual void OnFoodCook_Complete()
    {
    }

    public virtual void OnFoodCook_Burned()
    {
    }

    public virtual void OnDeviceEmpty() => StopAllFX();

    public virtual void StopAllFX()
    {
    }
}
