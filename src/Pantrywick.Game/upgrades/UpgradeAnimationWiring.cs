using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// Gives every kitchen device that an upgradable component acts on its upgrade animation: one row per state
/// of that component, each growing the device with a pop and a sparkle burst.
/// </summary>
public static class UpgradeAnimationWiring
{
    public const string SparklePreset = "particles/sparkle-burst.json";

    /// <summary>Grows past the placed size, then settles back on it.</summary>
    public static readonly Curve PopCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.6f, 1.18f, 0f, 0f), new Keyframe(0.8f, 0.94f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>The template's devices are the children of the restaurant's "Devices" object, in template order.</summary>
    public static RestaurantDevicesUnlockAnimationHandler Attach(Restaurant restaurant, RestaurantTemplate template, UpgradeInfo? upgradeInfo)
    {
        var handler = restaurant.SceneObject.AddComponent<RestaurantDevicesUnlockAnimationHandler>();
        restaurant.restaurantDevicesUnlockAnimationHandler = handler;
        if (upgradeInfo == null)
        {
            return handler;
        }

        var devices = restaurant.SceneObject.Transform.Find("Devices");
        for (var i = 0; devices != null && i < devices.ChildCount && i < template.devices.Count; i++)
        {
            var device = devices.GetChild(i).SceneObject;
            var signature = new Signature(template.devices[i].signature);
            var component = upgradeInfo.GetMyUpgradeInformation(signature.baseSignature, UpgradeType.NONE);
            if (component == null)
            {
                continue;
            }

            var obj = new SceneObject("UpgradeAnimation", device);
            var burst = new SceneObject("UpgradeSparkles", obj);
            var effect = burst.AddComponent<ParticleSystem>();
            ParticlePreset.Apply(effect, SparklePreset);
            effect.SortingLayerName = Restaurant.WorldSortingLayer;

            var grow = obj.AddComponent<CommonRestaurantUpgradeItemAnimation>();
            grow.target = device.Transform;
            grow.effect = effect;
            grow.objectAnimationTime = 0.7f;
            grow.xScaleCurve = PopCurve;
            grow.yScaleCurve = PopCurve;
            var item = obj.AddComponent<ItemUnlockAnimation>();
            item.commonRestaurantUpgradeItemAnimation = grow;

            var mapper = obj.AddComponent<UnlockAnimationFXMapper>();
            mapper.upgradeSignature = signature;
            mapper.upgradeType = UpgradeType.NONE;
            for (var state = 0; state < component.upgradeStates.Count; state++)
            {
                var row = new UpgradeItemUnlockAnimationFXMap();
                row.itemUnlockAnimations.Add(item);
                mapper.itemUnlockAnimations.Add(row);
            }

            handler.restaurantUnlockAnimations.Add(mapper);
        }

        return handler;
    }
}
