using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A numbered restaurant button of the developer scenes; it shows its index and does nothing when pressed.</summary>
public sealed class RestaurantButton : Behaviour
{
    public Button? myButton;
    public Text? buttonText;
    public int res_Index;
    public bool isUpdateButton;

    public void InitButton(int resIndex, bool isUpdateButton)
    {
        res_Index = resIndex;
        this.isUpdateButton = isUpdateButton;
        if (buttonText != null)
        {
            buttonText.Value = resIndex.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnButtonClick()
    {
    }
}
