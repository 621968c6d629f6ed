using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The highlight ring's gentle breathing, on its art only (the ring's own scale is the step's) and on real time.</summary>
public class TutorialRingPulse : Behaviour
{
    public float period = 1.2f;
    public float amount = 0.06f;

    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time = (_time + GameTime.UnscaledDeltaTime) % period;
        var wave = 0.5f - (0.5f * MathF.Cos(_time / period * MathF.Tau));
        var scale = 1f + (amount * wave);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
