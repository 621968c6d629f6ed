/*
 * Turns pointer events and interactability into a single visual state and shows it on a target
 * graphic. The pointer handlers only set flags; State derives the result from them, and Update has
 * ApplyState compare it with the state last shown. A difference starts a tint fade or swaps the
 * sprite, and later updates carry the fade on. Enabling forgets the shown state and applies the
 * current one without a fade, while disabling clears the flags and whitens the tint. Derived
 * controls override the handlers and call TakePress to learn whether a press counts.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Base of controls: interactable (its own switch and every canvas group above), with a visual state
/// (normal, highlighted under the pointer, pressed, disabled) shown on <see cref="TargetGraphic"/> by a colour
/// tint faded over <see cref="FadeDuration"/> real seconds, or by swapping sprites.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    /// <summary>
    /// Set on pointer down and kept through pointer up, so the press can still be judged after
    /// _pressed is cleared.
    /// </summary>
    private bool _pressTaken;
    /// <summary>
    /// The value -1 matches no state, which makes the next ApplyState treat whatever state it finds
    /// as a change.
    /// </summary>
    private SelectableState _shown = (SelectableState)(-1);
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeTime;
    private Sprite? _normalSprite;

    public bool Interactable
    {
        get => _interactable;
        set => HitTestVersion.Set(ref _interactable, value);
    }

    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>
    /// The state colours are read only when the state changes; setting one during its own state
    /// shows after the next change.
    /// </summary>
    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies the state colours (brightens tints above 1).</summary>
    public float ColorMultiplier { get; set; } = 1f;

    public float FadeDuration { get; set; } = 0.1f;

    public Sprite? HighlightedSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>
    /// Disabled outranks pressed, and pressed outranks highlighted. The flags survive a disabled
    /// spell, so a control switched back on mid-press reads as Pressed again.
    /// </summary>
    public SelectableState State => !IsInteractable() ? SelectableState.Disabled : _pressed ? SelectableState.Pressed : _hovered ? SelectableState.Highlighted : SelectableState.Normal;

    public bool IsPressed => _pressed && IsInteractable();

    /// <summary>Its own switch and the interactable switches of the canvas groups above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        CanvasGroup.Combine(SceneObject, out _, out var groups, out _);
        return groups;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressTaken = IsInteractable();
        if (_pressTaken)
        {
            _pressed = true;
        }
    }

    /// <summary>
    /// Whether the pointer's current press began while the control took input; reading it uses the press up.
    /// A press that began on a control still appearing (or switched off) is no press on it when it ends.
    /// </summary>
    protected bool TakePress()
    {
        // Reading clears the flag, so a second call returns false until another accepted press.
        var taken = _pressTaken;
        _pressTaken = false;
        return taken;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        UiSystem.Install();
        // Needed because OnDisable whitened the tint: an unchanged state would otherwise be
        // skipped and its colour not reapplied.
        _shown = (SelectableState)(-1);
        ApplyState(instant: true);
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        _pressTaken = false;
        _hovered = false;
        if (TargetGraphic.IsAlive())
        {
            TargetGraphic!.TintColor = Color.White;
        }
    }

    protected internal override void Update() => ApplyState(instant: false);

    private void ApplyState(bool instant)
    {
        var graphic = TargetGraphic;
        if (!graphic.IsAlive())
        {
            return;
        }

        var state = State;
        if (state != _shown)
        {
            _shown = state;
            switch (Transition)
            {
                case SelectionTransition.ColorTint:
                    var target = state switch
                    {
                        SelectableState.Highlighted => HighlightedColor,
                        SelectableState.Pressed => PressedColor,
                        SelectableState.Disabled => DisabledColor,
                        _ => NormalColor,
                    } * ColorMultiplier;
                    // Starting from the tint now on screen keeps an interrupted fade from jumping.
                    _fadeFrom = graphic!.TintColor;
                    _fadeTo = target;
                    _fadeTime = instant || FadeDuration <= 0f ? FadeDuration : 0f;
                    break;
                case SelectionTransition.SpriteSwap when graphic is Image image:
                    // A sprite that is none of the three state sprites was set from elsewhere and
                    // becomes the new normal one; a state sprite must not be captured as normal.
                    if (_normalSprite == null || (image.Sprite != HighlightedSprite && image.Sprite != PressedSprite && image.Sprite != DisabledSprite))
                    {
                        _normalSprite = image.Sprite;
                    }

                    image.Sprite = state switch
                    {
                        SelectableState.Highlighted => HighlightedSprite ?? _normalSprite,
                        SelectableState.Pressed => PressedSprite ?? _normalSprite,
                        SelectableState.Disabled => DisabledSprite ?? _normalSprite,
                        _ => _normalSprite,
                    };
                    break;
            }
        }

        // Runs outside the state check so the fade advances on each update until the tint equals
        // its goal. With a duration of 0.1, 0.025 seconds elapsed gives t = 0.25.
        if (Transition == SelectionTransition.ColorTint && graphic!.TintColor != _fadeTo)
        {
            _fadeTime += GameTime.UnscaledDeltaTime;
            var t = FadeDuration <= 0f || instant ? 1f : _fadeTime / FadeDuration;
            graphic.TintColor = Color.Lerp(_fadeFrom, _fadeTo, t);
        }
    }
}
