/*
 * Turns the engine's requests to play a clip into numbered voices on raylib's audio device.
 * TryOpen opens the device and hands out an instance only if it is ready; Play returns a voice
 * number, which SetVolume and Stop look up first among the effects and then among the music.
 * Update has to run regularly, as it refills the music streams and frees the effects that have
 * ended. Dispose stops what still plays before it unloads the shared sounds and closes the device.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// Plays the engine's audio through raylib's device: effects as sound aliases (so one clip can overlap
/// itself), music as a stream. <see cref="TryOpen"/> returns null when there is no device.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Loaded effects by file name. A null value marks a file that failed to load, so it is neither
    /// read nor logged again on later plays.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, Music> _music = new();
    private readonly List<int> _finished = new();
    /// <summary>
    /// Last voice number given out, shared by effects and music so that a number is never in both
    /// tables. It is raised before use, so the first voice is 1 and 0 is left to mean that nothing
    /// plays.
    /// </summary>
    private int _next;

    private RaylibAudioBackend()
    {
    }

    public bool IsAvailable => true;

    public static RaylibAudioBackend? TryOpen()
    {
        AlsaErrorSilencer.Install();

        // A missing device is reported below in one line; raylib's own warning would repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device: the game runs silent");
            return null;
        }

        return new RaylibAudioBackend();
    }

    public int Play(AudioClipInfo clip, float volume, bool asMusic)
    {
        var path = AssetPaths.Resolve("audio/" + clip.File);
        var voice = ++_next;
        if (asMusic)
        {
            var music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music))
            {
                Log.Error($"Audio file '{path}' could not be read; '{clip.Name}' stays silent");
                return 0;
            }

            music.Looping = clip.Loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _music[voice] = music;
            return voice;
        }

        if (!_sounds.TryGetValue(clip.File, out var sound))
        {
            var loaded = Raylib.LoadSound(path);
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound == null)
            {
                Log.Error($"Audio file '{path}' could not be read; '{clip.Name}' stays silent");
            }

            _sounds[clip.File] = sound;
        }

        if (sound == null)
        {
            return 0;
        }

        // The alias has its own volume and playback but shares the sample data of the cached
        // sound, which must therefore stay loaded for as long as the alias exists.
        var alias = Raylib.LoadSoundAlias(sound.Value);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _voices[voice] = alias;
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound))
        {
            Raylib.SetSoundVolume(sound, volume);
        }
        else if (_music.TryGetValue(voice, out var music))
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    /// <summary>
    /// A number that is unknown, already stopped or 0 matches neither table and does nothing, so
    /// callers may stop an effect that Update has already freed.
    /// </summary>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var sound))
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        else if (_music.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void Update()
    {
        // A music stream holds only a short buffer; without this refill it runs dry.
        foreach (var music in _music.Values)
        {
            Raylib.UpdateMusicStream(music);
        }

        _finished.Clear();
        foreach (var (voice, sound) in _voices)
        {
            if (!Raylib.IsSoundPlaying(sound))
            {
                _finished.Add(voice);
            }
        }

        foreach (var voice in _finished)
        {
            Stop(voice);
        }
    }

    public void Dispose()
    {
        // Stop removes entries, so the loop walks a copy of the keys.
        foreach (var voice in _voices.Keys.ToArray())
        {
            Stop(voice);
        }

        foreach (var voice in _music.Keys.ToArray())
        {
            Stop(voice);
        }

        foreach (var sound in _sounds.Values)
        {
            if (sound != null)
            {
                Raylib.UnloadSound(sound.Value);
            }
        }

        Raylib.CloseAudioDevice();
    }
}
