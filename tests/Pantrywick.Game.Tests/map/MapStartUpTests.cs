using System.Collections;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>The map scene's own start-up list, and the area ids the map accepts.</summary>
public sealed class MapStartUpTests : IDisposable
{
    private readonly GameTestHost _game = new(0.1f);

    public void Dispose() => _game.Dispose();

    private sealed class Serial : Behaviour, ManagerInitBehaviour
    {
        /// <summary>
        /// Stays null until the test assigns it, so the log has to be set before StartUp reaches
        /// this manager.
        /// </summary>
        public List<string>? log;
        public string name = string.Empty;

        public void OnInitManager() => log!.Add(name);
    }

    private sealed class Waiting : Behaviour, ManagerInitIenumeratorBehaviour
    {
        public List<string>? log;
        public string name = string.Empty;

        public Routine? OnInitManager() => StartRoutine(Work());

        private IEnumerator Work()
        {
            log!.Add(name + " start");
            yield return Wait.Frames(3);
            log.Add(name + " end");
        }
    }

    [Fact]
    public void TheStartListRunsInOrderWaitingOnlyForItsWaitingEntriesAndSkipsMismatchedOnes()
    {
        var log = new List<string>();
        var root = new SceneObject("MapManagers");
        var parent = new SceneObject("MapParent");
        parent.SetActive(false);
        var init = root.AddComponent<MapSceneInit>();
        init.mapParent = parent;
        var a = root.AddComponent<Serial>();
        a.log = log;
        a.name = "a";
        var b = root.AddComponent<Waiting>();
        b.log = log;
        b.name = "b";
        var c = root.AddComponent<Serial>();
        c.log = log;
        c.name = "c";
        // The manager c is listed twice on purpose: the mismatched entry must add nothing, so the
        // log holds exactly one "c", after "b end".
        init.managerInitInfos.AddRange(new[]
        {
            new ManagerInitInfo(a, ManagerType.SERIAL),
            new ManagerInitInfo(b, ManagerType.ASYNCH),
            new ManagerInitInfo(c, ManagerType.ASYNCH), // a serial manager listed as waiting is a configuration error: skipped
            new ManagerInitInfo(c, ManagerType.SERIAL),
        });

        var routine = init.StartUp();
        Assert.True(parent.ActiveSelf);
        Assert.Empty(log); // one frame after the map's node is switched on
        _game.Host.RunUntil(() => !routine.IsRunning, 50);
        Assert.Equal(new[] { "a", "b start", "b end", "c" }, log);
    }

    /// <summary>
    /// A refused id gives 0 for both numbers, even where part of it reads well: "W1R23MetaData"
    /// yields (0, 0), not (1, 2). Zero is refused as a world or restaurant number.
    /// </summary>
    [Theory]
    [InlineData("W1R2MetaData", true, 1, 2)]
    [InlineData("W9R9MetaData", true, 9, 9)]
    [InlineData("W0R1MetaData", false, 0, 0)]
    [InlineData("W1R0MetaData", false, 0, 0)]
    [InlineData("W12R1MetaData", false, 0, 0)]
    [InlineData("W1R23MetaData", false, 0, 0)]
    [InlineData("X1R2MetaData", false, 0, 0)]
    [InlineData("W1R", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void AreaIdsAreSingleDigitWorldAndRestaurantNumbers(string id, bool accepted, int world, int restaurant)
    {
        Assert.Equal(accepted, MapAreaIds.TryParse(id, out var w, out var r));
        Assert.Equal((world, restaurant), (w, r));
    }
}
