using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>The upgrade lessons' free upgrade: what the player holds is raised to the next state's price, never added to.</summary>
public sealed class MenuLessonStepTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    [Theory]
    [InlineData(0, 40, 0, 100, 5)]
    [InlineData(0, 150, 9, 150, 9)]
    [InlineData(1, 300, 3, 300, 10)]
    [InlineData(2, 40, 0, 300, 10)] // at the last state the price of the last state is met
    public void TheFreeUpgradeMeetsTheNextPriceExactly(int state, int coins, int gems, int expectedCoins, int expectedGems)
    {
        var component = new UpgradableComponent { upgradableTitle = "Oven" };
        component.upgradeStates.Add(new UpgradeState());
        component.upgradeStates.Add(new UpgradeState { upgradeCoinCost = 100, upgradeGemCost = 5 });
        component.upgradeStates.Add(new UpgradeState { upgradeCoinCost = 300, upgradeGemCost = 10 });
        var player = DataManager.Instance!.playerData!;
        player.coin = coins;
        player.gem = gems;

        UpgradeStepSupport.CheckForCost(component, state);

        Assert.Equal((expectedCoins, expectedGems), (player.coin, player.gem));
    }
}
