/*
 * Plays real bakery levels and checks that a tap on a device sends the chef along the kitchen
 * graph and that the device acts when she arrives. StartedGame boots the game, and a test then
 * starts a level, looks devices up by name and taps them. A marker is set on the tap and removed
 * when the visit is done, so waiting for GetMarks to reach 0 is how these tests wait for arrival.
 * Run advances frames until its condition holds, up to a limit. Saved progress has to be changed
 * before the level starts.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The chef in the bakery's first level: on the kitchen graph, walking to tapped devices with markers.</summary>
public sealed class ChefInLevelTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    [Fact]
    public void TappingAKitchenDeviceWalksTheChefAlongTheGraphToIt()
    {
        _started.PlayLevel();
        var chef = GameplayManager.Instance!.player!;
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        Assert.Same(restaurant.SceneObject, chef.SceneObject.Parent);
        var skeleton = chef.characterController!.skeletonAnimation!;
        Assert.Equal("idle", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);

        // A save made before the closet was there wears nothing: she shows the default outfit.
        Assert.Equal("art/characters/heroine/heroine-body-classic.svg", skeleton.Skeleton!.FindSlot("body")!.Attachment?.TextureId);
        var group = chef.GetComponentInChildren<SortingGroup>()!;
        Assert.Equal(SortingLayer.NameToId(Restaurant.WorldSortingLayer), group.SortingLayerId);

        // The oven is a working device: its own tap walks her to its node.
        var oven = restaurant.SceneObject.GetComponentsInChildren<FoodCooker>().Single(d => d.Name == "Oven");
        oven.OnTapRun();
        // The marker is there as soon as the tap returns, before she has moved, so the wait below
        // cannot end too early.
        Assert.Equal(1, oven.playerActionMarker!.GetMarks());
        Run(() => oven.playerActionMarker.GetMarks() == 0, 200);

        var ovenNode = chef.playerPathFinder!.travelNodeGraph!.nodes.Single(n => n.Name == "oven");
        // Compared without tolerance: she has to stop on the node itself, not merely near it.
        Assert.Equal(ovenNode.Transform.Position, chef.Transform.Position);

        // A device's tap button carries taps and follows the level's input switch.
        var crate = restaurant.SceneObject.GetComponentsInChildren<BaseIngredient>().Single(d => d.Name == "BreadDoughCrate");
        var button = crate.GetComponent<InputButton>()!;
        var crateMarks = crate.playerActionMarker!;
        // With the switch off the tap is dropped and not kept for later: after it is on again, one
        // more tap gives one mark, not two.
        InputManager.RaiseOnSetInputButtonState(false);
        button.OnWorldTap();
        Assert.Equal(0, crateMarks.GetMarks());
        InputManager.RaiseOnSetInputButtonState(true);
        button.OnWorldTap();
        Assert.Equal(1, crateMarks.GetMarks());
        Run(() => crateMarks.GetMarks() == 0, 200);
        Assert.Equal("bread_dough", chef.foodSlots[0].Food?.comparableString);
        Assert.Empty(_started.Host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void ThePastryCounterOpensAtTheThirdLevelAndItsTapHandsTheChefACroissant(int level, bool shown)
    {
        // Set before PlayLevel, because the counter's visibility is checked right after the level
        // starts.
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        _started.PlayLevel();
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        // The search includes inactive objects; without that the counter could not be found at
        // level 1, where it must exist but stay hidden.
        var counter = restaurant.SceneObject.GetComponentsInChildren<SideDishCounter>(true).Single();
        Assert.Equal(shown, counter.SceneObject.ActiveInHierarchy);
        if (!shown)
        {
            return;
        }

        // The look follows the croissant's upgrade state; the dish's own button takes the tap.
        Assert.Equal("art/kitchen/honeycrumb/pastry-counter.svg", counter.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Id);
        var chef = GameplayManager.Instance!.player!;
        counter.SceneObject.FindChild("Dish 0")!.GetComponent<InputButton>()!.OnWorldTap();
        Assert.Equal(1, counter.playerActionMarker[0].GetMarks());
        Run(() => counter.playerActionMarker[0].GetMarks() == 0, 200);
        var node = chef.playerPathFinder!.travelNodeGraph!.nodes.Single(n => n.Name == "pastry_counter");
        Assert.Equal(node.Transform.Position, chef.Transform.Position);
        // Any hand will do, but the type is checked along with the id, because serving an order
        // depends on both.
        Assert.Contains(chef.foodSlots, slot => slot.Food is { } food && food.comparableString == "croissant" && food.dishType == ServableType.SNACK);
        Assert.Empty(_started.Host.UnexpectedErrors());
    }
    /// <summary>
    /// Covers a cooker whose state changes between tap and arrival: the oven is still cooking when
    /// tapped, yet she leaves with the baked loaf. What she does there therefore has to follow the
    /// oven's state on arrival, not the state at the tap.
    /// </summary>
    [Fact]
    public void ATapOnACookerWhoseItemFinishesDuringTheWalkTakesTheItemOutOnArrival()
    {
        StartedGame.MarkLessonsPlayed();
        LevelManagersBuilder.PlayCurrentLevel();
        // Waits for gameplay to begin and for the mode's running sequence to end before the first
        // tap.
        Run(() => GameManager.Instance!.gameState == GameState.GAMEPLAY && !GameManager.Instance.currentMode!.IsSequenceRunning);
        var chef = GameplayManager.Instance!.player!;
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        var oven = restaurant.SceneObject.GetComponentsInChildren<FoodCooker>().Single(d => d.Name == "Oven");
        var crate = restaurant.SceneObject.GetComponentsInChildren<BaseIngredient>().Single(d => d.Name == "BreadDoughCrate");
        var bin = restaurant.SceneObject.GetComponentsInChildren<Dustbin>().Single();

        crate.GetComponent<InputButton>()!.OnWorldTap();
        // Tapped right after the crate without waiting, so the two visits queue up: she fetches
        // the dough first and then brings it to the oven.
        oven.GetComponent<InputButton>()!.OnWorldTap();
        Run(() => oven.foodCookerState == FoodCookerState.COOKING_FOOD, 400);
        var cookStart = GameTime.Time;

        // Away to the far side, then back to the oven with the loaf still baking at the tap.
        bin.GetComponent<InputButton>()!.OnWorldTap();
        Run(() => bin.playerActionMarker!.GetMarks() == 0, 400);
        // Stops in the last 0.3 s of the baking time, so little is left when she sets off. The
        // check that follows makes sure that the wait did not run past the end of baking.
        Run(() => GameTime.Time - cookStart >= oven.waitTime - 0.3f, 400);
        Assert.Equal(FoodCookerState.COOKING_FOOD, oven.foodCookerState);
        oven.GetComponent<InputButton>()!.OnWorldTap();
        Run(() => oven.playerActionMarker!.GetMarks() == 0, 400);

        // An idle oven together with the baked item in a hand shows that the loaf was moved, not
        // copied or left behind.
        Assert.Equal(FoodCookerState.IDLE, oven.foodCookerState);
        Assert.Contains(chef.foodSlots, slot => slot.Food?.comparableString == "bread_dough/baked");
        Assert.Empty(_started.Host.UnexpectedErrors());
    }
}
