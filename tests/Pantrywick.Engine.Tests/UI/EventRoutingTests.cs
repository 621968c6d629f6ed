/*
 * Checks which UI element receives a pointer action and whether that element reacts, across
 * overlapping graphics, canvas groups, stacked canvases, drags, world colliders and toggle groups.
 * Tests queue actions through InputSimulator and then run Host frames, since nothing is routed
 * until a frame consumes the input. Clicked buttons append their name to _clicks, so one list
 * records both who was hit and in which order. The screen centre is (960, 540), and one canvas
 * unit is one pixel there.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class EventRoutingTests : UiFixture
{
    private readonly List<string> _clicks = new();

    /// <summary>
    /// The Image gives the button a graphic for the raycast to hit. The listener captures the name,
    /// so overlapping buttons stay distinguishable in _clicks.
    /// </summary>
    private Button MakeButton(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = Rect(name, parent, size, position);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>
    /// A tap is a press and a release consumed in separate frames, so two frames are needed before
    /// the click can be asserted.
    /// </summary>
    private void Click(Vector2 screen)
    {
        InputSimulator.Tap(screen);
        Host.RunFrames(2);
    }

    [Fact]
    public void TheTopMostTargetTakesTheClick()
    {
        MakeButton("back", CanvasRect, new Vector2(400f, 400f), Vector2.Zero);
        // Added after "back" under the same parent, so it lies on top where the two overlap.
        var front = MakeButton("front", CanvasRect, new Vector2(100f, 100f), Vector2.Zero);
        var label = Rect("label", front.Transform, new Vector2(50f, 50f));
        label.SceneObject.AddComponent<Image>().RaycastTarget = false;

        Click(new Vector2(960f, 540f));
        // 150 px right of centre is beyond the front button's half width of 50 but within the back
        // button's 200.
        Click(new Vector2(960f + 150f, 540f));
        Assert.Equal(new[] { "front", "back" }, _clicks);

        // A child graphic that is a raycast target routes the click up to the button above it.
        label.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        Click(new Vector2(960f, 540f));
        Assert.Equal("front", _clicks[^1]);
    }

    [Fact]
    public void CanvasGroupsDecideWhatCanBeHitAndWhatReacts()
    {
        MakeButton("back", CanvasRect, new Vector2(400f, 400f), Vector2.Zero);
        var popup = Rect("popup", CanvasRect, new Vector2(200f, 200f));
        var group = popup.SceneObject.AddComponent<CanvasGroup>();
        var front = MakeButton("front", popup, new Vector2(200f, 200f), Vector2.Zero);

        // With raycasts let through, the popup's button is no target, and the click reaches the
        // button behind it.
        group.BlocksRaycasts = false;
        Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "back" }, _clicks);

        // Not interactable: it still covers what is below, but does not react.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        // An unchanged list proves two things: the disabled front button did not fire, and the
        // click did not fall through to "back".
        Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "back" }, _clicks);
        Assert.Equal(SelectableState.Disabled, front.State);

        // A nested group that ignores its parents is hit again.
        group.BlocksRaycasts = false;
        // The outer group now both lets raycasts through and is not interactable. The inner group
        // cuts off both settings, so the front button can be hit and reacts.
        var inner = front.SceneObject.AddComponent<CanvasGroup>();
        inner.IgnoreParentGroups = true;
        Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "back", "front" }, _clicks);
    }

    [Fact]
    public void APressBegunWhileTheControlTookNoInputIsNoClickWhenItEndsAfterwards()
    {
        var popup = Rect("popup", CanvasRect, new Vector2(200f, 200f));
        var group = popup.SceneObject.AddComponent<CanvasGroup>();
        MakeButton("buy", popup, new Vector2(200f, 200f), Vector2.Zero);
        var toggle = Rect("toggle", CanvasRect, new Vector2(100f, 100f), new Vector2(400f, 0f));
        toggle.SceneObject.AddComponent<Image>();
        var flip = toggle.SceneObject.AddComponent<Toggle>();

        // Pressed while the popup was still appearing, released once it takes input: nothing is bought.
        group.Interactable = false;
        flip.Interactable = false;
        InputSimulator.Press(new Vector2(960f, 540f));
        Host.RunFrame();
        // The switch happens between press and release, so the release meets a live control whose
        // press was never accepted. The toggle below goes through the same sequence.
        group.Interactable = true;
        InputSimulator.Release(new Vector2(960f, 540f));
        Host.RunFrames(2);
        InputSimulator.Press(new Vector2(1360f, 540f));
        Host.RunFrame();
        flip.Interactable = true;
        InputSimulator.Release(new Vector2(1360f, 540f));
        Host.RunFrames(2);
        Assert.Empty(_clicks);
        Assert.False(flip.IsOn);

        // The next press, begun and ended on the live controls, is a click.
        Click(new Vector2(960f, 540f));
        Click(new Vector2(1360f, 540f));
        Assert.Equal(new[] { "buy" }, _clicks);
        Assert.True(flip.IsOn);
    }

    [Fact]
    public void HigherCanvasWinsUnlessItsRaycasterIsOff()
    {
        MakeButton("low", CanvasRect, new Vector2(400f, 400f), Vector2.Zero);
        var topRect = RectTransform.Create("Top Canvas");
        var top = topRect.SceneObject.AddComponent<Canvas>();
        // Both buttons cover the same screen area, so only the sorting order decides the first
        // click.
        top.SortingOrder = 10;
        var raycaster = topRect.SceneObject.AddComponent<GraphicRaycaster>();
        MakeButton("high", topRect, new Vector2(400f, 400f), Vector2.Zero);

        Click(new Vector2(960f, 540f));
        // The top canvas and its button stay active, but without its raycaster they are no longer
        // hit, so the same point now reaches "low".
        raycaster.Enabled = false;
        Click(new Vector2(960f, 540f));
        Assert.Equal(new[] { "high", "low" }, _clicks);
    }

    [Fact]
    public void DraggingAwayCancelsTheClickAndHoverFollowsThePointer()
    {
        var button = MakeButton("button", CanvasRect, new Vector2(200f, 100f), Vector2.Zero);
        var hover = button.SceneObject.AddComponent<HoverProbe>();
        InputSimulator.Move(new Vector2(960f, 540f));
        InputSimulator.Press(new Vector2(960f, 540f));
        Host.RunFrames(2);
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Equal(1, hover.Enters);

        // 340 px right of centre is well outside the button's half width of 100, so the release
        // happens off the control and the pointer exit is counted.
        InputSimulator.Drag(new Vector2(1300f, 540f));
        InputSimulator.Release(new Vector2(1300f, 540f));
        Host.RunFrames(2);
        Assert.Empty(_clicks);
        Assert.Equal(1, hover.Exits);

        // Pressed, moved a little (under the drag threshold) and released over it: a click.
        InputSimulator.Press(new Vector2(960f, 540f));
        // The move is about 5.4 px (5 across, 2 down) and stays on the button.
        InputSimulator.Drag(new Vector2(965f, 542f));
        InputSimulator.Release(new Vector2(965f, 542f));
        // Press, drag and release are three queued steps, hence three frames.
        Host.RunFrames(3);
        Assert.Equal(new[] { "button" }, _clicks);
    }

    [Fact]
    public void UiUnderThePointerBlocksWorldTaps()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        // Half the view height is 5.4 units, so 10.8 units span 1080 px and one unit is 100 px.
        // The crate then covers 400 px around the centre and the button only the middle 100 px,
        // which makes the point 120 px to the right crate without button.
        camera.OrthographicSize = 5.4f;
        var world = new SceneObject("crate");
        world.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        MakeButton("button", CanvasRect, new Vector2(100f, 100f), Vector2.Zero);
        Host.RunFrame();

        Assert.Null(WorldTapSystem.Current.Pick(new Vector2(960f, 540f)));
        Assert.NotNull(WorldTapSystem.Current.Pick(new Vector2(960f + 120f, 540f)));
        Assert.True(EventSystem.Current.BlocksPointer(new Vector2(960f, 540f)));
    }

    [Fact]
    public void PrimaryPointerQueriesReportThisFrameOnly()
    {
        // Both actions are queued before any frame runs, yet each frame takes one of them: the
        // first shows only the press, the second only the release.
        InputSimulator.Press(new Vector2(10f, 10f));
        InputSimulator.Release(new Vector2(10f, 10f));
        Host.RunFrame();
        Assert.True(EventSystem.PrimaryPointerPressedThisFrame);
        Assert.False(EventSystem.PrimaryPointerReleasedThisFrame);
        Host.RunFrame();
        Assert.False(EventSystem.PrimaryPointerPressedThisFrame);
        Assert.True(EventSystem.PrimaryPointerReleasedThisFrame);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var groupObject = RectTransform.Create("group", CanvasRect);
        var group = groupObject.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            // The centres fall at -150, 0 and 150, so the 100-unit toggles do not overlap and a
            // click at 960 + 150 hits only the third.
            var rect = Rect("t" + i, groupObject, new Vector2(100f, 100f), new Vector2((i - 1) * 150f, 0f));
            rect.SceneObject.AddComponent<Image>();
            var check = RectTransform.Create("check", rect).SceneObject.AddComponent<Image>();
            var toggle = rect.SceneObject.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            toggles.Add(toggle);
        }

        // Sets the first toggle from code, so the click on the third must also turn this one off
        // through the shared group.
        toggles[0].IsOn = true;
        Click(new Vector2(960f + 150f, 540f));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.False(toggles[0].Graphic!.Enabled);

        // The last one on stays on unless the group allows all off.
        Click(new Vector2(960f + 150f, 540f));
        Assert.True(toggles[2].IsOn);
        // Lifting the rule lets the same click that was refused just before turn the last toggle
        // off.
        group.AllowSwitchOff = true;
        Click(new Vector2(960f + 150f, 540f));
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// Sits on the same object as the button and counts hover transitions. A count of one after
    /// several frames shows that entering is reported once, not for each frame the pointer stays.
    /// </summary>
    private sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public void OnPointerEnter(PointerEventData eventData) => Enters++;

        public void OnPointerExit(PointerEventData eventData) => Exits++;
    }
}
