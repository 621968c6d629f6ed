namespace Pantrywick.Engine.Audio;

/// <summary>
/// A playing sound or music track. Its clock runs on real time in the engine, so remaining time and the end
/// of a sound are the same with or without an audio device.
/// </summary>
public sealed class SoundHandle
{
    private float _volume;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private bool _stopAfterFade;

    internal SoundHandle(AudioClipInfo clip, float volume, bool isMusic, int voice)
    {
        Clip = clip;
        _volume = volume;
        IsMusic = isMusic;
        Voice = voice;
    }

    public AudioClipInfo Clip { get; }

    public bool IsMusic { get; }

    public bool IsPlaying { get; private set; } = true;

    public float Elapsed { get; private set; }

    /// <summary>Seconds until the sound ends; infinite for a loop while it plays; 0 once stopped.</summary>
    public float Remaining => !IsPlaying ? 0f : Clip.Loop ? float.PositiveInfinity : MathF.Max(0f, Clip.Seconds - Elapsed);

    /// <summary>The handle's own volume (0..1), multiplied by its group's volume on the device.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _fadeSeconds = 0f;
            AudioPlayer.ApplyVolume(this);
        }
    }

    internal int Voice { get; }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        AudioPlayer.Backend.Stop(Voice);
    }

    /// <summary>Moves the volume to <paramref name="target"/> over real seconds, optionally stopping at the end.</summary>
    public void FadeTo(float target, float seconds, bool stopAtEnd = false)
    {
        if (seconds <= 0f)
        {
            Volume = target;
            if (stopAtEnd)
            {
                Stop();
            }

            return;
        }

        _fadeFrom = _volume;
        _fadeTo = Math.Clamp(target, 0f, 1f);
        _fadeSeconds = seconds;
        _fadeElapsed = 0f;
        _stopAfterFade = stopAtEnd;
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        Elapsed += realSeconds;
        if (_fadeSeconds > 0f)
        {
            _fadeElapsed += realSeconds;
            var t = Math.Min(1f, _fadeElapsed / _fadeSeconds);
            _volume = _fadeFrom + ((_fadeTo - _fadeFrom) * t);
            AudioPlayer.ApplyVolume(this);
            if (t >= 1f)
            {
                _fadeSeconds = 0f;
                if (_stopAfterFade)
                {
                    Stop();
                    return;
                }
            }
        }

        if (!Clip.Loop && Elapsed >= Clip.Seconds)
        {
            IsPlaying = false;
        }
    }
}
