using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// What a wardrobe cell and a shop cell share: the focus test against the tab's middle (every frame), the
/// focus scale and its animation on unscaled time, the item picture and the rarity colours.
/// </summary>
public abstract class ClosetCellView : Behaviour
{
    public GradientEffect? innerBGGradient;
    public GradientEffect? innerRingGradient;
    public Vector3 activeItemScale = new(1.15f, 1.15f, 1f);
    public Vector3 deactiveItemScale = new(0.85f, 0.85f, 1f);
    public float scaleTime = 0.15f;
    public Curve scaleAnimationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The width of a page, in the middle marker's units.</summary>
    public float itemWidth = 300f;

    public Image? _previewImage;

    /// <summary>The tab's middle, set by the tab that owns the cell.</summary>
    public Transform? midTransform;

    /// <summary>Tapping the cell: the tab focuses it.</summary>
    public Action<ClosetCellView>? onTapped;

    public bool itemFocusState;

    private Routine? _scale;

    public abstract BaseCosmeticItem? GetMyCosmeticItem();

    /// <summary>In focus when less than half a page from the middle, sideways.</summary>
    public static bool IsInFocus(float distance, float itemWidth) => MathF.Abs(distance) < itemWidth * 0.5f;

    public void OnTapped() => onTapped?.Invoke(this);

    public void OnResetItem() => SetItemScale(deactiveItemScale, false);

    public void OnSelectItem() => SetItemScale(activeItemScale, false);

    public void SetItemScale(Vector3 scale, bool animated)
    {
        if (animated && Transform.LocalScale != scale)
        {
            StopAllRoutines();
            _scale = StartRoutine(ScaleAnimation());
            return;
        }

        if (_scale != null)
        {
            StopRoutine(_scale);
            _scale = null;
        }

        Transform.LocalScale = scale;
    }

    /// <summary>The picture and the rarity colours of <paramref name="item"/>; a rarity without a theme keeps the colours.</summary>
    protected void ShowLook(BaseCosmeticItem item)
    {
        if (_previewImage != null)
        {
            _previewImage.Sprite = item.GetSprite();
            _previewImage.PreserveAspect = true;
        }

        if (ClosetSystemManager.Instance?.closetSystemSO?.GetCosmeticItemRarityThemeInfo(item.cosmeticItemRarityType) is { } theme)
        {
            innerBGGradient?.SetGradient(theme.innerBGGradient);
            innerRingGradient?.SetGradient(theme.innerRingGradient);
        }
    }

    protected override void Update()
    {
        if (midTransform == null)
        {
            return;
        }

        var distance = midTransform.InverseTransformPoint(Transform.Position).X;
        var focus = IsInFocus(distance, itemWidth);
        if (focus != itemFocusState)
        {
            itemFocusState = focus;
            SetItemScale(focus ? activeItemScale : deactiveItemScale, true);
        }
    }

    private IEnumerator ScaleAnimation()
    {
        var (from, to) = itemFocusState ? (deactiveItemScale, activeItemScale) : (activeItemScale, deactiveItemScale);
        var t = 0f;
        while (t <= 1f)
        {
            t += GameTime.UnscaledDeltaTime / Math.Max(0.0001f, scaleTime);
            Transform.LocalScale = from + ((to - from) * Math.Clamp(scaleAnimationCurve.Evaluate(t), 0f, 1f));
            yield return null;
        }

        Transform.LocalScale = to;
        _scale = null;
    }
}
