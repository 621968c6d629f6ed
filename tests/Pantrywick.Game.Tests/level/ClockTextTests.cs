using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The level clock's text is made once per shown second, not once per tick of play.</summary>
public sealed class ClockTextTests
{
    [Fact]
    public void EverySecondOfALevelClockIsTheSameTextEachTimeItIsShown()
    {
        Assert.Same(GameplayView.FormatTimer(75.9f), GameplayView.FormatTimer(75.1f));
        Assert.Same(GameplayView.FormatTimer(0f), GameplayView.FormatTimer(-2f));
        Assert.NotEqual(GameplayView.FormatTimer(75f), GameplayView.FormatTimer(76f));

        // Two minutes of ticks, once to make the texts and once more: the second time makes none.
        for (var t = 120f; t > 0f; t -= 1f / 60f)
        {
            GameplayView.FormatTimer(t);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var t = 120f; t > 0f; t -= 1f / 60f)
        {
            GameplayView.FormatTimer(t);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
