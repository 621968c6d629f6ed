/*
 * Checks the button effects by calling their pointer handlers directly and reading the scale after
 * a known number of 0.25 s frames. The press effects scale down at once and recover after the
 * release, while the click effects run a curve that a new press can cut off. One test sets two
 * effects side by side at time scale 0 to show which of them follows real time.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class ButtonAnimationTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);
    private readonly PointerEventData _pointer = new();

    public ButtonAnimationTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PressShrinksOnceAndAReleaseAnywhereRestoresTheRestScale()
    {
        var press = FxFixtures.Build<CommonButtonClickAnimation>("button", b => b.Transform.LocalScale = new Vector3(2f, 2f, 1f));
        _host.RunFrame();
        // A second press without a release must not shrink the button again: 2 * 0.95 stays 1.9
        // and does not become 1.805. The presses are still counted, hence the 2 below.
        press.OnPointerDown(_pointer);
        press.OnPointerDown(_pointer);
        Assert.Equal(new Vector3(1.9f, 1.9f, 0.95f), press.Transform.LocalScale);
        Assert.Equal(2, press.currentCoCount);

        // The release goes through the input system, away from the button, and no OnPointerUp is
        // called on it. The effect has to notice by itself that the pointer is up, and one release
        // clears both counted presses.
        InputSimulator.Release(new Vector2(5f, 5f));
        _host.RunFrames(2);
        Assert.Equal(new Vector3(2f, 2f, 1f), press.Transform.LocalScale);
        Assert.Equal(0, press.currentCoCount);
    }

    [Fact]
    public void ClickActionsRunOnReleaseAndAPressDuringTheBlinkStopsIt()
    {
        var clicks = 0;
        var button = FxFixtures.Build<ButtonClickAnimation>("button", b =>
        {
            b.curveScale = Curve.Linear(0f, 1.3f, 1f, 1f);
            b.buttonClickedEvent!.AddListener(() => clicks++);
        });
        button.OnPointerDown(_pointer);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), button.Transform.LocalScale);
        button.OnPointerUp(_pointer);
        Assert.Equal(1, clicks);
        // The curve begins at 1.3 and falls to 1, so a scale above 1 right after the release shows
        // that the blink has taken its first step.
        Assert.True(button.Transform.LocalScale.X > 1f);
        button.OnPointerDown(_pointer);
        // A blink still running would overwrite the pressed scale during these frames, so an
        // unchanged 0.9 proves it was stopped.
        _host.RunFrames(3);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), button.Transform.LocalScale);
    }

    [Fact]
    public void PulseBoundToClickRunsAtTimeScaleZeroAndTheReleaseBounceDoesNot()
    {
        var pulse = FxFixtures.Build<ButtomClickAnimation>("pulse", p =>
        {
            p.speed = 1f;
            p.intermediateScale = new Vector3(2f, 2f, 2f);
            p.buttonCurve = FxFixtures.Line();
        });
        var bounce = FxFixtures.Build<UIButtonClickAnimation>("bounce", b =>
            b.profile = new ScaleWithCurveConfig
            {
                speed = 1f,
                startScale = Vector3.One,
                endScale = new Vector3(2f, 3f, 5f),
                xAxisCurve = FxFixtures.Line(),
                yAxisCurve = FxFixtures.Line(),
            });
        _host.RunFrame();
        GameTime.TimeScale = 0f;
        // This frame makes the zero time scale count before the effects start; otherwise their
        // first step could still use the previous frame's 0.25 s.
        _host.RunFrame();

        pulse.OnButtonClick();
        bounce.OnPointerUp(_pointer);
        _host.RunFrames(2);

        // One step in the click and one in each of the two frames make 0.75 of the way from 1 to
        // 2.
        Assert.Equal(1.75f, pulse.Transform.LocalScale.X, 5);
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
        GameTime.TimeScale = 1f;
        _host.RunFrames(6);
        // Six frames are 1.5 s, enough to finish a bounce of 1 s. Only x and y have curves, so z
        // stays at the start scale's 1 and the 5 in the end scale does not show.
        Assert.Equal(new Vector3(2f, 3f, 1f), bounce.Transform.LocalScale);
    }
}
