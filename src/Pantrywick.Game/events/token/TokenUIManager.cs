using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The token board scene's registry of panels; the latest to wake is <see cref="Instance"/>.</summary>
public class TokenUIManager : Behaviour
{
    public TokenEventInfoView? tokenEventInfoView;

    static TokenUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TokenUIManager? Instance { get; private set; }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
