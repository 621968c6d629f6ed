using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Particles of a cooker: cooking ones from the start until the item leaves, burning ones once it spoils.</summary>
public sealed class FoodCookerParticleController : FoodCookerFX
{
    public ParticleSystem[] cookParticle = Array.Empty<ParticleSystem>();
    public ParticleSystem[] burnParticle = Array.Empty<ParticleSystem>();

    public override void OnFoodCook_Begin() => DispenserParticleController.Play(cookParticle);

    public override void OnFoodCook_Complete() => DispenserParticleController.Play(cookParticle);

    public override void OnFoodCook_Burned()
    {
        DispenserParticleController.Stop(cookParticle);
        DispenserParticleController.Play(burnParticle);
    }

    public override void OnDeviceEmpty()
    {
        base.OnDeviceEmpty();
        DispenserParticleController.Stop(cookParticle);
        DispenserParticleController.Stop(burnParticle);
    }
}
