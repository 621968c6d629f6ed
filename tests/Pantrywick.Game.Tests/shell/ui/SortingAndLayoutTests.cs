/*
 * Checks the sorting of world objects, the safe area, scrolling to a target, layout refreshing and
 * the fit of popup titles. Each test builds its own small scene and stands alone. The order of the
 * set-up matters in several of them, because a component may do its work as soon as it is added or
 * enabled, without a frame. Where numbers are expected, they follow from plain arithmetic on the
 * inputs.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class SortingAndLayoutTests
{
    /// <summary>
    /// The order is the offset minus 100 times the height, so lower objects are drawn in front: 10
    /// − 2.5 × 100 = −240. A fraction is dropped, not rounded: −0.499 gives 49.9 and so 49.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 7)]
    [InlineData(1.25f, 0, -125)]
    [InlineData(-0.499f, 0, 49)]
    [InlineData(2.5f, 10, -240)]
    public void ASortingGroupSortsByHeightAt100OrdersPerUnit(float y, int offset, int expected)
    {
        using var ui = new UiTestScope();
        var character = new SceneObject("Character");
        character.Transform.Position = new Vector3(3f, y, 0f);
        var group = character.AddComponent<SortingGroup>();
        // Kept inactive while the changer is added and its fields are set; switching the object on
        // again then applies the order with those values.
        character.SetActive(false);
        var changer = character.AddComponent<WorldSortingGroupSortOrderChanger>();
        changer.parentTransform = character.Transform;
        changer.orderOffset = offset;
        character.SetActive(true);
        Assert.Equal(expected, group.SortingOrder);
    }

    [Fact]
    public void OrderReceiversWithoutARendererOrOnAHiddenPartKeepTheOldOrder()
    {
        using var ui = new UiTestScope();
        var part = new SceneObject("Part");
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 5;
        var spriteChanger = part.AddComponent<WorldSpriteSortOrderChanger>();
        var effect = part.AddComponent<ParticleSystemSortOderChanger>();
        effect.offset = 2;
        var mesh = part.AddComponent<MeshRendererSortOrderChanger>();

        // The effect has no target yet and the part carries no mesh renderer, so these two calls
        // must pass without an error or a change. Only the sprite changer writes the 40.
        effect.OnWorldYPosChange(40);
        mesh.OnWorldYPosChange(40);
        spriteChanger.OnWorldYPosChange(40);
        Assert.Equal(40, sprite.SortingOrder);

        effect.particleSystemToChangeOrder = sprite;
        // Once it has a target, the effect adds its own offset: 50 + 2 = 52.
        effect.OnWorldYPosChange(50);
        Assert.Equal(52, sprite.SortingOrder);

        // A receiver on an inactive part ignores the new order, so 52 stays.
        part.SetActive(false);
        spriteChanger.OnWorldYPosChange(60);
        Assert.Equal(52, sprite.SortingOrder);
    }

    [Fact]
    public void TheLayerSetterPlacesItsRendererAndReportsAMissingOne()
    {
        using var ui = new UiTestScope();
        // The layers must be defined before NameToId can look up "Kitchen".
        SortingLayer.DefineAll("Default", "Kitchen");
        var holder = new SceneObject("Setter");
        var setter = holder.AddComponent<MeshSortingLayerSetter>();
        setter.sortingLayerID = SortingLayer.NameToId("Kitchen");
        setter.sortingOrder = 12;
        // Announced before the call, because the holder has no renderer yet and the setter will
        // report it.
        ui.Host.ExpectError("No Render Object Found On Component! Mission Abort!");
        setter.SetLayerAndOrder();

        var sprite = holder.AddComponent<SpriteRenderer>();
        // The same setter succeeds now, so it has to look for the renderer at each call and not
        // remember the earlier miss.
        setter.SetLayerAndOrder();
        Assert.Equal("Kitchen", sprite.SortingLayerName);
        Assert.Equal(12, sprite.SortingOrder);
    }

    /// <summary>
    /// The anchors are the edges of the safe rectangle as fractions of a 1920 × 1080 screen: 96 /
    /// 1920 = 0.05 on the left and (96 + 1728) / 1920 = 0.95 on the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1920f, 1080f, 0f, 0f, 1f, 1f)]
    [InlineData(96f, 0f, 1728f, 1040f, 0.05f, 0f, 0.95f, 1040f / 1080f)]
    public void TheSafeAreaSetsThePanelsAnchors(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiTestScope();
        // Must come before the component is added, since the anchors are checked without running a
        // frame.
        Pantrywick.Engine.UI.SafeArea.Override(new Rect(x, y, w, h));
        var panel = RectTransform.Create("Panel", ui.CanvasRect);
        panel.SceneObject.AddComponent<QuarnProj.SafeArea>();
        Assert.Equal(new Vector2(minX, minY), panel.AnchorMin);
        Assert.Equal(maxX, panel.AnchorMax.X, 5);
        Assert.Equal(maxY, panel.AnchorMax.Y, 5);
    }

    [Theory]
    [InlineData(0f, 500f, 0f, 500f)]       // inside the view: unchanged
    [InlineData(300f, 500f, 0f, 400f)]     // 100 above the top limit of 200: content moves down by 100
    [InlineData(-300f, 500f, 0f, 600f)]    // 100 below the bottom limit of −200: content moves up by 100
    [InlineData(-300f, 950f, 0f, 1000f)]   // clamped to the scroll range of 1000
    [InlineData(150f, 500f, 60f, 490f)]    // the padding pulls the top limit down to 140
    public void ScrollingToATargetMovesOnlyWhenItIsOutOfView(float c, float currentY, float padding, float expectedY)
    {
        // Content 1600 high in a view 600 high, target 200 high.
        var current = new Vector3(4f, currentY, 9f);
        // The scroll range is 1600 − 600 = 1000, and the limits are half the view less half the
        // target, 300 − 100 = 200 either way. In the last row padding lowers the top limit to 140,
        // so 150 is 10 over and the content goes from 500 to 490.
        var result = ScrollRectTargetLerpComponent.GetTargetPosition(current, 1600f, 600f, c, 100f, padding);
        // With no move the current position comes back whole, z included. A move keeps x but
        // returns z as 0, which is why the start has a z of 9.
        Assert.Equal(expectedY == currentY ? current : new Vector3(4f, expectedY, 0f), result);
    }

    [Fact]
    public void ALayoutRefresherWithoutTargetsDoesNothingAndOneWithAGroupLaysItOutAgain()
    {
        using var ui = new UiTestScope();
        // This refresher has no target. It hears the same static event as the one on the row and
        // must do nothing with it.
        ui.CanvasRect.SceneObject.AddComponent<LayoutRefresher>();
        var row = RectTransform.Create("Row", ui.CanvasRect);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var child = RectTransform.Create("Child", row);
        child.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 50f;
        var refresher = row.SceneObject.AddComponent<LayoutRefresher>();
        refresher.horizontalLayoutGroupToRefresh = layout;
        LayoutRefresher.RaiseOnUILayoutRefresh();
        ui.Host.RunFrame();
        // The row's width comes only from its one child, so 50 shows that the group has been
        // measured.
        Assert.Equal(50f, layout.PreferredWidth);
    }

    [Theory]
    [InlineData("Paused", false)]
    [InlineData("Out of customers!", true)]
    [InlineData("Keine Gäste mehr, die Küche schließt!", true)]
    public void APopupTitleKeepsToOneLineOnItsRibbonShrinkingOnlyWhenItMust(string title, bool shrinks)
    {
        using var ui = new UiTestScope();
        UiKit.Popup<PopUpView>("Popup", ui.CanvasRect, title, new Vector2(1100f, 680f), out var frame);
        var label = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!;
        Assert.Single(label.Lines);
        // A title that fits keeps the full size of 44; a longer one shrinks to stay on one line,
        // but not below 24.
        Assert.Equal(shrinks, label.CurrentFontSize < 44f);
        Assert.True(label.CurrentFontSize >= 24f);
    }
}
