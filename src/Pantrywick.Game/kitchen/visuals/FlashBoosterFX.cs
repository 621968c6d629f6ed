using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The skates booster on the chef: a glow while the booster runs and a speed trail while she runs.</summary>
public sealed class FlashBoosterFX : Behaviour
{
    public SceneObject? boosterFX;
    public SceneObject? swiftMoveFX;

    public void OnSetBoosterFXState(bool state) => boosterFX?.SetActive(state);

    public void OnSetSwiftMoveFXState(PlayerCharacterState state) => swiftMoveFX?.SetActive(state == PlayerCharacterState.Running);
}
