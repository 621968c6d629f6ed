/*
 * Recalculates the assigned layout groups and size fitter whenever the static refresh event is
 * raised. RaiseOnUILayoutRefresh reaches each subscribed refresher, whose OnRefresh runs
 * RefreshLayout at once and starts a routine that runs it again at the end of the frame.
 * RefreshLayout can also be called directly for a single pass.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Re-runs chosen layouts when asked, at once and again at the end of the frame once every child has settled.</summary>
public class LayoutRefresher : Behaviour
{
    public GridLayoutGroup? gridLayoutGroupToRefresh;
    public HorizontalLayoutGroup? horizontalLayoutGroupToRefresh;
    public VerticalLayoutGroup? verticalLayoutGroupToRefresh;
    public ContentSizeFitter? contentSizeFitterToRefresh;

    public static event OnUILayoutRefresh? onUILayoutRefresh;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnUILayoutRefresh> onUILayoutRefresh =
            new(h => LayoutRefresher.onUILayoutRefresh += h, h => LayoutRefresher.onUILayoutRefresh -= h);
    }

    static LayoutRefresher()
    {
        Runtime.RegisterResetHook(() => onUILayoutRefresh = null);
    }

    public static void RaiseOnUILayoutRefresh() => onUILayoutRefresh?.Invoke();

    public void RefreshLayout()
    {
        Refresh(gridLayoutGroupToRefresh);
        Refresh(horizontalLayoutGroupToRefresh);
        Refresh(verticalLayoutGroupToRefresh);
        // The fitter comes after the groups, so it sizes itself once their inputs are
        // recalculated.
        if (contentSizeFitterToRefresh != null)
        {
            contentSizeFitterToRefresh.SetLayoutHorizontal();
            contentSizeFitterToRefresh.SetLayoutVertical();
        }
    }

    protected override void OnEnable() => Own(Sources.onUILayoutRefresh.Subscribe(OnRefresh));

    /// <summary>
    /// Skips an unassigned group; width inputs go before height inputs, since a height may depend
    /// on the width.
    /// </summary>
    private static void Refresh(LayoutGroup? group)
    {
        if (group != null)
        {
            group.CalculateLayoutInputHorizontal();
            group.CalculateLayoutInputVertical();
        }
    }

    private void OnRefresh()
    {
        RefreshLayout();
        // Each raise starts its own routine: two raises in one frame give two immediate passes and
        // two at its end.
        StartRoutine(WaitForEndOfFrameAndCall());
    }

    private IEnumerator WaitForEndOfFrameAndCall()
    {
        yield return Wait.EndOfFrame;
        RefreshLayout();
    }
}
