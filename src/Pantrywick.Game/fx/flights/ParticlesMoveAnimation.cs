using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// Pulls the live particles of a particle system towards a target each frame and removes each one that
/// reaches it, so a burst of sparkles pours into a counter.
/// </summary>
public class ParticlesMoveAnimation : Behaviour
{
    public const int BufferSize = 50;

    public Transform? target;

    /// <summary>World units per real second.</summary>
    public float particlesMoveSpeed = 10f;

    public int particlesCount;

    /// <summary>One buffer for every instance: all frame work runs on the main thread.</summary>
    private static Particle[]? particles;

    public ParticleSystem? myParticleSystem;

    private Routine? _routine;

    static ParticlesMoveAnimation() => Runtime.RegisterResetHook(() => particles = null);

    protected override void OnEnable()
    {
        myParticleSystem ??= GetComponent<ParticleSystem>();
        _routine = StartRoutine(Pull());
    }

    protected override void OnDisable()
    {
        if (_routine != null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
    }

    private IEnumerator Pull()
    {
        while (true)
        {
            Step(GameTime.UnscaledDeltaTime);
            yield return null;
        }
    }

    /// <summary>One frame's pull; the routine calls it with the real frame time.</summary>
    public void Step(float dt)
    {
        if (target == null || myParticleSystem == null)
        {
            return;
        }

        particles ??= new Particle[BufferSize];
        particlesCount = myParticleSystem.GetParticles(particles);
        var local = myParticleSystem.Main.SimulationSpace == ParticleSimulationSpace.Local;
        var goal = target.Position;
        if (local)
        {
            goal = Vector3.Transform(goal, myParticleSystem.Transform.WorldToLocal);
        }

        for (var i = 0; i < particlesCount; i++)
        {
            ref var p = ref particles[i];
            var offset = goal - p.Position;
            if (offset.LengthSquared() > 0.04f)
            {
                var step = dt * particlesMoveSpeed;
                var distance = offset.Length();
                p.Position = step >= distance ? goal : p.Position + offset / distance * step;
            }
            else
            {
                p.Position = goal;
                p.Size = 0f;
                p.RemainingLifetime = 0f;
            }
        }

        myParticleSystem.SetParticles(particles, particlesCount);
    }
}
