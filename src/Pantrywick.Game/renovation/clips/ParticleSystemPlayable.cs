/*
 * Starts the effect and the named sound together, then leaves a routine to stop them after
 * timeForParticleSystemPlay and report the step over through OnPlayableEnd. The field psSound
 * carries the sound's handle from the start to that stop.
 */
using System.Collections;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Plays a particle system and, when named, a sound for a time, then stops both.</summary>
public class ParticleSystemPlayable : BasePlayable
{
    public ParticleSystem? particleSystemToPlay;
    public string particleSystemSFXToPlay = string.Empty;
    public float timeForParticleSystemPlay = 1f;
    public SoundHandle? psSound;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        if (particleSystemToPlay != null && ObjectExtensions.IsAlive(particleSystemToPlay))
        {
            particleSystemToPlay.SceneObject.SetActive(true);
            particleSystemToPlay.Play();
        }

        // With no name or no sound manager the handle is null, and the step still lasts its full
        // time.
        psSound = string.IsNullOrEmpty(particleSystemSFXToPlay) ? null : SoundManager.Instance?.PlaySFX(particleSystemSFXToPlay);
        StartRoutine(PlayFor());
    }

    private IEnumerator PlayFor()
    {
        yield return Wait.Seconds(timeForParticleSystemPlay);
        // Checked again because the effect can be destroyed during the wait.
        if (particleSystemToPlay != null && ObjectExtensions.IsAlive(particleSystemToPlay))
        {
            particleSystemToPlay.Stop();
        }

        psSound?.Stop();
        psSound = null;
        OnPlayableEnd();
    }
}
