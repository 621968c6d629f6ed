using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A horizontal bar filled by moving its right edge inside its parent: 1 spans the parent, 0 pulls the
/// edge left by the parent's whole width. Fractions outside 0..1 are held to it.
/// </summary>
public class UIPerfectFill : Behaviour
{
    /// <summary>The last fill fraction applied.</summary>
    public float fill;

    /// <summary>x = 0, y = the parent's width; measured again at every fill.</summary>
    public Vector2 xOffsetRange;

    public RectTransform? rectTransform;

    /// <summary>The last offsetMax written.</summary>
    public Vector2 offset;

    private bool _reportedParent;

    public void Fill(float fillAmount)
    {
        if (!CheckReferences())
        {
            return;
        }

        fill = fillAmount;
        offset.X = -MathUtil.Lerp(xOffsetRange.Y, xOffsetRange.X, fillAmount);
        offset.Y = rectTransform!.OffsetMax.Y;
        rectTransform.OffsetMax = offset;
    }

    /// <summary>Fills from the current fraction to <paramref name="fillAmount"/> over real seconds.</summary>
    public void Fill(float fillAmount, float fillTime)
    {
        if (!CheckReferences())
        {
            return;
        }

        if (!(fillTime > 0f) || !SceneObject.ActiveInHierarchy)
        {
            Fill(fillAmount);
            return;
        }

        StartRoutine(Animate(fillAmount, fillTime));
    }

    /// <summary>Applies <see cref="fill"/> again.</summary>
    public void FillC() => Fill(fill);

    protected override void Awake() => CheckReferences();

    private bool CheckReferences()
    {
        rectTransform ??= Transform as RectTransform;
        var parent = rectTransform?.ParentRect;
        if (parent == null)
        {
            if (!_reportedParent)
            {
                _reportedParent = true;
                Log.Error($"UIPerfectFill on '{SceneObject.Name}' needs a rectangle inside a parent rectangle");
            }

            return false;
        }

        xOffsetRange = new Vector2(0f, parent.Rect.Width);
        return true;
    }

    private IEnumerator Animate(float target, float time)
    {
        var start = fill;
        var p = 0f;
        var rate = 1f / time;
        while (p <= 1f)
        {
            p += GameTime.UnscaledDeltaTime * rate;
            Fill(MathUtil.Lerp(start, target, p));
            yield return null;
        }

        Fill(target);
    }
}
