using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map camera on a fixed 60 Hz step with the mouse as the first touch. At size 4 on a 1280x720 screen the
/// view is 7.11 by 4 half-units (90 px a unit): in the required area (-10..10, -12..0) the camera may stand at
/// x in -2.89..2.89; in the maximum area (-14..14, -15..3) at x in -6.89..6.89.
/// </summary>
public sealed class PanAndZoomCameraTests : IDisposable
{
    private const float Dt = 1f / 60f;

    /// <summary>The areas' middle height: off the origin, as a world's areas are.</summary>
    private const float Y = -6f;
    private readonly TestHost _host = new(Dt);
    private readonly PanAndZoomCamera _camera;
    private Vector2 _pointer = new(640f, 360f);

    public PanAndZoomCameraTests()
    {
        var node = new SceneObject("Map Camera");
        var camera = node.AddComponent<Camera2D>();
        camera.OrthographicSize = 4f;
        _camera = node.AddComponent<PanAndZoomCamera>();
        var controller = new SceneObject("MapController").AddComponent<MapController>();
        controller.requiredMapAreaBounds = new Rect(-10f, Y - 6f, 20f, 12f);
        controller.maxMapAreaBounds = new Rect(-14f, Y - 9f, 28f, 18f);
        controller.BuildBounds();
        _camera.InitCameraSettings(controller);
        _camera.isInteractable = true;
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private float X => _camera.Transform.Position.X;

    private float Size => _camera.mainCamera!.OrthographicSize;

    private void Press() => Frame(new InputFrame { PointerPosition = _pointer, PointerPressed = true, PointerHeld = true });

    private void DragBy(float dx, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _pointer += new Vector2(dx, 0f);
            Frame(new InputFrame { PointerPosition = _pointer, PointerHeld = true });
        }
    }

    private void Release() => Frame(new InputFrame { PointerPosition = _pointer, PointerReleased = true });

    private void Wheel(float notches) => Frame(new InputFrame { PointerPosition = _pointer, Wheel = notches });

    private void Frame(InputFrame frame)
    {
        Input.Queue(frame);
        _host.RunFrame();
    }

    private void Place(float x)
    {
        _camera.OnTranslateToPos(new Vector3(x, Y, 0f));
        _camera.currentCameraState = CurrentCameraState.NONE;
        _camera.velocity = Vector3.Zero;
    }

    [Fact]
    public void ADragFollowsTheMouseAndAReleaseOutsideTheRequiredAreaEasesBackWithoutGliding()
    {
        Press();
        Assert.Equal(CurrentCameraState.USER_PAN, _camera.currentCameraState);

        // Dragging the mouse left by 5 units moves the view right, past the soft edge but inside the hard one.
        DragBy(-45f, 10);
        for (var i = 0; i < 20; i++)
        {
            DragBy(0f, 1);
        }

        Assert.InRange(X, 4.9f, 5.01f);

        Release();
        Assert.Equal(CurrentCameraState.INBOUND_PAN, _camera.currentCameraState);
        var states = new List<CurrentCameraState>();
        _host.RunUntil(() =>
        {
            states.Add(_camera.currentCameraState);
            return _camera.currentCameraState == CurrentCameraState.NONE;
        }, 300);

        Assert.DoesNotContain(CurrentCameraState.INERTIA_PAN, states);
        Assert.InRange(X, 2.889f - 0.05f, 2.889f + 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickLeavesTheViewWhereAScriptedMoveOrAnEaseBackPutIt(bool insideOneFrame)
    {
        // A drag past the soft edge eases back, then a scripted move places the view elsewhere.
        Press();
        DragBy(-45f, 10);
        Release();
        _host.RunUntil(() => _camera.currentCameraState == CurrentCameraState.NONE, 300);
        _camera.OnTranslateToPos(new Vector3(-1.5f, Y, 0f));
        _host.RunFrames(2);

        // A click grabs the map where it stands: nothing from the earlier moves may carry it off.
        if (insideOneFrame)
        {
            Frame(new InputFrame { PointerPosition = _pointer, PointerPressed = true, PointerReleased = true });
        }
        else
        {
            Press();
            Release();
        }

        _host.RunUntil(() => _camera.currentCameraState == CurrentCameraState.NONE, 300);
        Assert.InRange(X, -1.5f - 0.001f, -1.5f + 0.001f);
    }

    [Fact]
    public void AFlingGlidesAndSlowsDownAndAGlideAcrossTheMaximumAreaEasesBackIntoTheRequiredOne()
    {
        // A slow fling inside the required area glides on and stops by itself.
        Place(-2.8f);
        Press();
        DragBy(-6f, 8);
        Release();
        Assert.Equal(CurrentCameraState.INERTIA_PAN, _camera.currentCameraState);
        var released = X;
        _host.RunUntil(() => _camera.currentCameraState == CurrentCameraState.NONE, 600);
        Assert.True(X > released, "the glide carries on in the drag's direction");
        Assert.True(_camera.velocity.LengthSquared() < 1f);

        // A fast one crosses the hard edge: that frame stands where the glide put it, then it eases back.
        Place(-2.8f);
        _pointer = new Vector2(640f, 360f);
        Press();
        DragBy(-30f, 14);
        Assert.InRange(X, -2.89f, 2.89f);
        Release();
        Assert.Equal(CurrentCameraState.INERTIA_PAN, _camera.currentCameraState);
        _host.RunUntil(() => _camera.currentCameraState != CurrentCameraState.INERTIA_PAN, 600);
        Assert.Equal(CurrentCameraState.INBOUND_PAN, _camera.currentCameraState);
        Assert.True(X > 6.889f, $"the crossing frame keeps the glide's place, {X}");
        Assert.InRange(_camera.finalCamPos.X, 2.889f - 0.001f, 2.889f + 0.001f);

        _host.RunUntil(() => _camera.currentCameraState == CurrentCameraState.NONE, 600);
        Assert.InRange(X, 2.889f - 0.05f, 2.889f + 0.05f);
    }

    [Theory]
    [InlineData(0f, 1f, 4f / 1.1f, CurrentCameraState.NONE)]
    [InlineData(2.8f, -1f, 4f * 1.1f, CurrentCameraState.INBOUND_PAN)]
    public void APinchChangesTheSizeByItsScaleAndEasesBackOnlyWhenTheViewLeftTheRequiredArea(float x, float notches, float size, CurrentCameraState state)
    {
        Place(x);
        Wheel(notches);
        Assert.Equal(size, Size, 4);
        Assert.Equal(state, _camera.currentCameraState);
        if (state == CurrentCameraState.NONE)
        {
            Assert.Equal(x, X);
        }
        else
        {
            // The ease starts in the pinch's own frame.
            Assert.True(X < x);
            var limit = 10f - (size * 1280f / 720f);
            Assert.Equal(limit, _camera.finalCamPos.X, 3);
        }
    }

    [Fact]
    public void TheWheelZoomsWithinTheHardRangeAndTheSizeSpringsBackIntoTheSoftRangeByTenTimesTheFrameTime()
    {
        for (var i = 0; i < 30; i++)
        {
            Wheel(-1f);
        }

        Assert.Equal(_camera.minMaxOrthoGraphicsSizeRange.Y, Size, 4);

        // Without a pinch: one step of dt x 10 toward the soft maximum, on real frame time.
        var before = Size;
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        var soft = _camera.requiredOrthoGraphicSizeRange.Y;
        Assert.Equal(before + ((soft - before) * Dt * 10f), Size, 4);
        GameTime.TimeScale = 1f;

        _host.RunFrames(120);
        Assert.Equal(soft, Size, 2);

        // Nothing moves while a task clip plays.
        var director = new SceneObject("Director").AddComponent<CustomPlayableDirector>();
        director.playableDirectorState = PlayableDirectorState.RUNNING;
        _camera.isTaskClipPlaying = () => director.IsRunning;
        _camera.OnZoomToValue(6f);
        _host.RunFrames(5);
        Assert.Equal(6f, Size);
        director.playableDirectorState = PlayableDirectorState.IDEAL;
    }

    [Fact]
    public void TweensOfZeroSecondsArriveWithinTwoFramesAndTimedOnesFollowScaledTime()
    {
        _camera.OnTranslateToPos(0f, new Vector3(3f, -1f, 0f), 0);
        _camera.OnZoomToValue(0f, 5f, 0);
        _host.RunFrames(2);
        Assert.Equal(new Vector2(3f, -1f), new Vector2(X, _camera.Transform.Position.Y));
        Assert.Equal(5f, Size);

        GameTime.TimeScale = 0f;
        _camera.OnTranslateToPos(0.5f, new Vector3(-3f, 1f, 0f), 0);
        _host.RunFrame();
        var frozen = X;
        _host.RunFrames(30);
        Assert.Equal(frozen, X);
        Assert.True(frozen > 2.9f);
        GameTime.TimeScale = 1f;
        _host.RunFrames(32);
        Assert.Equal(-3f, X);
    }

    [Fact]
    public void AMissingDeviceRowFallsBackToTheFirstRowAndSaysSo()
    {
        var camera = new SceneObject("Other").AddComponent<Camera2D>();
        var other = camera.SceneObject.AddComponent<PanAndZoomCamera>();
        other.devicePanAndZoomSettings = new List<DevicePanAndZoomSetting> { new() { deviceType = DeviceType.IOS } };
        var controller = new SceneObject("C").AddComponent<MapController>();
        controller.requiredMapAreaBounds = new Rect(-10f, -6f, 20f, 12f);
        controller.maxMapAreaBounds = new Rect(-14f, -9f, 28f, 18f);
        controller.BuildBounds();
        other.InitCameraSettings(controller);
        Assert.Same(other.devicePanAndZoomSettings[0], other.currentPanAndZoomSetting);
        Assert.Contains(_host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no pan and zoom setting for DESKTOP"));
    }
}
