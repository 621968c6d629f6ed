using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Animator states of a dispenser slot's art, each restarted from its beginning on one layer.</summary>
public sealed class DispenserAnimationController : FoodDispenserFX
{
    public Animator? animators;
    public bool useNoMotion;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public int layerIndex;

    public override void OnFoodCook_Begin() => Restart(cookingAnimation);

    public override void OnFoodCook_Complete() => Restart(cookedAnimation);

    public override void StopAllFX()
    {
        if (useNoMotion)
        {
            Restart(noMotion);
        }
    }

    private void Restart(string state)
    {
        if (animators != null && state.Length > 0)
        {
            animators.Play(state, layerIndex, 0f);
        }
    }
}
