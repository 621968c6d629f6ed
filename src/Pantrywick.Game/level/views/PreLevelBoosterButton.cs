using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A pre-game booster pick of the pre-level popup: the stock on a badge, and a tap that selects or clears it when the player holds one.</summary>
public sealed class PreLevelBoosterButton : Behaviour
{
    public BoosterType boosterType;
    public Image? background;
    public Text? stockText;
    public SceneObject? selectedMark;
    public bool isSelected;

    public int Stock => DataManager.Instance?.playerData?.boosterQuantityDatas.Find(b => b.boosterType == boosterType)?.numberOfBoosters ?? 0;

    public void Refresh()
    {
        if (Stock <= 0)
        {
            isSelected = false;
        }

        UiLabel.Set(stockText, Stock > 0 ? Stock.ToString(CultureInfo.InvariantCulture) : "+");
        selectedMark?.SetActive(isSelected);
    }

    public void OnButtonClick_Booster()
    {
        if (Stock > 0)
        {
            isSelected = !isSelected;
        }

        Refresh();
        StartRoutine(ViewFx.Pulse(Transform, 1.12f, 0.2f, realTime: true));
    }
}
