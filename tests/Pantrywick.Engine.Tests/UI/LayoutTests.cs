/*
 * Checks the layout groups, the content size fitter, the layout rebuilder and the safe area by
 * building small trees under the fixture's canvas and reading back the rectangles. A test gives a
 * parent one group, adds children and runs a frame so that layout happens; the forced rebuild and
 * the safe area are applied by direct calls instead, with no frame between. Child states what size
 * a child asks for, and Inset turns the y-up local result into distances from the parent's
 * top-left corner, so expected numbers can be added up from padding, sizes and spacing.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The size goes into a LayoutElement as a wish, not into the rectangle, so a group has to act
    /// before it shows. A flexibleWidth of -1 gives the child no share of surplus width: "c" in the
    /// horizontal test stays at its preferred 100.
    /// </summary>
    private RectTransform Child(RectTransform parent, string name, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        var rect = RectTransform.Create(name, parent);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        return rect;
    }

    /// <summary>A child's rectangle in its parent's space, top-left origin for easy reading: (left inset, top inset, width, height).</summary>
    private static Rect Inset(RectTransform child)
    {
        // The child must hang below another RectTransform, since the result is measured against
        // that parent's rectangle.
        var parent = child.ParentRect!.Rect;
        var local = child.Rect;
        var pos = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        // LocalPosition is where the child's pivot stands in the parent's space, and local.Min and
        // local.Max are measured from that pivot, so the sums are the child's corners in the
        // parent's space.
        var min = pos + local.Min;
        var max = pos + local.Max;
        // Y grows upwards here, so the top inset is the parent's top less the child's top: 300 -
        // 280 reads as 20. Rounding to three decimals lets the tests compare whole rectangles with
        // exact equality.
        return new Rect(MathF.Round(min.X - parent.XMin, 3), MathF.Round(parent.YMax - max.Y, 3), MathF.Round(local.Width, 3), MathF.Round(local.Height, 3));
    }

    /// <summary>
    /// The panel is 400 wide with 10 of padding on each side, which leaves 380. A controlled width
    /// is the preferred 200, or the full 380 when expanded. An uncontrolled one keeps its own 100
    /// and is only aligned: right gives 400 - 10 - 100 = 290, centre gives 10 + (380 - 100) / 2 =
    /// 150.
    /// </summary>
    [Theory]
    // alignment, controlWidth, forceExpandWidth -> first child's rect
    [InlineData(TextAnchor.UpperLeft, true, false, 10f, 20f, 200f, 50f)]
    [InlineData(TextAnchor.UpperLeft, true, true, 10f, 20f, 380f, 50f)]
    [InlineData(TextAnchor.UpperRight, false, false, 290f, 20f, 100f, 50f)]
    [InlineData(TextAnchor.UpperCenter, false, false, 150f, 20f, 100f, 50f)]
    public void VerticalGroupPlacesChildrenWithPaddingSpacingAndAlignment(TextAnchor alignment, bool controlWidth, bool forceExpandWidth, float x, float y, float w, float h)
    {
        var panel = Rect("panel", CanvasRect, new Vector2(400f, 600f));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 20f, 20f);
        group.Spacing = 15f;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = controlWidth;
        group.ChildForceExpandWidth = forceExpandWidth;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        var first = Child(panel, "a", 200f, 50f);
        // The own size differs from the preferred 200 by 50 on both axes, so the result shows
        // which of the two the group used. Height is controlled in each case, so the 10 must give
        // way to 50.
        first.SizeDelta = new Vector2(100f, 10f);
        var second = Child(panel, "b", 300f, 80f);
        second.SizeDelta = new Vector2(100f, 10f);

        Host.RunFrame();

        Assert.Equal(new Rect(x, y, w, h), Inset(first));
        // The second child starts at 85 whatever the alignment and width flags are, because those
        // act on the other axis.
        Assert.Equal(20f + 50f + 15f, Inset(second).Y);
        Assert.Equal(80f, Inset(second).Height);
    }

    [Fact]
    public void HorizontalGroupSharesSurplusByFlexibleSize()
    {
        var row = Rect("row", CanvasRect, new Vector2(1000f, 100f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = RectOffset.All(10f);
        group.Spacing = 20f;
        group.ChildForceExpandWidth = false;
        var a = Child(row, "a", 100f, 40f, flexibleWidth: 1f);
        var b = Child(row, "b", 200f, 40f, flexibleWidth: 3f);
        var c = Child(row, "c", 100f, 40f);

        Host.RunFrame();

        // Inner 980 - spacing 40 = 940; preferred 400; surplus 540 shared 1:3.
        Assert.Equal(new Rect(10f, 10f, 235f, 80f), Inset(a));
        // "a" gets 100 + 540 / 4 = 235 and "b" gets 200 + 540 × 3 / 4 = 605. Each child starts
        // where the last one ended plus 20: 10 + 235 + 20 = 265, then 265 + 605 + 20 = 890. The
        // height is the row's 100 less its padding, not the preferred 40.
        Assert.Equal(new Rect(265f, 10f, 605f, 80f), Inset(b));
        Assert.Equal(new Rect(890f, 10f, 100f, 80f), Inset(c));
    }

    /// <summary>
    /// The start corner is a corner of the block of cells, not of the panel. Four columns put the
    /// rightmost cell at 5 + 3 × 110 = 335, although the panel would have room for it at 345. Two
    /// rows put the lower one at 5 + 110 = 115.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridConstraint.Flexible, 0, 4, 5f, 5f)]
    [InlineData(GridCorner.UpperRight, GridConstraint.Flexible, 0, 4, 335f, 5f)]
    [InlineData(GridCorner.UpperLeft, GridConstraint.FixedColumnCount, 2, 4, 5f, 5f)]
    [InlineData(GridCorner.LowerLeft, GridConstraint.FixedColumnCount, 2, 4, 5f, 115f)] // two rows, block aligned to the top
    public void GridFillsCellsFromItsStartCorner(GridCorner corner, GridConstraint constraint, int count, int children, float firstX, float firstY)
    {
        var panel = Rect("grid", CanvasRect, new Vector2(450f, 450f));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = RectOffset.All(5f);
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.StartCorner = corner;
        grid.Constraint = constraint;
        // The flexible cases pass 0 and leave ConstraintCount at its default.
        if (count > 0)
        {
            grid.ConstraintCount = count;
        }

        var cells = new List<RectTransform>();
        for (var i = 0; i < children; i++)
        {
            cells.Add(RectTransform.Create("cell" + i, panel));
        }

        Host.RunFrame();

        Assert.Equal(new Rect(firstX, firstY, 100f, 100f), Inset(cells[0]));
        // Flexible: four columns fit 450 (5 + 4×110 − 10 + 5); fixed two columns wrap the third cell.
        var third = Inset(cells[2]);
        if (constraint == GridConstraint.Flexible)
        {
            Assert.Equal(firstY, third.Y);
        }
        else
        {
            Assert.Equal(firstX, third.X);
            // Only a difference is asked for, because the next row lies below the first from an
            // upper corner but above it from a lower one.
            Assert.NotEqual(firstY, third.Y);
        }
    }

    [Fact]
    public void ContentSizeFitterFollowsTheGroupAndRebuildsOnlyOnChange()
    {
        var list = Rect("list", CanvasRect, new Vector2(300f, 10f));
        // With the pivot on the top edge, a change of height moves the bottom edge and leaves the
        // top where it is.
        list.Pivot = new Vector2(0.5f, 1f);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = new RectOffset(0f, 0f, 5f, 5f);
        group.ChildForceExpandHeight = false;
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            rows.Add(Child(list, "row" + i, 300f, 40f));
        }

        Host.RunFrame();
        Assert.Equal(5f + (3 * 40f) + (2 * 10f) + 5f, list.Rect.Height);

        // The counter is static, so it is compared with a reading taken after the first layout has
        // settled. Ten frames without a change must not add to it.
        var rebuilds = LayoutRebuilder.RebuildCount;
        Host.RunFrames(10);
        Assert.Equal(rebuilds, LayoutRebuilder.RebuildCount);

        // An inactive row gives up its height and one gap as well: the list shrinks from 150 to
        // 100, and the third row moves up to 55.
        rows[1].SceneObject.SetActive(false);
        Host.RunFrame();
        Assert.Equal(5f + (2 * 40f) + 10f + 5f, list.Rect.Height);
        Assert.Equal(5f + 40f + 10f, Inset(rows[2]).Y);
        Assert.True(LayoutRebuilder.RebuildCount > rebuilds);

        // A new child is laid out in the same frame it is added.
        rows.Add(Child(list, "row3", 300f, 40f));
        Host.RunFrame();
        Assert.Equal(5f + (3 * 40f) + (2 * 10f) + 5f, list.Rect.Height);
    }

    [Fact]
    public void ForcedRebuildLaysOutAtOnceAndIgnoredChildrenKeepTheirPlace()
    {
        var column = Rect("column", CanvasRect, new Vector2(200f, 400f));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var a = Child(column, "a", 200f, 50f);
        var badge = RectTransform.Create("badge", column);
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        badge.AnchoredPosition = new Vector2(33f, 44f);
        var b = Child(column, "b", 200f, 60f);

        // No frame is run in this test, so the positions below can only come from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        Assert.Equal(0f, Inset(a).Y);
        // "b" follows "a" directly although the badge stands between them in child order: an
        // ignored child takes no slot and is not moved.
        Assert.Equal(50f, Inset(b).Y);
        Assert.Equal(new Vector2(33f, 44f), badge.AnchoredPosition);
    }

    [Fact]
    public void SafeAreaOfTheWholeWindowStretchesThePanel()
    {
        var panel = RectTransform.Create("safe", CanvasRect);
        SafeArea.ApplyTo(panel);
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
        Assert.Equal(Vector2.One, panel.AnchorMax);

        // Anchors are fractions of the 1920×1080 window: the left edge is 96 / 1920 = 0.05 and the
        // right edge (96 + 1728) / 1920 = 0.95.
        SafeArea.Override(new Rect(96f, 0f, 1728f, 1080f));
        SafeArea.ApplyTo(panel);
        Assert.Equal(0.05f, panel.AnchorMin.X, 4);
        Assert.Equal(0.95f, panel.AnchorMax.X, 4);
    }
}
