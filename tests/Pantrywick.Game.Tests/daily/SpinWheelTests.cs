/*
 * Checks the wheel's angle arithmetic on its own, then a whole spin driven through the spin
 * manager and the fixture's frames. The arithmetic tests call static methods of SpinWheel and need
 * no scene. The spin test builds ten slots of 36 degrees, forces the winner through
 * claimRewardIndexTest, and compares duration, resting angle and ticks with the wheel's own
 * values.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>The wheel's target angles, and a spin over frames that rests exactly on the drawn slot with its ticks.</summary>
public sealed class SpinWheelTests
{
    [Theory]
    [InlineData(-1, 3, 4, -1296f)]
    [InlineData(1, 2, 0, 720f)]
    [InlineData(1, 3, 9, 1404f)]
    [InlineData(0, 3, 4, 0f)]
    public void TheTargetLandsOnTheSlotAfterTheWholeTurns(int direction, int turns, int slot, float target)
    {
        var angle = SpinWheel.GetTargetAngle(direction, turns, slot, 10);
        Assert.Equal(target, angle);
        // Direction 0 gives angle 0 although slot 4 lies at 144, so the landing check cannot apply
        // to that row.
        if (direction != 0)
        {
            // The % operator keeps the dividend's sign, so 360 is added before the second
            // remainder: -1296 % 360 is -216, and -216 + 360 is 144, which is 4 * 36.
            Assert.Equal(slot * 36f, ((angle % 360f) + 360f) % 360f);
        }
    }

    [Fact]
    public void AWheelAtZeroStartsItsTurnFrom360() => Assert.Equal(360f, SpinWheel.Get360Angle(0f));

    [Theory]
    [InlineData(-1, 4)]
    [InlineData(1, 7)]
    public void ASpinRestsExactlyOnTheDrawnSlotAndTicksAtEveryPeg(int direction, int slot)
    {
        var data = new DailySpinDataSo
        {
            dailySpinRewardDataItems = Enumerable.Range(0, 10).Select(_ => new DailySpinRewardDataItem
            {
                probability = 10,
                itemsInfo = { new DailySpinRewardChildItemInfo { rewardType = { RewardType.COIN }, quantity = 1, probability = 100 } },
            }).ToList(),
            random = new Data.ScriptedRng(0, 0),
        };
        using var f = new SpinFixture(data);
        f.Wheel.direction = direction;
        f.Wheel.targetTransform!.LocalRotation = 17.3f; // idle turning left it between slots
        f.Spin.claimRewardIndexTest = slot;
        f.Spin.OnSpinWheelForTest();

        var frames = f.Scope.Game.Host.RunUntil(() => f.Wheel.spinWheelState != SpinWheelState.ROTATING, 200);

        Assert.InRange(frames * f.Scope.Game.Host.StepSeconds, f.Wheel.totalRotationTime.X, f.Wheel.totalRotationTime.Y + 0.5f);
        Assert.Equal(SpinWheelState.STOPPED, f.Wheel.spinWheelState);
        Assert.Equal(slot * 36f, f.Wheel.CurrentAngle, 3);
        // Distance turned divided by the 36-degree slot width; the start between two slots makes
        // the count uncertain by one tick.
        var pegs = Math.Abs(f.Wheel.TargetAngle - (17.3f)) / 36f;
        Assert.InRange(f.Ticks.TickCount, (int)pegs - 1, (int)pegs + 1);

        f.Scope.Game.Host.RunFrames(8); // resting on the prize that waits in its popup: no idle turning
        Assert.Equal(slot * 36f, f.Wheel.CurrentAngle, 3);
        Assert.True(f.Popup.IsWaiting);
    }
}
