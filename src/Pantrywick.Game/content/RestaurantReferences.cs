using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The kitchen's active devices (working ones and plain ones), as the template lists them; the list shrinks at level start to those in play.</summary>
public sealed class RestaurantReferences : Behaviour
{
    public List<Behaviour> deviceList = new();

    public void Init() => CheckReferences();

    /// <summary>Drops every device that is not active and enabled now.</summary>
    public void CheckReferences() =>
        deviceList.RemoveAll(d => !d.IsAlive() || !d.Enabled || !d.SceneObject.ActiveInHierarchy);

    /// <summary>Refills the list with every device under the template, in tree order.</summary>
    public void AddReferences()
    {
        deviceList.Clear();
        deviceList.AddRange(SceneObject.GetComponentsInChildren<Behaviour>(true).Where(b => b is KitchenDevice or BaseDevice or FoodTray or ToppingAdder or SoueChefToppingAdder));
    }
}
