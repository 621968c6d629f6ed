using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.LevelBot;

/// <summary>
/// The bot's finger. A tap the policy decides on lands a reaction time later, never sooner than the minimum
/// interval after the previous one, as a press on one frame and a release on the next through the input
/// queue, at a point of the target that the game's own world pick gives to that target (what a person
/// sees on top is what they touch). Times are the engine's unscaled seconds.
/// </summary>
public sealed class BotTapper
{
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f), new(0.3f, 0.5f), new(0.7f, 0.5f),
        new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f), new(0.5f, 0.15f), new(0.5f, 0.85f),
    ];

    private Collider2D? _pending;
    private double _pendingAt;
    private double _lastTapAt = double.NegativeInfinity;
    private bool _releaseNext;
    private Vector2 _releaseAt;

    public BotTapper(BotSettings settings)
    {
        Settings = settings;
    }

    public BotSettings Settings { get; }

    /// <summary>Taps pressed and released so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Decided taps dropped because the target was gone or covered when the finger arrived.</summary>
    public int Missed { get; private set; }

    /// <summary>Whether a new decision may be taken now: nothing pending and the finger is free.</summary>
    public bool IsReady => _pending == null && !_releaseNext && Input.QueuedFrames == 0;

    public void Reset()
    {
        _pending = null;
        _releaseNext = false;
        _lastTapAt = double.NegativeInfinity;
    }

    /// <summary>Decides to tap <paramref name="target"/>: it lands after the reaction time and the rate limit.</summary>
    public void Decide(Collider2D target, double now)
    {
        _pending = target;
        _pendingAt = Math.Max(now + Settings.ReactionSeconds, _lastTapAt + Settings.MinTapIntervalSeconds);
    }

    /// <summary>Runs before each frame: releases a press of the last frame, or presses a due tap.</summary>
    public void BeforeFrame(double now)
    {
        if (_releaseNext)
        {
            _releaseNext = false;
            InputSimulator.Release(_releaseAt);
            return;
        }

        if (_pending == null || now < _pendingAt)
        {
            return;
        }

        var target = _pending;
        _pending = null;
        if (!target.IsAlive() || !target.IsActiveAndEnabled || ScreenPointOf(target) is not { } screen)
        {
            Missed++;
            return;
        }

        InputSimulator.Press(screen);
        _releaseAt = screen;
        _releaseNext = true;
        _lastTapAt = now;
        Taps++;
    }

    /// <summary>A screen point where the world pick finds <paramref name="target"/> on top, or null when it is hidden or off screen.</summary>
    public static Vector2? ScreenPointOf(Collider2D target)
    {
        var camera = Camera2D.Main;
        if (camera == null)
        {
            return null;
        }

        var bounds = target.Bounds;
        var screenSize = new Vector2(Screen.Width, Screen.Height);
        foreach (var probe in Probes)
        {
            var world = new Vector2(bounds.XMin + bounds.Width * probe.X, bounds.YMin + bounds.Height * probe.Y);
            var screen = camera.WorldToScreenPoint(world);
            if (screen.X < 0 || screen.Y < 0 || screen.X >= screenSize.X || screen.Y >= screenSize.Y)
            {
                continue;
            }

            if (WorldTapSystem.Current.Pick(screen) == target)
            {
                return screen;
            }
        }

        return null;
    }
}
