using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// The sous-chef's character template: his skeleton under a controller whose scale turns him, sorted as one
/// group by his feet height among the kitchen's objects, as the chef is.
/// </summary>
public static class SoueChefCharacterTemplate
{
    public const string Name = "Redod";
    public const string SkeletonFile = "skeletons/sous-chef.json";

    public static Template Create(string sortingLayer = SortingLayer.DefaultName, Vector2? heights = null, Vector2? orders = null) =>
        new(Name, () => Build(sortingLayer, heights ?? new Vector2(-5.4f, 0f), orders ?? new Vector2(540f, 0f)));

    private static SceneObject Build(string sortingLayer, Vector2 heights, Vector2 orders)
    {
        var root = new SceneObject(Name);
        var (group, _) = ChefCharacterTemplate.AddFeetSorting(root, sortingLayer, heights, orders);

        var character = new SceneObject("Character", root);
        var controller = character.AddComponent<SoueChefCharacterController>();
        var skeletonObject = new SceneObject("Skeleton", character);
        var skeleton = skeletonObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonData.Get(SkeletonFile);
        skeleton.AnimationName = controller.idleAnimationId;
        skeleton.Loop = true;
        skeleton.SortingLayerId = group.SortingLayerId;
        skeleton.Initialize(true);
        controller.skeletonAnimation = skeleton;
        controller.meshRenderer = skeleton;
        return root;
    }
}
