/*
 * Starts its items in list order without waiting between them, so they run side by side.
 */
namespace QuarnProj;

/// <summary>The item animations of one upgrade state, played together.</summary>
public sealed class UpgradeItemUnlockAnimationFXMap
{
    public List<ItemUnlockAnimation> itemUnlockAnimations = new();

    public void OnInitAnimations()
    {
        foreach (var animation in itemUnlockAnimations)
        {
            animation.OnAnimationInit();
        }
    }

    public void OnPlayAnimations()
    {
        foreach (var animation in itemUnlockAnimations)
        {
            animation.PlayAnimation();
        }
    }

    /// <summary>
    /// The first item's time stands for the whole row; an empty row takes 0.
    /// </summary>
    public float GetAnimationTime() => itemUnlockAnimations.Count > 0 ? itemUnlockAnimations[0].objectAnimationTime : 0f;
}
