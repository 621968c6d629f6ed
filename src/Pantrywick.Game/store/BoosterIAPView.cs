using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One booster slot of a pack card: the booster's picture and "x" + its count.</summary>
public class BoosterIAPView : Behaviour
{
    public Image? boosterImage;
    public Text? boosterValueText;

    public void OnInitView(BoostersIAPPackData boostersIAPPackData)
    {
        if (boosterImage != null)
        {
            boosterImage.Sprite = GetBoosterSprite(boostersIAPPackData.boosterType);
        }

        UiLabel.Set(boosterValueText, "x" + boostersIAPPackData.numberOfBoosters.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
    }

    /// <summary>The booster's picture from the catalogue; the kind's own icon when the catalogue lacks it.</summary>
    public static Sprite GetBoosterSprite(BoosterType boosterType)
    {
        var art = DataManager.Instance?.boostersData.GetBoostersInfoOf(boosterType)?.boosterSprite;
        return Sprites.Get("art/" + (string.IsNullOrEmpty(art) ? BoosterNames.GetIcon(boosterType) : art));
    }
}
