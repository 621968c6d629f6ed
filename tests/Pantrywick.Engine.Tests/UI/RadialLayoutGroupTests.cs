/*
 * Checks that RadialLayoutGroup puts its children on a circle around the panel, at distance times
 * the cosine and sine of each child's angle, and does so again when the arc or the children
 * change. Positions are read after a frame has run, since that is when the layout happens.
 */
using System.Numerics;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class RadialLayoutGroupTests : UiFixture
{
    /// <summary>
    /// The step is (max - min) / (children - 1), counted from the start angle: 108 / 2 = 54 gives
    /// 13, 67 and 121. The limits set only the span, so the last angle may pass max. A single child
    /// stands at the start.
    /// </summary>
    [Theory]
    // children, distance, min, max, start -> the angles the children stand at
    [InlineData(1, 430f, 36f, 92f, 39f, new[] { 39f })]
    [InlineData(2, 430f, 36f, 92f, 39f, new[] { 39f, 95f })]
    [InlineData(3, 480f, 8f, 116f, 13f, new[] { 13f, 67f, 121f })]
    [InlineData(5, 480f, 8f, 116f, 13f, new[] { 13f, 40f, 67f, 94f, 121f })]
    public void ChildrenStandOnTheArcAtTheirAngles(int children, float distance, float min, float max, float start, float[] angles)
    {
        var panel = Rect("arc", CanvasRect, new Vector2(100f, 100f));
        var arc = panel.SceneObject.AddComponent<RadialLayoutGroup>();
        (arc.Distance, arc.MinAngle, arc.MaxAngle, arc.StartAngle) = (distance, min, max, start);
        var items = Enumerable.Range(0, children).Select(i => Rect("item" + i, panel, new Vector2(60f, 60f))).ToList();

        Host.RunFrame();

        for (var i = 0; i < children; i++)
        {
            var radians = angles[i] * MathF.PI / 180f;
            var expected = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * distance;
            Assert.Equal(expected.X, items[i].AnchoredPosition.X, 2);
            Assert.Equal(expected.Y, items[i].AnchoredPosition.Y, 2);
            // The group moves its children but leaves their size alone.
            Assert.Equal(new Vector2(60f, 60f), items[i].SizeDelta);
        }
    }

    [Fact]
    public void ChangingTheArcOrAddingAChildLaysTheChildrenOutAgain()
    {
        var panel = Rect("arc", CanvasRect, new Vector2(100f, 100f));
        var arc = panel.SceneObject.AddComponent<RadialLayoutGroup>();
        (arc.Distance, arc.MinAngle, arc.MaxAngle, arc.StartAngle) = (100f, 0f, 90f, 0f);
        var first = Rect("first", panel, new Vector2(10f, 10f));
        Host.RunFrame();
        Assert.Equal(100f, first.AnchoredPosition.X, 2);

        var second = Rect("second", panel, new Vector2(10f, 10f));
        // Both changes come before one frame. The second child then stands at 90 degrees, which is
        // x 0 and y 200.
        arc.Distance = 200f;
        Host.RunFrame();
        Assert.Equal(200f, first.AnchoredPosition.X, 2);
        Assert.Equal(0f, second.AnchoredPosition.X, 2);
        Assert.Equal(200f, second.AnchoredPosition.Y, 2);
    }
}
