using System.Collections;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A working device's three-part sound by its sound type: a start sound, the working loop once it has finished
/// (waited in in-game seconds, so a stopped level delays it), and an end sound. Only while a level plays.
/// </summary>
public sealed class CookingDeviceSoundPlayer : Behaviour
{
    public CookingDeviceSoundType cookingDeviceSoundType;
    public SoundHandle? currentRunningAudio;
    public float currentRunningAudioVolume = 1f;

    public void OnPlayCookingStartSound()
    {
        if (!CanPlayAudioClip())
        {
            return;
        }

        // A second run on the same device must not leave the first one's loop (or its pending switch) behind.
        StopAllRoutines();
        StopCurrentRunningAudio();
        currentRunningAudio = SoundManager.Instance?.PlayCookingDeviceStartSound(cookingDeviceSoundType);
        var wait = currentRunningAudio?.Remaining ?? 0f;
        StartRoutine(SwitchToLoop(float.IsFinite(wait) ? wait : 0f));
    }

    public void OnPlayCookingRunSound()
    {
        if (!CanPlayAudioClip())
        {
            return;
        }

        StopCurrentRunningAudio();
        currentRunningAudio = SoundManager.Instance?.PlayCookingDeviceMiddleSound(cookingDeviceSoundType);
    }

    public void OnPlayBurningRunSound() => OnPlayCookingRunSound();

    public void OnPlayCookingEndSound()
    {
        if (!CanPlayAudioClip())
        {
            return;
        }

        StopAllRoutines();
        StopCurrentRunningAudio();
        SoundManager.Instance?.PlayCookingDeviceEndSound(cookingDeviceSoundType);
    }

    public void StopCurrentRunningAudio()
    {
        currentRunningAudio?.Stop();
        currentRunningAudio = null;
    }

    public void OnPauseCurrentPlayingClip()
    {
        if (currentRunningAudio is { IsPlaying: true } audio)
        {
            currentRunningAudioVolume = audio.Volume;
            audio.Volume = 0f;
        }
    }

    public void OnResumeCurrentPlayingClip()
    {
        if (currentRunningAudio is { IsPlaying: true } audio)
        {
            audio.Volume = currentRunningAudioVolume;
        }
    }

    public static bool CanPlayAudioClip() =>
        GameManager.Instance?.gameState == GameState.GAMEPLAY && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING;

    protected override void OnEnable() => Own(EventManager.Sources.onGamePause.Subscribe(OnGamePause));

    private void OnGamePause(bool state)
    {
        if (state)
        {
            OnPauseCurrentPlayingClip();
        }
        else
        {
            OnResumeCurrentPlayingClip();
        }
    }

    private IEnumerator SwitchToLoop(float seconds)
    {
        if (InGameTimeManager.Instance is { } clock && seconds > 0f)
        {
            yield return clock.WaitForInGameSecondsCoroutine(seconds);
        }

        OnPlayCookingRunSound();
    }
}
