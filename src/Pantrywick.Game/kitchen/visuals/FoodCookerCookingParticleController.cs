using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>A puff when an item leaves the cooker: the burnt one for a spoiled item, else the cooked one.</summary>
public sealed class FoodCookerCookingParticleController : FoodCookerFX
{
    public ParticleSystem[] cookedParticle = Array.Empty<ParticleSystem>();
    public ParticleSystem[] burnedParticle = Array.Empty<ParticleSystem>();

    public override void OnDeviceEmpty()
    {
        base.OnDeviceEmpty();
        DispenserParticleController.Play(foodCooker?.foodCookerState == FoodCookerState.FOOD_SPOILED ? burnedParticle : cookedParticle);
    }
}
