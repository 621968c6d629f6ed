/*
 * Shows one theme and whether it is selected. OnInitView stores the theme, fills in the picture,
 * activates the button and puts it in the deselected state; later changes go through
 * OnSetSelectedState, which switches the glow and the pressable state and resizes the button. The
 * ad badge is independent of selection and changes only through SetAdImage.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One theme button of the theme panel: the theme's picture, its selection glow and its ad badge.</summary>
public class RenderStyleUIView : Behaviour
{
    public const float ScaleSeconds = 0.1f;

    public Image? selectionGlowImage;
    public Image? adSelectionGlow;
    public Image? adImage;
    public Image? renderImage;
    public Button? selectButton;
    public ElementTheme? theme;
    public Vector3 deselectedItemScale = new(0.95f, 0.95f, 0.95f);
    public Vector3 selectedItemScale = new(1.05f, 1.05f, 1.05f);

    private Routine? _scale;

    public void OnInitView(ElementTheme elementTheme)
    {
        theme = elementTheme;
        if (renderImage != null)
        {
            renderImage.Sprite = elementTheme.elementSprite;
            renderImage.PreserveAspect = true;
        }

        // Activation comes first so that the state change below can animate; if a parent is
        // inactive, the scale is set at once instead.
        SceneObject.SetActive(true);
        OnSetSelectedState(false);
    }

    public void OnSetSelectedState(bool selected)
    {
        if (selectButton != null)
        {
            selectButton.Interactable = !selected;
        }

        Show(selectionGlowImage, selected);
        // Stops the earlier animation so that two routines never write LocalScale in the same
        // frames.
        if (_scale is { IsRunning: true })
        {
            StopRoutine(_scale);
        }

        if (SceneObject.ActiveInHierarchy)
        {
            _scale = StartRoutine(Scale(selected));
        }
        else
        {
            Transform.LocalScale = selected ? selectedItemScale : deselectedItemScale;
        }
    }

    public void SetAdImage(bool shown)
    {
        Show(adImage, shown);
        Show(adSelectionGlow, shown);
    }

    /// <summary>
    /// Runs from one fixed scale to the other, not from the current scale. With frames of 0.05
    /// seconds u goes 0.5, then 1, so selecting gives 1.0 and then 1.05; the clamp makes a long
    /// last frame land exactly on the end scale.
    /// </summary>
    private IEnumerator Scale(bool selecting)
    {
        var u = 0f;
        while (u < 1f)
        {
            u += GameTime.DeltaTime / ScaleSeconds;
            var k = Math.Clamp(selecting ? u : 1f - u, 0f, 1f);
            Transform.LocalScale = deselectedItemScale + ((selectedItemScale - deselectedItemScale) * k);
            yield return null;
        }
    }

    private static void Show(Image? image, bool shown)
    {
        if (image.IsAlive())
        {
            image!.SceneObject.SetActive(shown);
        }
    }
}
