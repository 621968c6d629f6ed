/*
 * Tests the timing and side effects of single UI animations and of groups that play several of
 * them and then call an action. A test builds elements with View, joins them with Group where
 * needed, starts an animation and then advances the host in frames of 0.25 s, so the waits and
 * durations here come out as whole frames. InScene has to run before an out animation whose effect
 * on panel input is checked, because it supplies the loader and the handlers. Those handlers write
 * to _switches, which starts empty for each test since xUnit creates a new instance per test.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;
using Channels = global::AnimationData;

namespace Pantrywick.Game.Tests.Fx;

public sealed class UIAnimationViewTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);
    private readonly List<bool> _switches = new();

    public UIAnimationViewTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The in animation drives position and alpha while the out animation drives only scale, so the
    /// property that changed tells which of the two ran.
    /// </summary>
    private static UIAnimationView View(string name, float inTime, float outTime, SceneObject? parent = null) =>
        FxFixtures.Build<UIAnimationView>(name, v =>
        {
            v.SceneObject.AddComponent<CanvasGroup>();
            v.inAnimationTime = inTime;
            v.outAnimationTime = outTime;
            v.inAnim = new Channels
            {
                isPosition = true, startPos = new Vector3(0f, -100f, 0f), endPos = Vector3.Zero, positionCurve = FxFixtures.Line(),
                isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 1f, 0.5f),
            };
            v.outAnim = new Channels { isScale = true, startScale = Vector3.One, endScale = Vector3.Zero, scaleCurve = FxFixtures.Line() };
        }, parent);

    /// <summary>
    /// Wait is a member's own delay and adds to its animation time: a wait of 0.25 with an out time
    /// of 0.5 makes that member finish at 0.75 s.
    /// </summary>
    private UIAnimationViewGroup Group(params (UIAnimationView View, float Wait)[] members) =>
        FxFixtures.Build<UIAnimationViewGroup>("group", g =>
            g.listUIAnimationViewData = members.Select(m => new UIAnimationViewData(m.View, m.Wait)).ToList());

    /// <summary>The scene loader reports <paramref name="sceneType"/> as ready; both panel switches record into one list.</summary>
    private SceneLoader InScene(SceneType sceneType)
    {
        var loader = FxFixtures.Build<SceneLoader>("loader");
        loader.sceneType = sceneType;
        // With one list behind both handlers, a switch that reached both scene types would show up
        // as a doubled entry, so an expected [false, true] also proves that just one handler was
        // called.
        UIPanelInput.Register(SceneType.Map_Scene, _switches.Add);
        UIPanelInput.Register(SceneType.GamePlay, _switches.Add);
        return loader;
    }

    [Fact]
    public void InAnimationWaitsInItsStartPoseThenMovesAndEndsOnTheExactEndValues()
    {
        var view = View("toast", 0.5f, 0.5f);
        view.PlayInAnimation(0.25f);
        var cg = view.GetComponent<CanvasGroup>()!;
        // The start pose is applied inside the call, before a frame has run, so the element does
        // not sit in its end pose during the wait.
        Assert.Equal(new Vector3(0f, -100f, 0f), view.Transform.LocalPosition);
        Assert.Equal(0f, cg.Alpha);

        // After the 0.25 s wait the first step moves at once: t = 0.5, then t = 1.
        _host.RunFrame();
        Assert.Equal(-50f, view.Transform.LocalPosition.Y, 4);
        _host.RunFrame();
        // The alpha curve only reaches 0.5 at t = 1; the last step puts the exact end value.
        Assert.Equal(0.5f, cg.Alpha, 4);
        _host.RunFrame();
        Assert.Equal(1f, cg.Alpha);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }

    [Fact]
    public void AnInactiveElementOrAForbiddenDirectionDoesNothing()
    {
        var view = View("card", 0.5f, 0.5f);
        view.CanPlayOutAnimation = false;
        view.PlayOutAnimation(0f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        view.SceneObject.SetActive(false);
        view.PlayInAnimation(0f);
        // The in animation starts at Y = -100, so a position still at zero shows that not even the
        // start pose was applied.
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void GroupTimesAreTheLongestMemberAndTheActionFollowsOnRealTime()
    {
        var a = View("a", 0.5f, 0.25f);
        var b = View("b", 0.5f, 1f);
        b.CanPlayInAnimation = false;
        var c = View("c", 0.25f, 0.25f);
        c.SceneObject.SetActive(false);
        var group = Group((a, 0f), (b, 1f), (c, 0.5f));
        // Member a needs 0 + 0.5 and c needs 0.5 + 0.25 = 0.75, so c counts although it is
        // inactive. Member b would need 1.5 but is left out because its in direction is forbidden.
        Assert.Equal(0.75f, group.GetShowAnimationTime());
        // Forbidding the in direction does not affect the way out, so b counts here with 1 + 1 = 2
        // s.
        Assert.Equal(2f, group.GetHideAnimationTime());
        Assert.Equal(2f, group.outAnimationTime);

        GameTime.TimeScale = 0f;
        var calls = 0;
        // The action is due after 0.75 s of show time plus the 0.25 s delay, which is the fourth
        // frame. It arrives with the time scale at zero, so the wait does not depend on game time.
        group.StartInAnimation(() => calls++, 0.25f);
        _host.RunFrames(3);
        Assert.Equal(0, calls);
        _host.RunFrame();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AGroupWithNothingToPlayCallsBackAfterTheDelay()
    {
        var view = View("a", 0.5f, 0.5f);
        view.CanPlayInAnimation = false;
        var calls = 0;
        // The only member may not play in, so its 0.5 s adds nothing and the action is due after
        // the delay alone, on the second frame.
        Group((view, 0f)).StartInAnimation(() => calls++, 0.5f);
        _host.RunFrame();
        Assert.Equal(0, calls);
        _host.RunFrame();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void OutAnimationHoldsPanelInputOffUntilTheOutTimeThenCallsTheAction()
    {
        InScene(SceneType.Map_Scene);
        var group = Group((View("a", 0.5f, 0.5f), 0.25f));
        var calls = 0;
        group.StartOutAnimation(() => calls++, 0f);
        // Input goes off within the call itself, before the first frame. It returns after 0.25 +
        // 0.5 = 0.75 s, on the third frame and together with the action.
        Assert.Equal([false], _switches);
        _host.RunFrames(2);
        Assert.Equal([false], _switches);
        _host.RunFrame();
        Assert.Equal([false, true], _switches);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void InputComesBackWithoutAnActionAndWhenTheGroupIsSwitchedOff()
    {
        InScene(SceneType.GamePlay);
        var group = Group((View("a", 0.5f, 0.5f), 0f));
        group.StartOutAnimation(null, 0f);
        Assert.Equal([false], _switches);
        _host.RunFrame();
        Assert.Equal([false], _switches);
        _host.RunFrame();
        Assert.Equal([false, true], _switches);

        var calls = 0;
        group.StartOutAnimation(() => calls++, 0f);
        // Switching the group off gives input back at once and drops the pending action. The four
        // frames below would cover the 0.5 s wait, so they show that neither the action nor a
        // second switch comes late.
        group.SceneObject.SetActive(false);
        Assert.Equal([false, true, false, true], _switches);
        _host.RunFrames(4);
        Assert.Equal(0, calls);
        Assert.Equal(4, _switches.Count);
    }

    [Theory]
    [InlineData(SceneType.Home_UI)]
    [InlineData(SceneType.TokenGameplay)]
    [InlineData(SceneType.None)]
    public void OtherScenesHaveNoPanelInputToSwitch(SceneType sceneType)
    {
        InScene(sceneType);
        var group = Group((View("a", 0.25f, 0.25f), 0f));
        group.StartOutAnimation(() => { }, 0f);
        _host.RunFrames(3);
        Assert.Empty(_switches);
    }

    [Fact]
    public void ThePanelSwitchFollowsTheLoadersSceneTypeNotTheActiveScenesName()
    {
        // The map scene is active but its load is still running: the loader reads None, so nothing switches.
        SceneManager.Register(SceneLoader.MapSceneName, _ => { });
        SceneManager.LoadScene(SceneLoader.MapSceneName);
        var loader = InScene(SceneType.None);
        var group = Group((View("a", 0.25f, 0.25f), 0f));
        group.StartOutAnimation(() => { }, 0f);
        _host.RunFrames(2);
        Assert.Empty(_switches);

        // Only the loader's value changes between the two halves; the active scene stays the same,
        // so the switches that now appear must come from that value.
        loader.sceneType = SceneType.Map_Scene;
        group.StartOutAnimation(() => { }, 0f);
        _host.RunFrames(2);
        Assert.Equal([false, true], _switches);
    }

    [Fact]
    public void ALaterStartReplacesTheActionThatAPendingWaitCalls()
    {
        var group = Group((View("a", 0.5f, 0.5f), 0f));
        var calls = new List<string>();
        group.StartInAnimation(() => calls.Add("first"), 0f);
        group.StartInAnimation(() => calls.Add("second"), 0.5f);
        // The first wait ends after 0.5 s and the second after 0.5 + 0.5 = 1 s. Both run to their
        // end, and each calls the action stored at that moment, which the second start has already
        // replaced.
        _host.RunFrames(4);
        Assert.Equal(["second", "second"], calls);
    }
}
