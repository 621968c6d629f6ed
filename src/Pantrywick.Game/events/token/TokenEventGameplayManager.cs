using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The token event's board: for now only what the decor reveal needs (the roll button is locked while it plays).</summary>
public class TokenEventGameplayManager : Behaviour
{
    public static TokenEventGameplayManager? Instance { get; private set; }

    /// <summary>A decor reveal is playing; the board waits for it.</summary>
    public bool isAnimationPlaying;

    public Button? rollButton;

    static TokenEventGameplayManager() => Runtime.RegisterResetHook(() => Instance = null);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
