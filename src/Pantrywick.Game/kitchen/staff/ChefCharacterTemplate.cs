using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The chef's character template: the character controller (whose scale turns her), the two hands with the
/// dish each shows while full, the sort-order handler and the skates effect. Hands stay put when she turns,
/// so the carrying animations name the hand by its side on screen.
/// </summary>
public static class ChefCharacterTemplate
{
    public const string Name = "Raru";
    public const string CarriedItemArt = "art/icons/goal-dishes.svg";

    /// <summary>Where a raised hand holds its dish, from the chef's feet, in world units (right hand; the left mirrors it).</summary>
    public static readonly Vector2 HandOffset = new(0.8f, 1.42f);

    /// <summary>
    /// The template; the character sorts as one group on <paramref name="sortingLayer"/> among the kitchen's
    /// objects, by feet heights mapped onto orders (by default order = trunc(-100 × height)).
    /// </summary>
    public static Template Create(string sortingLayer = SortingLayer.DefaultName, Vector2? heights = null, Vector2? orders = null) =>
        new(Name, () => Build(sortingLayer, heights ?? new Vector2(-5.4f, 0f), orders ?? new Vector2(540f, 0f)));

    private static SceneObject Build(string sortingLayer, Vector2 heights, Vector2 orders)
    {
        var root = new SceneObject(Name);
        var prefab = root.AddComponent<PlayerPrefab>();
        var (group, sorting) = AddFeetSorting(root, sortingLayer, heights, orders);
        prefab.worldSpriteSortOrderHandler = sorting;

        var character = new SceneObject("Character");
        character.Transform.SetParent(root.Transform, false);
        var controller = character.AddComponent<PlayerCharacterController>();
        controller.spineCharacterController = character.AddComponent<SpineCharacter>();
        prefab.playerCharacterController = controller;

        // Slot 0 is the right hand, slot 1 the left.
        foreach (var (name, side) in new[] { ("Hand Right", 1f), ("Hand Left", -1f) })
        {
            var hand = new SceneObject(name);
            hand.Transform.SetParent(root.Transform, false);
            hand.Transform.LocalPosition = new Vector3(HandOffset.X * side, HandOffset.Y, 0f);
            var slot = hand.AddComponent<PlayerFoodSlot>();
            var dish = new SceneObject($"{name} Dish");
            dish.Transform.SetParent(hand.Transform, false);
            dish.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
            var sprite = dish.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprites.Get(CarriedItemArt);
            var changer = dish.AddComponent<WorldSpriteSortOrderChanger>();
            changer.rendererToControl = sprite;
            changer.offset = 1;
            sorting.spriteChangers.Add(changer);
            dish.SetActive(false);
            slot.carriedItemSprite = sprite;
            prefab.foodSlots.Add(slot);
        }

        prefab.flashBoosterFX = BuildSkatesFX(root, group.SortingLayerId);
        return root;
    }

    /// <summary>A kitchen character's sorting: one group on <paramref name="sortingLayer"/>, its order following the feet height.</summary>
    internal static (SortingGroup Group, WorldSpriteSortOrderHandler Sorting) AddFeetSorting(SceneObject root, string sortingLayer, Vector2 heights, Vector2 orders)
    {
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerId = SortingLayer.Define(sortingLayer);
        var sorting = root.AddComponent<WorldSpriteSortOrderHandler>();
        sorting.minMaxHeightChange = heights;
        sorting.minMaxSortOrderChange = orders;
        var groupOrder = root.AddComponent<SortingGroupOrderChanger>();
        groupOrder.sortingGroup = group;
        sorting.spriteChangers.Add(groupOrder);
        return (group, sorting);
    }

    public const string SkatesTrailEffect = "particles/skates-trail.json";
    public const string SkatesSparkEffect = "particles/skates-spark.json";
    public const string SkatesGlowEffect = "particles/skates-glow.json";

    /// <summary>
    /// The skates effect: a glow and sparks at her feet while the booster runs (off until it starts), and a
    /// trail left on the floor behind her, which plays as its object is switched on for a run.
    /// </summary>
    private static FlashBoosterFX BuildSkatesFX(SceneObject root, int sortingLayer)
    {
        ParticleSystem Particles(string name, SceneObject parent, string preset, float y)
        {
            var obj = new SceneObject(name, parent);
            obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
            var system = obj.AddComponent<ParticleSystem>();
            ParticlePreset.Apply(system, preset);
            system.SortingLayerId = sortingLayer;
            return system;
        }

        var fx = root.AddComponent<FlashBoosterFX>();
        fx.boosterFX = new SceneObject("Skates Booster FX", root);
        fx.characterGlowFX = Particles("Skates Glow", fx.boosterFX, SkatesGlowEffect, 0.25f);
        fx.characterLightningFX = Particles("Skates Sparks", fx.boosterFX, SkatesSparkEffect, 0.3f);
        fx.boosterFX.SetActive(false);
        fx.swiftMoveFX = new SceneObject("Skates Swift Move FX", root);
        fx.characterSwiftMoveFX = Particles("Skates Trail", fx.swiftMoveFX, SkatesTrailEffect, 0.2f);
        fx.swiftMoveFX.SetActive(false);
        return fx;
    }
}
