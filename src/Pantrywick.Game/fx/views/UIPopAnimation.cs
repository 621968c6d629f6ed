using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The views' common pop: an element grows in from a little smaller with a slight overshoot while it fades
/// in, and fades out shrinking to 0.9. It gets a <see cref="CanvasGroup"/> for the fade.
/// </summary>
public static class UIPopAnimation
{
    public static UIAnimationView Add(RectTransform target, float inTime, float outTime, float startScale = 0.85f, float overshoot = 1.05f)
    {
        target.SceneObject.AddComponent<CanvasGroup>();
        var view = target.SceneObject.AddComponent<UIAnimationView>();
        view.inAnimationTime = inTime;
        view.outAnimationTime = outTime;
        view.inAnim = new global::AnimationData
        {
            isScale = true, startScale = new Vector3(startScale, startScale, 1f), endScale = Vector3.One,
            scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.7f, overshoot, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.6f, 1f),
        };
        view.outAnim = new global::AnimationData
        {
            isScale = true, startScale = Vector3.One, endScale = new Vector3(0.9f, 0.9f, 1f), scaleCurve = Curve.Linear(0f, 0f, 1f, 1f),
            isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        return view;
    }
}
