using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A device's circular countdown above it: the arc closes through the "_Arc2" float of both fill materials
/// (360 full, 0 empty) and a marker turns with the arc's end. It runs on scaled frame time times the in-game
/// time scale, so it holds while the level is stopped and keeps pace with the device's in-game wait.
/// </summary>
public sealed class WorldUITimer : Behaviour
{
    public const string ArcProperty = "_Arc2";

    public SpriteRenderer? bgSpriteRenderer;
    public SpriteRenderer? redererOfFillImage;
    public SpriteRenderer? redererOfFillImageBurn;
    public SceneObject? onCook;
    public SceneObject? onBurn;
    public SceneObject? fillObjectEffectNormal;
    public SceneObject? fillObjectEffectBurn;
    public Curve fillCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public CommonTimerBlastAnimation? blastEffect;
    public Routine? timerCo;
    public Vector3 rot;

    /// <summary>The in-game time scale; the level's clock unless a test gives its own.</summary>
    public Func<float> inGameTimeScale = () => InGameTimeManager.CurrentScale;

    /// <summary>The arc drawn last, in degrees.</summary>
    public float CurrentArc { get; private set; } = 360f;

    /// <summary>Starts (or restarts from full) a countdown of <paramref name="waitTime"/> in-game seconds; 0 shows nothing. <paramref name="bgColor"/> 0 is the cooking look, any other value the burning look.</summary>
    public void OnShowTimer(float waitTime, int bgColor)
    {
        if (waitTime == 0f)
        {
            return;
        }

        SceneObject.SetActive(true);
        StopTimer();
        var cooking = bgColor == 0;
        onCook?.SetActive(cooking);
        onBurn?.SetActive(!cooking);
        if (!cooking)
        {
            blastEffect?.DoBlastInAnimation();
        }

        timerCo = StartRoutine(Countdown(waitTime));
    }

    public void OnHideTimer()
    {
        StopTimer();
        timerCo = null;
        SceneObject.SetActive(false);
    }

    private IEnumerator Countdown(float waitTime)
    {
        var i = 0f;
        while (i <= 1f)
        {
            i += GameTime.DeltaTime * inGameTimeScale() / waitTime;
            var arc = MathUtil.Lerp(360f, 0f, fillCurve.Evaluate(i));
            SetArc(redererOfFillImage, arc);
            SetArc(redererOfFillImageBurn, arc);
            CurrentArc = arc;
            rot.Z = arc - 90f;
            if (fillObjectEffectNormal != null)
            {
                fillObjectEffectNormal.Transform.LocalRotation = rot.Z;
            }

            if (fillObjectEffectBurn != null)
            {
                fillObjectEffectBurn.Transform.LocalRotation = rot.Z;
            }

            yield return null;
        }

        timerCo = null;
        SceneObject.SetActive(false);
    }

    private static void SetArc(SpriteRenderer? renderer, float arc) => renderer?.Material?.SetFloat(ArcProperty, arc);

    private void StopTimer()
    {
        if (timerCo != null)
        {
            StopRoutine(timerCo);
        }
    }
}
