/*
 * Runs the game twice on one save scope to check that the first run writes a new player's save and
 * the second reads it back.
 */
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class StartUpSaveTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static void RunTheGameToItsStartScreen(SaveTestScope scope) => StartedGame.Relaunch(scope);

    [Fact]
    public void TheFirstRunCreatesTheNewPlayersSaveAndTheSecondRunLoadsIt()
    {
        RunTheGameToItsStartScreen(_scope);
        var created = SaveTestScope.StoredPlayerData;
        Assert.StartsWith("""{"dataVersion":0,"coin":250,"gem":20,"key":0,"star":3,""", created);
        Assert.NotNull(DataManager.Instance!.sessionData);

        // 300 differs from the 250 coins of a new save, so finding 300 after the relaunch shows
        // that the stored data was loaded and not created afresh.
        SaveTestScope.Player.Coin = 300;
        DataManager.SavePlayerData();

        RunTheGameToItsStartScreen(_scope);
        Assert.Equal(300, SaveTestScope.Player.coin);
        Assert.Equal((1, 1, 1), (DataManager.GetCurrentProgressLevel().worldId, DataManager.GetCurrentProgressLevel().restaurantId, DataManager.GetCurrentProgressLevel().levelNumber));
    }
}
