using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The level's customer objects: inactive clones of the templates of the wave's kinds, made at level load,
/// handed out and taken back during play and destroyed when the level is over. The pool owns them.
/// </summary>
public sealed class CustomerPool : Behaviour
{
    public List<BaseCustomer> pooledCustomers = new();
    public int numberOfPoolsForEachCustomer = 3;
    public Transform? poolParentTransform;
    public CustomerPrefabsReferenceHolder customerPrefabsReferenceHolder = new();
    public BaseCustomer? lastRecycledCustomer;

    /// <summary>The open restaurant's food map for order slots; read at every fill.</summary>
    public Template? customerFoodMapPrefab;

    public IRng random = Rng.Shared;

    static CustomerPool()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomerPool? Instance { get; private set; }

    public static void OnInitPool(CustomerLevelInfo? customerLevelInfo) => Instance?.InitPool(customerLevelInfo);

    public static void OnDisablePool() => Instance?.DisablePool();

    /// <summary>
    /// Fills the pool for a level. A restart reloads the level into the same scene, so the clones of the last
    /// play are destroyed first rather than piling up beside the new ones.
    /// </summary>
    public void InitPool(CustomerLevelInfo? customerLevelInfo)
    {
        DisablePool();
        customerFoodMapPrefab = RestaurantManager.Instance?.currentOpenRestaurant?.customerFoodMapPrefab ?? customerFoodMapPrefab;
        if (customerLevelInfo == null)
        {
            return;
        }

        GenerateCustomersPrefabClones(GetCustomerPoolListGenerate(customerLevelInfo));
    }

    public static List<CustomerType> GetCustomerPoolListGenerate(CustomerLevelInfo levelInfo) =>
        levelInfo.customerInfos.Select(c => c.customerType).Distinct().ToList();

    public void GenerateCustomersPrefabClones(List<CustomerType> kinds)
    {
        foreach (var kind in kinds)
        {
            foreach (var data in customerPrefabsReferenceHolder.customerPrefabDatas.Where(d => d.customerType == kind))
            {
                for (var i = 0; i < Math.Min(data.maxInstance, numberOfPoolsForEachCustomer); i++)
                {
                    Clone(data);
                }
            }
        }
    }

    /// <summary>A free customer of the kind, never the one that left last; a new clone when none is free.</summary>
    public BaseCustomer? OnPoolCustomer(CustomerType customerType)
    {
        var candidates = pooledCustomers.Where(c => c.IsAlive() && c.customerType == customerType && !c.SceneObject.ActiveSelf).ToList();
        if (lastRecycledCustomer.IsAlive())
        {
            candidates.Remove(lastRecycledCustomer!);
        }

        if (candidates.Count == 0)
        {
            if (GenerateAndPoolNewCustomer(customerType) is not { } made)
            {
                Pantrywick.Engine.Diagnostics.Log.Error($"Customer pool: no customer template of kind {customerType}; that customer is skipped");
                return null;
            }

            candidates.Add(made);
        }

        // Two guests in one look side by side read as twins: a look nobody at the counter wears is preferred.
        var fresh = candidates.Where(c => !pooledCustomers.Any(seated => seated.IsAlive() && seated.SceneObject.ActiveSelf && LookOf(seated) == LookOf(c))).ToList();
        var pool = fresh.Count > 0 ? fresh : candidates;
        return pool[random.Range(0, pool.Count)];
    }

    private static string? LookOf(BaseCustomer customer) => customer.customerCharacterAnimationController?.skeletonAnimation?.InitialSkinName;

    public void OnRecycleCustomer(BaseCustomer customer)
    {
        customer.SceneObject.SetActive(false);
        customer.Transform.SetParent(poolParentTransform ?? Transform, true);
        lastRecycledCustomer = customer;
    }

    public void DisablePool()
    {
        foreach (var customer in pooledCustomers)
        {
            if (customer.IsAlive())
            {
                SceneObject.Destroy(customer.SceneObject);
            }
        }

        pooledCustomers.Clear();
        lastRecycledCustomer = null;
    }

    private BaseCustomer? GenerateAndPoolNewCustomer(CustomerType customerType)
    {
        var templates = customerPrefabsReferenceHolder.customerPrefabDatas.Where(d => d.customerType == customerType && d.customerPrefab != null).ToList();
        return templates.Count == 0 ? null : Clone(templates[random.Range(0, templates.Count)]);
    }

    private BaseCustomer? Clone(CustomerPrefabData data)
    {
        if (data.customerPrefab == null)
        {
            return null;
        }

        var obj = SceneObject.Instantiate(data.customerPrefab, poolParentTransform ?? Transform);
        obj.SetActive(false);
        if (obj.GetComponent<BaseCustomer>() is not { } customer)
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"Customer pool: the template '{data.customerPrefab.Name}' has no customer component");
            SceneObject.Destroy(obj);
            return null;
        }

        if (customerFoodMapPrefab != null)
        {
            foreach (var slot in customer.customerFoodOrderSlots)
            {
                if (slot.foodSlot != null && slot.foodSlot.foodMapper == null)
                {
                    var visual = SceneObject.Instantiate(customerFoodMapPrefab, slot.foodSlot.Transform);
                    visual.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                    slot.foodSlot.foodMapper = visual.GetComponent<FoodMapper>();

                    // The map draws where the slot's stand-in would, above the bubble.
                    if (visual.GetComponent<Pantrywick.Engine.Rendering.SortingGroup>() is { } group && slot.foodSlot.itemPicture != null)
                    {
                        group.SortingOrder = slot.foodSlot.itemPicture.SortingOrder;
                    }
                }
            }
        }

        pooledCustomers.Add(customer);
        return customer;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
