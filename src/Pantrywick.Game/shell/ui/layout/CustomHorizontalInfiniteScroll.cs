/*
 * Watches a ScrollRect and, when a listed item crosses a marker, raises a static event naming the
 * child to move; the subscriber does the moving. Init has to run first, because it finds the
 * ScrollRect, hooks OnScroll to it and fills the item list. OnScroll gets the direction by
 * comparing the content's position with the one recorded at the end of the previous pass. The
 * events are static, so all instances share the same subscribers.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Keeps an endless horizontal list going: when an item leaves past one marker it asks the list's owner to
/// move the child at the far end over to the other side.
/// </summary>
public class CustomHorizontalInfiniteScroll : Behaviour
{
    public RectTransform? targetLeftMostPosition;
    public RectTransform? targetRightMostPosition;
    public RectTransform? contentParent;

    public ScrollRect? _scrollRect;

    /// <summary>
    /// Init appends the RectTransform children here in sibling order; later reordering of the
    /// children does not reorder this list.
    /// </summary>
    public List<RectTransform> items = new();

    public Vector3 oldContentPosition;

    public static event OnChangeChildPosition? onChangeChildPositionToLeftMost;
    public static event OnChangeChildPosition? onChangeChildPositionToRightMost;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnChangeChildPosition> onChangeChildPositionToLeftMost =
            new(h => CustomHorizontalInfiniteScroll.onChangeChildPositionToLeftMost += h, h => CustomHorizontalInfiniteScroll.onChangeChildPositionToLeftMost -= h);

        public static readonly EventSource<OnChangeChildPosition> onChangeChildPositionToRightMost =
            new(h => CustomHorizontalInfiniteScroll.onChangeChildPositionToRightMost += h, h => CustomHorizontalInfiniteScroll.onChangeChildPositionToRightMost -= h);
    }

    static CustomHorizontalInfiniteScroll()
    {
        // Static events outlive a scene's objects, so the reset drops listeners left over from the
        // previous run.
        Runtime.RegisterResetHook(() =>
        {
            onChangeChildPositionToLeftMost = null;
            onChangeChildPositionToRightMost = null;
        });
    }

    public void Init()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect != null)
        {
            _scrollRect.OnValueChanged.AddListener(OnScroll);
            if (contentParent != null)
            {
                for (var i = 0; i < contentParent.ChildCount; i++)
                {
                    if (contentParent.GetChild(i) is RectTransform item)
                    {
                        items.Add(item);
                    }
                }
            }
        }
        else
        {
            Log.Error("UI_InfiniteScroll => No ScrollRect component found");
        }

        // Gives the first OnScroll a position to compare with.
        RecordContentPosition();
    }

    public void OnScroll(Vector2 value)
    {
        var content = _scrollRect?.Content;
        // Returning here leaves the recorded position alone, so the next full pass measures its
        // direction from the older one.
        if (content == null || contentParent == null || contentParent.ChildCount == 0)
        {
            return;
        }

        // An unchanged X counts as not moving right: from 100 to 120 is right, while 100 to 100 or
        // 80 checks the left marker.
        var movedRight = content.Position.X > oldContentPosition.X;
        foreach (var item in items)
        {
            if (movedRight && targetRightMostPosition != null && item.Position.X > targetRightMostPosition.Position.X)
            {
                // The child handed over is the last sibling, not necessarily the item that
                // crossed. It is looked up again for each crossing item, so if a handler reorders
                // the siblings, the next crossing gets the new last one.
                if (contentParent.GetChild(contentParent.ChildCount - 1) is RectTransform last)
                {
                    onChangeChildPositionToLeftMost?.Invoke(last);
                }
            }
            else if (!movedRight && targetLeftMostPosition != null && item.Position.X < targetLeftMostPosition.Position.X)
            {
                if (contentParent.GetChild(0) is RectTransform first)
                {
                    onChangeChildPositionToRightMost?.Invoke(first);
                }
            }
        }

        // Recorded after the handlers ran, so a shift they give the content is not taken for
        // scrolling next time.
        RecordContentPosition();
    }

    private void RecordContentPosition()
    {
        var content = _scrollRect?.Content;
        if (content != null)
        {
            oldContentPosition = content.Position;
        }
    }
}
