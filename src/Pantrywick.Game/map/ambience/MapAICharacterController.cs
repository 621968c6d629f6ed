using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Holds the world's walker templates; the latest enabled one is <see cref="Instance"/>.</summary>
public class MapAICharacterController : Behaviour
{
    public MapAICharacterControllerData? mapAICharacterControllerData;

    static MapAICharacterController()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapAICharacterController? Instance { get; private set; }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
