/*
 * Feeds simulated pointer, wheel and key input to a test host and checks what the static Input
 * reports frame by frame. InputSimulator calls and Input.Queue only line events up, and each
 * RunFrame makes the next queued step visible, so assertions must follow the queue order exactly.
 * The host belongs to one test instance and is disposed after it.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Input;

using Input = Pantrywick.Engine.Input.Input;

public sealed class PointerAndKeysTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PressHoldReleaseAreFrameEventsAndAClickWithinOneFrameIsSeenAsBoth()
    {
        // The four calls take four frames. Deltas are differences between successive positions:
        // (12,10) - (10,10) = (2,0) on the press, then (20,15) - (12,10) = (8,5) on the drag.
        InputSimulator.Move(new Vector2(10, 10));
        InputSimulator.Press(new Vector2(12, 10));
        InputSimulator.Drag(new Vector2(20, 15));
        InputSimulator.Release(new Vector2(20, 15));

        _host.RunFrame();
        Assert.False(Input.PointerHeld);
        _host.RunFrame();
        Assert.True(Input.PointerPressed && Input.PointerHeld && !Input.PointerReleased);
        Assert.Equal(new Vector2(2, 0), Input.PointerDelta);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        _host.RunFrame();
        Assert.True(!Input.PointerPressed && Input.PointerHeld);
        Assert.Equal(new Vector2(8, 5), Input.PointerDelta);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        _host.RunFrame();
        Assert.True(Input.PointerReleased && !Input.PointerHeld);
        _host.RunFrame();
        Assert.False(Input.PointerReleased);
        Assert.Equal(0, Input.TouchCount);

        // One frame carries both edges, so the press and the release both read true while held is
        // already false.
        Input.Queue(new InputFrame { PointerPosition = new Vector2(5, 5), PointerPressed = true, PointerReleased = true });
        _host.RunFrame();
        Assert.True(Input.PointerPressed && Input.PointerReleased && !Input.PointerHeld);
    }

    [Fact]
    public void KeysGoDownAndUpAndEscapeIsTheBackKey()
    {
        // One Back call covers two frames: down and held in the first, up in the second, and idle
        // by the third.
        InputSimulator.Back();
        _host.RunFrame();
        Assert.True(Input.BackKeyPressed);
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKey(Key.Escape));
        _host.RunFrame();
        Assert.False(Input.BackKeyPressed);
        Assert.True(Input.GetKeyUp(Key.Escape));
        _host.RunFrame();
        Assert.False(Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void WheelAndModifierDragPinch()
    {
        // Two wheel units read as 1.21, which is 1.1 squared.
        InputSimulator.Wheel(new Vector2(100, 100), 2f);
        _host.RunFrame();
        Assert.Equal(1.21f, Input.PinchScale, 3);

        // The first two frames consume the press and the Control drag, which pinches. The last
        // drag has no modifier, so its frame ends the pinch.
        InputSimulator.Press(new Vector2(100, 300));
        InputSimulator.Drag(new Vector2(100, 100), Key.LeftControl);
        InputSimulator.Drag(new Vector2(100, 200));
        _host.RunFrames(2);
        Assert.Equal(2f, Input.PinchScale, 3);
        _host.RunFrame();
        Assert.False(Input.IsPinching);
    }

    [Fact]
    public void DisabledInputReadsIdle()
    {
        Input.Enabled = false;
        InputSimulator.Press(new Vector2(1, 1));
        InputSimulator.Back();
        _host.RunFrames(2);
        Assert.False(Input.PointerHeld);
        Assert.False(Input.GetKey(Key.Escape));
    }
}
