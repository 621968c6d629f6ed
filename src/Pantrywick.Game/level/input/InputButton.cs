using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// A world object's tap target (it also needs a collider). Taps come through the world tap system, so a tap
/// on the UI never reaches it, and a press released over another object runs nothing.
/// </summary>
public sealed class InputButton : Behaviour, IWorldPointerHandler
{
    public bool isInteractable = true;

    /// <summary>A locked button ignores the level's input switch.</summary>
    public bool isLocked;

    public int integerParameter;
    public List<Action> voidEventToCall = new();
    public List<Action<int>> integerEventToCall = new();
    public List<Action> onMouseOverVoidEventToCall = new();

    private bool _hovered;

    /// <summary>Sets the flag whatever the lock.</summary>
    public void SetIntrectable(bool state) => isInteractable = state;

    public void OnWorldTap()
    {
        if (!isInteractable)
        {
            PlayLog.Note($"tap on {Name} not taken");
            return;
        }

        PlayLog.Note($"tap on {Name}");

        foreach (var action in voidEventToCall.ToList())
        {
            action();
        }

        foreach (var action in integerEventToCall.ToList())
        {
            action(integerParameter);
        }
    }

    public void OnWorldHoverEnter() => _hovered = true;

    public void OnWorldHoverExit() => _hovered = false;

    protected override void OnEnable()
    {
        InputSystem.Install();
        InputManager.onSetInputButtonState += OnSetInputButtonState;
    }

    protected override void OnDisable()
    {
        InputManager.onSetInputButtonState -= OnSetInputButtonState;
        _hovered = false;
    }

    protected override void Update()
    {
        if (!_hovered || !isInteractable)
        {
            return;
        }

        foreach (var action in onMouseOverVoidEventToCall.ToList())
        {
            action();
        }
    }

    private void OnSetInputButtonState(bool state)
    {
        if (!isLocked)
        {
            isInteractable = state;
        }
    }
}
