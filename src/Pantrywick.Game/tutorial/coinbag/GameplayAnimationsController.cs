/*
 * Holds the level's hand controllers, which CoinBagHintBuilder.Build adds, and offers itself
 * through a static Instance that is claimed on Awake, released on destroy and set to null by the
 * runtime's reset hook.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The level's coin-bag hands: one controller per watched slot group.</summary>
public sealed class GameplayAnimationsController : Behaviour
{
    public List<HandAnimationController> handAnimationController = new();

    static GameplayAnimationsController()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameplayAnimationsController? Instance { get; private set; }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
