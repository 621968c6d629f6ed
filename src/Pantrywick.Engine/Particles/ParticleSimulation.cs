using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Particles;

/// <summary>Steps every enabled particle system once per frame, after animators and skeletons.</summary>
public sealed class ParticleSimulation : RegistrySystem<ParticleSystem>
{
    public static ParticleSimulation Current => Runtime.EnsureSystem<ParticleSimulation>(FramePhase.PostLateUpdate, 30);

    protected override void Step(ParticleSystem system, float scaled, float unscaled) => system.Step(scaled, unscaled);
}
