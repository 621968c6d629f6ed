/*
 * Measures two reward animations frame by frame on a clock of 1/64 second per frame. The first
 * test presses claim on CommonRewardsClaimAnimation, notes when each slot leaves its place and
 * when the view hides, and checks that the closing action ran once. The second runs ObjectMover
 * over three objects and derives its start times from the landings. Both loops are capped, so an
 * animation that stalls fails the assertions instead of hanging.
 */
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Token;

/// <summary>The claim animations on a fine fixed clock: when each chest reward starts its flight and the view closes, and the object mover's flights.</summary>
public sealed class RewardClaimAnimationTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary floating point, so frame * Step adds no rounding error to
    /// the measured times.
    /// </summary>
    private const float Step = 1f / 64f;

    private readonly GameTestHost _game = new(Step);
    private readonly CommonRewardsClaimAnimation _claim;
    private readonly SceneObject _target = new("Target");
    private int _closed;

    public RewardClaimAnimationTests()
    {
        _target.Transform.Position = new Vector3(500f, 400f, 0f);
        _claim = new SceneObject("Claim").AddComponent<CommonRewardsClaimAnimation>();
        _claim.targets = _ => _target.Transform;
        _claim._action = () => _closed++;
        // Four slots serve three rewards, which lets the test check that the spare one stays
        // hidden. Each reward sits under its own holder, placed 100 units further along.
        _claim.rewards = Enumerable.Range(0, 4).Select(i =>
        {
            var holder = new SceneObject("Slot" + i);
            holder.Transform.SetParent(_claim.Transform, false);
            holder.Transform.LocalPosition = new Vector3(i * 100f, 0f, 0f);
            var slot = new SceneObject("Reward");
            slot.Transform.SetParent(holder.Transform, false);
            return slot.AddComponent<SingleReward>();
        }).ToArray();
    }

    public void Dispose() => _game.Dispose();

    private static TokenRewardData ThreeRewards()
    {
        var data = new TokenRewardData();
        data.rewardDataList.AddRange(new[] { new RewardData(RewardType.COIN, 500), new RewardData(RewardType.GEM, 25), new RewardData(RewardType.SHELL, 50) });
        return data;
    }

    [Fact]
    public void ThreeRewardsStartFlyingAtPointEightOnePointOneAndOnePointFourSecondsAndTheViewClosesAtTwoPointTwoOnceDespiteASecondPress()
    {
        _claim.ShowView(ThreeRewards());
        Assert.Equal(new[] { true, true, true, false }, _claim.rewards.Select(r => r.SceneObject.ActiveSelf));

        var starts = new float?[3];
        float? closedAt = null;
        // World positions are recorded before the claim, since a flight is detected as the first
        // departure from them.
        var origins = _claim.rewards.Take(3).Select(r => r.Transform.Position).ToArray();
        _claim.OnClaim();
        for (var frame = 1; frame <= 200 && closedAt == null; frame++)
        {
            _game.Host.RunFrames(1);
            var t = frame * Step;
            // Frame 20 is 0.3125 s, well before the first flight is due at 0.8 s, so the repeated
            // press falls inside the running sequence.
            if (frame == 20)
            {
                // A second press during the sequence starts nothing new.
                _claim.OnClaim();
            }

            for (var i = 0; i < 3; i++)
            {
                // The ??= keeps the first frame on which the slot had moved; later frames cannot
                // overwrite it.
                starts[i] ??= _claim.rewards[i].Transform.Position != origins[i] ? t : null;
            }

            closedAt ??= _claim.SceneObject.ActiveSelf ? null : t;
        }

        // Each wait ends on the frame after its time is up: a frame of lateness per wait at most.
        Assert.All(new[] { 0.8f, 1.1f, 1.4f }.Zip(starts, (due, at) => (due, at: at!.Value, waits: (int)MathF.Round((due - 0.5f) / 0.3f) + 1)), s => Assert.InRange(s.at, s.due, s.due + ((s.waits + 1) * Step)));
        // The allowance of six frames is about 0.094 s, for waits that each end on a frame
        // boundary.
        Assert.InRange(closedAt!.Value, 2.2f, 2.2f + (6 * Step));
        Assert.Equal(1, _closed);
        Assert.False(_claim.rewards[3].SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMoverGrowsEveryEntryThenFliesEachOnceLandingAfterAboutASecondAtHalfSize()
    {
        var mover = new SceneObject("Mover").AddComponent<ObjectMover>();
        mover.MoveSpeed = 1f;
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(300f, 0f, 0f);
        var objects = Enumerable.Range(0, 3).Select(i => new SceneObject("Flying" + i)).ToArray();
        foreach (var obj in objects)
        {
            var start = new SceneObject("Start");
            mover.objectdata.Add(new objcetData { startPosition = start.Transform, endPosition = end.Transform, reward = obj });
        }

        mover.ScaleAndMove();
        var landedAt = new float?[3];
        for (var frame = 1; frame <= 400 && landedAt.Any(t => t == null); frame++)
        {
            _game.Host.RunFrames(1);
            for (var i = 0; i < 3; i++)
            {
                // Being inactive counts as landed only once flight i has started; without the
                // FlightsStarted test, an object that was inactive before its flight would be
                // recorded too early.
                landedAt[i] ??= mover.FlightsStarted > i && !objects[i].ActiveSelf ? frame * Step : null;
            }
        }

        Assert.Equal(3, mover.FlightsStarted);
        // With MoveSpeed 1 a flight lasts about a second, so subtracting it from the landing gives
        // the start. That must come later than 0.5 s, which leaves time for the growing phase.
        var firstStart = landedAt[0]!.Value - 1f;
        // Landings are spread like the starts: 0.2 s between the first and third, give or take
        // three frames.
        Assert.InRange(landedAt[2]!.Value - landedAt[0]!.Value, 0.2f - (3 * Step), 0.2f + (3 * Step));
        Assert.True(firstStart > 0.5f);
        // The upper margin accepts an object that was hidden slightly before reaching exactly half
        // size.
        Assert.All(objects, obj => Assert.InRange(obj.Transform.LocalScale.X, 0.5f, 0.52f));
        Assert.All(objects, obj => Assert.InRange(obj.Transform.Position.X, 299f, 300.5f));
    }
}
