/*
 * Holds one slot that is in one of two states: an order item, with its food button, picture and
 * remove button, or the add sign alone. Create builds the controls of both states, and the two
 * InitView overloads choose which are active, so one of them has to run before the slot shows a
 * proper state. A click edits no order data here: it opens the food picker, or goes to the
 * customer view, which gets the slot's index on a removal.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One order slot of a customer row: the food of that order item (pressed, it opens the food picker), or the add-order sign.</summary>
public sealed class FoodOrderView : Behaviour
{
    public const string NoFoodText = "pick food";

    public Button? foodButton;
    public Text? foodText;
    public RectTransform? foodMapperParent;
    public Button? removeButton;
    public SceneObject? addFoodOrderObj;
    public CustomerInfoView? myCustomerView;
    public int slotIndex;
    public string foodId = string.Empty;

    public static FoodOrderView Create(Transform parent, CustomerInfoView customer, int slotIndex, Vector2 anchored)
    {
        var slot = EditorKit.Rect("Slot " + slotIndex, parent, new Vector2(150f, 90f), anchored);
        var view = slot.SceneObject.AddComponent<FoodOrderView>();
        view.myCustomerView = customer;
        view.slotIndex = slotIndex;
        view.foodButton = EditorKit.Button("Food", slot, NoFoodText, new Vector2(110f, 86f), new Vector2(-18f, 0f), view.OnButtonClick_Food, EditorKit.Inset, 18f);
        view.foodText = EditorKit.ButtonLabel(view.foodButton);
        view.foodText.Color = EditorKit.Ink;
        view.foodText.Alignment = TextAnchor.LowerCenter;
        // The picture box spans -19 to 39 of a button that reaches from -43 to 43, which leaves a
        // strip of 24 units below it for the bottom-aligned text.
        view.foodMapperParent = EditorKit.Rect("Picture", view.foodButton.Transform, new Vector2(96f, 58f), new Vector2(0f, 10f));
        view.removeButton = EditorKit.Button("Remove", slot, "x", new Vector2(34f, 86f), new Vector2(56f, 0f), view.OnButtonClick_Remove, EditorKit.Danger, 24f);
        // Has the same place and size as the food button, so only one of the two may be active at
        // a time.
        view.addFoodOrderObj = EditorKit.Button("Plus", slot, "+ item", new Vector2(110f, 86f), new Vector2(-18f, 0f), view.OnButtonClick_Plus, EditorKit.Confirm, 24f).SceneObject;
        return view;
    }

    /// <summary>Shows the slot with an order item's food.</summary>
    public void InitView(CustomerInfoView customer, string foodId)
    {
        myCustomerView = customer;
        SceneObject.SetActive(true);
        addFoodOrderObj?.SetActive(false);
        foodButton?.SceneObject.SetActive(true);
        removeButton?.SceneObject.SetActive(true);
        SetFood(foodId);
    }

    /// <summary>Shows the slot as the add-order sign.</summary>
    public void InitView(CustomerInfoView customer)
    {
        myCustomerView = customer;
        SceneObject.SetActive(true);
        foodButton?.SceneObject.SetActive(false);
        removeButton?.SceneObject.SetActive(false);
        addFoodOrderObj?.SetActive(true);
        // The sign stands for no order item, so the id of a food shown earlier must not linger;
        // the old text and picture stay, hidden with their button.
        foodId = string.Empty;
    }

    public void SetFood(string foodId) => RefreshFoodView(foodId);

    public void RefreshFoodView(string foodId)
    {
        // A null id counts as empty, which gives the "pick food" text.
        this.foodId = foodId ?? string.Empty;
        if (foodText != null)
        {
            foodText.Value = this.foodId.Length == 0 ? NoFoodText : this.foodId;
        }

        // Without a manager instance the picture is left as it is. An empty id still goes through
        // Show, which clears the box before it looks for sprites and so removes the old picture.
        if (foodMapperParent != null && LevelEditorUIManager.Instance is { } ui)
        {
            ui.FoodPictures.Show(foodMapperParent, this.foodId);
        }
    }

    /// <summary>
    /// Hands over the slot itself, since the picker later needs its customer view and index to
    /// report the choice.
    /// </summary>
    public void OnButtonClick_Food() => LevelEditorUIManager.Instance?.panelFoodSelectView?.ShowView(this);

    public void OnButtonClick_Remove() => myCustomerView?.OnRemoveOrder(slotIndex);

    public void OnButtonClick_Plus() => myCustomerView?.OnAddFoodOrder();
}
