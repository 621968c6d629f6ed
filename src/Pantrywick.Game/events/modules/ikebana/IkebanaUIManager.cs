/*
 * Offers the Ikebana screen through a static Instance, claimed in Awake and released in OnDestroy.
 * ResetEvent initialises the road view, returns the pots to the default one and turns input back
 * on. Input is switched on the raycaster and the canvas group together, each skipped when
 * unassigned.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.IkebanaEvent;

/// <summary>The Ikebana screen: its road view, its pots and its taps.</summary>
public sealed class IkebanaUIManager : Behaviour
{
    public IkebanaMainView? ikebanaBarView;
    public IkebanaPortAnimationHandler? ikebanaPortAnimationHandler;
    public GraphicRaycaster? activeCameraRayCaster;
    public CanvasGroup? activeEventSystem;

    static IkebanaUIManager()
    {
        // A static reference can outlive its scene object, so the hook drops it on a runtime
        // reset.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static IkebanaUIManager? Instance { get; private set; }

    /// <summary>
    /// Reads the raycaster alone; with none assigned the answer is true, whatever was last toggled.
    /// </summary>
    public bool IsInteractable => activeCameraRayCaster?.Enabled ?? true;

    public void ToggleUiInteractibility(bool on)
    {
        if (activeCameraRayCaster != null)
        {
            activeCameraRayCaster.Enabled = on;
        }

        if (activeEventSystem != null)
        {
            activeEventSystem.Interactable = on;
        }
    }

    public void ResetEvent()
    {
        ikebanaBarView?.Init();
        ikebanaPortAnimationHandler?.OnResetEvent();
        ToggleUiInteractibility(true);
    }

    protected override void Awake() => Instance = QuarnProj.SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = QuarnProj.SceneSingleton.Release(Instance, this);
}
