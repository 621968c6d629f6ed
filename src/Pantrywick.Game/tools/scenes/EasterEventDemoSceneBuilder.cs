/*
 * Sets up a playable order event: a manager with sample orders, pictures and milestones, and the
 * screen that shows them. The parameterless Build runs first to last: stage, manager data, Init,
 * then the screen through the second Build, and finally the payment text and a refill button. The
 * second Build wires bar, board, shelf, basket and popup into one EasterEventUIManager, using a
 * private builder for each repeated or larger piece. The Ingredients array ties these together,
 * since its order decides starting amounts, shelf positions and basket figures.
 */
using System.Numerics;
using Brask.EasterEvent;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer scene "Easter Event Demo": the order board with its milestone bar and ingredient row over an
/// inventory of tokens, as the module's host would set it up. The host grants nothing itself (milestones pay
/// through the game's reward entry); it tells of each payment on the screen and opens the not-enough popup.
/// </summary>
public static class EasterEventDemoSceneBuilder
{
    public const string EventKey = "EasterEventDemo";

    /// <summary>
    /// The order is a contract: BuildBasket reads indices 0 to 4 by position, so moving an entry
    /// would put the wrong art on a figure and removing one would make it fail. The paths leave out
    /// the "art/" prefix, which Images adds for Sprites.Get.
    /// </summary>
    public static readonly (TokenType Kind, string Art)[] Ingredients =
    {
        (TokenType.RedEgg, "icons/token-red-egg.svg"),
        (TokenType.BlueEgg, "events/easter/egg-blue.svg"),
        (TokenType.RedRibbon, "events/easter/ribbon-red.svg"),
        (TokenType.BlueRibbon, "events/easter/ribbon-blue.svg"),
        (TokenType.TeddyChocolate, "events/easter/teddy-chocolate.svg"),
    };

    public static void Build()
    {
        var canvas = ModuleDemoScenes.BuildStage("Easter Orders", out _);
        var manager = new SceneObject("EasterEventManager").AddComponent<EasterEventManager>();
        (manager._ordersSO, manager._ingredientImagesSO, manager._rewardProgressDataSO) = (Orders(), Images(), Milestones());
        // Init comes after the three data objects are assigned. Starting amounts fall with the
        // index: 6 red eggs, 5 blue eggs, 4 red ribbons, 3 blue ribbons and 2 chocolate teddies.
        manager.Init(Ingredients.Select((i, n) => new TokenData(i.Kind, 6 - n)).ToList(), EventKey);
        var ui = Build(canvas);
        var paid = UiKit.Label("PaidText", canvas, string.Empty, 34f, new Vector2(900f, 50f), new Vector2(0f, 300f), UiPalette.Fern, title: true);
        // Sits on the screen's object, so the host is destroyed along with the screen and releases
        // its callback then.
        var host = ui.SceneObject.AddComponent<EasterEventDemoHost>();
        host.paidText = paid;
        UiKit.Button("AddIngredients", canvas, "yellow", "+2 each", new Vector2(240f, 90f), new Vector2(720f, -420f), () =>
        {
            foreach (var (kind, _) in Ingredients)
            {
                manager.AddIngredients(kind, 2);
            }

            // Refreshes the shelf once, after all kinds have been added.
            ui.SetIngrediantView(manager);
        }, 30f);
    }

    /// <summary>
    /// The starting amounts cover each order once: together they need 5 red eggs of 6, 4 blue eggs
    /// of 5, 2 red ribbons of 4, 2 blue ribbons of 3 and both teddies. A second round therefore
    /// needs the refill button.
    /// </summary>
    public static OrdersList Orders() => new()
    {
        orders =
        {
            Order(0, 10, (TokenType.RedEgg, 2), (TokenType.RedRibbon, 1)),
            Order(1, 15, (TokenType.BlueEgg, 2), (TokenType.BlueRibbon, 1)),
            Order(2, 20, (TokenType.RedEgg, 1), (TokenType.BlueEgg, 1), (TokenType.TeddyChocolate, 1)),
            Order(3, 10, (TokenType.RedRibbon, 1), (TokenType.BlueRibbon, 1)),
            Order(4, 25, (TokenType.TeddyChocolate, 1), (TokenType.RedEgg, 2), (TokenType.BlueEgg, 1)),
        },
    };

    /// <summary>
    /// The last milestone equals the value of all five orders together: 10 + 15 + 20 + 10 + 25 =
    /// 80. The first order alone is worth the first milestone's 10.
    /// </summary>
    public static RewardProgressData Milestones() => new()
    {
        progressSteps =
        {
            new ProgressionReward { progressPoint = 10, rewardDataList = { new RewardData(RewardType.COIN, 100) } },
            new ProgressionReward { progressPoint = 40, rewardDataList = { new RewardData(RewardType.GEM, 5) } },
            new ProgressionReward { progressPoint = 80, rewardDataList = { new RewardData(RewardType.COIN, 300), new RewardData(RewardType.GEM, 10) } },
        },
    };

    public static IngredientImages Images() => new()
    {
        ingredientImages = Ingredients.Select(i => new Brask.EasterEvent.IngredientImage { tokenType = i.Kind, sprite = Sprites.Get("art/" + i.Art) }).ToList(),
    };

    /// <summary>The event screen on <paramref name="canvas"/>: bar, board, inventory row, basket and not-enough popup.</summary>
    public static EasterEventUIManager Build(RectTransform canvas)
    {
        var screen = UiKit.Fill("EasterEventScreen", canvas);
        var ui = screen.SceneObject.AddComponent<EasterEventUIManager>();
        ui.activeCameraRayCaster = canvas.SceneObject.GetComponent<GraphicRaycaster>();
        // Despite the field's name, this is a CanvasGroup on the screen's root.
        ui.activeEventSystem = screen.SceneObject.AddComponent<CanvasGroup>();

        var barRoot = UiKit.Rect("RewardProgress", screen, new Vector2(900f, 90f), new Vector2(0f, 390f));
        var bar = barRoot.SceneObject.AddComponent<RewardProgress>();
        bar.slider = BootViewsBuilder.ProgressBar(barRoot, Vector2.Zero, new Vector2(760f, 64f), "ui/progress-fill-green.svg");
        bar.progressText = UiKit.Label("ProgressText", barRoot, "0 / 0", 34f, new Vector2(300f, 50f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("Gift", barRoot, "icons/gift-box.svg", new Vector2(110f, 110f), new Vector2(420f, 6f));
        ui.rewardProgress = bar;

        var board = UiKit.Rect("OrderBoard", screen, new Vector2(1260f, 400f), new Vector2(0f, 40f));
        // Child control and expansion are switched off below, so cards keep their own 360 by 380
        // size. Three cards with two gaps of 40 take 1160 of the board's 1260 width.
        var row = board.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (40f, TextAnchor.MiddleCenter, false, false);
        (row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false);
        // The two templates are methods, not objects: OrdersView receives BuildSlot and BuildLine
        // to create cards and ingredient lines under a parent it passes in, so no card exists yet
        // at this point.
        var orders = board.SceneObject.AddComponent<OrdersView>();
        (orders.orderSlotParent, orders.orderSlotTemplate, orders.ingredientTemplate) = (board, BuildSlot, BuildLine);
        ui.ordersView = orders;

        var shelf = UiKit.Image("Inventory", screen, "ui/panel.svg", new Vector2(1000f, 190f), new Vector2(0f, -330f));
        var items = shelf.SceneObject.AddComponent<IngredientsView>();
        for (var i = 0; i < Ingredients.Length; i++)
        {
            // Five icons at steps of 190 run from -380 to 380, centred on the shelf. They are
            // added in the order of Ingredients, so an index means the same kind in both lists.
            items.ingredientObjects.Add(BuildIngredient(shelf.RectTransform, new Vector2(-380f + (i * 190f), 10f), Ingredients[i].Art));
        }

        ui.ingredientsView = items;
        ui.basketMoveAnimation = BuildBasket(screen);
        // The popup hangs on the canvas beside the screen, not inside it, so the screen's
        // CanvasGroup does not cover it.
        var popup = BuildNotEnough(canvas);
        // The callback is static and assigned, not added to, so building the screen again points
        // it at the newest popup.
        EasterEventRewardHanlder.OnShopClick = popup.ShowView;
        return ui;
    }

    /// <summary>
    /// Turns the short kind and quantity pairs into tokens; all orders share the gift box picture.
    /// </summary>
    private static Order Order(int id, int points, params (TokenType Kind, int Qty)[] lines) => new()
    {
        orderIndex = id,
        rewardValue = points,
        orderImage = Sprites.Get("art/icons/gift-box.svg"),
        order = lines.Select(l => new TokenData(l.Kind, l.Qty)).ToList(),
    };

    private static OrderSlot BuildSlot(Transform parent)
    {
        var card = UiKit.Image("OrderSlot", parent, "ui/reward-card.svg", new Vector2(360f, 380f));
        card.RaycastTarget = true;
        var slot = card.SceneObject.AddComponent<OrderSlot>();
        // The whole card is the button, which is why the image above must accept raycasts. The
        // slot has to exist first, as the listener binds to it.
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(slot.OnDeliverOrder);
        slot.orderImage = UiKit.Image("OrderImage", card.Transform, "icons/gift-box.svg", new Vector2(150f, 150f), new Vector2(0f, 80f));
        var lines = UiKit.Rect("Lines", card.Transform, new Vector2(330f, 110f), new Vector2(0f, -90f));
        var layout = lines.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (6f, TextAnchor.MiddleCenter, false, false);
        (layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (false, false);
        // Ingredient lines go in this 330 wide row: three lines of 100 with two gaps of 6 take
        // 312.
        slot.ingredientsViewParent = lines;
        return slot;
    }

    private static OrderIngredient BuildLine(Transform parent)
    {
        var root = UiKit.Rect("OrderIngredient", parent, new Vector2(100f, 110f));
        var line = root.SceneObject.AddComponent<OrderIngredient>();
        line.image = UiKit.Image("Image", root, "icons/token-red-egg.svg", new Vector2(80f, 80f), new Vector2(0f, 14f));
        line.count = UiKit.Label("Count", root, "x1", 30f, new Vector2(100f, 40f), new Vector2(0f, -40f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        return line;
    }

    private static IngredientObject BuildIngredient(RectTransform shelf, Vector2 at, string art)
    {
        var icon = UiKit.Image("Ingredient", shelf, art, new Vector2(120f, 120f), at);
        var item = icon.SceneObject.AddComponent<IngredientObject>();
        item.ingredientImage = icon;
        item.IngredientQtyText = UiKit.Label("Qty", icon.Transform, "0", 36f, new Vector2(100f, 50f), new Vector2(40f, -50f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        item.animator = icon.SceneObject.AddComponent<Animator>();
        // Fades the icon from full to 0.4 alpha; the idle clip below holds alpha at 1, so playing
        // it brings the icon back to full strength.
        var empty = new AnimationClip(IngredientObject.PlayAnimation, 0.3f)
            .AddCurve(string.Empty, AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.4f)));
        var idle = new AnimationClip(IngredientObject.IdleAnimation, 0.3f)
            .AddCurve(string.Empty, AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1f)));
        item.animator.Controller = AnimatorController.FromClips("Ingredient", idle, empty);
        return item;
    }

    private static BasketMoveAnimation BuildBasket(RectTransform screen)
    {
        var image = UiKit.Image("Basket", screen, "events/easter/basket.svg", new Vector2(250f, 200f), new Vector2(-700f, -300f));
        var basket = image.SceneObject.AddComponent<BasketMoveAnimation>();
        // Places a figure near the basket's top edge and returns its object; the x values step by
        // 35, half a figure's width, so neighbours overlap.
        SceneObject Figure(string name, string art, float x) => UiKit.Image(name, image.Transform, art, new Vector2(70f, 70f), new Vector2(x, 60f)).SceneObject;
        basket.redEgg = Figure("RedEgg", Ingredients[0].Art, -70f);
        basket.blueEgg = Figure("BlueEgg", Ingredients[1].Art, -35f);
        basket.redRibbon = Figure("RedRibbon", Ingredients[2].Art, 0f);
        basket.blueRibbion = Figure("BlueRibbon", Ingredients[3].Art, 35f);
        basket.teddy = Figure("Teddy", Ingredients[4].Art, 70f);
        // Called with no order once all five figures are assigned.
        basket.SetBasketOrder(null, 0);
        basket.animator = image.SceneObject.AddComponent<Animator>();
        // The basket swells to 1.15 at 0.4 seconds, is back at 1 by 0.8 and holds there until the
        // clip ends. The key times stay in order only while InSeconds is above 0.8.
        var hop = new AnimationClip(BasketMoveAnimation.InAnimation, BasketMoveAnimation.InSeconds)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.15f), new Keyframe(0.8f, 1f), new Keyframe(BasketMoveAnimation.InSeconds, 1f)));
        basket.animator.Controller = AnimatorController.FromClips("Basket", new AnimationClip("Idle", 0f), hop);
        return basket;
    }

    private static NotEnoughPopup BuildNotEnough(RectTransform canvas)
    {
        var root = UiKit.Fill("NotEnoughPopup", canvas);
        var popup = root.SceneObject.AddComponent<NotEnoughPopup>();
        // The dimmed backdrop is itself a button, so a tap outside the frame closes the popup. The
        // frame is added after it and takes raycasts, which keeps taps on the frame from reaching
        // the backdrop.
        UiKit.Fill("Dim", root, new Color(0.16f, 0.1f, 0.08f, 0.6f)).SceneObject.AddComponent<Button>().OnClick.AddListener(popup.HideView);
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", new Vector2(700f, 360f));
        frame.RaycastTarget = true;
        UiKit.Label("Text", frame.Transform, "Not enough ingredients for this order", 38f, new Vector2(600f, 120f), new Vector2(0f, 50f), UiPalette.Cocoa, title: true);
        UiKit.Button("OkButton", frame.Transform, "green", "OK", new Vector2(220f, 90f), new Vector2(0f, -90f), popup.HideView);
        // Hidden only after everything is wired; ShowView, reached through OnShopClick, brings it
        // up.
        root.SceneObject.SetActive(false);
        return popup;
    }
}
