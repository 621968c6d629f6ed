/*
 * Checks the static events of EventManager from two sides. Reflection walks the whole set of
 * events, raise methods and Sources fields, so a member added without its counterpart shows up as
 * a wrong count or a failed lookup. Hand-written tests then pin how listeners behave: their order,
 * duplicates, changes made during a raise, and argument passing. Listeners sit in static state and
 * so are not tied to one test object; Runtime.Reset drops them, as the last test shows, and every
 * test runs inside its own GameTestHost.
 */
using System.Linq.Expressions;
using System.Reflection;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class EventManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the prefix is compared, so both spellings in use match, such as RaiseonSpendCoins and
    /// RaiseOnServeDishes.
    /// </summary>
    private static IEnumerable<MethodInfo> RaiseOperations() =>
        typeof(EventManager).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name.StartsWith("Raise", StringComparison.Ordinal));

    /// <summary>
    /// Builds a zeroed value for each value-type parameter, for example 0 or false. A parameter
    /// type without a parameterless constructor, such as string, would make CreateInstance throw.
    /// </summary>
    private static object?[] DefaultArguments(MethodInfo method) =>
        method.GetParameters().Select(p => Activator.CreateInstance(p.ParameterType)).ToArray();

    [Fact]
    public void EveryEventHasARaiseThatDoesNothingWithoutListeners()
    {
        var events = typeof(EventManager).GetEvents(BindingFlags.Public | BindingFlags.Static);
        // The two counts must move together: a new event without a raise method, or the reverse,
        // breaks one of them.
        Assert.Equal(42, events.Length);
        Assert.Equal(42, RaiseOperations().Count());

        foreach (var raise in RaiseOperations())
        {
            // An exception thrown inside a raise comes out of Invoke and fails the test, so no
            // assertion is needed here.
            raise.Invoke(null, DefaultArguments(raise));
        }

        Assert.Empty(_host.Host.Messages);
    }

    [Fact]
    public void EverySourceSubscribesToTheEventOfItsOwnNameAndEndsThere()
    {
        var sources = typeof(EventManager.Sources).GetFields(BindingFlags.Public | BindingFlags.Static);
        Assert.Equal(43, sources.Length); // the 42 events and the daily missions' OnLevelComplete

        foreach (var source in sources)
        {
            // The source's first type argument is the delegate type. Signatures differ between
            // events, so an empty lambda of that exact type is compiled for each one.
            var handlerType = source.FieldType.GetGenericArguments()[0];
            var parameters = handlerType.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType));
            var handler = Expression.Lambda(handlerType, Expression.Empty(), parameters).Compile();
            // A field-like event keeps its delegate in a private static field of the same name,
            // hence the NonPublic flag and the lookup by the source's name.
            var backing = typeof(EventManager).GetField(source.Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!;

            var subscription = (Subscription)source.FieldType.GetMethod("Subscribe")!.Invoke(source.GetValue(null), [handler])!;
            Assert.True(backing.GetValue(null) is Delegate listening && listening.GetInvocationList().Contains(handler), source.Name);
            subscription.Dispose();
            // Removing the last handler leaves null, not an empty delegate, so null also proves
            // that no other listener was present.
            Assert.Null(backing.GetValue(null));
        }
    }

    [Theory]
    [InlineData("onWinLevelsBackToBackWithoutLosing", "RaiseonWinLevelsBackToBackWithoutLosing")]
    [InlineData("onSpendGoldenLeaves", "RaiseonSpendGoldenLeaves")]
    [InlineData("onSpendCoins", "RaiseonSpendCoins")]
    [InlineData("onSpendGems", "RaiseonSpendGems")]
    [InlineData("onServeDishes", "RaiseOnServeDishes")]
    [InlineData("onShareOutfitScreenShot", "RaiseOnShareOutfitScreenShot")]
    public void TaskCountersReachTheirListenersWithTheValue(string eventName, string raiseName)
    {
        var heard = new List<int>();
        var info = typeof(EventManager).GetEvent(eventName)!;
        // AddEventHandler accepts only the event's own delegate type, so the list's Add method is
        // wrapped in OnTaskUpdate.
        var listener = new EventManager.OnTaskUpdate(heard.Add);
        info.AddEventHandler(null, listener);

        typeof(EventManager).GetMethod(raiseName)!.Invoke(null, new object[] { 3 });
        info.RemoveEventHandler(null, listener);
        // This raise comes after the removal, so a 4 in the list would mean the listener was still
        // attached.
        typeof(EventManager).GetMethod(raiseName)!.Invoke(null, new object[] { 4 });

        Assert.Equal(new[] { 3 }, heard);
    }

    [Fact]
    public void ListenersRunInOrderOnceForEachTimeTheyWereAdded()
    {
        var calls = new List<string>();
        EventManager.OnGameStart first = () => calls.Add("first");
        EventManager.OnGameStart second = () => calls.Add("second");
        EventManager.onGameStart += first;
        EventManager.onGameStart += second;
        EventManager.onGameStart += first;

        EventManager.RaiseOnGameStart();
        Assert.Equal(new[] { "first", "second", "first" }, calls);

        calls.Clear();
        // Removal takes the last match: first, second, first becomes first, second. Dropping the
        // earliest match would leave second, first.
        EventManager.onGameStart -= first;
        // This lambda was never added, so removing it must change nothing.
        EventManager.onGameStart -= (() => { });
        EventManager.RaiseOnGameStart();
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void ARaiseUsesTheListAsItStoodWhenItBegan()
    {
        var heard = new List<string>();
        EventManager.OnCoinChange? late = null;
        EventManager.OnCoinChange removedDuringRaise = coin => heard.Add("removed " + coin);
        late = coin => heard.Add("late " + coin);
        // Changes the list in the middle of a raise. Delegates are immutable, so the running raise
        // keeps the list it started with and the change counts from the next one.
        EventManager.onCoinChange += coin =>
        {
            heard.Add("first " + coin);
            EventManager.onCoinChange -= removedDuringRaise;
            EventManager.onCoinChange += late;
        };
        EventManager.onCoinChange += removedDuringRaise;

        EventManager.RaiseOnCoinChange(250);
        Assert.Equal(new[] { "first 250", "removed 250" }, heard);

        heard.Clear();
        // The first listener adds late once more during this raise, yet late is heard once,
        // because that second copy joins only the following raise.
        EventManager.RaiseOnCoinChange(300);
        Assert.Equal(new[] { "first 300", "late 300" }, heard);
    }

    [Fact]
    public void ArgumentsArriveAsRaisedAndAResetClearsTheListeners()
    {
        var pauses = new List<bool>();
        (float, float) time = default;
        EventManager.onGamePause += pauses.Add;
        EventManager.onComboTimeUpdate += (remaining, total) => time = (remaining, total);
        // Writes to the same list as the pause listener, so a stars listener that outlived the
        // reset would also change the count checked at the end.
        EventManager.onStarsChange += _ => pauses.Add(false);

        EventManager.RaiseOnGamePause(true);
        EventManager.RaiseOnGamePause(false);
        EventManager.RaiseOnComboTimeUpdate(1.5f, 4f);
        Assert.Equal(new[] { true, false }, pauses);
        Assert.Equal((1.5f, 4f), time);

        Runtime.Reset();
        EventManager.RaiseOnGamePause(true);
        EventManager.RaiseOnStarsChange(9);
        // Still the two entries from before the reset; surviving listeners would have made it
        // four.
        Assert.Equal(2, pauses.Count);
    }
}
