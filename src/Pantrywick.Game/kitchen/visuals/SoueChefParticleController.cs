using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Particles that run while the sous-chef works the station.</summary>
public sealed class SoueChefParticleController : SoueChefToppingAdderFX
{
    public ParticleSystem[] particleSystems = Array.Empty<ParticleSystem>();

    public override void OnFoodCook_Begin() => DispenserParticleController.Play(particleSystems);

    public override void OnFoodCook_Complete() => DispenserParticleController.Stop(particleSystems);
}
