using Brask.DailyTask;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>The progress bus: who hears a report, and in which order.</summary>
public sealed class TaskEngineTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<string> _heard = new();

    public void Dispose() => _game.Dispose();

    private sealed class Listener
    {
        private readonly string _name;
        private readonly List<string> _heard;

        public Listener(string name, List<string> heard)
        {
            _name = name;
            _heard = heard;
        }

        public void Hear(TaskEngineId id, int quantity) => _heard.Add($"{_name}:{id.id}:{quantity}");
    }

    /// <summary>
    /// Each step registers ("+A") or unregisters ("-A") a listener with a fresh delegate; a report then reaches
    /// the registered ones once each, in order of registration.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("+A +A", "A")]
    [InlineData("+A -B", "A")]
    [InlineData("+A +B -A +A", "B A")]
    [InlineData("+A +B -A -A", "B")]
    public void AReportReachesEachRegisteredListenerOnceInOrderOfRegistration(string steps, string expected)
    {
        var listeners = new Dictionary<string, Listener>
        {
            ["A"] = new("A", _heard),
            ["B"] = new("B", _heard),
        };
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var listener = listeners[step[1..]];
            if (step[0] == '+')
            {
                TaskEngine.AddAction(listener.Hear);
            }
            else
            {
                TaskEngine.RemoveAction(listener.Hear);
            }
        }

        TaskEngine.AddProgress(new TaskEngineId("Serve_Dishes"), 2);

        var names = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(names.Select(n => $"{n}:Serve_Dishes:2"), _heard);
    }

    /// <summary>A listener that unregisters itself mid-report does not break the walk or hear the next one.</summary>
    [Fact]
    public void AListenerMayUnregisterDuringAReport()
    {
        var late = new Listener("late", _heard);
        Action<TaskEngineId, int>? once = null;
        once = (id, q) =>
        {
            _heard.Add("once");
            TaskEngine.RemoveAction(once);
        };
        TaskEngine.AddAction(once);
        TaskEngine.AddAction(late.Hear);

        TaskEngine.AddProgress(new TaskEngineId("x"), 1);
        TaskEngine.AddProgress(new TaskEngineId("x"), 1);

        // The walk by index skips the listener that moved into the removed one's place, once.
        Assert.Equal(new[] { "once", "late:x:1" }, _heard);
    }
}
