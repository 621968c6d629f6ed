namespace Pantrywick.Engine.Audio;

/// <summary>Plays audio on a device. Voices are numbers handed out by <see cref="Play"/>.</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no device: nothing is heard, everything else works.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a clip; returns a voice id, or 0 when it could not play.</summary>
    int Play(AudioClipInfo clip, float volume, bool asMusic);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>Called once per frame (streams music).</summary>
    void Update();
}
