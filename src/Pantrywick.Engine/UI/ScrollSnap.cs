using System.Numerics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A snapping page list on a <see cref="ScrollRect"/> of the same object: the content's active children are
/// pages along the scroll rect's axis (horizontal unless only vertical is on). When a drag ends the list
/// glides to the nearest page, or one page on when the drag was a swipe; <see cref="ScrollToPage"/> glides to
/// a page from code. <see cref="OnPageChanged"/> reports the page (its rectangle and index) whenever the current
/// page changes. The glide is a critically damped approach on real time taking about <see cref="SnapTime"/>.
/// </summary>
public sealed class ScrollSnap : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private ScrollRect? _scroll;
    private int _currentPage;
    private int _targetPage = -1;
    private Vector2 _snapVelocity;

    public UiEvent<RectTransform, int> OnPageChanged { get; } = new();

    /// <summary>Seconds (about) a glide to a page takes.</summary>
    public float SnapTime { get; set; } = 0.18f;

    /// <summary>Release speed (canvas units per second) above which a drag turns the page.</summary>
    public float SwipeVelocity { get; set; } = 400f;

    public int CurrentPage => _currentPage;

    public bool IsSnapping => _targetPage >= 0;

    public int PageCount
    {
        get
        {
            var content = ScrollRect?.Content;
            if (content == null)
            {
                return 0;
            }

            var count = 0;
            var obj = content.SceneObject;
            for (var i = 0; i < obj.ChildCount; i++)
            {
                if (obj.GetChild(i).ActiveInHierarchy || !obj.ActiveInHierarchy)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public ScrollRect? ScrollRect => _scroll ??= GetComponent<ScrollRect>();

    private int Axis => ScrollRect is { Horizontal: false, Vertical: true } ? 1 : 0;

    /// <summary>Glides to a page (clamped to the pages there are).</summary>
    public void ScrollToPage(int index)
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        _targetPage = Math.Clamp(index, 0, count - 1);
        _snapVelocity = Vector2.Zero;
        ScrollRect!.StopMovement();
        SetCurrent(_targetPage);
    }

    public void NextPage() => ScrollToPage(_currentPage + 1);

    public void PreviousPage() => ScrollToPage(_currentPage - 1);

    /// <summary>Jumps to a page at once.</summary>
    public void GoToPage(int index)
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, count - 1);
        _targetPage = -1;
        var scroll = ScrollRect!;
        scroll.StopMovement();
        if (TryPageTarget(index, out var target))
        {
            scroll.Content!.AnchoredPosition = target;
        }

        SetCurrent(index);
    }

    /// <summary>The page whose centre lies nearest the viewport's centre.</summary>
    public int NearestPage()
    {
        var scroll = ScrollRect;
        var content = scroll?.Content;
        if (content == null)
        {
            return 0;
        }

        var best = 0;
        var bestDistance = float.PositiveInfinity;
        var index = 0;
        var obj = content.SceneObject;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveInHierarchy || child.Transform is not RectTransform page)
            {
                continue;
            }

            var d = MathF.Abs(Along(PageOffset(page)));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = index;
            }

            index++;
        }

        return best;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _targetPage = -1;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var scroll = ScrollRect;
        if (scroll == null)
        {
            return;
        }

        var velocity = Along(scroll.Velocity);
        var nearest = NearestPage();
        var target = nearest;
        if (MathF.Abs(velocity) >= SwipeVelocity)
        {
            // Content moving left (negative x) or up (positive y) shows the next page.
            var forward = Axis == 0 ? velocity < 0f : velocity > 0f;
            target = forward ? Math.Max(nearest, _currentPage + 1) : Math.Min(nearest, _currentPage - 1);
        }

        ScrollToPage(target);
    }

    protected internal override void OnEnable() => UiSystem.Install();

    protected internal override void LateUpdate()
    {
        var scroll = ScrollRect;
        if (scroll?.Content == null || _targetPage < 0)
        {
            return;
        }

        if (scroll.IsDragging || _targetPage >= PageCount || !TryPageTarget(_targetPage, out var target))
        {
            _targetPage = -1;
            return;
        }

        scroll.StopMovement();
        var content = scroll.Content;
        var current = content.AnchoredPosition;
        var dt = GameTime.UnscaledDeltaTime;
        var next = new Vector2(
            Damp(current.X, target.X, ref _snapVelocity.X, dt),
            Damp(current.Y, target.Y, ref _snapVelocity.Y, dt));
        if (Vector2.Distance(next, target) < 0.5f)
        {
            next = target;
            _targetPage = -1;
        }

        content.AnchoredPosition = next;
    }

    /// <summary>The content position that centres a page in the viewport, on the list's axis.</summary>
    private bool TryPageTarget(int index, out Vector2 target)
    {
        target = default;
        var content = ScrollRect?.Content;
        if (content == null)
        {
            return false;
        }

        var obj = content.SceneObject;
        var n = 0;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveInHierarchy || child.Transform is not RectTransform page)
            {
                continue;
            }

            if (n++ == index)
            {
                var offset = PageOffset(page);
                target = content.AnchoredPosition + (Axis == 0 ? new Vector2(offset.X, 0f) : new Vector2(0f, offset.Y));
                return true;
            }
        }

        return false;
    }

    /// <summary>How far the content must move (in its parent's units) to centre the page in the viewport.</summary>
    private Vector2 PageOffset(RectTransform page)
    {
        var scroll = ScrollRect!;
        var view = scroll.ViewRect;
        var parent = scroll.Content!.Parent;
        var viewCenter = view.TransformPoint(new Vector3(view.Rect.Center, 0f));
        var pageCenter = page.TransformPoint(new Vector3(page.Rect.Center, 0f));
        if (parent != null)
        {
            viewCenter = parent.InverseTransformPoint(viewCenter);
            pageCenter = parent.InverseTransformPoint(pageCenter);
        }

        return new Vector2(viewCenter.X - pageCenter.X, viewCenter.Y - pageCenter.Y);
    }

    private float Along(Vector2 v) => Axis == 0 ? v.X : v.Y;

    private void SetCurrent(int index)
    {
        if (index == _currentPage)
        {
            return;
        }

        _currentPage = index;
        var page = PageAt(index);
        if (page != null)
        {
            OnPageChanged.Invoke(page, index);
        }
    }

    private RectTransform? PageAt(int index)
    {
        var obj = ScrollRect?.Content?.SceneObject;
        if (obj == null)
        {
            return null;
        }

        var n = 0;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveInHierarchy && child.Transform is RectTransform page && n++ == index)
            {
                return page;
            }
        }

        return null;
    }

    private float Damp(float current, float target, ref float velocity, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        var smooth = Math.Max(0.0001f, SnapTime * 0.5f);
        var omega = 2f / smooth;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
