/*
 * Taps targets along a three-node corridor and checks the order in which the chef's steps run,
 * where she stands for each, and how many marks are showing. A tap goes through ChefTapTarget into
 * the player's action queue; the walker then moves her, and on arrival the target writes its name
 * and her position to the kitchen's shared log. Steps that need no walk finish inside the tap, so
 * those tests assert without running a frame. The others run the host until the queue is idle or
 * the log is long enough.
 */
using System.Numerics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>Taps become walks and steps run strictly in tap order, with one marker per pending tap.</summary>
public sealed class ChefQueueTests : IDisposable
{
    // A corridor: Cooker node at 0, Middle at 1, Customer node at 2 (the chef starts at 0).
    private readonly ChefKitchen _k = new(("Cooker", 0, 0), ("Middle", 1, 0), ("Customer", 2, 0));
    private readonly Dictionary<string, ChefKitchen.Target> _targets = new();

    public ChefQueueTests()
    {
        _k.Connect("Cooker", "Middle");
        _k.Connect("Middle", "Customer");
        _targets["cooker"] = _k.AddTarget("cooker", new Vector3(0, 0.5f, 0), "Cooker");
        // The target lies 0.2 above the Customer node, but she stops on the node itself, so its
        // arrivals read "customer@2,0".
        _targets["customer"] = _k.AddTarget("customer", new Vector3(2, 0.2f, 0)); // by position
        _targets["far"] = _k.AddTarget("far", new Vector3(40, 0, 0), "Customer");
    }

    public void Dispose() => _k.Dispose();

    /// <summary>Taps (all in one frame), then the arrivals in order, each with where the chef stood.</summary>
    [Theory]
    [InlineData("cooker", "cooker@0,0")] // already there: the step runs within the tap
    [InlineData("cooker cooker", "cooker@0,0 cooker@0,0")]
    [InlineData("customer", "customer@2,0")]
    [InlineData("cooker customer cooker", "cooker@0,0 customer@2,0 cooker@0,0")]
    [InlineData("customer cooker customer", "customer@2,0 cooker@0,0 customer@2,0")]
    [InlineData("customer customer cooker", "customer@2,0 customer@2,0 cooker@0,0")]
    public void StepsRunInTapOrder(string taps, string arrivals)
    {
        foreach (var tap in taps.Split(' '))
        {
            _targets[tap].Tap();
        }

        // A walk along the whole corridor takes about five frames, so three of them stay far below
        // the limit of 200.
        _k.Host.RunUntil(() => _k.Actions.actionState == ActionState.IDLE, 200);

        Assert.Equal(arrivals, string.Join(" ", _k.Log));
        Assert.Empty(_k.Actions.playerActions);
    }

    [Fact]
    public void AWalkThatEndsAtOnceRunsItsStepInsideTheTapAndTheQueueGoesIdle()
    {
        // No frame runs between this tap and the checks, so anything put off to a later frame
        // would fail them.
        _targets["cooker"].Tap();

        Assert.Equal(new[] { "cooker@0,0" }, _k.Log);
        Assert.Equal(ActionState.IDLE, _k.Actions.actionState);
        Assert.Equal(0, _targets["cooker"].markers.GetMarks());
    }

    [Fact]
    public void EachTapShowsAMarkerUntilItsStepRuns()
    {
        // The chef stands at the cooker: customer, cooker, customer, cooker make her walk for each.
        _targets["customer"].Tap();
        // This tap waits although she set out from the cooker, since the customer's step is ahead
        // of it in the queue.
        _targets["cooker"].Tap();
        _targets["customer"].Tap();
        _targets["cooker"].Tap();
        var cooker = _targets["cooker"].markers;
        Assert.Equal(2, cooker.GetMarks());
        Assert.Equal(2, _targets["customer"].markers.GetMarks());

        // The two marks sit in a row centred above the cooker.
        Assert.Equal(new[] { -0.125f, 0.125f }, cooker.actionMarks.Take(2).Select(m => m.Transform.Position.X));
        // The cooker is at height 0.5 and AddTarget puts its marker 1 above that.
        Assert.All(cooker.actionMarks.Take(2), m => Assert.Equal(1.5f, m.Transform.Position.Y));

        _k.Host.RunUntil(() => _k.Log.Count == 2, 200);
        Assert.Equal(1, cooker.GetMarks());
        Assert.Equal(1, _targets["customer"].markers.GetMarks());
        _k.Host.RunUntil(() => _k.Log.Count == 4, 200);
        Assert.Equal(0, cooker.GetMarks());
        Assert.Equal("customer@2,0 cooker@0,0 customer@2,0 cooker@0,0", string.Join(" ", _k.Log));
    }

    [Fact]
    public void MoreTapsThanMarkersStillQueueEveryStep()
    {
        // AddTarget gives each target three marks, so the fourth tap has none to show but must
        // still be queued.
        for (var i = 0; i < 4; i++)
        {
            _targets["customer"].Tap();
        }

        Assert.Equal(3, _targets["customer"].markers.GetMarks());
        _k.Host.RunUntil(() => _k.Actions.actionState == ActionState.IDLE, 200);
        Assert.Equal(4, _k.Log.Count);
        // Four steps ran against three marks, and the count still ends at exactly 0.
        Assert.Equal(0, _targets["customer"].markers.GetMarks());
    }

    [Fact]
    public void ARefusedTapQueuesNothingAndAFailedStepStillTakesItsMarker()
    {
        _targets["customer"].takesTaps = false;
        _targets["customer"].Tap();
        Assert.Equal(1, _targets["customer"].tap.RefusedTaps);
        Assert.Equal(0, _targets["customer"].markers.GetMarks());
        Assert.Equal(ActionState.IDLE, _k.Actions.actionState);

        _targets["cooker"].stepSucceeds = false;
        _targets["cooker"].Tap();
        // The single entry is the cooker's: the target logs before it reports failure, and the
        // refused customer tap never reached its step.
        Assert.Single(_k.Log);
        Assert.Equal(0, _targets["cooker"].markers.GetMarks());
    }

    [Fact]
    public void StoppingTheLevelDuringAWalkDropsEveryPendingStepAndMarker()
    {
        _targets["customer"].Tap();
        _targets["cooker"].Tap();
        // The tap moves her to 0.5 at once and two frames bring her to 1.5, so the stop comes
        // before she reaches the customer at 2.
        _k.Host.RunFrames(2);

        EventManager.RaiseOnStopGame();
        // Twenty frames would be enough for both walks, so a step that outlived the stop would
        // show up in the log.
        _k.Host.RunFrames(20);

        Assert.Empty(_k.Log);
        Assert.Equal(ActionState.IDLE, _k.Actions.actionState);
        Assert.Equal(0, _targets["customer"].markers.GetMarks() + _targets["cooker"].markers.GetMarks());
        Assert.Equal(PlayerCharacterState.Idle, _k.Player.characterController?.characterState ?? PlayerCharacterState.Idle);

        // The next tap starts from an idle queue.
        _targets["customer"].Tap();
        _k.Host.RunUntil(() => _k.Log.Count == 1, 200);
    }

    [Fact]
    public void AStepWithoutAWalkOnAnIdleQueueRunsAtOnce()
    {
        var ran = false;
        // This step is registered without a destination, so nothing has to finish before it and it
        // runs within the call.
        _k.Player.RegisterPerformAction(() => ran = true);

        Assert.True(ran);
        Assert.Equal(ActionState.IDLE, _k.Actions.actionState);
    }

    [Fact]
    public void ATargetNoReachableNodeLeadsToCompletesWithoutMoving()
    {
        // Connect is never called on this kitchen, so no path leads from Start to Island.
        using var k = new ChefKitchen(("Start", 0, 0), ("Island", 3, 0));
        var target = k.AddTarget("island", new Vector3(3, 0, 0), "Island");

        target.Tap();

        // The step runs where she stands; if it waited for an arrival that can't happen, it would
        // block the queue behind it.
        Assert.Equal(new[] { "island@0,0" }, k.Log);
        Assert.Equal(Vector3.Zero, k.ChefPosition);
    }
}
