using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map scene's panel registry; the latest enabled one is <see cref="Instance"/>, empty outside the map.</summary>
public sealed class MapSceneUIManager : Behaviour
{
    /// <summary>The popup that pays the forced update's promised reward.</summary>
    public ForceUpdateRewardClaimView? panelForceUpdateRewardClaimView;

    static MapSceneUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapSceneUIManager? Instance { get; private set; }

    protected override void OnEnable()
    {
        Instance = this;
    }

    protected override void OnDisable()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
