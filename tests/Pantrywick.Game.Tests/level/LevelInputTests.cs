/*
 * Builds small scenes of box colliders carrying InputButtons, drives them with simulated taps and
 * pointer moves, and checks which listeners ran. The constructor sets up the screen, camera and
 * InputManager that the taps rely on; Button adds a target whose listeners write into the shared
 * _calls list, and Tap feeds one tap and runs frames. Simulated input turns into calls only as the
 * host's frames run, so assertions about taps come after them. _calls is mostly compared as a
 * sequence, so the order of listeners matters as well as their number.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>World tap targets through the engine's world taps, under the level's input switch, on a 1920×1080 screen.</summary>
public sealed class LevelInputTests : IDisposable
{
    /// <summary>
    /// With 1080 pixels over a camera half-height of 5.4, one world unit is 100 pixels. Centre is
    /// therefore world x 0, and Right, 540 pixels further, is world x 5.4.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);
    private static readonly Vector2 Right = new(1500f, 540f);
    private readonly GameTestHost _game = new();
    private readonly List<string> _calls = new();

    public LevelInputTests()
    {
        Screen.SetSize(1920, 1080);
        new SceneObject("Camera").AddComponent<Camera2D>().OrthographicSize = 5.4f;
        new SceneObject("Input").AddComponent<InputManager>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A tap on the result records the name from the void list, then the name with 7 from the
    /// integer list. The box reaches one unit to each side of x, which decides whether a screen
    /// point hits it.
    /// </summary>
    private InputButton Button(string name, float x)
    {
        var target = new SceneObject(name);
        target.Transform.Position = new Vector3(x, 0f, 0f);
        target.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var button = target.AddComponent<InputButton>();
        button.integerParameter = 7;
        button.voidEventToCall.Add(() => _calls.Add(name));
        button.integerEventToCall.Add(value => _calls.Add($"{name} {value}"));
        return button;
    }

    private void Tap(Vector2 at)
    {
        InputSimulator.Tap(at);
        _game.Host.RunFrames(2);
    }

    [Fact]
    public void ATapRunsTheButtonsActionsInOrderOnlyWhileItIsInteractable()
    {
        var button = Button("customer", 0f);
        Tap(Centre);
        Assert.Equal(new[] { "customer", "customer 7" }, _calls);

        // The switch is thrown through the instance here and through the static raise below. The
        // count stays at 2 while it is off and reaches 4 afterwards, two calls a tap.
        InputManager.Instance!.SetInputButtonState(false);
        Tap(Centre);
        Assert.Equal(2, _calls.Count);
        Assert.False(button.isInteractable);

        InputManager.RaiseOnSetInputButtonState(true);
        Tap(Centre);
        Assert.Equal(4, _calls.Count);
    }

    /// <summary>
    /// The lock shields the flag from the manager's switch only; SetIntrectable writes it whether
    /// or not the button is locked.
    /// </summary>
    [Fact]
    public void ALockedButtonKeepsItsFlagUnderTheSwitchButNotUnderItsOwnSetter()
    {
        var locked = Button("tutorial device", 0f);
        locked.isLocked = true;
        InputManager.Instance!.SetInputButtonState(false);
        Assert.True(locked.isInteractable);
        locked.SetIntrectable(false);
        Assert.False(locked.isInteractable);
    }

    [Fact]
    public void APressReleasedOverAnotherObjectRunsNothing()
    {
        Button("left", 0f);
        // This box spans 4.625 to 6.625, so the Right point at 5.4 lies inside it and well clear
        // of the left box, which ends at 1.
        Button("right", 5.625f);
        InputSimulator.Press(Centre);
        _game.Host.RunFrame();
        InputSimulator.Release(Right);
        _game.Host.RunFrames(2);
        Assert.Empty(_calls);

        Tap(Right);
        Assert.Equal(new[] { "right", "right 7" }, _calls);
    }

    [Fact]
    public void ATapOnTheUiNeverReachesTheKitchen()
    {
        Button("customer", 0f);
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var rect = RectTransform.Create("Booster", canvas);
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.SceneObject.AddComponent<Image>();
        // The image and the customer both lie under the screen centre, so the counter and the
        // empty list together show which of them took the tap.
        var ui = 0;
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(() => ui++);

        Tap(Centre);
        Assert.Equal(1, ui);
        Assert.Empty(_calls);
    }

    [Fact]
    public void TheHoverActionsRunEachFrameWhileThePointerRestsOverAnInteractableButton()
    {
        var button = Button("coin bag", 0f);
        var hovers = 0;
        button.onMouseOverVoidEventToCall.Add(() => hovers++);
        InputSimulator.Move(Centre);
        _game.Host.RunFrames(4);
        // Four frames may give three calls or four: the range leaves room for one frame without a
        // hover call.
        Assert.InRange(hovers, 3, 4);

        button.SetIntrectable(false);
        var before = hovers;
        _game.Host.RunFrames(4);
        Assert.Equal(before, hovers);
    }

    [Fact]
    public void AListenerThatChangesTheButtonsListsDuringATapLeavesThatTapWholeAndATapFromInsideAListenerRunsItsOwn()
    {
        var button = Button("oven", 0f);
        // Declared before it is assigned, so that the lambda can name itself when it removes
        // itself from the list.
        Action? once = null;
        once = () =>
        {
            _calls.Add("once");
            button.voidEventToCall.Remove(once!);
            button.voidEventToCall.Add(() => _calls.Add("added"));
        };
        button.voidEventToCall.Insert(0, once);
        Tap(Centre);
        // The tap keeps to the listeners it began with, so "added" is missing here and first runs
        // on the next tap.
        Assert.Equal(new[] { "once", "oven", "oven 7" }, _calls);

        // A listener that taps its own button again (a tutorial replaying a tap) runs that tap in full first.
        _calls.Clear();
        // Without this flag the listener would tap its own button without end. The inner tap
        // records three entries, then the outer one goes on to its own three.
        var nested = false;
        button.voidEventToCall.Insert(0, () =>
        {
            if (!nested)
            {
                nested = true;
                button.OnWorldTap();
            }
        });
        Tap(Centre);
        Assert.Equal(new[] { "oven", "added", "oven 7", "oven", "added", "oven 7" }, _calls);
    }

    [Fact]
    public void ThePointerRestingOnAButtonAndItsHoverActionsAllocateNothingFrameAfterFrame()
    {
        var button = Button("tray", 0f);
        var hovers = 0;
        InputSimulator.Move(Centre);
        // Frames run before the reading so that one-time allocations are not counted. The same is
        // done after the listener is added, since adding it allocates too.
        _game.Host.RunFrames(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Host.RunFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        button.onMouseOverVoidEventToCall.Add(() => hovers++);
        _game.Host.RunFrames(2);
        before = GC.GetAllocatedBytesForCurrentThread();
        _game.Host.RunFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two warm-up frames and thirty measured ones give 32 calls at most, with one frame of
        // slack.
        Assert.InRange(hovers, 31, 32);
    }
}
