using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The root of an open restaurant: the kitchen built from its template, its customer slots, its tutorials and
/// the areas the gameplay camera must and may show. The level's mode initialises it on every load and restart.
/// </summary>
public sealed class Restaurant : Behaviour
{
    public const string WorldSortingLayer = "World";

    public List<SceneObject> elementInits = new();
    public CustomerHandler? customerHandler;
    public List<Tutorial> tutorials = new();

    /// <summary>The event-started lessons this kitchen carries, handed to the level's event lesson manager.</summary>
    public List<GlobalTutorial> globalTutorials = new();
    public Rect? minAllowedBounds;
    public Rect? maxAllowedBounds;
    public RestaurantReferences? restaurantReferences;
    public KitchenNodeGraph? kitchenNodeGraph;

    /// <summary>The current restaurant content's food map for hands and device slots.</summary>
    public Template? foodMapPrefab => RestaurantManager.Instance?.currentRestaurantData?.foodMapPrefab;

    /// <summary>The current restaurant content's food map for customers' order slots.</summary>
    public Template? customerFoodMapPrefab => RestaurantManager.Instance?.currentRestaurantData?.customerFoodMapPrefab;
    public Color backgroundColor = Color.FromBytes(0xF7, 0xE3, 0xC0);

    /// <summary>Written when the sous-chef sets itself up; no restaurant has one yet.</summary>
    public bool isSoueChefAvailable;

    /// <summary>The devices' upgrade animations at level start.</summary>
    public RestaurantDevicesUnlockAnimationHandler? restaurantDevicesUnlockAnimationHandler;

    /// <summary>Builds the restaurant's scene objects from its template.</summary>
    public static Restaurant Instantiate(RestaurantTemplate template, string name = "Restaurant")
    {
        using var scope = Runtime.BeginBuild();
        var root = new SceneObject(name);
        var restaurant = root.AddComponent<Restaurant>();
        if (Color.TryParseHex(template.backgroundColor, out var colour))
        {
            restaurant.backgroundColor = colour;
        }

        var art = new SceneObject("Kitchen", root);
        foreach (var piece in template.pieces)
        {
            Piece(art, piece);
        }

        var data = RestaurantManager.Instance?.currentRestaurantData;
        var devices = new SceneObject("Devices", root);
        foreach (var info in template.devices)
        {
            var piece = Piece(devices, info);
            if (KitchenDeviceBuilder.Build(piece, info, data) is { } working)
            {
                if (working is IElementInitBehaviour)
                {
                    restaurant.elementInits.Add(piece.SceneObject);
                }

                continue;
            }

            var device = piece.SceneObject.AddComponent<KitchenDevice>();
            device.signature = info.signature;
            restaurant.elementInits.Add(device.SceneObject);
        }

        if (KitchenDeviceBuilder.BuildSousChef(root, template) is { } souschef)
        {
            restaurant.elementInits.Add(souschef.SceneObject);
        }

        var slots = new SceneObject("CustomerSlots", root);
        restaurant.customerHandler = slots.AddComponent<CustomerHandler>();
        foreach (var info in template.customerSlots)
        {
            restaurant.customerHandler.customerSlots.Add(CustomerSlotBuilder.Build(slots, info));
        }

        CoinBagHintBuilder.Build(root, restaurant.customerHandler);

        restaurant.kitchenNodeGraph = root.AddComponent<KitchenNodeGraph>();
        restaurant.kitchenNodeGraph.SetNodes(template.nodes);
        restaurant.minAllowedBounds = template.minAllowedBounds?.ToRect();
        restaurant.maxAllowedBounds = template.maxAllowedBounds?.ToRect();
        restaurant.restaurantReferences = root.AddComponent<RestaurantReferences>();
        restaurant.restaurantReferences.AddReferences();
        var chef = ChefKitchenWiring.Attach(restaurant, template);
        chef.customers = restaurant.customerHandler;
        KitchenDeviceBuilder.Wire(root, chef);
        UpgradeAnimationWiring.Attach(restaurant, template, RestaurantManager.Instance?.currentRestaurantData?.upgradeInfo);
        World1Lessons.Build(restaurant, data);
        return restaurant;
    }

    private static SpriteRenderer Piece(SceneObject parent, KitchenPieceInfo info)
    {
        var obj = new SceneObject(info.name.Length > 0 ? info.name : info.art, parent);
        obj.Transform.Position = new Vector3(info.x, info.y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var sprite = Sprites.Get(info.art);
        renderer.Sprite = sprite;
        renderer.SortingLayerId = SortingLayer.Define(WorldSortingLayer);
        renderer.SortingOrder = info.sortingOrder;
        if (info.width > 0f && sprite.Size.X > 0f)
        {
            var scale = info.width / sprite.Size.X;
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        return renderer;
    }

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd));
        Own(BoostersHandler.OnBoosterActivateSource.Subscribe(OnBoosterActivate));
        if (RestaurantManager.Instance.IsAlive())
        {
            RestaurantManager.Instance!.currentOpenRestaurant = this;
        }

        TutorialManager.Instance?.Init(tutorials);
        if (GlobalGameplayTutorialManager.Instance is { } events)
        {
            events.globalTutorials.AddRange(globalTutorials.Where(t => !events.globalTutorials.Contains(t)));
        }
    }

    // The manager outlives the level scene: a restaurant it still names would keep that whole scene alive on the map.
    protected override void OnDestroy()
    {
        if (RestaurantManager.Instance is { } manager && ReferenceEquals(manager.currentOpenRestaurant, this))
        {
            manager.currentOpenRestaurant = null;
        }
    }

    /// <summary>Sets the restaurant up for a level: costs, elements, device lists, then the customer slots.</summary>
    public void InitRestaurant()
    {
        RestaurantManager.Instance?.currentRestaurantData?.InitRestaurantData();
        foreach (var element in elementInits)
        {
            if (element.IsAlive() && element.GetComponent<IElementInitBehaviour>() is { } init)
            {
                init.Init();
            }
        }

        restaurantReferences?.Init();

        // After the costs were re-derived, so double coins applies to this level's prices only; before the
        // customer slots register, so the first customers already see the level's boosters.
        RestaurantManager.Instance?.boostersHandler?.OnActivateBoosters();
        customerHandler?.InitCustomerHandler();
        Log.Info($"Restaurant {Name} set up: {restaurantReferences?.deviceList.Count ?? 0} devices, {customerHandler?.customerSlots.Count ?? 0} customer slots");
    }

    /// <summary>Prepares the upgrade animations (shrinks newly upgraded items); at every level load and restart.</summary>
    public void OnInitRestaurantDevicesUpgradeAnimation() => restaurantDevicesUnlockAnimationHandler?.OnInitUnlockAnimations();

    public void OnPlayRestaurantDevicesUpgradeAnimation() => restaurantDevicesUnlockAnimationHandler?.OnPlayUnlockAnimations();

    /// <summary>Authoring: every sprite of the kitchen on the "World" sorting layer.</summary>
    public void SetSortingLayer()
    {
        var layer = SortingLayer.Define(WorldSortingLayer);
        foreach (var renderer in SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            renderer.SortingLayerId = layer;
        }
    }

    /// <summary>Authoring: every lesson step's hand points at its target itself, with no offset.</summary>
    public void SetTutorialValue()
    {
        foreach (var step in tutorials.SelectMany(t => t.steps).OfType<TutorialStepWithView>())
        {
            step.viewData.handOffset = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>Authoring: every lesson's highlight circles at the standard size.</summary>
    public void SetCircleSize()
    {
        foreach (var tutorial in tutorials)
        {
            tutorial.SetCircleSize();
        }
    }

    private void OnGameEnd()
    {
    }

    /// <summary>Double coins prices this level's food; every device of the kitchen hears the booster too.</summary>
    private void OnBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.DOUBLE_COINS)
        {
            RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData.SetCostMultiplier(2);
        }

        foreach (var device in SceneObject.GetComponentsInChildren<IBoosterTarget>(true))
        {
            device.OnBoosterActivate(boosterType);
        }
    }
}
