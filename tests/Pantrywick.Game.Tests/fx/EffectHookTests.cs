/*
 * These tests drive the effect hooks of several components with real objects under a headless
 * host, one fixed time step per frame. Most build their component through FxFixtures.Build, which
 * sets the fields before it wakes, then call its method, run frames and read IsPlaying, Animator
 * state or transforms. The Particles helper supplies systems that are stopped beforehand, so a
 * playing one shows that the hook fired. The spray tests share the Spray factory and look directly
 * at its pooled icons. Disposing the host ends each test.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;
using Channels = global::AnimationData;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>The particle, animator and enable hooks of the effects toolkit, and the spray of reward icons.</summary>
public sealed class EffectHookTests : IDisposable
{
    private const string PanelController = "animations/ui/download-panel.controller.json";

    /// <summary>
    /// Frames of 0.25 s are exact in binary, so waits such as 0.5 s end on a whole number of
    /// frames.
    /// </summary>
    private readonly TestHost _host = new(0.25f);

    public EffectHookTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Auto-play is switched off and the system stopped, so a later IsPlaying can only come from
    /// the component under test.
    /// </summary>
    private static ParticleSystem Particles(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Stop();
        return system;
    }

    [Fact]
    public void EachStaggeredTargetPlaysItsOwnEffectWhenItsAnimationStarts()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var burstA = Particles("burst", a);
        var burstB = Particles("burst", b);
        var tween = FxFixtures.Build<TimeAnimationWithCurve>("wave", w =>
        {
            w.targets = [a.Transform, b.Transform];
            w.objectAnimationTime = 1f;
        });
        // SetData looks for particles beneath each target, since the bursts are children of a and
        // b, and stores them in target order so that one index serves both lists.
        tween.SetData();
        Assert.Equal([burstA, burstB], tween.effects);

        // The index counts from zero, so 1 starts b alone; a's burst must stay silent until its
        // own turn.
        tween.DoAnimation(1);
        Assert.True(burstB.IsPlaying);
        Assert.False(burstA.IsPlaying);
    }

    [Fact]
    public void AGroupsEffectIsTheLastOneFoundAmongItsTransformsAndPlaysWithTheGroup()
    {
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        var bare = new SceneObject("bare");
        Particles("dust", first);
        var sparkle = Particles("sparkle", second);
        var tween = FxFixtures.Build<TimeAnimationWithCurve2>("tornado", w =>
        {
            w.targets = [new Transform_Target { target = [first.Transform, second.Transform] }, new Transform_Target { target = [bare.Transform] }];
            w.objectAnimationTime = 1f;
        });

        // There is one entry per group. The first group holds dust and sparkle and keeps the later
        // one; the second has no particles and gets null, which keeps the indexes of groups and
        // effects aligned.
        Assert.Equal([sparkle, null], tween.effects);
        // Group 1 has the null entry, so this call also checks that animating a group without an
        // effect does not throw.
        tween.DoAnimation(1);
        Assert.False(sparkle.IsPlaying);
        tween.DoAnimation(0);
        Assert.True(sparkle.IsPlaying);
    }

    [Fact]
    public void TheGlowPlaysWhenTheInAnimationBeginsToMoveNotDuringItsWaitNorOnTheWayOut()
    {
        var glow = Particles("glow");
        var view = FxFixtures.Build<UIAnimationView>("card", v =>
        {
            v.glowEffect = glow;
            v.inAnim = new Channels { isScale = true, startScale = Vector3.Zero, endScale = Vector3.One, scaleCurve = FxFixtures.Line() };
        });
        // Two frames of the out animation come first, to show that only the in animation triggers
        // the glow.
        view.PlayOutAnimation(0f);
        _host.RunFrames(2);
        Assert.False(glow.IsPlaying);

        // The wait of 0.5 s is two frames: after the first, 0.25 s has passed and the glow is
        // still off; the second ends the wait and starts the movement.
        view.PlayInAnimation(0.5f);
        _host.RunFrame();
        Assert.False(glow.IsPlaying);
        _host.RunFrame();
        Assert.True(glow.IsPlaying);
    }

    [Fact]
    public void TheBlastPlaysOnlyWhenAsked()
    {
        var blast = Particles("blast");
        var icon = FxFixtures.Build<AnimatedObject>("icon", o => o.blastParticles = blast);
        // Setting the sprite is ordinary setup and must not set off the blast as a side effect.
        icon.SetDefaultSprite();
        Assert.False(blast.IsPlaying);
        icon.PlayBlastParticle();
        Assert.True(blast.IsPlaying);

        // Without particles the call is harmless.
        FxFixtures.Build<AnimatedObject>("plain").PlayBlastParticle();
    }

    [Fact]
    public void TheHandlerWaitsAClipsLengthInScaledTimeAndAnUnknownClipOneFrame()
    {
        var animator = new SceneObject("panel").AddComponent<Animator>();
        animator.Controller = AnimatorController.Get(PanelController);
        // Clip names are matched by exact case, so the lower-case name counts as unknown. An
        // unknown clip and a null animator both give 0 instead of throwing.
        Assert.Equal(0.35f, AnimationHandler.GetAnimatorClipLength(animator, "DownloadPanelIn"), 4);
        Assert.Equal(0f, AnimationHandler.GetAnimatorClipLength(animator, "downloadpanelin"));
        Assert.Equal(0f, AnimationHandler.GetAnimatorClipLength(null, "DownloadPanelIn"));

        var handler = FxFixtures.Build<AnimationHandler>("handler");
        var calls = new List<string>();
        // A missing clip has length 0, so its callback comes on the next frame. The real clip
        // lasts 0.35 s and needs two frames of 0.25 s, so only "missing" is recorded after one.
        handler.WaitAndCall(animator, "Missing", () => calls.Add("missing"));
        handler.WaitAndCall(animator, "DownloadPanelIn", () => calls.Add("in"));
        _host.RunFrame();
        Assert.Equal(["missing"], calls);

        // Six frames are 1.5 s of real time, far more than the clip's 0.35 s, so a wait on
        // unscaled time would have called back here.
        GameTime.TimeScale = 0f;
        _host.RunFrames(6);
        Assert.Equal(["missing"], calls);
        GameTime.TimeScale = 1f;
        _host.RunFrames(2);
        Assert.Equal(["missing", "in"], calls);
    }

    [Fact]
    public void AnimateOnEnablePlaysEachGroupsStateEveryTimeItIsEnabled()
    {
        var panel = new SceneObject("panel").AddComponent<Animator>();
        panel.Controller = AnimatorController.Get(PanelController);
        // This group has no animator and stands first in the list, so the panel only reaches its
        // state if such a group is skipped and the loop goes on.
        var unset = new AnimGroup { animationToPlay = "DownloadPanelOut" };
        var starter = FxFixtures.Build<AnimateOnEnable>("starter", s =>
            s.animGroups = [unset, new AnimGroup { animator = panel, animationToPlay = "DownloadPanelOut" }]);
        Assert.Equal("DownloadPanelOut", panel.GetCurrentStateInfo(0).Name);

        // Moving the panel to another state first makes the replay visible. Disabling must leave
        // that state alone; only enabling plays the group's state again.
        panel.Play("DownloadPanelIn");
        starter.SceneObject.SetActive(false);
        Assert.Equal("DownloadPanelIn", panel.GetCurrentStateInfo(0).Name);
        starter.SceneObject.SetActive(true);
        Assert.Equal("DownloadPanelOut", panel.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AZeroLengthCountUpLandsAtOnceWithoutANaNScale(bool icon)
    {
        var label = new SceneObject("count").AddComponent<Text>();
        label.Value = "40";
        var iconObject = new SceneObject("icon");
        iconObject.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
        var view = FxFixtures.Build<TopBarComponentAnimationView>("counter", v =>
        {
            v.textComponent = label;
            v.canAnimateText = true;
            v.canAnimateIcon = icon;
            // With all times zero, a progress worked out as elapsed over duration would be 0/0,
            // which is NaN and would spread into the transforms.
            v.scaleAnimationTime = 0f;
            v.iconAnimationTime = 0f;
            v.scaleWaitTime = 0f;
            v.iconAnimationWaitTime = 0f;
            v.transformTopBarComponentIcon = iconObject.Transform;
            v.curveScale = FxFixtures.Line();
            v.curveIconPosition = FxFixtures.Line();
            v.iconAnimatePos = 10f;
        });
        var done = 0;
        view.StartToggleAnimation(5, () => done++);
        // Each frame is checked, because a NaN in the middle could be overwritten by the final
        // values.
        for (var frame = 0; frame < 3; frame++)
        {
            _host.RunFrame();
            Assert.False(float.IsNaN(view.Transform.LocalScale.X));
            Assert.False(float.IsNaN(iconObject.Transform.LocalPosition.Y));
        }

        // The label adds the amount to the number it already shows, 40 + 5 = 45. Scale and icon
        // position must end at their starting values, and the callback must run once, with or
        // without the icon animation.
        Assert.Equal("45", label.Value);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(new Vector3(3f, 4f, 0f), iconObject.Transform.LocalPosition);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Builds a spray with a pool of the given size and a path whose midpoint lies above the line
    /// from start to end. The interval equals one frame, so icons launch a frame apart.
    /// </summary>
    private CurrencyAddAnimation Spray(int pool)
    {
        var start = new SceneObject("start");
        var mid = new SceneObject("mid");
        mid.Transform.Position = new Vector3(50f, 100f, 0f);
        var end = new SceneObject("end");
        end.Transform.Position = new Vector3(100f, 0f, 0f);
        return FxFixtures.Build<CurrencyAddAnimation>("spray", s =>
        {
            s.objectToAnimate = new Template("coin", () =>
            {
                var rect = RectTransform.Create("coin");
                rect.SceneObject.AddComponent<Image>();
                return rect.SceneObject;
            });
            s.initObjects = pool;
            s.startPos = start.Transform;
            s.midPos = mid.Transform;
            s.endPos = end.Transform;
            s.speed = 1f;
            s.interval = 0.25f;
            s.moveCurve = FxFixtures.Line();
        });
    }

    [Fact]
    public void ASprayNeverLaunchesMoreIconsThanItsPoolOrThanAsked()
    {
        var spray = Spray(3);
        // The pool is filled while the component wakes, before any Animate call, and its icons are
        // parented to the spray.
        Assert.Equal(3, spray.instanceObjects.Length);
        Assert.Equal(spray.Transform, spray.instanceObjects[0].Transform.Parent);

        spray.Animate(2);
        _host.RunFrames(3);
        Assert.Equal(2, spray.count);
        Assert.False(spray.instanceObjects[2].SceneObject.ActiveSelf);

        // The request for 50 is cut to the pool of 3. The first icon starts within the call and
        // the others one frame apart, so two frames make all three active; six more, 1.5 s, let
        // the last one land and switch off.
        spray.Animate(50);
        Assert.Equal(3, spray.count);
        _host.RunFrames(2);
        Assert.All(spray.instanceObjects, icon => Assert.True(icon.SceneObject.ActiveSelf));
        _host.RunFrames(6);
        Assert.All(spray.instanceObjects, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ANewSprayFreezesTheRunningIconsAndRestartsItsOwnFromTheStart()
    {
        var spray = Spray(3);
        spray.Animate(3);
        // Read before any frame runs, this is where Animate itself puts the first icon; the
        // restart below must put it there again.
        var firstStep = spray.instanceObjects[0].Transform.Position;
        _host.RunFrames(2);
        var inFlight = spray.instanceObjects[1].Transform.Position;
        // This icon launched one frame after the previous one, so their positions must differ;
        // otherwise the freeze checks below would prove little.
        var justLaunched = spray.instanceObjects[2].Transform.Position;
        Assert.NotEqual(justLaunched, inFlight);

        // The new spray needs only icon 0. Icons 1 and 2 lose their running movement and stay
        // where they were, still active, however many frames follow.
        spray.Animate(1);
        Assert.Equal(firstStep, spray.instanceObjects[0].Transform.Position);
        _host.RunFrames(3);
        Assert.Equal(inFlight, spray.instanceObjects[1].Transform.Position);
        Assert.Equal(justLaunched, spray.instanceObjects[2].Transform.Position);
        Assert.True(spray.instanceObjects[1].SceneObject.ActiveSelf);
    }
}
