using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Upgrades;

/// <summary>The bakery's devices at the next level start after an upgrade: the upgraded one grows in once, the others stay put.</summary>
public sealed class UpgradeAnimationTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static UpgradeStateData Bakery => DataManager.Instance!.playerData.GetMyUpgradeStateData(1, 1);

    private static IEnumerable<SceneObject> Devices()
    {
        var devices = RestaurantManager.Instance?.currentOpenRestaurant?.SceneObject.Transform.Find("Devices");
        return devices == null ? [] : Enumerable.Range(0, devices.ChildCount).Select(i => devices.GetChild(i).SceneObject).Where(d => d.ActiveSelf);
    }

    /// <summary>Plays the current level and records the smallest scale each device showed until play began.</summary>
    private Dictionary<string, float> PlayAndWatchDevices()
    {
        var smallest = new Dictionary<string, float>();
        LevelManagersBuilder.PlayCurrentLevel();
        _started.Host.RunUntil(() =>
        {
            foreach (var device in Devices())
            {
                var x = device.Transform.LocalScale.X;
                smallest[device.Name] = smallest.TryGetValue(device.Name, out var was) ? Math.Min(was, x) : x;
            }

            return Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning;
        }, 600);
        return smallest;
    }

    [Fact]
    public void TheNewlyUpgradedDeviceGrowsInAtTheNextLevelStartOnceAndTheFlagIsSaved()
    {
        // The shop's way in: the bakery's content and its upgrade record are loaded before any level plays.
        RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(null);
        _started.Host.RunUntil(() => RestaurantManager.Instance!.upgradeStateData != null, 100);
        var oven = Bakery.GetStateInfo("Oven")!;
        oven.upgradableState = 1;
        oven.isNewlyUpgraded = true;

        var first = PlayAndWatchDevices();
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        var ovenObject = Devices().Single(d => d.Name == "Oven");
        Assert.Equal(0f, first["Oven"]);
        Assert.Equal(Vector3.One, ovenObject.Transform.LocalScale);
        Assert.Equal(1f, first["Tray"]);
        Assert.False(Bakery.CanPlayRestaurantUpgradeAnimation());
        Assert.Contains("\"upgradableId\":\"Oven\",\"upgradableState\":1", DataManager.PlayerDataText);
        Assert.DoesNotContain("\"isNewlyUpgraded\":true", DataManager.PlayerDataText);

        _started.WinLevel(600);
        var second = PlayAndWatchDevices();
        Assert.Equal(1f, second["Oven"]);
    }
}
