/*
 * Covers the two ways the game keeps single objects. A DDOL object claims a numeric id that stays
 * taken even after the object is destroyed, while a manager holds its static Instance only as long
 * as it lives. The tests create objects directly or through small registered scenes and then look
 * at who survived. The last test reads the game's source text instead, to keep managers from
 * assigning their Instance by hand.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class KeepAliveAndSingletonTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty subclass, so the theory below also tests the Singleton base with no manager code on
    /// top.
    /// </summary>
    private sealed class TestSingleton : Singleton<TestSingleton>
    {
    }

    private static SceneObject KeptObject(string name, int id)
    {
        var obj = new SceneObject(name);
        // The id is assigned after AddComponent returns, so a claim made inside that call would
        // see the default id instead.
        obj.AddComponent<DDOL>().id = id;
        return obj;
    }

    [Fact]
    public void AnIdIsClaimedOnceForTheWholeProcess()
    {
        // Two scenes share id 7 under different names, so the name found shows which object kept
        // the claim. Scene C uses 8 and must not be affected.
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
        // Loading A again adds no second 7: the list holds each claimed id once, in the order of
        // the claims.
        Assert.Equal(new[] { 7, 8 }, DDOL.ids);
    }

    /// <summary>
    /// The generic AddComponent needs its type at compile time, so it is closed over the given type
    /// by reflection. Type.EmptyTypes selects the overload without parameters.
    /// </summary>
    private static Behaviour Add(Type type, string name) =>
        (Behaviour)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), Type.EmptyTypes)!
            .MakeGenericMethod(type).Invoke(new SceneObject(name), null)!;

    /// <summary>
    /// Instance may be declared on a base class, as with TestSingleton, and reflection finds
    /// inherited static members only with FlattenHierarchy.
    /// </summary>
    private static object? InstanceOf(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null);

    // Managers that once kept the last instance to wake and ones that kept the first: all follow one rule now.
    [Theory]
    [InlineData(typeof(TestSingleton))]
    [InlineData(typeof(ClockManager))]
    [InlineData(typeof(BuildManager))]
    [InlineData(typeof(ManagerInit))]
    [InlineData(typeof(TaskManager))]
    [InlineData(typeof(GameplayManager))]
    [InlineData(typeof(RewardBucketHandler))]
    public void EveryManagerKeepsItsFirstLiveInstanceUntilThatIsDestroyed(Type type)
    {
        var first = Add(type, "first");
        var second = Add(type, "second");
        Assert.Same(first, InstanceOf(type));

        // A copy going away leaves the holder; the holder going away empties the slot for the next to wake.
        SceneObject.DestroyImmediate(second.SceneObject);
        Assert.Same(first, InstanceOf(type));
        SceneObject.DestroyImmediate(first.SceneObject);
        Assert.Null(InstanceOf(type));
        var third = Add(type, "third");
        // The slot is filled on waking, so a new object is needed here; nothing is promoted when
        // the holder dies.
        Assert.Same(third, InstanceOf(type));
    }

    [Fact]
    public void AReloadedScenesManagerTakesOverFromTheOldScenes()
    {
        SceneManager.Register("A", _ => new SceneObject("Tasks").AddComponent<TaskManager>());
        SceneManager.LoadScene("A");
        var old = TaskManager.Instance;

        SceneManager.LoadScene("A");

        Assert.NotNull(TaskManager.Instance);
        Assert.NotSame(old, TaskManager.Instance);
        // A destroyed object can still be referenced, so being non-null and different from the old
        // one does not prove that it is alive.
        Assert.True(TaskManager.Instance.IsAlive());
    }

    [Fact]
    public void NoManagerSetsItsInstanceByHand()
    {
        var game = StaticEventSubscriptionTests.GameSource;
        // Searches line by line, leaving out obj folders. "Instance = this" and "Instance ??=
        // (Foo)this" match; a comparison such as "Instance == this" does not, nor does "Instance =
        // SceneSingleton.Claim(Instance, this)".
        var byHand = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(l => Regex.IsMatch(l.line, @"\bInstance\s*(?:\?\?)?=\s*(?:\(\w+\))?this\b"))
            .Select(l => $"{Path.GetRelativePath(game, l.f)}:{l.i + 1}: {l.line.Trim()}")
            .ToList();

        // The message lists every match with its file and line, so one run shows all the places to
        // change.
        Assert.True(byHand.Count == 0, "claim the slot with SceneSingleton.Claim(Instance, this):\n" + string.Join('\n', byHand));
    }
}
