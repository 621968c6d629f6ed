using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The offers strips' paging: every few seconds of scaled time, one page on, from the last back to the first.</summary>
public static class OfferStripPaging
{
    /// <summary>Scaled seconds between two page turns.</summary>
    public const float PageSeconds = 5f;

    public static IEnumerator Run(ScrollSnap? snap, Func<int> activePages, OfferScrollButtonStateView? dots)
    {
        while (true)
        {
            yield return Wait.Seconds(PageSeconds);
            if (snap.IsAlive())
            {
                if (snap!.CurrentPage + 1 == activePages())
                {
                    snap.ScrollToPage(0);
                }
                else
                {
                    snap.NextPage();
                }
            }

            if (dots.IsAlive())
            {
                dots!.UpdateView();
            }
        }
    }
}
