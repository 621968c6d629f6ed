using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// The level views' animator clips. They move only scale and rotation, never a rectangle's position, so a clip
/// cut off or a window resized mid-clip cannot leave a panel out of its place, and every clip ends at the rest
/// pose (scale 1) except the HUD's way out, after which the HUD is hidden.
/// </summary>
public static class LevelViewClips
{
    public const float HudInSeconds = 0.55f;
    public const float HudOutSeconds = 0.35f;
    public const float HighlightSeconds = 0.4f;
    public const float ComboMeterSeconds = 0.35f;
    public const float WonStartSeconds = 1.1f;

    /// <summary>The HUD's panels as its clips name them, each growing from its own screen edge (their pivots).</summary>
    public static readonly string[] HudPanels = { "TimerPanel", "CustomersPanel", "Goals", "Constraints", "ActiveBoosters", "PauseButton", "ServingMeter", "BoosterStrip", "TokenCounter" };

    public static readonly string[] HudGoalCounters = { "Goals/Goal0", "Goals/Goal1", "Goals/Goal2" };

    /// <summary>
    /// In and Out on the base layer; the goal highlight on a layer of its own that drives only the goal counters,
    /// so a highlight during the way in never stops the other panels half-grown.
    /// </summary>
    public static AnimatorController Hud(string inState, string outState, string highlightState)
    {
        var popIn = new AnimationClip(inState, HudInSeconds);
        var popOut = new AnimationClip(outState, HudOutSeconds);
        for (var i = 0; i < HudPanels.Length; i++)
        {
            var delay = 0.03f * i;
            popIn.AddCurve(HudPanels[i], AnimatedProperty.Scale, new Curve(
                new Keyframe(0f, 0f), new Keyframe(delay, 0f), new Keyframe(delay + 0.3f, 1.08f), new Keyframe(HudInSeconds, 1f)));
            popOut.AddCurve(HudPanels[i], AnimatedProperty.Scale, new Curve(
                new Keyframe(0f, 1f), new Keyframe(0.1f, 1.06f), new Keyframe(HudOutSeconds, 0f)));
        }

        var highlight = new AnimationClip(highlightState, HighlightSeconds);
        foreach (var counter in HudGoalCounters)
        {
            highlight.AddCurve(counter, AnimatedProperty.Scale, new Curve(
                new Keyframe(0f, 1f), new Keyframe(0.14f, 1.16f), new Keyframe(0.26f, 0.96f), new Keyframe(HighlightSeconds, 1f)));
        }

        var baseLayer = new AnimatorLayer("Base").AddState(inState, popIn).AddState(outState, popOut);
        var highlightLayer = new AnimatorLayer("Highlight").AddState("Idle", new AnimationClip("Idle", 0f)).AddState(highlightState, highlight);
        return new AnimatorController("GameplayView").AddLayer(baseLayer).AddLayer(highlightLayer);
    }

    /// <summary>A punch of the meter, a bigger one of its number, and a swell of its glow; it rests at "Idle".</summary>
    public static AnimatorController ComboMeter(string state)
    {
        var punch = new AnimationClip(state, ComboMeterSeconds)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.12f), new Keyframe(ComboMeterSeconds, 1f)))
            .AddCurve("ComboCount", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.4f), new Keyframe(ComboMeterSeconds, 1f)))
            .AddCurve("Glow", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.9f), new Keyframe(0.15f, 1.2f), new Keyframe(ComboMeterSeconds, 1f)));
        return AnimatorController.FromClips("ComboMeter", new AnimationClip("Idle", 0f), punch);
    }

    /// <summary>
    /// The goal strip's ribbon drops in (the way in) or pops (shown at once) and its slots bounce in turn (the
    /// slots, not their icons, which pulse as they fly);
    /// the strip's own scale and fade run on its timeline. "Idle" first, so a re-enabled (resumed) animator holds still.
    /// </summary>
    public static AnimatorController GoalStrip(string inState, string showState)
    {
        AnimationClip Clip(string name, float start)
        {
            var clip = new AnimationClip(name, start + 1f)
                .AddCurve("Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.5f), new Keyframe(start, 0.5f), new Keyframe(start + 0.25f, 1.12f), new Keyframe(start + 0.4f, 1f)));
            for (var i = 0; i < 4; i++)
            {
                var at = start + 0.1f + (0.06f * i);
                clip.AddCurve("Slot" + i, AnimatedProperty.Scale, new Curve(
                    new Keyframe(0f, 0f), new Keyframe(at, 0f), new Keyframe(at + 0.18f, 1.15f), new Keyframe(at + 0.3f, 1f)));
            }

            return clip;
        }

        return AnimatorController.FromClips("LevelGoalView", new AnimationClip("Idle", 0f), Clip(inState, 0.15f), Clip(showState, 0f));
    }

    /// <summary>
    /// The won panel: the title ribbon lands, the impact bursts, the leaf pops in with a twist and its sparkles and
    /// aura start (animation events of the effect); the end swells the ribbon once as the rewards leave.
    /// </summary>
    public static AnimatorController WonPanel(string startState, string endState)
    {
        var start = new AnimationClip(startState, WonStartSeconds)
            .AddCurve("Panel/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.4f), new Keyframe(0.28f, 1.12f), new Keyframe(0.42f, 1f)))
            .AddCurve("Panel/Leaf", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, 0f), new Keyframe(0.62f, 1.3f), new Keyframe(0.8f, 1f)))
            .AddCurve("Panel/Leaf", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, -30f), new Keyframe(0.35f, -30f), new Keyframe(0.62f, 8f), new Keyframe(0.8f, 0f)))
            .AddEvent(new AnimationEvent(0.3f, nameof(BaseLevelCompleteFX.OnImpact)))
            .AddEvent(new AnimationEvent(0.6f, nameof(NormalLevelCompleteFx.PlayLeafFX)))
            .AddEvent(new AnimationEvent(0.65f, nameof(NormalLevelCompleteFx.PlayLeafAura)));
        var end = new AnimationClip(endState, 0.5f)
            .AddCurve("Panel/Ribbon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.1f), new Keyframe(0.5f, 1f)));
        return AnimatorController.FromClips("NormalLevelCompleteFx", new AnimationClip("Idle", 0f), start, end);
    }
}
