using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The page dots under an offers strip: one dot per active page, the current one large. Dots show only when
/// the strip has more pages than <see cref="minViewRequirement"/>. Dots are copied from the template on
/// demand and never removed.
/// </summary>
public class OfferScrollButtonStateView : Behaviour
{
    public List<SceneObject> indicatingDots = new();
    /// <summary>Builds a dot; copies go under <see cref="indicatingDotParent"/>.</summary>
    public Template? indicatingDotTemplate;
    public Transform? indicatingDotParent;
    public Transform? targetScrollViewContentParent;
    public ScrollSnap? scrollSnap;
    public int minViewRequirement;
    public Vector3 smallScale = new(0.5f, 0.5f, 0.5f);
    public Vector3 largeScale = new(1f, 1f, 1f);

    protected override void OnEnable() => RefreshView();

    public void OnInitView() => RefreshView();

    public void RefreshView()
    {
        foreach (var dot in indicatingDots)
        {
            if (dot.IsAlive())
            {
                dot.SetActive(false);
            }
        }

        var pages = GetNumberOfActiveViews();
        while (indicatingDots.Count < pages && indicatingDotTemplate != null)
        {
            var copy = SceneObject.Instantiate(indicatingDotTemplate, indicatingDotParent);
            copy.SetActive(false);
            indicatingDots.Add(copy);
        }

        if (pages <= minViewRequirement)
        {
            return;
        }

        for (var i = 0; i < pages && i < indicatingDots.Count; i++)
        {
            indicatingDots[i].SetActive(true);
            indicatingDots[i].Transform.LocalScale = smallScale;
        }

        MarkCurrent();
    }

    public void UpdateView()
    {
        foreach (var dot in indicatingDots)
        {
            if (dot.IsAlive())
            {
                dot.Transform.LocalScale = smallScale;
            }
        }

        MarkCurrent();
    }

    public int GetNumberOfActiveViews() => OfferStripPages.Count(targetScrollViewContentParent?.SceneObject);

    private void MarkCurrent()
    {
        var current = scrollSnap?.CurrentPage ?? 0;
        if (current >= 0 && current < indicatingDots.Count && indicatingDots[current].IsAlive())
        {
            indicatingDots[current].Transform.LocalScale = largeScale;
        }
    }
}
