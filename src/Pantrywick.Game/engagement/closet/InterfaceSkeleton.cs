using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>Gives an interface character controller the closet's interface skeleton when it has none yet.</summary>
public static class InterfaceSkeleton
{
    public static void Ensure(SkeletonGraphicSpineCharacterController controller, Transform parent)
    {
        if (controller.skeletonGraphic.IsAlive() ||
            ClosetSystemManager.Instance?.ClosetSystemBundleDataSO?.skinsSkeletonAnimationUITemplate is not { } template)
        {
            return;
        }

        controller.skeletonGraphic = SceneObject.Instantiate(template, parent).GetComponent<SkeletonGraphic>();
    }
}
