/*
 * Runs single lesson steps on a UI test canvas, without loading a level. Most tests chain the step
 * under test with a held step from LessonFixture, so a move of currentStepIndex shows that the
 * first step completed and the held one keeps the lesson from ending. Input goes through
 * InputSimulator and takes effect as the host runs frames, so the frame counts between taps and
 * assertions are part of what is tested.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;
using Xunit;
using static Pantrywick.Game.Tests.Tutorials.LessonFixture;

namespace Pantrywick.Game.Tests.Tutorials;

public sealed class LessonStepTests : IDisposable
{
    private readonly UiTestScope _ui = new();

    public void Dispose() => _ui.Dispose();

    private TutorialView View => _ui.Common.tutorialView!;

    [Fact]
    public void ATapWaitStartedByATapsReleaseWaitsForTheNextTapAndEndsAFrameAfterIt()
    {
        // A circle tap ends the first step inside the release's frame; the tap wait starts right there.
        var lesson = Lesson("Taps", o => o.AddComponent<CircleTapStep>(), o => o.AddComponent<WaitForTapStep>(), Held);
        var button = RectTransform.Create("Button", _ui.CanvasRect);
        button.SizeDelta = new Vector2(200f, 200f);
        ((TutorialStepWithView)lesson.steps[0]).viewData = new TutorialViewData { allowClickOnExtraArea = false, transformCircleTarget = button };
        lesson.StartTutorial(null);
        _ui.Host.RunFrame();

        InputSimulator.Tap(new Vector2(960f, 540f));
        _ui.Host.RunFrames(2);
        Assert.Equal(1, lesson.currentStepIndex);
        Assert.True(View.SceneObject.ActiveSelf);
        // Extra frames with no input: had the wait counted the release that started it, the index
        // would have moved on by now.
        _ui.Host.RunFrames(4);
        Assert.Equal(1, lesson.currentStepIndex);

        // This point lies outside the button, so the wait is shown to accept a tap away from the
        // earlier target.
        InputSimulator.Tap(new Vector2(100f, 100f));
        _ui.Host.RunFrames(2);
        // Two frames after the tap the step still holds; the third moves the lesson on. Changing
        // either count loses the one-frame delay the test pins down.
        Assert.Equal(1, lesson.currentStepIndex);
        _ui.Host.RunFrame();
        Assert.Equal(2, lesson.currentStepIndex);
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelStartWaitEndsOnceAtTheGameStartAndListensNoMoreAfterItOrItsObject()
    {
        var done = 0;
        var step = new SceneObject("Wait").AddComponent<WaitForLevelStartStep>();
        step.StartStep(() => done++);
        EventManager.RaiseOnGameStart();
        // The second raise would bring the count to 2 if the step were still subscribed after
        // completing.
        EventManager.RaiseOnGameStart();
        Assert.Equal(1, done);

        // Hidden while it waits it still hears the start; destroyed, it hears nothing.
        var hidden = new SceneObject("Hidden").AddComponent<WaitForLevelStartStep>();
        hidden.StartStep(() => done++);
        hidden.SceneObject.SetActive(false);
        EventManager.RaiseOnGameStart();
        Assert.Equal(2, done);
        var gone = new SceneObject("Gone").AddComponent<WaitForLevelStartStep>();
        gone.StartStep(() => done++);
        // Destroyed at once, so the object is already gone when the next raise comes and the count
        // must stay at 2.
        SceneObject.DestroyImmediate(gone.SceneObject);
        EventManager.RaiseOnGameStart();
        Assert.Equal(2, done);
    }

    [Fact]
    public void ATimeWaitBlocksTouchesForItsScaledSecondsWhenAskedTo()
    {
        var lesson = Lesson("Wait", o => o.AddComponent<WaitForTimeStep>(), Held);
        var wait = (WaitForTimeStep)lesson.steps[0];
        wait.waitTime = 1f;
        wait.isTurnOnTouchPanel = true;
        var blocker = _ui.Common.tutorialInputBlockView!;
        lesson.StartTutorial(null);
        Assert.True(blocker.ActiveSelf);

        // The 1 second wait must still run after three frames and be over after five, with the
        // blocker switched off again by then.
        _ui.Host.RunFrames(3);
        Assert.Equal(0, lesson.currentStepIndex);
        _ui.Host.RunFrames(2);
        Assert.Equal(1, lesson.currentStepIndex);
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void ACircleTapPressesTheNamedTargetThenTheStepCompletes()
    {
        var presses = 0;
        var play = RectTransform.Create("Play", _ui.CanvasRect);
        play.SizeDelta = new Vector2(200f, 200f);
        var press = new UiEvent();
        press.AddListener(() => presses++);
        // Registers the rectangle and its press event under one name, which the step's reference
        // looks up.
        _ui.Common.commonCanvasTutorialReferences!.Add("Play", play, press);
        var lesson = Lesson("Press", o => o.AddComponent<OnCircleClickActionWithReferenceID>(), Held);
        var step = (OnCircleClickActionWithReferenceID)lesson.steps[0];
        step.quarnEventActionReference = new TransformReference(TutorialReferencePlace.COMMON_CANVAS, "Play");
        // The same reference places the ring and names what is pressed, so one tap in the ring
        // must raise the event exactly once and complete the step.
        step.viewData = new TutorialViewData { allowClickOnExtraArea = false, transformCircleReference = step.quarnEventActionReference };
        lesson.StartTutorial(null);
        _ui.Host.RunFrame();

        InputSimulator.Tap(new Vector2(960f, 540f));
        _ui.Host.RunFrames(2);
        Assert.Equal(1, presses);
        Assert.Equal(1, lesson.currentStepIndex);
    }

    private sealed class CircleTapStep : TutorialStepWithView
    {
        /// <summary>
        /// The click action is set before the base start runs, so it is in place once the view
        /// shows. Completing from it starts the next step inside the same tap.
        /// </summary>
        public override void StartStep(Action? onComplete)
        {
            actionCircleClick = OnStepComplete;
            base.StartStep(onComplete);
        }
    }
}
