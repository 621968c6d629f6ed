using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Keeps the loading view on its curtain: the food plate sized and placed in the curtain's medallion at the
/// curtain's (uniform) scale, and the whole view moved with the curtain, so when the curtain lifts the view
/// leaves with it instead of hanging in the air. Applied after the skeletons are posed each frame.
/// </summary>
public sealed class LoadingCurtainFollower : Behaviour
{
    public CurtainsAnimationView? curtains;

    /// <summary>The holder of the plate; its scale and position are set here (the plate inside it animates freely).</summary>
    public RectTransform? medallion;

    /// <summary>The medallion's centre in curtain-art units from the art's centre, and its outer radius.</summary>
    public Vector2 medallionCentre = new(0f, 40f);
    public float medallionRadius = 150f;

    /// <summary>The tip and the bar: laid out for 16:9 between <see cref="blockTop"/> and <see cref="blockBottom"/> (canvas units from the centre), <see cref="blockWidth"/> wide.</summary>
    public RectTransform? lowerBlock;
    public float blockTop = -144f;
    public float blockBottom = -460f;
    public float blockWidth = 1180f;
    public float gap = 34f;
    public float margin = 30f;

    protected override void OnEnable()
    {
        CurtainFollowSystem.Current.Add(this);
        Follow();
    }

    protected override void OnDisable()
    {
        CurtainFollowSystem.Current.Remove(this);
    }

    internal void Follow()
    {
        if (curtains == null)
        {
            return;
        }

        var scale = curtains.CurtainScale;
        if (medallion != null)
        {
            var size = new Vector3(scale, scale, 1f);
            if (medallion.LocalScale != size)
            {
                medallion.LocalScale = size;
            }

            var at = medallionCentre * scale;
            if (medallion.AnchoredPosition != at)
            {
                medallion.AnchoredPosition = at;
            }
        }

        if (Transform is RectTransform rect)
        {
            PlaceLowerBlock(rect.Rect, scale);
            var offset = new Vector2(0f, curtains.LoadingCurtainRise());
            if (rect.AnchoredPosition != offset)
            {
                rect.AnchoredPosition = offset;
            }
        }
    }

    /// <summary>Below the medallion, as large as the window allows (never larger than drawn for 16:9).</summary>
    private void PlaceLowerBlock(Pantrywick.Engine.Mathematics.Rect area, float scale)
    {
        if (lowerBlock == null)
        {
            return;
        }

        var top = ((medallionCentre.Y - medallionRadius) * scale) - gap;
        var room = top - (-(area.Height / 2f) + margin);
        var k = Math.Clamp(MathF.Min(room / (blockTop - blockBottom), (area.Width - (2f * margin)) / blockWidth), 0.3f, 1f);
        var size = new Vector3(k, k, 1f);
        if (lowerBlock.LocalScale != size)
        {
            lowerBlock.LocalScale = size;
        }

        var at = new Vector2(0f, top - (blockTop * k));
        if (lowerBlock.AnchoredPosition != at)
        {
            lowerBlock.AnchoredPosition = at;
        }
    }
}
