/*
 * Makes the enabled holder of walker templates reachable through a static Instance, which enabling
 * claims and disabling releases by way of SceneSingleton.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Holds the world's walker templates; <see cref="Instance"/> while enabled.</summary>
public class MapAICharacterController : Behaviour
{
    public MapAICharacterControllerData? mapAICharacterControllerData;

    static MapAICharacterController()
    {
        // A static property is not tied to one object's life, so the reset hook clears it too.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapAICharacterController? Instance { get; private set; }

    protected override void OnEnable() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDisable()
    {
        Instance = SceneSingleton.Release(Instance, this);
    }
}
