/*
 * Switches between two particle sets as a slot's run begins and completes, stopping one before
 * playing the other so that the two phases don't overlap. StopAllFX stops both, whichever phase
 * was reached.
 */
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Particles of a dispenser slot: one set while it fills, another once the item is ready.</summary>
public sealed class DispenserParticleController : FoodDispenserFX
{
    public ParticleSystem[] onCookStart = Array.Empty<ParticleSystem>();
    public ParticleSystem[] onCooked = Array.Empty<ParticleSystem>();

    public override void OnFoodCook_Begin()
    {
        // The ready particles of the previous run may still be playing when the next one begins.
        Stop(onCooked);
        Play(onCookStart);
    }

    public override void OnFoodCook_Complete()
    {
        Stop(onCookStart);
        Play(onCooked);
    }

    public override void StopAllFX()
    {
        Stop(onCookStart);
        Stop(onCooked);
    }

    /// <summary>
    /// Shared with FoodCookerCookingParticleController, which plays its puffs through it. Every
    /// entry must be set, as there is no null check.
    /// </summary>
    internal static void Play(ParticleSystem[] systems)
    {
        foreach (var system in systems)
        {
            system.Play();
        }
    }

    internal static void Stop(ParticleSystem[] systems)
    {
        foreach (var system in systems)
        {
            system.Stop();
        }
    }
}
