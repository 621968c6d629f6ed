/*
 * Registers a grant handler with IAPManager for each product in the pack list, from an object
 * under the managers rather than the list's view, so granting does not depend on that view being
 * open.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Grants the more-offers packs for the whole run, as the shop's packs are (a late purchase is granted too).</summary>
public sealed class MoreOffersGrants : Behaviour
{
    public MoreOffersData data = new();

    static MoreOffersGrants()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MoreOffersGrants? Instance { get; private set; }

    public static MoreOffersGrants Build(SceneObject managers, MoreOffersData data)
    {
        var obj = new SceneObject("MoreOffersGrants", managers);
        // Kept off until data is assigned: OnEnable reads the packs, and on an active object it
        // would find the empty default list and register nothing.
        obj.SetActive(false);
        var grants = obj.AddComponent<MoreOffersGrants>();
        grants.data = data;
        obj.SetActive(true);
        return grants;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnEnable()
    {
        // One handler per product: if two packs share a product, only the first in list order is
        // granted.
        foreach (var pack in data.packs.GroupBy(p => p.iapProductType).Select(g => g.First()))
        {
            var granted = pack;
            Own(IAPManager.RegisterGrantHandler(pack.iapProductType, _ => ShopPackGrants.Grant(granted)));
        }
    }
}
