using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Sizes a panel to its text's width plus a margin, keeping its height.</summary>
public class TextWidthSetter : Behaviour
{
    public float extraOffset;
    public RectTransform? targetTranform;
    public Text? targetText;
    public ContentSizeFitter? targetContentSizeFitter;

    public void OnSetTextWidth()
    {
        targetContentSizeFitter?.SetLayoutHorizontal();
        if (targetTranform != null && targetText != null)
        {
            targetTranform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, targetText.RectTransform.Rect.Width + extraOffset);
        }
    }
}
