/*
 * Looks for overlaps between the HUD and the things a player must see or tap in the kitchen. It
 * starts a real level with a policy that never taps, waits until play is open, then collects the
 * HUD parts once. For each window size it steps the game, builds world rectangles for devices, the
 * chef at each travel node, the sous-chef and customers, and projects them to the screen. Overlaps
 * are gathered as text and asserted at the end, so one failure lists them all.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// Every restaurant's last level (all its devices, the sous-chef) in windows of three shapes: no device, no
/// character at any place she stands, and no customer at any slot lies under a part of the HUD that can show.
/// </summary>
public sealed class KitchenUnderHudTests
{
    // The HUD's parts that can show during play, with the rows whose every item can; the border glow and the
    // fly layers draw nothing in the way.
    private static readonly string[] HudParts = { "TimerPanel", "CustomersPanel", "ComboMeter", "PauseButton", "ServingMeter", "BoosterStrip" };
    /// <summary>
    /// For these rows the children are tested instead of the row itself, so the empty space of a
    /// row does not count as an overlap.
    /// </summary>
    private static readonly string[] HudRows = { "Goals", "Constraints", "ActiveBoosters" };

    private sealed class IdlePolicy : IBotPolicy
    {
        public void OnLevelStart()
        {
        }

        /// <summary>
        /// Returning null means no tap, so the level stays as it was at its start while the
        /// rectangles are measured.
        /// </summary>
        public Pantrywick.Engine.Input.Collider2D? Choose(KitchenView view) => null;
    }

    public static TheoryData<int> Restaurants => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void NoDeviceCharacterOrCustomerSlotLiesUnderTheHud(int restaurant)
    {
        using var game = new HeadlessGame();
        using var runner = new LevelRunner(game, BotSettings.GoodHuman, new IdlePolicy());
        // The frames are advanced by hand: RunUntil calls MoveNext through its last argument, so
        // the runner moves along while the game is being waited for.
        var frames = runner.PlayFrames(new Level(1, restaurant, 20), _ => { }).GetEnumerator();
        // Play has to be open with no opening sequence running and with the requested restaurant
        // loaded, otherwise the lookups below would find nothing or the wrong kitchen.
        Assert.True(game.RunUntil(() => GameplayManager.Instance is { gameplayState: GameplayState.PLAYING } && GameManager.Instance is { currentMode.IsSequenceRunning: false } game
            && game.currentLevel.restaurantId == restaurant && RestaurantManager.Instance?.currentOpenRestaurant != null, 4000, () => frames.MoveNext()));

        var kitchen = RestaurantManager.Instance!.currentOpenRestaurant!.SceneObject;
        var chef = GameplayManager.Instance!.player!;
        var hud = SceneObject.FindObjectsOfType<GameplayView>(includeInactive: true).Single().SceneObject;
        var objects = Descendants(hud).ToList();
        // Single makes a renamed, missing or doubled HUD part fail the test at once instead of
        // silently leaving it out of the check.
        var parts = HudParts.Select(name => objects.Single(o => o.Name == name))
            .Concat(HudRows.SelectMany(name => objects.Single(o => o.Name == name) is var row ? Enumerable.Range(0, row.ChildCount).Select(row.GetChild) : []))
            .Select(o => (RectTransform)o.Transform)
            .ToList();
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1920, 1080), (1440, 1080), (2520, 1080) })
        {
            Screen.SetSize(width, height);
            // One step after the resize lets the camera and the HUD layout follow the new size
            // before anything is measured.
            game.Step();
            var camera = Camera2D.Main!;
            Rect OnScreen(Rect world)
            {
                var a = camera.WorldToScreenPoint(new Vector2(world.XMin, world.YMin));
                var b = camera.WorldToScreenPoint(new Vector2(world.XMax, world.YMax));
                // The corners are sorted again after projection, so the rectangle keeps a positive
                // size even if an axis runs the other way on the screen.
                return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            }

            var things = new List<(string name, Rect world)>();
            // Devices: the tappable pieces (working devices and their dish buttons) and the plain ones.
            var devices = kitchen.GetComponentsInChildren<InputButton>(true).Select(b => b.SceneObject)
                .Concat(kitchen.GetComponentsInChildren<KitchenDevice>(true).Select(d => d.SceneObject))
                .Where(o => o.GetComponentInParent<CustomerSlot>() == null && o.GetComponentInParent<BasePlayer>() == null)
                .Distinct();
            foreach (var device in devices)
            {
                if (device.GetComponent<SpriteRenderer>() is { Sprite: not null } art)
                {
                    things.Add((device.Name, art.Bounds));
                }
                else if (device.GetComponent<Pantrywick.Engine.Input.BoxCollider2D>() is { } box)
                {
                    var c = device.Transform.Position;
                    things.Add((device.Name, Rect.MinMax(c.X - (box.Size.X / 2f), c.Y - (box.Size.Y / 2f), c.X + (box.Size.X / 2f), c.Y + (box.Size.Y / 2f))));
                }
            }

            var chefSize = Union(chef.SceneObject.GetComponentsInChildren<Renderer>().Select(r => r.Bounds), chef.Transform.Position);
            foreach (var node in chef.playerPathFinder!.travelNodeGraph!.nodes)
            {
                // The chef is not moved; her bounds are shifted by the distance to the node.
                // Standing at x = 1 with bounds 0.5 to 1.5, she is checked at 3.5 to 4.5 for a
                // node at x = 4.
                var at = node.Transform.Position - chef.Transform.Position;
                things.Add(($"the chef at {node.Name}", Rect.MinMax(chefSize.XMin + at.X, chefSize.YMin + at.Y, chefSize.XMax + at.X, chefSize.YMax + at.Y)));
            }

            foreach (var sous in kitchen.GetComponentsInChildren<SoueChef>(true))
            {
                things.Add(("the sous-chef", Union(sous.SceneObject.GetComponentsInChildren<Renderer>(true).Select(r => r.Bounds), sous.Transform.Position)));
            }

            // A seated customer: her tap area, from the feet up through the order bubble.
            var top = CustomerTemplate.BubbleOffset.Y + (CustomerTemplate.BubbleHeight * 0.5f);
            foreach (var slot in kitchen.GetComponentsInChildren<CustomerSlot>(true))
            {
                // Slots are measured by position alone, so nobody has to be seated; a slot without
                // an order point uses its own transform.
                var p = (slot.customerOrderPoint ?? slot.Transform).Position;
                things.Add(($"the customer at {slot.Name}", Rect.MinMax(p.X - 0.8f, p.Y, p.X + 0.8f, p.Y + top)));
            }

            foreach (var (name, world) in things)
            {
                var screen = OnScreen(world);
                // The parts are the same objects for all sizes, but ScreenRect is read again here
                // because it depends on the current window.
                foreach (var part in parts.Where(p => p.ScreenRect().Overlaps(screen)))
                {
                    faults.Add($"restaurant {restaurant} at {width}x{height}: {name} under {part.SceneObject.Name}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Yields children before their own children and leaves out the root itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    /// <summary>
    /// Rectangles without area are skipped so that they do not stretch the result; if none is left,
    /// a rectangle of zero size at the fallback position is returned.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects, Vector3 fallback)
    {
        var list = rects.Where(r => r.Width > 0f && r.Height > 0f).ToList();
        return list.Count == 0
            ? Rect.MinMax(fallback.X, fallback.Y, fallback.X, fallback.Y)
            : Rect.MinMax(list.Min(r => r.XMin), list.Min(r => r.YMin), list.Max(r => r.XMax), list.Max(r => r.YMax));
    }
}
