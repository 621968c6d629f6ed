using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>The skates booster on the chef: lightning and a glow while the booster runs, a speed trail while she runs.</summary>
public sealed class FlashBoosterFX : Behaviour
{
    public SceneObject? boosterFX;
    public SceneObject? swiftMoveFX;
    public ParticleSystem? characterSwiftMoveFX;
    public ParticleSystem? characterLightningFX;
    public ParticleSystem? characterGlowFX;

    public void OnSetBoosterFXState(bool state)
    {
        boosterFX?.SetActive(state);
        if (state)
        {
            characterLightningFX?.Play();
            characterGlowFX?.Play();
            return;
        }

        characterLightningFX?.Stop();
        characterGlowFX?.Stop();
        characterSwiftMoveFX?.Stop();
    }

    public void OnSetSwiftMoveFXState(PlayerCharacterState state)
    {
        var running = state == PlayerCharacterState.Running;
        swiftMoveFX?.SetActive(running);
        characterSwiftMoveFX?.SceneObject.SetActive(running);
    }
}
