using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Places the start screen's logo in the street's sky and Play on its pavement, whatever the window's shape:
/// the street covers the window (cut at the top and bottom on wide windows, at the sides on narrow ones), so
/// the visible part of each band is worked out from the cover and the element is centred in it, shrunk when
/// the band is too thin for it. The logo also fades out while a popup covers the screen, so it never peeks
/// out from behind one.
/// </summary>
public sealed class StartScreenLayout : Behaviour
{
    /// <summary>The street art's size and its bands (art units from the top): sky above the roofs, pavement below the shops.</summary>
    public Vector2 artSize = new(1920f, 1080f);
    public float skyBottom = 370f;
    public float pavementTop = 880f;

    /// <summary>Play's centre above the art's bottom edge, as the street is drawn for 16:9.</summary>
    public float playFromArtBottom = 180f;

    public float margin = 24f;
    public float smallest = 0.55f;
    public float logoFadeSpeed = 6f;

    public RectTransform? logo;
    public RectTransform? playButtons;
    public CanvasGroup? logoGroup;

    private Vector2 _laidOutFor = new(float.NaN, float.NaN);

    protected override void LateUpdate()
    {
        if (Transform is RectTransform rect)
        {
            var area = rect.Rect;
            var size = new Vector2(area.Width, area.Height);
            if (size != _laidOutFor)
            {
                _laidOutFor = size;
                Layout(size.X, size.Y);
            }
        }

        if (logoGroup != null)
        {
            var covered = CommonUIManger.Instance is { } ui && ui.popupsInOutFx.Count > 0;
            var target = covered ? 0f : 1f;
            var step = logoFadeSpeed * GameTime.UnscaledDeltaTime;
            logoGroup.Alpha = logoGroup.Alpha < target ? MathF.Min(target, logoGroup.Alpha + step) : MathF.Max(target, logoGroup.Alpha - step);
        }
    }

    /// <summary>Lays the logo and Play out for an area of <paramref name="width"/> × <paramref name="height"/> canvas units.</summary>
    public void Layout(float width, float height)
    {
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var scale = MathF.Max(width / artSize.X, height / artSize.Y);
        var cut = ((artSize.Y * scale) - height) / 2f; // hidden above and below, canvas units
        var sky = (skyBottom * scale) - cut;
        var pavement = ((artSize.Y - pavementTop) * scale) - cut;

        if (logo != null)
        {
            var natural = logo.SizeDelta;
            var k = Math.Clamp(MathF.Min((sky - (2f * margin)) / natural.Y, (width - (2f * margin)) / natural.X), smallest, 1f);
            logo.LocalScale = new Vector3(k, k, 1f);
            logo.AnchorMin = logo.AnchorMax = new Vector2(0.5f, 1f);
            logo.AnchoredPosition = new Vector2(0f, -MathF.Max(sky / 2f, (natural.Y * k / 2f) + margin));
        }

        if (playButtons != null)
        {
            var natural = playButtons.SizeDelta;
            var k = Math.Clamp(MathF.Min((pavement - margin) / natural.Y, (width - (2f * margin)) / natural.X), smallest, 1f);
            playButtons.LocalScale = new Vector3(k, k, 1f);
            playButtons.AnchorMin = playButtons.AnchorMax = new Vector2(0.5f, 0f);
            var drawn = (playFromArtBottom * scale) - cut;
            var lowest = (natural.Y * k / 2f) + (margin / 2f);
            playButtons.AnchoredPosition = new Vector2(0f, MathF.Max(MathF.Min(drawn, pavement * 0.6f), lowest));
        }
    }
}
