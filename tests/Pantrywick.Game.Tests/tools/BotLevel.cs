using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>The bakery's levels for the bot's tests: their content authored by the test before they load, play started, customers seated.</summary>
internal static class BotLevel
{
    /// <summary>Loads the restaurant's content without playing, so a test can author its levels before they load.</summary>
    public static LevelInfo Content(HeadlessGame game, int levelNumber)
    {
        var loading = RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new Level(1, 1, levelNumber), null);
        Assert.True(game.RunUntil(() => loading.IsCompleted, 200));
        return RestaurantManager.Instance!.currentRestaurantLevelsData!.GetLevel(levelNumber)!;
    }

    /// <summary>Runs the bot's play of the level until play has started, then hands its frames back to the test.</summary>
    public static IEnumerator<bool> StartPlay(HeadlessGame game, LevelRunner runner, int levelNumber)
    {
        var frames = runner.PlayFrames(new Level(1, 1, levelNumber), _ => { }).GetEnumerator();
        Assert.True(game.RunUntil(() => GameplayManager.Instance is { gameplayState: GameplayState.PLAYING } && !GameManager.Instance!.currentMode!.IsSequenceRunning,
            3000, () => frames.MoveNext()));
        return frames;
    }

    /// <summary>A customer waiting at the slot, tappable, with an order bubble of the given items and the given patience left.</summary>
    public static T Seat<T>(CustomerSlot slot, float mood, params ServableObject[] order)
        where T : BaseCustomer, new()
    {
        var body = new SceneObject("Customer", slot.SceneObject);
        body.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        body.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 2.2f);
        body.AddComponent<InputButton>();
        var customer = body.AddComponent<T>();
        customer.myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        customer.myMood = body.AddComponent<CustomerMood>();
        customer.myMood.currentMood = mood;
        foreach (var item in order)
        {
            var place = new SceneObject("OrderPlace", body);
            var orderSlot = place.AddComponent<CustomerFoodOrderSlot>();
            orderSlot.foodSlot = place.AddComponent<CustomerFoodSlot>();
            orderSlot.OnInitOrder(new ServableObject(item));
            customer.customerFoodOrderSlots.Add(orderSlot);
        }

        slot.customer = customer;
        return customer;
    }
}
