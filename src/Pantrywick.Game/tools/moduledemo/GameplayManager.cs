/*
 * Keeps at most one dressing routine pending: Awake and the closet's skin-change event both go
 * through OnInitGame, which stops a routine still waiting and starts the three-frame wait again.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem.Demo;

/// <summary>The closet demo's stage: dresses its character in the saved outfit three frames after it wakes and after every closet close.</summary>
public sealed class GameplayManager : Behaviour
{
    public BaseCharacter? playerSpineCharacter;

    private Routine? _dress;

    static GameplayManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameplayManager? Instance { get; private set; }

    public void OnInitGame()
    {
        if (_dress != null)
        {
            StopRoutine(_dress);
        }

        _dress = StartRoutine(Dress());
    }

    protected override void Awake()
    {
        Instance = QuarnProj.SceneSingleton.Claim(Instance, this);
        OnInitGame();
    }

    protected override void OnEnable() => Own(ClosetSystemManager.OnPlayerSkinChangeSource.Subscribe(OnInitGame));

    protected override void OnDestroy() => Instance = QuarnProj.SceneSingleton.Release(Instance, this);

    private IEnumerator Dress()
    {
        yield return Wait.Frames(3);
        // Cleared once the wait is over, so a later OnInitGame does not try to stop a routine that
        // is past its wait.
        _dress = null;
        // Read only after the wait because the scene builder assigns the character after adding
        // this component.
        if (playerSpineCharacter.IsAlive())
        {
            playerSpineCharacter!.SceneObject.SetActive(true);
            playerSpineCharacter.OnInitializePlayer();
        }
    }
}
