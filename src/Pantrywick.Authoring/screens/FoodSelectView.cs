/*
 * Shows a grid of the foods unlocked at the level being edited and reports the chosen id to the
 * slot that asked. ShowView(slot) remembers the slot and shows the view; OnEnable then builds the
 * tiles from current data, and OnDisable destroys them, so tiles exist only while the view is
 * enabled. A pressed tile calls OnSelectFoodOrder through its owner field, and the id goes on to
 * the slot's customer view, not to the slot itself.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>Picks the food of an order slot from what the restaurant serves at the level being edited: single servables, then dishes.</summary>
public sealed class FoodSelectView : BaseView
{
    public List<FoodView> foodViews = new();
    public FoodOrderView? orderViewToChange;
    public RectTransform? tileParent;
    public Text? headingText;

    private LevelEditorUIManager? _ui;

    public static FoodSelectView Create(Transform parent, LevelEditorUIManager ui)
    {
        var view = EditorKit.View<FoodSelectView>("FoodSelectView", parent, EditorKit.Ink.WithAlpha(0.75f));
        // Has to be set before the view is first enabled, because SetFoodView reads the session
        // through it; EditorKit.View leaves the object inactive until then.
        view._ui = ui;
        var box = EditorKit.Box("Box", view.Transform, EditorKit.Panel, new Vector2(1300f, 800f), blocks: true).Transform;
        view.headingText = EditorKit.Label("Heading", box, "Pick the food", new Vector2(1000f, 60f), new Vector2(-120f, 350f), 36f, title: true);
        EditorKit.Button("Cancel", box, "Cancel", new Vector2(200f, 64f), new Vector2(520f, 350f), view.HideView, EditorKit.Neutral);
        var tiles = EditorKit.Rect("Tiles", box, new Vector2(1240f, 640f), new Vector2(0f, -50f));
        var grid = tiles.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(290f, 120f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four columns of 290 with three gaps of 20 take 1220 of the 1240 units of width.
        grid.ConstraintCount = 4;
        view.tileParent = tiles;
        return view;
    }

    public void ShowView(FoodOrderView slot)
    {
        orderViewToChange = slot;
        ShowView();
        // Moves the view behind its siblings in child order, so that it draws on top of them.
        Transform.SetAsLastSibling();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFoodView();
    }

    protected override void OnDisable() => ClearFoodView();

    public void SetFoodView()
    {
        ClearFoodView();
        var manager = _ui!.Session.Manager;
        var food = manager.GetCurrentEditingRestaurantData().restaurantFoodData;
        // Both lists are filtered by what the manager reports as unlocked and keep their own
        // order, with all servables ahead of the dishes.
        var ids = food.servablesOfRestaurant.Where(manager.IsServableUnlocked).Select(s => s.id)
            .Concat(food.dishesOfRestaurant.Where(manager.IsDishUnlocked).Select(d => d.id));
        foreach (var id in ids)
        {
            // Starts with an empty click handler because the real one belongs to the FoodView,
            // which can only be added once the button exists.
            var button = EditorKit.Button("Food " + id, tileParent!, id, new Vector2(290f, 120f), Vector2.Zero, () => { }, EditorKit.Inset, 24f);
            var tile = button.SceneObject.AddComponent<FoodView>();
            tile.owner = this;
            tile.nameText = EditorKit.ButtonLabel(button);
            tile.nameText.Color = EditorKit.Ink;
            // The picture covers 15 to 115 units from the button's left edge, so the name starts
            // at 120 to stay clear of it.
            tile.nameText.RectTransform.OffsetMin = new Vector2(120f, 0f);
            tile.nameText.Alignment = TextAnchor.MiddleLeft;
            tile.foodMapperParent = EditorKit.Rect("Picture", button.Transform, new Vector2(100f, 100f), new Vector2(-80f, 0f));
            _ui.FoodPictures.Show(tile.foodMapperParent, id);
            button.OnClick.AddListener(tile.OnButtonClick_FoodView);
            tile.InitView(id);
            foodViews.Add(tile);
        }

        if (headingText != null)
        {
            headingText.Value = foodViews.Count == 0 ? $"Nothing is served yet at level {manager.currentEditingLevel}" : $"Pick the food (served at level {manager.currentEditingLevel})";
        }
    }

    public void ClearFoodView()
    {
        foreach (var tile in foodViews)
        {
            if (tile.SceneObject.IsAlive())
            {
                // Destroyed at once, so that the grid never lays out old tiles beside the new ones
                // SetFoodView adds next.
                SceneObject.DestroyImmediate(tile.SceneObject);
            }
        }

        foodViews.Clear();
    }

    public void OnSelectFoodOrder(string id)
    {
        // Kept in a local because the field is cleared before the customer view is told. A further
        // call without a new ShowView(slot) finds null and only hides the view.
        var slot = orderViewToChange;
        orderViewToChange = null;
        HideView();
        slot?.myCustomerView?.OnChangeFood(slot.slotIndex, id);
    }
}
