using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the home view's two offer strips: a masked, snapping page list one button wide, with its page dots
/// below. The offers strip starts with the launch offer's button in it; the special-offers strip starts empty.
/// </summary>
public static class OffersStripBuilder
{
    /// <summary>One page (one button), in reference units.</summary>
    public static readonly Vector2 PageSize = new(220f, 230f);

    /// <summary>
    /// The offers strip's middle, from the home view's top right corner: below the settings button, above the shop
    /// button, in the column the HUD leaves free at every window shape (the left one holds the mission and spin buttons).
    /// </summary>
    public static readonly Vector2 OffersStripFromTopRight = new(-170f, -560f);

    /// <summary>The special-offers strip's middle, beside the offers strip.</summary>
    public static readonly Vector2 SpecialStripFromTopRight = new(-410f, -560f);

    public const int DotsMinViewRequirement = 1;

    public static OffersButtonView BuildOffersStrip(RectTransform root)
    {
        var holder = Holder("OffersButtonView", root, OffersStripFromTopRight);
        var strip = holder.SceneObject.AddComponent<OffersButtonView>();
        var (content, snap, dots) = BuildList(holder);
        strip.contentTransform = content;
        strip.scrollSnap = snap;
        strip.offerScrollButtonStateView = dots;
        snap.OnPageChanged.AddListener(strip.OnOfferSelect);
        strip.AddButton(LaunchOffersViewBuilder.BuildButton(content, PageSize));
        return strip;
    }

    public static DynamicOffersButtonView BuildSpecialOffersStrip(RectTransform root)
    {
        var holder = Holder("DynamicOffersButtonView", root, SpecialStripFromTopRight);
        var strip = holder.SceneObject.AddComponent<DynamicOffersButtonView>();
        var (content, snap, dots) = BuildList(holder);
        strip.contentTransform = content;
        strip.scrollSnap = snap;
        strip.offerScrollButtonStateView = dots;
        snap.OnPageChanged.AddListener(strip.OnOfferSelect);
        return strip;
    }

    private static RectTransform Holder(string name, RectTransform root, Vector2 fromTopRight)
    {
        var holder = UiKit.Rect(name, root, new Vector2(PageSize.X, PageSize.Y + 40f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 1f);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = fromTopRight;
        return holder;
    }

    private static (RectTransform content, ScrollSnap snap, OfferScrollButtonStateView dots) BuildList(RectTransform holder)
    {
        var viewport = UiKit.Rect("Viewport", holder, PageSize, new Vector2(0f, 20f));
        viewport.SceneObject.AddComponent<RectMask2D>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiKit.Rect("Content", viewport, PageSize);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        var snap = viewport.SceneObject.AddComponent<ScrollSnap>();

        var row = UiKit.Rect("Dots", holder, new Vector2(PageSize.X, 30f), new Vector2(0f, -PageSize.Y / 2f));
        var rowLayout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 6f;
        rowLayout.ChildAlignment = TextAnchor.MiddleCenter;
        rowLayout.ChildControlWidth = rowLayout.ChildControlHeight = false;
        rowLayout.ChildForceExpandWidth = rowLayout.ChildForceExpandHeight = false;
        var dots = row.SceneObject.AddComponent<OfferScrollButtonStateView>();
        dots.indicatingDotTemplate = new Template("PageDot", () => UiKit.Image("PageDot", null, "ui/page-dot.svg", new Vector2(26f, 26f)).SceneObject);
        dots.indicatingDotParent = row;
        dots.targetScrollViewContentParent = content;
        dots.scrollSnap = snap;
        dots.minViewRequirement = DotsMinViewRequirement;
        return (content, snap, dots);
    }
}
