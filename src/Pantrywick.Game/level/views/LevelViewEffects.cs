using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Gives the built level views their animators and particle effects: the HUD's way in, way out and goal
/// highlight, the combo meter's punch and sparkles, the goal strip's bounce and its slots' sparkles, and the won
/// panel's impact, leaf and currency-landing effects. The HUD and the won panel run on real time, so a time scale of 0 (pause,
/// popups) neither freezes a hide half-way nor leaves the won screen still; the meter and the strip freeze with the game.
/// </summary>
public static class LevelViewEffects
{
    public static void Wire(GameplayView hud, GameOverView? won)
    {
        var animator = hud.SceneObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = LevelViewClips.Hud(hud.inAnimation, hud.outAnimation, hud.highlightGoalAnimId);
        hud.gameViewAnimator = animator;

        if (hud.comboMeterParent is { } meter)
        {
            var punch = meter.AddComponent<Animator>();
            punch.Controller = LevelViewClips.ComboMeter(hud.comboMeterAnim);
            hud.comboMeterAnimator = punch;
            var sparkles = UiParticleBursts.Aura("MeterSparkles", meter.Transform, "effects/sparkle-white.svg", 7f, 105f,
                new FloatRange(16f, 30f), Color.White, Color.White, realTime: false);
            sparkles.SceneObject.SetActive(false);
            hud.comboMeterParticles.Add(sparkles);
        }

        if (hud.panelLevelGoalView is { } strip)
        {
            WireGoalStrip(strip);
        }

        if (won?.normalLevelCompleteFx is { } fx)
        {
            WireWonPanel(fx);
        }
    }

    private static void WireGoalStrip(LevelGoalView view)
    {
        if (view.goalStripAnimationController is { strip: { } strip } controller)
        {
            var animator = strip.SceneObject.AddComponent<Animator>();
            animator.Controller = LevelViewClips.GoalStrip(view.panelInAnimationID, view.panelShowAnimationID);
            controller.myAnimation = animator;
        }

        foreach (var slot in view.goalStripUIInfos)
        {
            if (slot.goalInfoParent == null || slot.goalImage == null)
            {
                continue;
            }

            var burst = UiParticleBursts.Burst("GoalSparkle", slot.goalInfoParent.Transform, "effects/sparkle.svg", 10, 30f,
                new FloatRange(120f, 260f), new FloatRange(26f, 44f), new FloatRange(0.45f, 0.8f), Color.White, UiPalette.Butter, realTime: false);
            ((RectTransform)burst.Transform).AnchoredPosition = slot.goalImage.RectTransform.AnchoredPosition;
            slot.goalInfoImageParticleSystem = burst;
        }
    }

    private static void WireWonPanel(NormalLevelCompleteFx fx)
    {
        var animator = fx.SceneObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = LevelViewClips.WonPanel(fx.startAnimation, fx.endAnimation);
        fx.myAnimator = animator;

        if (fx.animationPanel?.Transform.Find("Ribbon") is { } ribbon)
        {
            var impact = UiParticleBursts.Burst("Impact", ribbon, "effects/confetti-piece.svg", 26, 80f,
                new FloatRange(320f, 640f), new FloatRange(22f, 38f), new FloatRange(0.9f, 1.4f), UiPalette.Butter, UiPalette.Brick, realTime: true, fall: 700f);
            impact.SceneObject.SetActive(false);
            fx.Impact = impact;
        }

        // The currencies' bursts as they land in the strip; each moves to its counter when it plays.
        ParticleSystem Landing(string name, Color from, Color to)
        {
            var burst = UiParticleBursts.Burst(name, fx.Transform, "effects/sparkle.svg", 12, 30f,
                new FloatRange(160f, 320f), new FloatRange(24f, 44f), new FloatRange(0.45f, 0.8f), from, to, realTime: true);
            burst.SceneObject.SetActive(false);
            return burst;
        }

        fx.coinCurrEffect = Landing("CoinLanding", UiPalette.Butter, UiPalette.Amber);
        fx.gemCurrEffect = Landing("GemLanding", Color.White, UiPalette.Sea);
        fx.ticketCurrEffect = Landing("TicketLanding", UiPalette.Butter, UiPalette.Brick);

        if (fx.leafObject is { } leaf)
        {
            var sparkles = UiParticleBursts.Burst("LeafFX", leaf.Transform, "effects/sparkle.svg", 16, 50f,
                new FloatRange(220f, 440f), new FloatRange(30f, 56f), new FloatRange(0.6f, 1f), Color.White, UiPalette.Butter, realTime: true);
            sparkles.SceneObject.SetActive(false);
            fx.leafFX = sparkles;
            var aura = UiParticleBursts.Aura("LeafFXAura", leaf.Transform, "effects/sparkle-white.svg", 10f, 95f,
                new FloatRange(18f, 34f), UiPalette.Butter, Color.White, realTime: true);
            aura.SceneObject.SetActive(false);
            fx.leafFXAura = aura;
        }
    }
}
