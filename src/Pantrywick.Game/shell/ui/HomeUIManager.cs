using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The registry of the "Home UI" scene's panels; <see cref="Instance"/> once enabled.</summary>
public sealed class HomeUIManager : Behaviour
{
    /// <summary>The start screen.</summary>
    public MainView? panelMainView;

    /// <summary>The consent popup of the first launch.</summary>
    public PopUpView? panelAdConcentView;

    /// <summary>The forced-update popup.</summary>
    public ForceUpdateView? panelForceUpdateView;

    /// <summary>The developer progress panel of the start screen.</summary>
    public PlayLevelSetView? panelPlayLevelSetView;

    /// <summary>The home scene's download panel.</summary>
    public MainDownloadProgressView? panelMainDownloadProgressView;

    static HomeUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static HomeUIManager? Instance { get; private set; }

    protected override void OnEnable() => Instance = SceneSingleton.Claim(Instance, this);

    // The start scene's registry: kept in the static past its scene, it would keep that scene's objects alive.
    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
