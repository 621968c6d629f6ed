using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class KeepAliveAndSingletonTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class TestSingleton : Singleton<TestSingleton>
    {
    }

    private static SceneObject KeptObject(string name, int id)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<DDOL>().id = id;
        return obj;
    }

    [Fact]
    public void AnIdIsClaimedOnceForTheWholeProcess()
    {
        SceneManager.Register("A", _ => KeptObject("first", 7));
        SceneManager.Register("B", _ => KeptObject("second", 7));
        SceneManager.Register("C", _ => KeptObject("other", 8));

        SceneManager.LoadScene("A");
        var first = SceneObject.Find("first");
        SceneManager.LoadScene("B");

        Assert.True(first.IsAlive());
        Assert.Null(SceneObject.Find("second"));

        // Even after the first holder is gone, a later object with its id destroys itself.
        SceneObject.DestroyImmediate(first);
        SceneManager.LoadScene("B");
        Assert.Null(SceneObject.Find("second"));

        SceneManager.LoadScene("C");
        SceneManager.LoadScene("A");
        Assert.NotNull(SceneObject.Find("other"));
        Assert.Equal(new[] { 7, 8 }, DDOL.ids);
    }

    [Fact]
    public void TheFirstSingletonWinsUntilItIsDestroyedWhileTheLastClockWins()
    {
        var first = new SceneObject("s1").AddComponent<TestSingleton>();
        new SceneObject("s2").AddComponent<TestSingleton>();
        Assert.Same(first, TestSingleton.Instance);
        SceneObject.DestroyImmediate(first.SceneObject);
        var third = new SceneObject("s3").AddComponent<TestSingleton>();
        Assert.Same(third, TestSingleton.Instance);

        new SceneObject("c1").AddComponent<ClockManager>();
        var lastClock = new SceneObject("c2").AddComponent<ClockManager>();
        Assert.Same(lastClock, ClockManager.Instance);
    }
}
