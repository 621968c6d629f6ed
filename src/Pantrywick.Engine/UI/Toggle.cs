using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// An on/off control: a click flips it (within a group, turning one on turns the others off, and the last
/// one on stays on unless the group allows all off). <see cref="Graphic"/> (the check mark) shows while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (value != null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this, sendCallback: true);
                }
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (TakePress())
        {
            Press();
        }
    }

    /// <summary>Flips the toggle as a click would.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_group != null)
        {
            _group.Register(this);
            if (_isOn)
            {
                _group.NotifyToggleOn(this, sendCallback: false);
            }
        }

        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    internal void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
        {
            return;
        }

        if (!value && _group != null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && !_group.AnyOtherOn(this) && IsActiveAndEnabled)
        {
            // The group keeps one toggle on.
            return;
        }

        _isOn = value;
        if (value && _group != null && IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this, sendCallback);
        }

        ShowGraphic();
        if (sendCallback)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic.IsAlive())
        {
            Graphic!.Enabled = _isOn;
        }
    }
}
