/*
 * Each maker instantiates the info's own template under the parent, stretches it through Fill,
 * hands the info to the display component and only then initialises it. The makers return null
 * without an info or when the instance lacks the component, so callers must check the result.
 * ShowPrice writes into existing widgets instead.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Makes the displays of avatars and frames from their templates, and shows a price.</summary>
public static class ProfileDisplays
{
    /// <summary>The avatar's display under <paramref name="parent"/>, filling it, initialised; nothing without an avatar.</summary>
    public static AvatarUIView? MakeAvatar(AvatarInfo? avatar, Transform? parent)
    {
        if (avatar == null)
        {
            return null;
        }

        var display = Fill(SceneObject.Instantiate(avatar.GetTemplate(), parent)).GetComponent<AvatarUIView>();
        if (display == null)
        {
            return null;
        }

        // The info goes in before the initialising call, the same order as in MakeFrame.
        display.InitAvatarInfo(avatar);
        display.OnInitializeAvatar();
        return display;
    }

    public static AvatarFrameUIView? MakeFrame(AvatarFrameInfo? frame, Transform? parent)
    {
        if (frame == null)
        {
            return null;
        }

        var display = Fill(SceneObject.Instantiate(frame.GetTemplate(), parent)).GetComponent<AvatarFrameUIView>();
        if (display == null)
        {
            return null;
        }

        display.InitAvatarFrameInfo(frame);
        display.OnInitializeAvatarFrame();
        return display;
    }

    /// <summary>The amount in decimal and the currency's picture.</summary>
    public static void ShowPrice(PurchaseCurrencyInfo? price, Text? amount, Image? currency)
    {
        // Without a price both widgets keep what they showed before.
        if (price == null)
        {
            return;
        }

        UiLabel.Set(amount, price.currencyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The picture changes only when a sprite is found for the currency type; the amount above
        // is written either way.
        if (currency != null && DataManager.Instance?.commonSpriteData?.GetCurrencySprite(price.currencyType) is { } sprite)
        {
            currency.Sprite = sprite;
        }
    }

    /// <summary>
    /// Stretches only a RectTransform and returns its argument, so the calls can be chained.
    /// </summary>
    private static SceneObject Fill(SceneObject display)
    {
        if (display.Transform is RectTransform rect)
        {
            rect.Stretch();
        }

        return display;
    }
}
