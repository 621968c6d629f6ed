/*
 * Checks that several presses and releases packed into one InputFrame are played back over
 * successive engine frames instead of collapsing into one state. Each test adds the edges to a
 * frame in the order they happened, hands it to Input.Feed, then steps Host and reads Input after
 * each step. Button clicks are gathered by name in _clicks, so a lost, merged or repeated click
 * shows up as a wrong list.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

using Input = Pantrywick.Engine.Input.Input;

/// <summary>A host reports every press and release since the last frame, in order: none may be lost or merged.</summary>
public sealed class ClicksWithinOneFrameTests : UiFixture
{
    private readonly List<string> _clicks = new();

    /// <summary>
    /// Runs one frame before reading the centre, so the returned point belongs to a button the
    /// engine has already updated.
    /// </summary>
    private Vector2 MakeButton(string name, Vector2 position)
    {
        var rect = Rect(name, CanvasRect, new Vector2(200f, 100f), position);
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add(name));
        Host.RunFrame();
        return ScreenCenter(rect);
    }

    [Fact]
    public void TwoClicksInOneFrameAreTwoClicksEachWhereItHappened()
    {
        var left = MakeButton("left", new Vector2(-400f, 0f));
        var right = MakeButton("right", new Vector2(400f, 0f));
        // The final pointer position lies on neither button, so a click can only land if each edge
        // keeps its own position.
        var frame = new InputFrame { PointerPosition = new Vector2(5f, 5f) };
        frame.AddPointerDown(left);
        frame.AddPointerUp(left);
        frame.AddPointerDown(right);
        frame.AddPointerUp(right);
        Input.Feed(frame);
        Host.RunFrame();
        Assert.Equal(["left"], _clicks);
        Assert.True(Input.PointerPressed && Input.PointerReleased && !Input.PointerHeld);

        Host.RunFrame(); // nothing new reported: the second click is replayed, then the pointer is where the host saw it
        Assert.Equal(["left", "right"], _clicks);
        Host.RunFrames(3);
        Assert.Equal(["left", "right"], _clicks);
        Assert.Equal(new Vector2(5f, 5f), Input.PointerPosition);
        Assert.False(Input.PointerPressed || Input.PointerReleased || Input.PointerHeld);
    }

    [Fact]
    public void AQuickClickOnAButtonActsOnceAndAHeldButtonReleasedAndPressedAgainIsTwoFrames()
    {
        var at = MakeButton("button", Vector2.Zero);
        var tap = new InputFrame { PointerPosition = at };
        tap.AddPointerDown(at);
        tap.AddPointerUp(at);
        Input.Feed(tap);
        Host.RunFrames(3);
        Assert.Equal(["button"], _clicks);

        InputSimulator.Press(at);
        Host.RunFrame();
        // The button is still down from the previous frame, so the release completes the second
        // click at once and the new press has to wait for the frame after.
        var again = new InputFrame { PointerPosition = at, PointerHeld = true };
        again.AddPointerUp(at);
        again.AddPointerDown(at);
        Input.Feed(again);
        Host.RunFrame();
        Assert.True(Input.PointerReleased && !Input.PointerPressed);
        Assert.Equal(["button", "button"], _clicks);
        Host.RunFrame();
        Assert.True(Input.PointerPressed && Input.PointerHeld);
    }

    [Fact]
    public void KeyTapsInsideOneFrameEachReadAsAPress()
    {
        // Two full Escape taps must give two frames with BackKeyPressed among the four run, not
        // one merged press.
        var frame = new InputFrame();
        frame.AddKeyDown(Key.Escape);
        frame.AddKeyUp(Key.Escape);
        frame.AddKeyDown(Key.Escape);
        frame.AddKeyUp(Key.Escape);
        frame.AddKeyDown(Key.A);
        Input.Feed(frame);
        var backs = 0;
        for (var i = 0; i < 4; i++)
        {
            Host.RunFrame();
            backs += Input.BackKeyPressed ? 1 : 0;
        }

        Assert.Equal(2, backs);
        Assert.False(Input.GetKey(Key.Escape));
        Assert.False(Input.GetKey(Key.A)); // the host never reported it held: a tap
    }
}
