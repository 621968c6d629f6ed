using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One food tile of the food picker; it keeps the servable's id.</summary>
public sealed class FoodView : Behaviour
{
    public string id = string.Empty;
    public Text? nameText;
    public RectTransform? foodMapperParent;
    public FoodSelectView? owner;

    public void InitView(string id)
    {
        this.id = id;
        if (nameText != null)
        {
            nameText.Value = id;
        }
    }

    public void OnButtonClick_FoodView() => owner?.OnSelectFoodOrder(id);
}
