using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Animates a bar's fill from one value to another along a curve while its glows run through their gradients; scaled time.</summary>
public class UIFillBarAnimation : Behaviour
{
    public UIPerfectFill? fillbar;

    /// <summary>Duration of one fill in seconds.</summary>
    public float speed = 0.5f;

    public Image[] glowImages = [];
    public Gradient[] glowGradients = [];
    public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private Routine? _routine;

    /// <summary>Fills from <paramref name="start"/> to <paramref name="end"/>, replacing a running fill.</summary>
    public void AnimateFillEffect(float start, float end)
    {
        StopRoutine(_routine);
        _routine = null;
        if (!SceneObject.ActiveInHierarchy || !(speed > 0f))
        {
            Apply(start, end, 1f);
            return;
        }

        _routine = StartRoutine(Run(start, end));
    }

    private IEnumerator Run(float start, float end)
    {
        var rate = 1f / speed;
        var p = 0f;
        while (p < 1f)
        {
            p += GameTime.DeltaTime * rate;
            Apply(start, end, p);
            yield return null;
        }

        Apply(start, end, 1f);
    }

    private void Apply(float start, float end, float p)
    {
        fillbar?.Fill(MathUtil.LerpUnclamped(start, end, curve.Evaluate(p)));
        for (var k = 0; k < glowImages.Length && k < glowGradients.Length; k++)
        {
            if (glowImages[k] != null && glowGradients[k] != null)
            {
                glowImages[k].Color = glowGradients[k].Evaluate(p);
            }
        }
    }
}
