/*
 * Checks that teardown stays consistent when callbacks destroy, move or restart things that are
 * already on their way out. Hooked components write to a journal owned by the test and run a
 * delegate from a chosen callback, which is where a test places the awkward action. Frames are
 * then stepped so that deferred destroys take effect, and the journal shows how often each
 * callback ran. Several tests clear it after the teardown so that only later activity counts.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>Teardown callbacks that act on their own object again, and destroys pending from the first frame.</summary>
public sealed class TeardownTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Label and journal are set before the component is attached, because Awake may run inside
    /// AddComponent and has to find both.
    /// </summary>
    private Hooked Add(SceneObject obj, string label) => obj.AddComponent(new Hooked { Label = label, Journal = _journal });

    private int Count(string entry) => _journal.Count(e => e == entry);

    public static TheoryData<string> TeardownRoutes => new() { "DestroyImmediate", "Destroy", "scene switch" };

    [Theory]
    [MemberData(nameof(TeardownRoutes))]
    public void OnDestroyThatDestroysItsOwnObjectAndComponentAgainRunsEveryTeardownOnce(string route)
    {
        // An empty scene is enough: switching to it removes the current objects and adds none.
        SceneManager.Register("Next", _ => { });
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var first = Add(root, "first");
        Add(root, "second");
        Add(child, "child");
        first.OnDestroyed = self =>
        {
            SceneObject.DestroyImmediate(self.SceneObject);
            Behaviour.DestroyImmediate(self);
            SceneObject.Destroy(self.SceneObject);
            // The child's own OnDestroy has not run yet, as the last assertion shows, but it
            // already counts as not alive while its parent's callback runs.
            Assert.False(self.IsAlive());
            Assert.False(child.IsAlive());
        };
        _host.RunFrame();

        switch (route)
        {
            case "DestroyImmediate":
                SceneObject.DestroyImmediate(root);
                break;
            case "Destroy":
                SceneObject.Destroy(root);
                // Asking twice before the end of the frame must still give a single teardown.
                SceneObject.Destroy(root);
                break;
            default:
                SceneManager.LoadScene("Next");
                break;
        }

        // The deferred routes need this frame to finish. For DestroyImmediate it checks that the
        // destroy requested inside the hook adds no second round.
        _host.RunFrame();
        foreach (var label in new[] { "first", "second", "child" })
        {
            Assert.Equal(1, Count($"{label}.OnDisable"));
            Assert.Equal(1, Count($"{label}.OnDestroy"));
        }

        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal("child.OnDestroy", _journal[^1]);
    }

    [Fact]
    public void ComponentDestroyedFromItsOwnOnDestroyAgainOrWithItsObjectTearsDownOnce()
    {
        var obj = new SceneObject("a");
        var doomed = Add(obj, "doomed");
        var sibling = Add(obj, "sibling");
        doomed.OnDestroyed = self =>
        {
            Behaviour.DestroyImmediate(self);
            // The call below destroys just one component, but this line brings down the whole
            // object from inside it. The sibling must then be torn down once, and the doomed
            // component must not get a second OnDestroy.
            SceneObject.DestroyImmediate(self.SceneObject);
        };
        Behaviour.DestroyImmediate(doomed);

        Assert.Equal(1, Count("doomed.OnDestroy"));
        Assert.Equal(1, Count("sibling.OnDestroy"));
        Assert.True(obj.IsDestroyed);
        Assert.False(sibling.IsAlive());
    }

    [Fact]
    public void RoutinesInvokesAndActivationStartedInOnDestroyDoNothing()
    {
        var obj = new SceneObject("a");
        var doomed = Add(obj, "doomed");
        var steps = 0;
        IEnumerator Body()
        {
            // The loop never ends, so a routine that did start would keep raising the counter.
            // StartRoutine normally runs the first step at once, so even a single step would show.
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        Routine? routine = null;
        Routine? invoke = null;
        doomed.OnDestroyed = self =>
        {
            routine = self.StartRoutine(Body());
            // The delay is zero, so it would be due at the first chance. Adding 100 makes a stray
            // call easy to tell from routine steps.
            invoke = self.Invoke(() => steps += 100, 0f);
            // Toggling the object and then the component tries both ways of getting another
            // OnEnable out of a component in the middle of its teardown.
            self.SceneObject.SetActive(false);
            self.SceneObject.SetActive(true);
            self.Enabled = false;
            self.Enabled = true;
        };
        _host.RunFrame();
        Behaviour.DestroyImmediate(doomed);
        // Removes the entries of the teardown itself, so the empty journal below means that
        // nothing ran in the three frames after it.
        _journal.Clear();
        _host.RunFrames(3);

        Assert.Equal(0, steps);
        Assert.False(routine!.IsRunning);
        Assert.False(invoke!.IsRunning);
        Assert.Empty(_journal);
        // Only the component was destroyed. The object survives being switched off and on from the
        // callback.
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void ChildMovedOutOfADyingParentDiesWithIt()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var other = new SceneObject("other");
        Add(child, "child");
        Add(parent, "parent").OnDestroyed = _ =>
        {
            // The hook tries to rescue the child by moving it under a living object and then to
            // the top level, and also tries to give it a new child. The parent's OnDestroy comes
            // before the child's, so the child has not had its own callback yet.
            child.SetParent(other);
            child.SetParent(null);
            new SceneObject("late child", child);
        };
        _host.RunFrame();
        // Reparenting a dying object is reported as an error and not carried out, so the message
        // has to be announced before the destroy.
        _host.ExpectError("cannot be parented");
        SceneObject.DestroyImmediate(parent);
        _journal.Clear();
        _host.RunFrames(2);

        Assert.True(child.IsDestroyed);
        Assert.Empty(_journal);
        Assert.Equal(0, other.ChildCount);
    }

    [Fact]
    public void DestroyingAnEarlierSiblingFromOnDisableStillDisablesTheNextOne()
    {
        var obj = new SceneObject("a");
        var first = Add(obj, "first");
        var second = Add(obj, "second");
        Add(obj, "third");
        // The second component removes an earlier one while the object is still going through its
        // components. A walk by plain index would then skip the third, since the items after the
        // removed one move down by a place.
        second.OnDisabled = _ => Behaviour.DestroyImmediate(first);
        _host.RunFrame();
        obj.SetActive(false);
        _journal.Clear();
        _host.RunFrame();

        // An empty journal after one more frame shows that the third component was disabled too,
        // as it would otherwise have logged an Update.
        Assert.Empty(_journal);
        obj.SetActive(true);
        Assert.Equal(new[] { "second.OnEnable", "third.OnEnable" }, _journal);
    }

    public static TheoryData<string> FirstFrameDestroys => new() { "own Awake in a scene build", "another object's Start", "before the first frame" };

    [Theory]
    [MemberData(nameof(FirstFrameDestroys))]
    public void ObjectDestroyedBeforeItsFirstStartGetsNoStartUpdateOrLateUpdate(string when)
    {
        SceneObject? doomed = null;
        void Make()
        {
            doomed = new SceneObject("doomed");
            new SceneObject("child", doomed).AddComponent(new Hooked { Label = "child", Journal = _journal });
            var hooked = Add(doomed, "doomed");
            if (when == "own Awake in a scene build")
            {
                // The hook can be set after the component is added because waking is held back
                // until the scene build is over.
                hooked.OnAwake = self => SceneObject.Destroy(self.SceneObject);
            }
            else
            {
                // Outside a build the component has already woken by now, so the destroy falls
                // between Awake and the first Start.
                SceneObject.Destroy(doomed);
            }
        }

        switch (when)
        {
            case "own Awake in a scene build":
                SceneManager.Register("Built", _ => Make());
                SceneManager.LoadScene("Built");
                break;
            case "another object's Start":
                // The doomed object is created in the middle of a frame's Start phase, so it must
                // not slip into the Start or Update calls of that same frame. The maker lives on
                // and gets both, which is why its entries are filtered out below.
                Add(new SceneObject("maker"), "maker").OnStart = _ => Make();
                break;
            default:
                Make();
                break;
        }

        _host.RunFrames(2);
        Assert.True(doomed!.IsDestroyed);
        Assert.DoesNotContain(_journal, e => e.EndsWith(".Start", StringComparison.Ordinal) && !e.StartsWith("maker", StringComparison.Ordinal));
        // The text "Update" also matches LateUpdate, so one check covers both callbacks.
        Assert.DoesNotContain(_journal, e => e.Contains("Update", StringComparison.Ordinal) && !e.StartsWith("maker", StringComparison.Ordinal));
        // The object had woken before it was destroyed, so it is still owed exactly one OnDestroy
        // even though it never started.
        Assert.Equal(1, Count("doomed.OnDestroy"));
        Assert.Equal(1, Count("child.OnDestroy"));
    }

    [Fact]
    public void PendingDestroyStopsUpdatesAtOnceButAChildMovedOutSurvivesAndStarts()
    {
        var keeper = new SceneObject("keeper");
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var keeping = Add(keeper, "keeper");
        Add(parent, "parent");
        Add(child, "child");
        // The parent is marked during the first Start phase, ahead of its own Start. The child
        // sits under it at that point and is held back as well.
        keeping.OnStart = _ => SceneObject.Destroy(parent);
        // Update comes before the end of the frame, when the destroy is carried out, so the child
        // is out of the parent in time. On later frames it is already under the keeper.
        keeping.OnUpdate = _ => child.SetParent(keeper);
        var late = Add(new SceneObject("late"), "late");
        // Destroys the component alone, before any frame, so it must never reach Start although
        // its object remains.
        Behaviour.Destroy(late);
        _host.RunFrames(3);

        Assert.DoesNotContain("late.Start", _journal);
        Assert.DoesNotContain("parent.Start", _journal);
        Assert.DoesNotContain("parent.Update", _journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsAlive());
        Assert.Equal(1, Count("child.Start"));
        // The child misses the first of the three frames, in which it was still under the doomed
        // parent, and updates in the other two.
        Assert.Equal(2, Count("child.Update"));
    }

    [Fact]
    public void TemplatesInstantiatedFromAnAwakeDuringABuildWakeOnceWhereverTheyAreParented()
    {
        var template = new Template("piece", () =>
        {
            var root = new SceneObject("piece");
            Add(root, "piece");
            return root;
        });
        // Waking waits until this block is left, so all objects below exist before the first Awake
        // runs. That is also why the OnAwake hook can be set after the component has been added.
        using (Runtime.BeginBuild())
        {
            // Under an object of the same build that has woken already, one still waiting, and itself.
            var woken = new SceneObject("woken");
            Add(woken, "woken");
            var maker = new SceneObject("maker");
            var waiting = new SceneObject("waiting");
            Add(waiting, "waiting");
            Add(maker, "maker").OnAwake = self =>
            {
                SceneObject.Instantiate(template, woken.Transform);
                SceneObject.Instantiate(template, waiting.Transform);
                SceneObject.Instantiate(template, self.Transform);
            };
        }

        // One piece is instantiated per parent, so three calls mean one each. A piece woken both
        // by its own instantiation and by the build reaching its parent would raise the count.
        Assert.Equal(3, Count("piece.Awake"));
        Assert.Equal(3, Count("piece.OnEnable"));
        Assert.Equal(1, Count("maker.Awake"));
    }

    [Fact]
    public void RegisteringASceneNameTwiceThrowsAndKeepsTheFirstBuilder()
    {
        var built = "";
        SceneManager.Register("Twice", _ => built = "first");
        // The second call must throw before it replaces anything. Loading the scene afterwards
        // runs whichever builder is registered, and the value "first" shows that the earlier one
        // was kept.
        var error = Assert.Throws<InvalidOperationException>(() => SceneManager.Register("Twice", _ => built = "second"));
        Assert.Contains("'Twice'", error.Message, StringComparison.Ordinal);
        SceneManager.LoadScene("Twice");
        Assert.Equal("first", built);
    }
}
