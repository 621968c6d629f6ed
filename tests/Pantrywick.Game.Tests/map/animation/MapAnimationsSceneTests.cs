/*
 * Loads the developer scene and follows its whole run: the old decor fades out, the new decor
 * grows to its recorded end positions, and the camera leaves its view and returns to it. The
 * builder must register the scene before it can be loaded by name. The scene's log line marks the
 * change from the sink to the growth, and fixed frame counts carry the test from there.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map.Animation;

/// <summary>The "MapAnimations" developer scene on the first restaurant's real decor content.</summary>
public sealed class MapAnimationsSceneTests : IDisposable
{
    private readonly TestHost _host = new(0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheOldDecorSinksAwayThenTheRenovatedDecorGrowsInToItsPlaceAndTheCameraComesBack()
    {
        MapAnimationsSceneBuilder.Register();
        SceneManager.LoadScene(MapAnimationsSceneBuilder.SceneName);
        _host.RunFrame();
        var grow = SceneObject.FindObjectOfType<TimeDoObjectInAnim>()!;
        var sink = SceneObject.FindObjectOfType<TimeDoObjectOutAnim>()!;
        var camera = SceneObject.FindObjectOfType<PanAndZoomCamera>()!;
        // Flattened group by group, as the nodes are further down, so index k means the same piece
        // of decor in both lists.
        var rest = grow.endPos.SelectMany(g => g.bunchVectors).ToList();
        var view = camera.Transform.Position;
        var newSprites = grow.images.SelectMany(g => g.bunchImages).ToList();
        var oldSprites = sink.images.SelectMany(g => g.bunchImages).ToList();
        Assert.Equal(3, grow.targets.Count);
        Assert.All(newSprites, s => Assert.Equal(0f, s.Color.A));
        Assert.All(oldSprites, s => Assert.Equal(1f, s.Color.A));

        _host.RunUntil(() => _host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log).Any(l => l.Contains("new decor in")), 200);
        Assert.All(oldSprites, s => Assert.Equal(0f, s.Color.A, 3));

        // 50 frames of 0.05 s are 2.5 s, a point at which the camera must still be away; 30 more
        // give the growth and the camera's return another 1.5 s.
        _host.RunFrames(50);
        Assert.NotEqual(view, camera.Transform.Position);
        _host.RunFrames(30);
        var nodes = grow.targets.SelectMany(g => g.bunchTargets).ToList();
        for (var k = 0; k < nodes.Count; k++)
        {
            Assert.Equal(rest[k], nodes[k].Position);
        }

        Assert.All(newSprites, s => Assert.Equal(1f, s.Color.A));
        Assert.Equal(view, camera.Transform.Position);
    }
}
