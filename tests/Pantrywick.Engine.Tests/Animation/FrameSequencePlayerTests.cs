/*
 * Covers the mapping from a frame number to a drawing, the player's clock, and clips that cannot
 * advance. Clip builds the ten-frame sequence, and Player puts it on a new scene object and starts
 * it. At 16 host steps and 4 clip frames per second, one clip frame lasts four steps, which
 * explains the step counts in the test data.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Animation;

/// <summary>The frame-sequence player on a step of a quarter frame: 10 frames at 4 per second, drawings a (3), b (5), c (2).</summary>
public sealed class FrameSequencePlayerTests : IDisposable
{
    private readonly TestHost _host = new(1f / 16f);

    public void Dispose() => _host.Dispose();

    private static FrameSequence Clip(float rate = 4f) => new()
    {
        name = "test",
        frameRate = rate,
        frames =
        {
            new FrameSequenceFrame { image = "a", hold = 3 },
            new FrameSequenceFrame { image = "b", hold = 5 },
            new FrameSequenceFrame { image = "c", hold = 2 },
        },
    };

    private FrameSequencePlayer Player(bool looping, float rate = 4f)
    {
        var player = new SceneObject("Player").AddComponent<FrameSequencePlayer>();
        player.clip = Clip(rate);
        player.isLooping = looping;
        player.Play();
        return player;
    }

    /// <summary>
    /// The rows sit on both sides of each change of drawing. A frame past the end, such as 40,
    /// stays on the last drawing and does not wrap.
    /// </summary>
    [Theory]
    [InlineData(0L, "a")]
    [InlineData(2L, "a")]
    [InlineData(3L, "b")]
    [InlineData(7L, "b")]
    [InlineData(8L, "c")]
    [InlineData(9L, "c")]
    [InlineData(40L, "c")]
    public void EachFrameShowsTheDrawingHeldOverIt(long frame, string image)
    {
        Assert.Equal(10, Clip().FrameCount);
        Assert.Equal(image, Clip().ImageAt(frame));
    }

    /// <summary>
    /// The frame is steps / 4, rounded down. Without looping, 40 steps would make frame 10, so the
    /// player holds 9 and stops. With looping the count wraps at 10: 46 steps give 11, shown as 1,
    /// and 164 give 41, also 1.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 1L, true)]
    [InlineData(false, 36, 9L, true)]
    [InlineData(false, 40, 9L, false)]
    [InlineData(false, 80, 9L, false)]
    [InlineData(true, 40, 0L, true)]
    [InlineData(true, 46, 1L, true)]
    [InlineData(true, 164, 1L, true)]
    public void FramesCountOnTheClockAndTheEndStopsOrStartsOver(bool looping, int steps, long frame, bool playing)
    {
        var player = Player(looping);
        _host.RunFrames(steps);
        Assert.Equal(frame, player.frame);
        Assert.Equal(playing, player.isPlaying);
    }

    [Fact]
    public void AClipWithoutFramesOrRateStaysPutWithoutFailing()
    {
        var empty = new SceneObject("Empty").AddComponent<FrameSequencePlayer>();
        empty.clip = new FrameSequence();
        empty.Play();
        var still = Player(looping: true, rate: 0f);
        // At the normal rate 20 steps would reach frame 5; at rate 0 the player must still be on
        // frame 0.
        _host.RunFrames(20);
        Assert.False(empty.isPlaying);
        Assert.Equal(0, empty.frameCount);
        Assert.Equal(0L, still.frame);
    }
}
