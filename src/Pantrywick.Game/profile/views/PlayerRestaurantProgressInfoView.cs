/*
 * Rows are pooled: each call of OnInitPlayerRestaurantProgressInfoView hides the surviving rows,
 * makes the missing ones from the template and fills one per entry, and filling shows the row
 * again. Rows beyond the entry count stay hidden for a later call. The content then returns to the
 * top, through the ScrollToTop routine when the object is active in the hierarchy, at once
 * otherwise.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The page's progress list: one reused row per restaurant of the player's progress; opening scrolls it back to the top.</summary>
public class PlayerRestaurantProgressInfoView : Behaviour
{
    public const float ScrollToTopSeconds = 0.5f;

    public Func<RestaurantProgressUIView>? restaurantProgressUIViewTemplate;
    public RectTransform? restaurantProgressesContentParent;
    public List<RestaurantProgressUIView> generatedRestaurantProgressUIViews = new();
    public ScrollRect? scrollRect;
    public PlayerProfileInformation? playerProfileInformation;

    private Routine? _toTop;

    public void OnInitPlayerRestaurantProgressInfoView(PlayerProfileInformation playerProfileInformation)
    {
        this.playerProfileInformation = playerProfileInformation;
        // Destroyed rows must leave the list first, as the next loop touches each row's
        // SceneObject and the count decides how many are made.
        generatedRestaurantProgressUIViews.RemoveAll(row => !row.IsAlive());
        foreach (var row in generatedRestaurantProgressUIViews)
        {
            row.SceneObject.SetActive(false);
        }

        var entries = playerProfileInformation.playerProfileRestaurantProgressInfos;
        // With 3 rows kept and 5 entries, two are made; with 5 rows and 3 entries none are, and
        // the last two stay hidden.
        while (generatedRestaurantProgressUIViews.Count < entries.Count && restaurantProgressUIViewTemplate != null)
        {
            var row = restaurantProgressUIViewTemplate();
            if (restaurantProgressesContentParent != null)
            {
                row.Transform.SetParent(restaurantProgressesContentParent, false);
            }

            generatedRestaurantProgressUIViews.Add(row);
        }

        for (var i = 0; i < entries.Count && i < generatedRestaurantProgressUIViews.Count; i++)
        {
            generatedRestaurantProgressUIViews[i].OnInitRestaurantProgressUI(entries[i]);
        }

        if (restaurantProgressesContentParent != null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(restaurantProgressesContentParent);
            if (_toTop != null)
            {
                StopRoutine(_toTop);
                _toTop = null;
            }

            if (!SceneObject.ActiveInHierarchy)
            {
                restaurantProgressesContentParent.AnchoredPosition = Vector2.Zero;
                return;
            }

            if (scrollRect != null)
            {
                // Dragging is off while the routine writes the position; ScrollToTop turns it on
                // again at its end.
                scrollRect.Enabled = false;
            }

            _toTop = StartRoutine(ScrollToTop(restaurantProgressesContentParent));
        }
    }

    private IEnumerator ScrollToTop(RectTransform content)
    {
        var start = content.AnchoredPosition;
        var t = 0f;
        // With frames of 0.25 s, t goes 0.5, 1, 1.5, and a start of 300 gives 150, 0, 0; the clamp
        // prevents overshoot.
        while (t <= 1f)
        {
            t += GameTime.DeltaTime / ScrollToTopSeconds;
            content.AnchoredPosition = start * (1f - Math.Clamp(t, 0f, 1f));
            yield return null;
        }

        content.AnchoredPosition = Vector2.Zero;
        if (scrollRect != null)
        {
            scrollRect.Enabled = true;
        }

        _toTop = null;
    }
}
