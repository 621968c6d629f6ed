using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// The animation part of the demo scene: the chef skeleton walking and idling in front of the counter in
/// an outfit combined from two skins, an order timer whose looping animator clip drives the radial arc
/// shader and raises an event that shows a text, and a sparkle burst wherever the pointer is pressed.
/// </summary>
public static class DemoAnimationBuilder
{
    public const string ChefSkeleton = "skeletons/chef.json";
    public const string TimerController = "animations/demo/order-timer.controller.json";
    public const string SparklePreset = "particles/demo-sparkle.json";

    /// <summary>Where the timer ring stands (its centre) in the demo's world.</summary>
    public static readonly Vector2 TimerPosition = new(4.9f, 2.45f);

    /// <summary>Where the chef starts, feet on the ground in front of the counter.</summary>
    public static readonly Vector2 ChefStart = new(-4.6f, -3.5f);

    public static void Build(Scene scene)
    {
        var sparkles = BuildSparkles();
        BuildChef();
        BuildTimer(sparkles);
    }

    private static DemoSparkleOnClick BuildSparkles()
    {
        var obj = new SceneObject("Sparkles");
        var system = obj.AddComponent<ParticleSystem>();
        ParticlePreset.Apply(system, SparklePreset);
        return obj.AddComponent<DemoSparkleOnClick>();
    }

    private static void BuildChef()
    {
        var obj = new SceneObject("Chef");
        obj.Transform.Position = new Vector3(ChefStart, 0f);
        var chef = obj.AddComponent<SkeletonAnimation>();
        chef.SortingOrder = 50;
        chef.SkeletonData = SkeletonData.Get(ChefSkeleton);
        if (chef.Skeleton is { } skeleton)
        {
            // The jacket of one outfit with the hat of another, as the closet dresses a character.
            var outfit = new Skin("New Custom Skin");
            var data = skeleton.Data;
            if (data.FindSkin("classic") is { } classic && data.FindSkin("sky") is { } sky)
            {
                outfit.CopyAttachment(classic, data.FindSlotIndex("body"), "body");
                outfit.CopyAttachment(sky, data.FindSlotIndex("hat"), "hat");
            }

            skeleton.SetSkin(outfit);
            skeleton.SetSlotsToSetupPose();
        }

        obj.AddComponent<DemoChefWalker>();
    }

    private static void BuildTimer(DemoSparkleOnClick sparkles)
    {
        var timer = new SceneObject("Order Timer");
        timer.Transform.Position = new Vector3(TimerPosition, 0f);
        Part(timer, "Frame", "art/ui/ring-frame.svg", 70, Vector2.Zero, 1f);
        var fill = Part(timer, "Fill", "art/ui/ring-fill.svg", 71, Vector2.Zero, 1f);
        fill.SharedMaterial = new Material("RadialArc");
        fill.Material!.SetFloat("_Arc2", 360f);
        Part(timer, "Cloche", "art/icons/goal-dishes.svg", 72, new Vector2(0f, 0.02f), 0.42f);

        var labelObject = new SceneObject("Order Label");
        labelObject.Transform.Position = new Vector3(TimerPosition.X - 2.05f, TimerPosition.Y, 0f);
        var label = labelObject.AddComponent<TextRenderer>();
        label.Font = Fonts.Title;
        label.FontSize = 0.46f;
        label.Size = new Vector2(2.8f, 0.8f);
        label.Color = Color.FromBytes(0xFF, 0xF6, 0xE5);
        label.OutlineColor = Color.FromBytes(0x5A, 0x3A, 0x2E);
        label.OutlineWidth = 0.05f;
        label.SortingOrder = 73;

        var animator = timer.AddComponent<Animator>();
        animator.Controller = AnimatorController.Get(TimerController);
        var order = timer.AddComponent<DemoOrderTimer>();
        order.Label = label;
        order.Sparkles = sparkles;
    }

    private static SpriteRenderer Part(SceneObject parent, string name, string art, int order, Vector2 offset, float scale)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(offset, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(art);
        renderer.SortingOrder = order;
        return renderer;
    }
}
