using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map camera flying along Bezier routes while a clip runs (its touch handling paused, as in a task clip),
/// on a 0.25 s step: with <c>speedModifier</c> 0.5 a route takes 8 steps of 0.125, the first two in its
/// first frame (the step after the glide and the one at that frame's end).
/// </summary>
public sealed class CameraFlyThroughTests : IDisposable
{
    private static readonly Vector3 PlayerView = new(-3f, -7f, 0f);
    private readonly TestHost _host = new(0.25f);
    private readonly PanAndZoomCamera _camera;
    private readonly BezierFollow _follow;
    private readonly CameraTranslate _flight;

    public CameraFlyThroughTests()
    {
        var node = new SceneObject("Map Camera");
        node.AddComponent<Camera2D>().OrthographicSize = 4f;
        _camera = node.AddComponent<PanAndZoomCamera>();
        var controller = new SceneObject("MapController").AddComponent<MapController>();
        controller.requiredMapAreaBounds = new Rect(-10f, -12f, 20f, 12f);
        controller.maxMapAreaBounds = new Rect(-14f, -15f, 28f, 18f);
        controller.BuildBounds();
        _camera.InitCameraSettings(controller);
        new SceneObject("MapInput").AddComponent<MapInputHandler>().panAndZoomCamera = _camera;
        _camera.isTaskClipPlaying = () => true;
        _camera.OnTranslateToPos(PlayerView);

        var step = new SceneObject("Clip step");
        _follow = step.AddComponent<BezierFollow>();
        _flight = step.AddComponent<CameraTranslate>();
        _flight.bezierFollow = _follow;
        _flight.camTransform = node.Transform;
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private Vector3 At => _camera.Transform.Position;

    private float Size => _camera.mainCamera!.OrthographicSize;

    private BezierRoute Route(params Vector2[] points)
    {
        var route = _follow.AddRoute();
        for (var i = 0; i < 4; i++)
        {
            route.controlPoints[i].Position = new Vector3(points[i], 0f);
        }

        return route;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraGlidesToTheRouteFollowsItForTwoSecondsAndReturnsToThePlayersViewWhenAsked(bool goBack)
    {
        Route(new(2f, -6f), new(3f, -4f), new(5f, -4f), new(6f, -6f));
        Assert.Equal(0.5f, _follow.speedModifier);
        _flight.canGoBackToDefaultPos = goBack;

        _flight.OnStartTranslation();

        // 0.5 s: at the flight's size, on the route from its start.
        _host.RunFrames(2);
        Assert.Equal(3f, Size);
        AssertNear(BezierRoute.Evaluate(new(2f, -6f, 0f), new(3f, -4f, 0f), new(5f, -4f, 0f), new(6f, -6f, 0f), 0.25f), At);

        // Half-way through the route, t = 0.5: the curve's middle.
        _host.RunFrames(2);
        AssertNear(new Vector3(4f, -4.5f, 0f), At);

        // Not yet at the end after 1.75 s of route, there after 2 s.
        _host.RunFrames(3);
        Assert.NotEqual(new Vector3(6f, -6f, 0f), At);
        _host.RunFrame();
        AssertNear(new Vector3(6f, -6f, 0f), At);

        _host.RunFrames(6);
        if (goBack)
        {
            AssertNear(PlayerView, At);
            Assert.Equal(4f, Size);
        }
        else
        {
            AssertNear(new Vector3(6f, -6f, 0f), At);
            Assert.Equal(3f, Size);
        }
    }

    [Fact]
    public void ASecondRouteStartsAtItsOwnFirstPointEvenWhenTheFirstEndsElsewhere()
    {
        Route(new(2f, -6f), new(3f, -4f), new(5f, -4f), new(6f, -6f));
        Route(new(-6f, -2f), new(-6f, -3f), new(-6f, -5f), new(-6f, -8f));
        _flight.canGoBackToDefaultPos = false;

        _flight.OnStartTranslation();
        _host.RunFrames(2 + 7);

        // The first step of the second route, from its own start, not from (6, -6).
        var second = BezierRoute.Evaluate(new(-6f, -2f, 0f), new(-6f, -3f, 0f), new(-6f, -5f, 0f), new(-6f, -8f, 0f), 0.125f);
        AssertNear(second, At);

        _host.RunFrames(12);
        AssertNear(new Vector3(-6f, -8f, 0f), At);
    }

    [Fact]
    public void AFlightWithoutACompleteRouteIsAContentErrorAndLeavesTheCamera()
    {
        _host.ExpectError("no complete first route");
        var route = Route(new(2f, -6f), new(3f, -4f), new(5f, -4f), new(6f, -6f));
        route.controlPoints.RemoveAt(3);

        _flight.OnStartTranslation();
        _host.RunFrames(4);

        AssertNear(PlayerView, At);
        Assert.Equal(4f, Size);
    }

    [Fact]
    public void ARouteThatStraysOffTheCamerasSurfaceKeepsItsLineInsteadOfSnappingToTheOrigin()
    {
        // The surface ends at x = 14; the route's middle passes x = 18.
        Route(new(10f, -6f), new(20f, -6f), new(20f, -6f), new(10f, -6f));
        _flight.canGoBackToDefaultPos = false;

        _flight.OnStartTranslation();
        _host.RunFrames(2 + 2);

        AssertNear(new Vector3(17.5f, -6f, 0f), At);
    }
}
