/*
 * Edits one CustomerInfo in place through a type dropdown and a fixed row of order slots.
 * OnInitView binds the view to a customer and fills it; later edits come back with a slot's index,
 * change the order list and then tell the owner. Adding or removing an item refills the slots
 * because the indices shift, while a changed food redraws its own slot alone. Create is generic
 * and the order methods are virtual, so a derived view can treat the items differently on the same
 * layout.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>One customer of the wave being edited: its type and its order, one slot per item.</summary>
public class CustomerInfoView : Behaviour
{
    public const int SlotCount = 6;

    public Text? numberText;
    public Dropdown? customerTypeDropdown;
    public List<FoodOrderView> foodOrderViews = new();
    public RectTransform? orderGrid;
    public CustomerInfo customerInfo = new();
    public MainEditingView? owner;
    public bool isInit;

    public static T Create<T>(Transform list, MainEditingView owner, string kind) where T : CustomerInfoView, new()
    {
        var row = EditorKit.Row(kind + " Customer", list, 164f);
        var view = row.SceneObject.AddComponent<T>();
        view.owner = owner;
        view.numberText = EditorKit.Label("Number", row, string.Empty, new Vector2(220f, 40f), new Vector2(-360f, 52f), 26f);
        view.customerTypeDropdown = EditorKit.Dropdown("Type", row, new Vector2(420f, 48f), new Vector2(40f, 52f), Enum.GetNames<CustomerType>(), view.OnValueChange_CustomerType);
        EditorKit.Button("Remove", row, "Remove", new Vector2(120f, 48f), new Vector2(400f, 52f), view.OnButtonClick_Remove, EditorKit.Danger, 24f);
        view.orderGrid = EditorKit.Rect("Orders", row, new Vector2(960f, 90f), new Vector2(0f, -30f));
        for (var i = 0; i < SlotCount; i++)
        {
            // Slots stand 155 apart from -400, so the sixth is at 375.
            view.foodOrderViews.Add(FoodOrderView.Create(view.orderGrid, view, i, new Vector2(-400f + 155f * i, 0f)));
        }

        return view;
    }

    public void OnInitView(CustomerInfo info, int number)
    {
        customerInfo = info;
        InitDropdown();
        if (numberText != null)
        {
            numberText.Value = string.Format(CultureInfo.InvariantCulture, "Customer {0}", number) + (this is PickyCustomerInfoView ? " (picky)" : string.Empty);
        }

        InitFoodOrders();
    }

    public void InitDropdown()
    {
        // While this is set, OnValueChange_CustomerType ignores changes, so filling the dropdown
        // is not taken for an edit.
        isInit = true;
        customerTypeDropdown?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<CustomerType>(), customerInfo.customerType));
        isInit = false;
    }

    /// <summary>Slot i shows item i; the first slot after the items is the add-order sign, the rest are hidden.</summary>
    public virtual void InitFoodOrders()
    {
        var items = customerInfo.customerOrder.orderItems;
        // With 2 items, slots 0 and 1 show them, slot 2 is the sign and slots 3 to 5 are hidden;
        // with 6 items no slot is left for the sign.
        for (var i = 0; i < foodOrderViews.Count; i++)
        {
            if (i < items.Count)
            {
                foodOrderViews[i].InitView(this, items[i]);
            }
            else if (i == items.Count)
            {
                foodOrderViews[i].InitView(this);
            }
            else
            {
                foodOrderViews[i].SceneObject.SetActive(false);
            }
        }
    }

    public virtual void OnAddFoodOrder()
    {
        // The list grows by one, so the refill turns the slot that was the add-order sign into an
        // item slot.
        customerInfo.customerOrder.orderItems.Add(string.Empty);
        OrderChanged();
    }

    public virtual void OnRemoveOrder(int index)
    {
        var items = customerInfo.customerOrder.orderItems;
        // An index outside the items is ignored, and the owner is not told.
        if (index >= 0 && index < items.Count)
        {
            items.RemoveAt(index);
            OrderChanged();
        }
    }

    public void OnChangeFood(int index, string id)
    {
        var items = customerInfo.customerOrder.orderItems;
        if (index >= 0 && index < items.Count)
        {
            items[index] = id;
            foodOrderViews[index].SetFood(id);
            owner?.OnFoodChanged();
        }
    }

    public void OnValueChange_CustomerType(int option)
    {
        if (!isInit)
        {
            customerInfo.customerType = Enum.GetValues<CustomerType>()[option];
        }
    }

    public void OnButtonClick_Remove() => owner?.OnCustomerInfoRemove(customerInfo);

    /// <summary>
    /// Refills the slots before telling the owner, so the row already matches the list when the
    /// owner reacts.
    /// </summary>
    protected void OrderChanged()
    {
        InitFoodOrders();
        owner?.OnOrderChanged();
    }
}
