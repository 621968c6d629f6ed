/*
 * Fills the failure popup through one of two SetView overloads, with or without an amount; showing
 * it is a separate call.
 */
using System.Globalization;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A failed purchase's popup with the product's picture and, optionally, its amount.</summary>
public sealed class PurchaseFailView : PopUpView
{
    public Image? productImage;
    public Text? amountText;

    public PurchaseFailView()
    {
        isAddPopUp = true;
        setDefaultScale = true;
    }

    public void SetView(Sprite? sprite)
    {
        if (productImage != null)
        {
            productImage.Sprite = sprite;
        }

        // Hides an amount left over from an earlier use of the popup.
        amountText?.SceneObject.SetActive(false);
    }

    public void SetView(Sprite? sprite, int amount)
    {
        // Must come first, because this overload hides the amount label that is shown again below.
        SetView(sprite);
        if (amountText != null)
        {
            amountText.SceneObject.SetActive(true);
            UiLabel.Set(amountText, amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnOkClick() => HideView();
}
