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
    private bool _inTap;
    private readonly List<Action> _tapActions = new();
    private readonly List<Action<int>> _tapNumberActions = new();
    private readonly List<Action> _hoverActions = new();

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

        // A listener may change the lists it runs from: each runs from a copy, kept between taps so a tap allocates none.
        // A tap raised from inside a listener of this same button gets copies of its own.
        var nested = _inTap;
        _inTap = true;
        try
        {
            var actions = nested ? new List<Action>(voidEventToCall) : Refill(_tapActions, voidEventToCall);
            foreach (var action in actions)
            {
                action();
            }

            var withNumber = nested ? new List<Action<int>>(integerEventToCall) : Refill(_tapNumberActions, integerEventToCall);
            foreach (var action in withNumber)
            {
                action(integerParameter);
            }
        }
        finally
        {
            _inTap = nested;
            if (!nested)
            {
                _tapActions.Clear();
                _tapNumberActions.Clear();
            }
        }
    }

    private static List<T> Refill<T>(List<T> copy, List<T> from)
    {
        copy.Clear();
        copy.AddRange(from);
        return copy;
    }

    public void OnWorldHoverEnter() => _hovered = true;

    public void OnWorldHoverExit() => _hovered = false;

    protected override void OnEnable()
    {
        InputSystem.Install();
        Own(InputManager.Sources.onSetInputButtonState.Subscribe(OnSetInputButtonState));
    }

    protected override void OnDisable()
    {
        _hovered = false;
    }

    protected override void Update()
    {
        if (!_hovered || !isInteractable || onMouseOverVoidEventToCall.Count == 0)
        {
            return;
        }

        // Every frame under the pointer: the copy that guards against a listener changing the list is kept.
        foreach (var action in Refill(_hoverActions, onMouseOverVoidEventToCall))
        {
            action();
        }

        _hoverActions.Clear();
    }

    private void OnSetInputButtonState(bool state)
    {
        if (!isLocked)
        {
            isInteractable = state;
        }
    }
}
