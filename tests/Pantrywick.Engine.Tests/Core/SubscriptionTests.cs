/*
 * Checks that event subscriptions owned by a component end together with it. TickedSource wraps a
 * static event, and the test components hand their subscriptions to Own or OwnForLife, which
 * decide whether disabling or only destruction ends them. The tests raise the event and look both
 * at what was heard and at the number of handlers left. The event is static, so it is emptied
 * before and after each test.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

public sealed class SubscriptionTests : IDisposable
{
    private static event Action<int>? Ticked;

    /// <summary>
    /// The two lambdas are how the source attaches and detaches a handler. They refer to the event
    /// itself and so keep working after a test sets it to null.
    /// </summary>
    private static readonly EventSource<Action<int>> TickedSource = new(h => Ticked += h, h => Ticked -= h);

    private readonly TestHost _host = new(0.1f);

    public SubscriptionTests()
    {
        Ticked = null;
    }

    public void Dispose()
    {
        Ticked = null;
        _host.Dispose();
    }

    /// <summary>
    /// An event without handlers is null, which counts as zero listeners.
    /// </summary>
    private static int Listeners => Ticked?.GetInvocationList().Length ?? 0;

    /// <summary>Listens from OnEnable, as the bus listeners do.</summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<int> Heard = new();

        /// <summary>
        /// Subscribing on every enable needs a matching end on every disable. Own provides it, so
        /// the component has no OnDisable of its own.
        /// </summary>
        protected internal override void OnEnable() => Own(TickedSource.Subscribe(Heard.Add));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy immediate")]
    public void TheListenerEndsWhenItsComponentStopsRunning(string how)
    {
        var parent = new SceneObject("parent");
        var listener = new SceneObject("listener", parent).AddComponent<Listener>();
        Ticked?.Invoke(1);
        Assert.Equal(1, Listeners);

        switch (how)
        {
            case "disable": listener.Enabled = false; break;
            case "deactivate": listener.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destroy is carried out at the end of a frame, so this case must run one before the
            // listener can be gone.
            case "destroy": SceneObject.Destroy(listener.SceneObject); _host.RunFrame(); break;
            case "destroy immediate": SceneObject.DestroyImmediate(listener.SceneObject); break;
        }

        Ticked?.Invoke(2);
        Assert.Equal(0, Listeners);
        // Checking the handler count as well as the values heard also catches a subscription that
        // stays attached but silent.
        Assert.Equal([1], listener.Heard);
    }

    [Fact]
    public void ReEnablingListensOnceAgainNotTwice()
    {
        var listener = new SceneObject("listener").AddComponent<Listener>();
        // The listener subscribes four times in all, once on creation and three times here. If
        // ended subscriptions stayed attached, the single event would be heard more than once.
        for (var i = 0; i < 3; i++)
        {
            listener.Enabled = false;
            listener.Enabled = true;
        }

        Ticked?.Invoke(7);
        Assert.Equal([7], listener.Heard);
    }

    [Fact]
    public void ASubscriptionEndsOnceAndOwningItAfterDestructionEndsItAtOnce()
    {
        var heard = new List<int>();
        var subscription = TickedSource.Subscribe(heard.Add);
        // Both handlers are delegates to the same method on the same list and so compare equal.
        // Detaching one twice would take the other with it.
        var other = TickedSource.Subscribe(heard.Add);
        subscription.Dispose();
        subscription.Dispose(); // a second end must not remove the other listener of the same handler
        Ticked?.Invoke(1);
        Assert.Equal([1], heard);
        Assert.False(subscription.IsActive);

        var listener = new SceneObject("listener").AddComponent<Listener>();
        SceneObject.DestroyImmediate(listener.SceneObject);
        var late = TickedSource.Subscribe(heard.Add);
        // Own returns the subscription it was given, even when the component is already destroyed
        // and the subscription is ended on the spot.
        Assert.Same(late, listener.Own(late));
        Assert.False(late.IsActive);
        Assert.True(other.IsActive);
    }

    /// <summary>Listens for its whole life from the start, as a button made inactive and filled later does.</summary>
    private sealed class LifeListener : Behaviour
    {
        public readonly List<int> Heard = new();

        /// <summary>
        /// Called by the test and not from a callback, so it also works on a component that has
        /// never woken.
        /// </summary>
        public void Listen() => OwnForLife(TickedSource.Subscribe(Heard.Add));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALifeLongListenerHearsWhileDisabledAndEndsWithItsComponentWhetherItWokeOrNot(bool woke)
    {
        var obj = new SceneObject("listener");
        // With false the component never wakes, so no OnDestroy callback can be relied on to end
        // the subscription. It must end with the component all the same.
        obj.SetActive(woke);
        var listener = obj.AddComponent<LifeListener>();
        listener.Listen();
        listener.Enabled = false;
        Ticked?.Invoke(1);
        Assert.Equal([1], listener.Heard);

        SceneObject.DestroyImmediate(obj);
        Assert.Equal(0, Listeners);
    }
}
