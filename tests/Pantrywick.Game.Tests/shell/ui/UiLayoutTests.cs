/*
 * Checks the layout helpers by building small parent and child rectangles, or bare UiRow, UiColumn
 * and UiStack values, and comparing them with positions worked out by hand. The docking tests
 * measure both rectangles through Bounds, so what is expected of a child is written relative to
 * the measured parent and not to a fixed origin. Docks feeds the first of them with each dock
 * value at a landscape and a portrait size.
 */
using System.Numerics;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

/// <summary>
/// The view builders' layout vocabulary on the smallest fixture: a parent rectangle of a given size and one child,
/// measured by their corners, so a docked part keeps its distance to the window's edges at every shape.
/// </summary>
public class UiLayoutTests
{
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        // Corners 0 and 2 lie diagonally opposite, so they alone give the minimum and maximum;
        // this holds only while the rectangle is not rotated.
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    private static RectTransform Parent(Vector2 size)
    {
        var parent = RectTransform.Create("Parent");
        parent.SizeDelta = size;
        return parent;
    }

    public static TheoryData<UiDock, float, float> Docks()
    {
        var data = new TheoryData<UiDock, float, float>();
        // Enumerating the enum brings a newly added dock value into the test without an edit here.
        foreach (var dock in Enum.GetValues<UiDock>())
        {
            data.Add(dock, 1920f, 1080f);
            data.Add(dock, 800f, 1280f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Docks))]
    public void ADockedPartKeepsItsInsetFromTheEdgesItTouchesAtEveryParentSize(UiDock dock, float width, float height)
    {
        var parent = Parent(new Vector2(width, height));
        var child = UiKit.Rect("Child", parent, new Vector2(200f, 100f));
        var inset = new Vector2(30f, 20f);
        UiKit.Dock(child, dock, inset);

        var (pMin, pMax) = Bounds(parent);
        var (cMin, cMax) = Bounds(child);
        var anchor = UiKit.AnchorOf(dock);
        // Works on one axis, with the anchor fraction choosing the reference: 0 insets inwards
        // from the low edge, 1 inwards from the high edge, anything else shifts from the middle.
        // With width 200 and inset 30, the child's left side is expected at hi - 230 for a right
        // dock and at the middle - 70 for a centred one.
        float Expected(float a, float lo, float hi, float size, float by) => a switch
        {
            0f => lo + by,
            1f => hi - by - size,
            _ => ((lo + hi) / 2f) + by - (size / 2f),
        };

        Assert.Equal(Expected(anchor.X, pMin.X, pMax.X, 200f, inset.X), cMin.X, 3);
        Assert.Equal(Expected(anchor.Y, pMin.Y, pMax.Y, 100f, inset.Y), cMin.Y, 3);
        Assert.Equal(200f, cMax.X - cMin.X, 3);
        Assert.Equal(100f, cMax.Y - cMin.Y, 3);

        // PointIn names the same place for a part centred on it.
        var centred = UiKit.Rect("Centred", parent, Vector2.Zero, UiKit.PointIn(new Vector2(width, height), dock, inset));
        // The child has zero size, so its minimum corner is the point itself.
        var point = Bounds(centred).Min;
        var docked = UiKit.Dock(UiKit.Rect("Point", parent, Vector2.Zero), dock, inset);
        Assert.Equal(Bounds(docked).Min, point);
    }

    [Theory]
    [InlineData(UiDock.Top)]
    [InlineData(UiDock.Bottom)]
    [InlineData(UiDock.Left)]
    [InlineData(UiDock.Right)]
    public void AStripRunsTheWholeEdgeCentredOnItAndACornerIsRefused(UiDock edge)
    {
        var parent = Parent(new Vector2(1000f, 600f));
        var strip = UiKit.DockStrip(UiKit.Rect("Strip", parent, Vector2.One), edge, 36f);

        var (pMin, pMax) = Bounds(parent);
        var (sMin, sMax) = Bounds(strip);
        var horizontal = edge is UiDock.Top or UiDock.Bottom;
        var along = horizontal ? (sMin.X, sMax.X, pMin.X, pMax.X) : (sMin.Y, sMax.Y, pMin.Y, pMax.Y);
        Assert.Equal((along.Item3, along.Item4), (along.Item1, along.Item2));
        var line = edge switch { UiDock.Top => pMax.Y, UiDock.Bottom => pMin.Y, UiDock.Left => pMin.X, _ => pMax.X };
        var (lo, hi) = horizontal ? (sMin.Y, sMax.Y) : (sMin.X, sMax.X);
        Assert.Equal(36f, hi - lo, 3);
        // The strip straddles the edge: half its thickness, 18 of 36, lies outside the parent.
        Assert.Equal(line, (lo + hi) / 2f, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => UiKit.DockStrip(UiKit.Rect("Corner", parent, Vector2.One), UiDock.TopLeft, 36f));
    }

    [Fact]
    public void RowsAndColumnsAreCentredAndEvenlySpacedWithTheFirstCellLeftOrOnTop()
    {
        // Cells are spread around the centre, so the first of four sits 1.5 steps to the left:
        // -1.5 × 180 = -270.
        var row = new UiRow(4, 180f, Y: -20f);
        Assert.Equal(new Vector2(-270f, -20f), row[0]);
        Assert.Equal(new Vector2(270f, -20f), row[3]);
        Assert.Equal(180f, row[2].X - row[1].X);
        // The width spans three steps plus one cell: 3 × 180 + 160 = 700.
        Assert.Equal(700f, row.Width(160f));
        Assert.Equal(new Vector2(50f, 0f), new UiRow(1, 180f, X: 50f)[0]);

        var column = new UiColumn(3, 100f, X: 10f);
        // A column counts downwards, so index 0 has the highest Y: one step of 100 above the
        // centre.
        Assert.Equal(new Vector2(10f, 100f), column[0]);
        Assert.Equal(new Vector2(10f, -100f), column[2]);
        Assert.Equal(250f, column.Height(50f));
        // An empty column has height zero, where steps plus one cell would give -50.
        Assert.Equal(0f, new UiColumn(0, 100f).Height(50f));
    }

    [Fact]
    public void AStackLaysItemsDownwardsEachItsGapBelowTheLast()
    {
        var stack = new UiStack(top: 365f, gap: 5f);
        // Next returns the item's centre: 365 - 55 = 310, which leaves the bottom at 255. The next
        // item starts 5 lower, at 250, and is centred at 195.
        Assert.Equal(310f, stack.Next(110f));
        Assert.Equal(195f, stack.Next(110f));
        // The gap given here replaces the default for this item: from the bottom at 140 it starts
        // at 130, and its 170 height ends at -40.
        Assert.Equal(130f - 85f, stack.Next(170f, gap: 10f));
        Assert.Equal(-40f, stack.Bottom);

        // A grown item pushes the next one down by as much.
        var grown = new UiStack(365f, 5f);
        grown.Next(150f);
        Assert.Equal(195f - 40f, grown.Next(110f));
    }
}
