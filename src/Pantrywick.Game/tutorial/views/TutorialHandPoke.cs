using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The pointing hand's tapping motion: its art dips towards the target and back, on real time so it moves while the level is stopped.</summary>
public class TutorialHandPoke : Behaviour
{
    public float period = 0.9f;

    /// <summary>How far the art travels, in canvas units, along its own up axis.</summary>
    public float depth = 22f;

    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time = (_time + GameTime.UnscaledDeltaTime) % period;
        var phase = _time / period;

        // A quick press in the first third, a slow lift after: reads as a tap rather than a wobble.
        var press = phase < 0.3f ? phase / 0.3f : 1f - ((phase - 0.3f) / 0.7f);
        var eased = press * press * (3f - (2f * press));
        Transform.LocalPosition = new Vector3(0f, depth * (1f - eased), 0f);
        var squash = 1f - (0.06f * eased);
        Transform.LocalScale = new Vector3(squash, squash, 1f);
    }
}
