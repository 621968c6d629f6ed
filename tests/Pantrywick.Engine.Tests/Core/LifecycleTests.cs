/*
 * Checks the order in which components receive Awake, OnEnable, Start, Update, LateUpdate,
 * OnDisable and OnDestroy, and how activation, reparenting, templates and scene loads affect that
 * order. A test builds SceneObjects, attaches Recorder components, and then changes state directly
 * or steps frames through the TestHost. The recorders write to one static journal, which the tests
 * compare with an exact expected sequence. That journal is shared, so the constructor empties it
 * before a test body runs, and Dispose releases the host afterwards.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, but the journal is static and would
    /// carry entries over from the previous test. Clearing it here lets a test compare the complete
    /// journal.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The label is set in the initializer, before AddComponent receives the component. On an
    /// active object Awake runs inside AddComponent, so a label assigned afterwards would come too
    /// late and the first entries would read "?.Awake" and "?.OnEnable".
    /// </summary>
    private static Recorder Add(SceneObject obj, string label)
    {
        return obj.AddComponent(new Recorder { Label = label });
    }

    [Fact]
    public void ComponentAddedToActiveObjectWakesInsideTheCallAndStartsBeforeFirstUpdate()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "?.Awake", "?.OnEnable" }, Recorder.Journal);

        // Two frames show that Start runs once, ahead of the first Update, while Update and
        // LateUpdate repeat as a pair.
        _host.RunFrames(2);
        Assert.Equal(
            new[] { "?.Awake", "?.OnEnable", "?.Start", "?.Update", "?.LateUpdate", "?.Update", "?.LateUpdate" },
            Recorder.Journal);
    }

    [Fact]
    public void NestedInactiveObjectsWakeOnlyWhenTheWholeChainIsActive()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        // The child gets its own inactive flag on top of the inactive root, so two switches must
        // be turned on before the grandchild counts as active.
        child.SetActive(false);
        Add(root, "root");
        Add(child, "child");
        Add(grandchild, "grand");
        Assert.Empty(Recorder.Journal);

        // Activation stops at the child, whose own flag is still off. The grandchild was never
        // deactivated itself, yet it stays inactive in the hierarchy because of the child.
        root.SetActive(true);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable" }, Recorder.Journal);
        Assert.False(grandchild.ActiveInHierarchy);

        Recorder.Journal.Clear();
        // The root is already active, so this completes the chain. The child receives Awake and
        // OnEnable before the grandchild receives either.
        child.SetActive(true);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "grand.Awake", "grand.OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void ReactivationRunsOnEnableAgainButNeverAwakeOrStartAgain()
    {
        var obj = new SceneObject("a");
        Add(obj, "a");
        _host.RunFrame();
        // Both switches happen between two frames, and each callback runs inside its SetActive
        // call. The journal therefore gains OnDisable and OnEnable before the second frame adds
        // its Update, with no second Start.
        obj.SetActive(false);
        obj.SetActive(true);
        _host.RunFrame();
        Assert.Equal(
            new[]
            {
                "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate",
                "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate",
            },
            Recorder.Journal);
    }

    [Fact]
    public void DisabledComponentStillWakesButGetsNoEnableOrStartUntilEnabled()
    {
        var obj = new SceneObject("a");
        // The object is inactive while the component is added, which leaves time to clear Enabled
        // before anything wakes. On an active object OnEnable would already have run inside
        // AddComponent.
        obj.SetActive(false);
        var r = Add(obj, "a");
        r.Enabled = false;
        obj.SetActive(true);
        _host.RunFrame();
        Assert.Equal(new[] { "a.Awake" }, Recorder.Journal);

        // Awake was spent on activation, so enabling adds OnEnable, and the next frame supplies
        // the delayed Start before the first Update.
        r.Enabled = true;
        _host.RunFrame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void DestroyDuringUpdateIsDeferredToTheEndOfTheFrameAndTheDoomedObjectUpdatesNoMore()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // The recorder on a is added first and updates first, so b is marked for destruction
        // before its own turn. Both Start calls come before any Update, which is why b.Start is
        // still in the journal while b.Update and b.LateUpdate are not.
        Add(a, "a").OnUpdateAction = _ => SceneObject.Destroy(b);
        Add(b, "b");
        _host.RunFrame();

        Assert.Equal(
            new[]
            {
                "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start",
                "a.Update", "a.LateUpdate", "b.OnDisable", "b.OnDestroy",
            },
            Recorder.Journal);
        Assert.False(b.IsAlive());
        Assert.True(a.IsAlive());
        Assert.DoesNotContain(b, SceneManager.ActiveScene.Roots);
    }

    [Fact]
    public void DestroyImmediateRunsDisableThenDestroyForTheWholeSubtree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        Add(root, "root");
        Add(child, "child");
        // Drops the Awake and OnEnable entries so that the assertion sees teardown alone.
        Recorder.Journal.Clear();

        SceneObject.DestroyImmediate(root);
        // Teardown goes through the subtree twice: OnDisable for parent and child, then OnDestroy
        // for both. No OnDestroy runs while another component of the subtree is still enabled.
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy" }, Recorder.Journal);
        Assert.False(child.IsAlive());
        // IsAlive can be called on a null reference and answers false, so callers need no separate
        // null check.
        SceneObject? gone = null;
        Assert.False(gone.IsAlive());
    }

    [Fact]
    public void NeverWokenComponentGetsNoDestroyCallback()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        Add(obj, "a");
        // The object was never active, so its component has had no Awake. Teardown callbacks
        // mirror that: neither OnDisable nor OnDestroy is journaled.
        SceneObject.DestroyImmediate(obj);
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void TemplateComponentsAreConfiguredBeforeTheyWake()
    {
        var template = new Template("t", () =>
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child", root);
            // The child's recorder is added before the root's, but the expected order below starts
            // with the root. Waking follows the hierarchy, and it waits until the builder has
            // returned, so a component can be configured inside the builder without having woken.
            Add(child, "child");
            Add(root, "root");
            return root;
        });

        var parent = new SceneObject("parent");
        var instance = SceneObject.Instantiate(template, parent.Transform);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.Journal);
        Assert.Same(parent, instance.Parent);
    }

    [Fact]
    public void ComponentLookupsCoverSelfChildrenIncludingInactiveAndParents()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var leaf = new SceneObject("leaf", child);
        child.SetActive(false);
        var leafRecorder = leaf.AddComponent<Recorder>();

        // The root has no recorder yet, and the one on the leaf is inactive through the child, so
        // the default search finds nothing.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(leafRecorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Recorder>(includeInactive: true));
        var rootRecorder = root.AddComponent<Recorder>();
        // The child has no recorder of its own, so the search climbs to the root. It must include
        // inactive objects because it starts on one.
        Assert.Same(rootRecorder, child.GetComponentInParent<Recorder>(includeInactive: true));
        // The search begins with the object itself, so the leaf's own recorder wins over the one
        // on the root.
        Assert.Same(leafRecorder, leaf.GetComponentInParent<Recorder>(includeInactive: true));
        // The path is relative to the object searched and names one level per segment, separated
        // by slashes.
        Assert.Same(leaf, root.FindChild("child/leaf"));
    }

    [Fact]
    public void ReparentingKeepsWorldPositionAndUpdatesActivation()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        parent.SetActive(false);
        var obj = new SceneObject("obj");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(4, 4, 0);
        Add(obj, "obj");

        // The world position is kept by recomputing the local one: (4,4,0) minus the parent's
        // (10,0,0) is (-6,4,0), and dividing by the scale (2,2,1) gives (-3,2,0). The new parent
        // is inactive, so the move also disables the recorder.
        obj.SetParent(parent);
        Assert.Equal(new System.Numerics.Vector3(4, 4, 0), obj.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-3, 2, 0), obj.Transform.LocalPosition);
        Assert.False(obj.ActiveInHierarchy);
        Assert.Contains("obj.OnDisable", Recorder.Journal);
    }

    [Fact]
    public void SceneLoadReplacesObjectsButKeepsAliveOnesAndReportsProgress()
    {
        SceneManager.Register("Next", scene => Add(new SceneObject("fresh"), "fresh"));
        var kept = new SceneObject("kept");
        // Marks the object to survive the scene switch. The object called old gets no such mark
        // and must be gone after the load.
        SceneObject.KeepAlive(kept);
        var old = new SceneObject("old");

        var op = SceneManager.LoadSceneAsync("Next");
        var progress = new List<float>();
        while (!op.IsDone)
        {
            _host.RunFrame();
            progress.Add(op.Progress);
        }

        // Loading takes four frames, with one progress value read after each. Rounding to two
        // digits keeps float error out of the exact comparison.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.False(old.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("fresh"));
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        // The error is announced before the frame that causes it. The recorder on b is added after
        // the one that throws, so its Update entry proves that the frame carried on past the
        // exception.
        _host.ExpectError("boom");
        var a = new SceneObject("a");
        Add(a, "a").OnUpdateAction = _ => throw new InvalidOperationException("boom");
        Add(new SceneObject("b"), "b");
        _host.RunFrame();
        Assert.Contains("b.Update", Recorder.Journal);
        Assert.Contains(_host.Logs(Diagnostics.LogLevel.Error), m => m.Contains("boom"));
    }
}
