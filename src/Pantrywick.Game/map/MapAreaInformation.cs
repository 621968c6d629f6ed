/*
 * Holds an area's view target and zoom, and forwards cloud calls to its cover, doing nothing when
 * there is no live cover.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>An area's camera target and zoom, and its cloud cover.</summary>
public class MapAreaInformation : Behaviour
{
    public Transform? restaurantBuildingViewTarget;
    public float restaurantBuildingViewZoomLevel = 5.4f;
    public CommonCloudAnimation? cloudAnimation;

    /// <summary>
    /// Switches the cover's whole scene object: true shows it, false hides it.
    /// </summary>
    public void OnSetClouds(bool state)
    {
        if (cloudAnimation.IsAlive())
        {
            cloudAnimation!.SceneObject.SetActive(state);
        }
    }

    public void OnPlayCloudOutAnimation()
    {
        if (cloudAnimation.IsAlive())
        {
            cloudAnimation!.DoCloudAnimation();
        }
    }

    public void OnPlayCloudBlinkAnimation()
    {
    }
}
