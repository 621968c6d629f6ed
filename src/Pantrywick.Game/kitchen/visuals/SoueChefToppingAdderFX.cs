using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A moving part of a sous-chef station's art; the station calls these in list order. The base shows nothing.</summary>
public class SoueChefToppingAdderFX : Behaviour
{
    public SoueChefToppingAdder? myToppingAdder;

    public void OnInitFX(SoueChefToppingAdder toppingAdder) => myToppingAdder = toppingAdder;

    public float GetCookingTime() => myToppingAdder?.waitTime ?? 0f;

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
