using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A bar filled by moving its right edge across a fixed <see cref="totalWidth"/> rather than its parent's.</summary>
public class UIPerfectFill2 : Pantrywick.Engine.Core.Behaviour
{
    public float totalWidth = 1f;
    public float fill;
    public RectTransform? rectTransform;
    public Vector2 offset;
    public float zero;
    public float minusOne = -1f;

    public void Fill(float fillAmount)
    {
        rectTransform ??= Transform as RectTransform;
        if (rectTransform == null)
        {
            return;
        }

        fill = fillAmount;
        offset.X = MathUtil.Lerp(totalWidth, zero, fillAmount) * minusOne;
        offset.Y = rectTransform.OffsetMax.Y;
        rectTransform.OffsetMax = offset;
    }

    protected override void Awake() => rectTransform ??= Transform as RectTransform;
}
