/*
 * Forwards play and stop to each particle system in the array, in order, skipping null entries, so
 * an unfilled slot does not keep the later systems from being reached.
 */
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Plays and stops a set of particle systems.</summary>
public sealed class BunchFXParticleSystemContoller : BaseVisualFX
{
    public ParticleSystem[] particleSystems = Array.Empty<ParticleSystem>();

    public override void OnPlayFX()
    {
        foreach (var system in particleSystems)
        {
            system?.Play();
        }
    }

    public override void OnStopFX()
    {
        foreach (var system in particleSystems)
        {
            system?.Stop();
        }
    }
}
