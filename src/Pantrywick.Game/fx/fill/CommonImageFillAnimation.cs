using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Animates a <see cref="UIPerfectFill"/> bar with an optional percentage text; scaled time.</summary>
public class CommonImageFillAnimation : Behaviour
{
    public UIPerfectFill? uiPerfectFill;
    public bool canAnimateText;
    public Text? textProgress;

    /// <summary>Fills from <paramref name="startValue"/> to <paramref name="targetValue"/>; does not stop a running fill.</summary>
    public void StartFillAnimation(float startValue, float targetValue, float animationTime)
    {
        if (!(animationTime > 0f) || !SceneObject.ActiveInHierarchy)
        {
            FillImage(targetValue);
            return;
        }

        StartRoutine(Run(startValue, targetValue, animationTime));
    }

    public void StartFillAnimation(float targetValue, float animationTime) =>
        StartFillAnimation(uiPerfectFill?.fill ?? 0f, targetValue, animationTime);

    /// <summary>Sets the bar (and its percentage) at once.</summary>
    public void FillImage(float fillValue)
    {
        uiPerfectFill?.Fill(fillValue);
        if (canAnimateText && textProgress != null)
        {
            textProgress.Value = PercentText(fillValue);
        }
    }

    public void ShowAnimation() => StartFillAnimation(0f, 1f, 1f);

    /// <summary>The whole percent nearest to the fraction, halves to even: 0.125 → "12%", 0.375 → "38%".</summary>
    public static string PercentText(float fillValue) =>
        MathUtil.RoundToInt(fillValue * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    private IEnumerator Run(float start, float target, float time)
    {
        var p = 0f;
        var rate = 1f / time;
        while (p < 1f)
        {
            p += GameTime.DeltaTime * rate;
            FillImage(MathUtil.Lerp(start, target, p));
            yield return null;
        }
    }
}
