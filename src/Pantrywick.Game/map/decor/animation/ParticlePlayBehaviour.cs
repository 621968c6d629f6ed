using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Bursts of particles at the start, the stop and the end of a decor animation; it does not lengthen it.</summary>
public class ParticlePlayBehaviour : BaseMapRenderObjectAnimation
{
    public ParticleSystem?[] onStart = Array.Empty<ParticleSystem?>();
    public ParticleSystem?[] onStop = Array.Empty<ParticleSystem?>();
    public ParticleSystem?[] onOver = Array.Empty<ParticleSystem?>();

    public override void OnPlayAnimation() => Play(onStart);

    public override void OnStopAnimation()
    {
        Stop(onStart);
        Play(onStop);
    }

    public override void OnAnimationOver()
    {
        Stop(onStart);
        Stop(onStop);
        Play(onOver);
    }

    // A system's own IsAlive asks whether particles live; these ask whether its object does.
    private static void Play(ParticleSystem?[] systems)
    {
        foreach (var system in systems)
        {
            if (system != null && system.SceneObject.IsAlive())
            {
                system.Play();
            }
        }
    }

    private static void Stop(ParticleSystem?[] systems)
    {
        foreach (var system in systems)
        {
            if (system != null && system.SceneObject.IsAlive())
            {
                system.Stop();
            }
        }
    }
}
