/*
 * Moves a content rectangle inside a view in response to drags, wheel notches and normalised
 * positions, and animates it between inputs. OnBeginDrag records the starting point, OnDrag places
 * the content relative to it, and Step, run from LateUpdate, applies spring or inertia and raises
 * OnValueChanged. They share the velocity and two cached bounds in the view's local space.
 * UpdateBounds must refresh those bounds before CalculateOffset reads them, because the offset is
 * measured from the content's position at that refresh.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel. After a drag the
/// content keeps its velocity, decaying by <see cref="DecelerationRate"/> per second (inertia); past an edge it
/// is rubber-banded while dragged and springs back over about <see cref="Elasticity"/> seconds (elastic), or is
/// stopped at the edge (clamped). Runs on real time. Put a <see cref="RectMask2D"/> on the viewport to clip.
/// The normalised position is 0..1 per axis: 0 left or bottom, 1 right or top.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    /// <summary>
    /// Press point in the view's local space; OnDrag measures the whole pointer movement from here.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Bounds2 _viewBounds;
    private Bounds2 _contentBounds;
    /// <summary>
    /// The previous bounds and position are Step's snapshot, used to detect changes and to measure
    /// drag velocity.
    /// </summary>
    private Bounds2 _prevViewBounds;
    private Bounds2 _prevContentBounds;
    private Vector2 _prevPosition;
    /// <summary>
    /// False until the first completed step after enabling; until then there is no snapshot to
    /// compare with.
    /// </summary>
    private bool _hasPrev;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds (about) the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Stops any leftover glide, so a new drag does not start with old velocity.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the press was: the content follows the pointer over the whole drag, also the part that
        // crossed the drag threshold (on a slow frame, that can be all of it).
        if (Content == null || !ViewRect.ScreenToLocalPoint(eventData.PressPosition, out _pointerStartLocal))
        {
            return;
        }

        UpdateBounds();
        // OnDrag adds the total pointer movement to this fixed start, so neither rounding nor the
        // rubber-band correction accumulates from one drag event to the next.
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Without a successful OnBeginDrag the start values are not valid for this drag, so the
        // event is ignored.
        if (!_dragging || Content == null || !ViewRect.ScreenToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        UpdateBounds();
        var pointerDelta = local - _pointerStartLocal;
        var position = _contentStartPosition + pointerDelta;
        // The cached bounds describe the content where it is now, so the proposed position is
        // passed as a difference from that. The result is the correction that brings the content
        // back to the edge, or zero when it is within range.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The correction has already put the content at the edge. Elastic movement gives back a
        // damped part of the overshoot, while clamped movement stays at the edge.
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Size.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Size.Y);
            }
        }

        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so Step can continue the movement as inertia.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        // Pending layout runs first, so the bounds are measured from up-to-date sizes.
        LayoutRebuilder.RebuildPending();
        UpdateBounds();
        // A notch away from the user shows what is above: the content moves down.
        var delta = new Vector2(0f, -eventData.ScrollDelta);
        // A list that scrolls only sideways takes the wheel on X: one notch away from the user at
        // sensitivity 60 moves the content 60 units left.
        if (Horizontal && !Vertical)
        {
            delta = new Vector2(delta.Y, 0f);
        }

        _scrolling = true;
        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        // Elastic movement may pass the edge here; Step then springs it back.
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        UpdateBounds();
        // Stops the event from bubbling to an outer scroll handler. The early return for missing
        // content leaves it unused, so it can travel on.
        eventData.Used = true;
    }

    /// <summary>Moves the content so that its anchored position is <paramref name="position"/> on the scrolling axes.</summary>
    public void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
        {
            return;
        }

        var current = Content.AnchoredPosition;
        // A locked axis keeps its current coordinate, whatever the caller passed.
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    protected internal override void OnEnable()
    {
        UiSystem.Install();
        // The first step after enabling only records a snapshot and does not raise OnValueChanged.
        _hasPrev = false;
    }

    protected internal override void OnDisable()
    {
        // Drag events arriving after this are ignored until a new OnBeginDrag, and no old glide
        // resumes on enabling.
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate() => Step(GameTime.UnscaledDeltaTime);

    /// <summary>One step of the scroll physics (the frame loop calls it in LateUpdate).</summary>
    internal void Step(float deltaTime)
    {
        if (Content == null)
        {
            return;
        }

        LayoutRebuilder.RebuildPending();
        UpdateBounds();
        // With no proposed movement, this is how far the content already lies past an edge.
        var offset = CalculateOffset(Vector2.Zero);
        // Both the drag velocity and SmoothDamp divide by the time step, so a zero step must skip
        // them.
        if (deltaTime > 0f)
        {
            // During a drag, OnDrag owns the position; spring and inertia wait for the release.
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var position = Content.AnchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = axis == 0 ? offset.X : offset.Y;
                    var speed = axis == 0 ? _velocity.X : _velocity.Y;
                    var value = axis == 0 ? position.X : position.Y;
                    if (MovementType == ScrollMovementType.Elastic && off != 0f)
                    {
                        // The spring is three times slower in the step after a wheel event, so 0.3
                        // instead of 0.1 seconds by default.
                        var smooth = _scrolling ? Elasticity * 3f : Elasticity;
                        value = SmoothDamp(value, value + off, ref speed, smooth, deltaTime);
                        // Speeds below one unit per second count as rest, which lets the movement
                        // end.
                        if (MathF.Abs(speed) < 1f)
                        {
                            speed = 0f;
                        }
                    }
                    else if (Inertia)
                    {
                        // Raising the rate to the elapsed time makes the decay independent of
                        // frame rate: at 0.135, a speed of 1000 falls to about 367 after half a
                        // second, in one step or in thirty.
                        speed *= MathF.Pow(DecelerationRate, deltaTime);
                        if (MathF.Abs(speed) < 1f)
                        {
                            speed = 0f;
                        }

                        value += speed * deltaTime;
                    }
                    else
                    {
                        speed = 0f;
                    }

                    if (axis == 0)
                    {
                        position.X = value;
                        _velocity.X = speed;
                    }
                    else
                    {
                        position.Y = value;
                        _velocity.Y = speed;
                    }
                }

                // Inertia may have carried the new position past an edge, so the correction is
                // computed again for it.
                if (MovementType == ScrollMovementType.Clamped)
                {
                    offset = CalculateOffset(position - Content.AnchoredPosition);
                    position += offset;
                }

                SetContentAnchoredPosition(position);
            }

            // Measures the content's speed since the last snapshot, so this must run before the
            // snapshot is replaced below. The blend smooths uneven pointer input: a step of 1/60
            // second moves a sixth of the way to the new speed, and steps of 0.1 seconds or more
            // take it whole.
            if (_dragging && Inertia && _hasPrev)
            {
                var newVelocity = (Content.AnchoredPosition - _prevPosition) / deltaTime;
                _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(1f, deltaTime * 10f));
            }
        }

        // Compares bounds as well as position, so resizing the view or the content also raises the
        // event.
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            if (_hasPrev)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }

            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = Content.AnchoredPosition;
            _hasPrev = true;
        }

        // The slower wheel spring ends with this step unless another wheel event arrives.
        _scrolling = false;
    }

    /// <summary>The content's bounds and the view's, both in the viewport's local space.</summary>
    internal void UpdateBounds()
    {
        var view = ViewRect.Rect;
        _viewBounds = new Bounds2(view.Min, view.Max);
        if (Content == null)
        {
            _contentBounds = default;
            return;
        }

        var content = Content.Rect;
        // System.Numerics applies the left matrix first: content to world, then world to view.
        var toView = Content.LocalToWorld * ViewRect.WorldToLocal;
        var a = Vector2.Transform(content.Min, Canvas.Flatten(toView));
        var b = Vector2.Transform(content.Max, Canvas.Flatten(toView));
        // A negative scale can swap the corners, so they are put back in order.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);

        // Content smaller than the view is treated as filling it, placed by the content's pivot.
        var size = max - min;
        var center = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            // The centre shifts so that content resting at its pivot's side coincides with the
            // view. In a view from 0 to 100, content from 60 to 100 with pivot 1 has centre 80 and
            // excess 60; the centre becomes 50, the bounds 0 to 100, and no correction results.
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Size.X;
        }

        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Size.Y;
        }

        _contentBounds = new Bounds2(center - (size * 0.5f), center + (size * 0.5f));
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.Min.X : _contentBounds.Min.Y;
        var viewMin = axis == 0 ? _viewBounds.Min.X : _viewBounds.Min.Y;
        var contentSize = axis == 0 ? _contentBounds.Size.X : _contentBounds.Size.Y;
        var viewSize = axis == 0 ? _viewBounds.Size.X : _viewBounds.Size.Y;
        // Nothing is hidden, so the division below would be by about zero; the answer is just one
        // end or the other.
        if (contentSize <= viewSize + 0.001f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // With content 300 wide, a view of 100 and the content starting 50 left of the view, this
        // is 50 / 200 = 0.25. It is not clamped, so overshoot gives values outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null)
        {
            return;
        }

        LayoutRebuilder.RebuildPending();
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.Min.X : _contentBounds.Min.Y;
        var viewMin = axis == 0 ? _viewBounds.Min.X : _viewBounds.Min.Y;
        var hidden = (axis == 0 ? _contentBounds.Size.X : _contentBounds.Size.Y) - (axis == 0 ? _viewBounds.Size.X : _viewBounds.Size.Y);
        // Inverse of GetNormalizedPosition: with 200 units hidden, 0.5 puts the content's minimum
        // 100 units before the view's.
        var targetMin = viewMin - (value * hidden);
        var delta = targetMin - contentMin;
        if (MathF.Abs(delta) <= 0.01f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        // Written directly rather than through SetContentAnchoredPosition, so it also moves an
        // axis on which scrolling is turned off.
        Content.AnchoredPosition = axis == 0 ? position with { X = position.X + delta } : position with { Y = position.Y + delta };
        if (axis == 0)
        {
            // Otherwise inertia would carry the content away from the position just set.
            _velocity.X = 0f;
        }
        else
        {
            _velocity.Y = 0f;
        }

        UpdateBounds();
    }

    /// <summary>
    /// Returns the movement that closes a gap between content and view after the content has moved
    /// by delta. For a view from 0 to 100 and content from 20 to 320, X is -20. UpdateBounds makes
    /// the content at least as large as the view, so a gap opens on one side at a time; the small
    /// tolerance ignores rounding.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var maxOffset = _viewBounds.Max.X - max.X;
            var minOffset = _viewBounds.Min.X - min.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            var maxOffset = _viewBounds.Max.Y - max.Y;
            var minOffset = _viewBounds.Min.Y - min.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    /// <summary>
    /// Damps the overshoot so that it approaches the view size without reaching it: 50 units past
    /// the edge of a 100-unit view give about 21.6. The sign follows the input.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/> (the game-engine classic).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The lower limit keeps a zero Elasticity from dividing by zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Polynomial approximation of the exponential decay e^-x.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step would pass the target; the value then lands exactly on it with zero
        // velocity, so the spring does not oscillate.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }

        return output;
    }

    /// <summary>
    /// Record equality compares both corners by value, which Step relies on to detect changes.
    /// </summary>
    private readonly record struct Bounds2(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
    }
}
