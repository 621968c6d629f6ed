/*
 * Checks the timer over a device: its arc closing over the wait, its cooking and burning looks,
 * and when it hides. The timer gets its in-game time scale from a callback that reads _scale, so a
 * test can freeze it while frames go on running.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class WorldUITimerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly WorldUITimer _timer;
    private float _scale = 1f;

    public WorldUITimerTests()
    {
        _timer = KitchenDeviceBuilder.BuildTimer(new SceneObject("Device"), Vector2.Zero, 0);
        _timer.inGameTimeScale = () => _scale;
    }

    public void Dispose() => _game.Dispose();

    private float Arc => _timer.redererOfFillImage!.Material!.GetFloat(WorldUITimer.ArcProperty);

    [Fact]
    public void TheArcClosesOverTheWaitOnBothLooksAndTheTimerHidesAfterIt()
    {
        _timer.OnShowTimer(2f, 0);
        Assert.True(_timer.onCook!.ActiveSelf);
        Assert.False(_timer.onBurn!.ActiveSelf);
        _game.Host.RunFrames(4);
        // Four quarter-second frames are half of the 2 second wait, so half of the 360 degree arc
        // is left.
        Assert.Equal(180f, Arc, 2);
        Assert.Equal(Arc, _timer.redererOfFillImageBurn!.Material!.GetFloat(WorldUITimer.ArcProperty));
        Assert.Equal(Arc - 90f, _timer.fillObjectEffectNormal!.Transform.LocalRotation, 2);

        // Held while the in-game scale is 0.
        _scale = 0f;
        // Far more frames than the wait has left, so an arc that ignored the scale would have
        // closed.
        _game.Host.RunFrames(20);
        Assert.Equal(180f, Arc, 2);
        _scale = 1f;
        _game.Host.RunUntil(() => !_timer.SceneObject.ActiveSelf, 10);
        Assert.Equal(0f, Arc);
        Assert.Null(_timer.timerCo);
    }

    [Fact]
    public void TheBurningLookRestartsFromFullWithItsBlastAndAWaitOfZeroShowsNothing()
    {
        _timer.OnShowTimer(2f, 0);
        _game.Host.RunFrames(4);
        var target = _timer.blastEffect!.target!;
        _timer.OnShowTimer(4f, 1);
        Assert.False(_timer.onCook!.ActiveSelf);
        Assert.True(_timer.onBurn!.ActiveSelf);
        Assert.Equal((Vector3.Zero, Vector3.One), (_timer.blastEffect.startScale, _timer.blastEffect.endScale));
        _game.Host.RunFrames(1);
        // One of 16 frames leaves about 337 degrees, while an arc carried over from the first wait
        // would be at most 180.
        Assert.True(Arc > 300f, $"the burning arc starts full, it is at {Arc}");
        _game.Host.RunFrames(7);
        // By the eighth frame the blast has grown to full size and faded out.
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.Equal(0f, _timer.blastEffect.image!.Color.A, 3);

        _timer.OnHideTimer();
        _timer.OnShowTimer(0f, 0);
        Assert.False(_timer.SceneObject.ActiveSelf);
    }
}
