using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The token board event. No event is scheduled yet, so it is never active and no customer carries a token;
/// the event's owner adds its dates, opening level and board.
/// </summary>
public sealed class TokenEventManager : Behaviour
{
    public bool isEventOn;
    public int unlockLevel;
    public TokenHandler tokenHandler = new();
    public TokenEventSpriteData tokenEventSpriteData = new();

    static TokenEventManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TokenEventManager? Instance { get; private set; }

    public bool IsEventActive() => isEventOn;

    /// <summary>The map's set-up of the event: nothing while no event is scheduled.</summary>
    public void MapInit()
    {
    }

    public bool IsEventUnlocked() => Utility.GetCurrentReachedGlobalLevel() >= unlockLevel;

    /// <summary>The result views show the level's tokens: the event is open to the player and the level collected at least one.</summary>
    public bool CanShowEventInGameProgress() => IsEventUnlocked() && tokenHandler.collectedTokensInLevel > 0;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
