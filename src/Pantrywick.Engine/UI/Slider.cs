using System.Numerics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A horizontal slider: a press or a drag along its rectangle sets the value between <see cref="MinValue"/> and
/// <see cref="MaxValue"/> by where the pointer lies across it. The fill stretches from the left edge to the value
/// and the handle sits at the value. <see cref="OnValueChanged"/> is raised only when the value changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Centred on the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0 to 1 (0 when both ends are the same).</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromScreen(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromScreen(eventData.Position);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetFromScreen(Vector2 screen)
    {
        var rect = (RectTransform)Transform;
        if (!rect.ScreenToLocalPoint(screen, out var local) || rect.Rect.Width <= 0f)
        {
            return;
        }

        var t = Math.Clamp((local.X - rect.Rect.XMin) / rect.Rect.Width, 0f, 1f);
        Set(_min + (t * (_max - _min)), notify: true);
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        var next = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        if (WholeNumbers)
        {
            next = MathF.Round(next);
        }

        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1f);
            FillRect.OffsetMin = Vector2.Zero;
            FillRect.OffsetMax = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(t, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
