using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Tests.Core;

public sealed class FixedStepCatchUpTests
{
    [Theory]
    // A frame as long as a step runs one; a fast frame still runs one; a slow one catches up; a stall is capped.
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.001, 1)]
    [InlineData(4.0 / 60, 4)]
    [InlineData(2.0, FixedStepCatchUp.MaxStepsPerFrame)]
    public void AFrameRunsTheStepsItsRealTimeCovers(double frameSeconds, int steps)
    {
        var catchUp = new FixedStepCatchUp(1f / 60f);
        Assert.Equal(steps, catchUp.StepsFor(frameSeconds));
    }

    [Fact]
    public void OverManyFramesTheStepsKeepUpWithTheClockAndAStallIsNotRepaidLater()
    {
        var catchUp = new FixedStepCatchUp(1f / 60f);
        var steps = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            steps += catchUp.StepsFor(0.1); // ten frames a second: six steps each
        }

        Assert.InRange(steps, 598, 602);
        catchUp.StepsFor(5.0);
        Assert.Equal(1, catchUp.StepsFor(1.0 / 60));
    }
}
