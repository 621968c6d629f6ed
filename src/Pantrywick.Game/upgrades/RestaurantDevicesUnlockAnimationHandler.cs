using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The restaurant's upgrade animations: prepared at every level load, played at level start.</summary>
public sealed class RestaurantDevicesUnlockAnimationHandler : Behaviour
{
    /// <summary>The level start never waits less than this for the animations.</summary>
    public const float MinAnimationTime = 5f;

    public List<UnlockAnimationFXMapper> restaurantUnlockAnimations = new();

    public void OnInitUnlockAnimations()
    {
        foreach (var mapper in restaurantUnlockAnimations)
        {
            mapper.OnInitFXMapper();
        }
    }

    public bool CanPlayAnimations() => restaurantUnlockAnimations.Exists(m => m.CanPlayAnimations());

    public void OnPlayUnlockAnimations()
    {
        foreach (var mapper in restaurantUnlockAnimations)
        {
            mapper.OnPlayItemUnlockAnimation();
        }
    }

    public float GetAnimationTime()
    {
        var time = MinAnimationTime;
        foreach (var mapper in restaurantUnlockAnimations)
        {
            time = Math.Max(time, mapper.GetItemPlayAnimationTime());
        }

        return time;
    }
}
