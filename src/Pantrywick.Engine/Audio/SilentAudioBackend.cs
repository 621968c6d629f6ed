/*
 * Stands in as AudioPlayer's default backend; Play returns voice 0, and handles still time
 * themselves through SoundHandle.
 */
namespace Pantrywick.Engine.Audio;

/// <summary>No device: plays nothing, fails at nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public int Play(AudioClipInfo clip, float volume, bool asMusic) => 0;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Update()
    {
    }
}
