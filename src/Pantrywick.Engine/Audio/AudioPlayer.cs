/*
 * Starts named clips on the backend and tracks a SoundHandle for each in Playing until it ends.
 * PlaySound and PlayMusic both go through Start, which looks the name up in Catalog and asks for
 * the AudioSystem; that system calls Advance each frame, which moves clocks and fades and drops
 * finished handles. The device gets the handle's volume times its group's volume, recomputed by
 * ApplyVolume whenever either changes.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Audio;

/// <summary>
/// Plays named audio items as music (one track at a time) or as sounds with handles. Each group
/// ("SFX", "Music", ...) has a volume that scales its sounds. Without a device the backend is silent and
/// everything else, handles and their timing included, works the same.
/// </summary>
public static class AudioPlayer
{
    private static readonly List<SoundHandle> Playing = new();
    private static readonly Dictionary<string, float> GroupVolumes = new(StringComparer.Ordinal);
    /// <summary>
    /// Names already warned about, so a sound requested every frame logs once until Reset.
    /// </summary>
    private static readonly HashSet<string> Unknown = new(StringComparer.Ordinal);
    private static AudioCatalog? _catalog;

    static AudioPlayer()
    {
        Runtime.RegisterResetHook(Reset);
    }

    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public static AudioCatalog Catalog
    {
        get => _catalog ??= AudioCatalog.LoadDefault();
        set => _catalog = value;
    }

    /// <summary>
    /// Null while an old track fades out with no successor; that track is then found only in
    /// PlayingSounds.
    /// </summary>
    public static SoundHandle? CurrentMusic { get; private set; }

    public static IReadOnlyList<SoundHandle> PlayingSounds => Playing;

    public static float GetGroupVolume(string group) => GroupVolumes.GetValueOrDefault(group, 1f);

    public static void SetGroupVolume(string group, float volume)
    {
        GroupVolumes[group] = Math.Clamp(volume, 0f, 1f);
        foreach (var handle in Playing)
        {
            if (handle.Clip.Group == group)
            {
                ApplyVolume(handle);
            }
        }
    }

    /// <summary>Plays a sound; null (and one warning per name) when the name is unknown.</summary>
    public static SoundHandle? PlaySound(string name, float volume = 1f) => Start(name, volume, asMusic: false);

    /// <summary>Replaces the current music; the old track fades out over <paramref name="fadeSeconds"/>.</summary>
    public static SoundHandle? PlayMusic(string name, float volume = 1f, float fadeSeconds = 0f)
    {
        // Asking for the track already playing leaves it running from where it is; the given
        // volume and fade are ignored.
        if (CurrentMusic is { IsPlaying: true } current && current.Clip.Name == name)
        {
            return current;
        }

        StopMusic(fadeSeconds);
        // With a fade the track starts at 0, which FadeTo takes as its starting point: volume 0.8
        // over 2 seconds reaches 0.4 after one. The old track is stopped even when the new name is
        // unknown.
        var handle = Start(name, fadeSeconds > 0f ? 0f : volume, asMusic: true);
        if (handle != null && fadeSeconds > 0f)
        {
            handle.FadeTo(volume, fadeSeconds);
        }

        CurrentMusic = handle;
        return handle;
    }

    public static void StopMusic(float fadeSeconds = 0f)
    {
        var music = CurrentMusic;
        CurrentMusic = null;
        if (music == null)
        {
            return;
        }

        if (fadeSeconds > 0f)
        {
            music.FadeTo(0f, fadeSeconds, stopAtEnd: true);
        }
        else
        {
            music.Stop();
        }
    }

    public static void StopAll()
    {
        foreach (var handle in Playing.ToArray())
        {
            handle.Stop();
        }

        Playing.Clear();
        CurrentMusic = null;
    }

    /// <summary>
    /// Skips ended handles, so a late volume change does not reach a voice that is no longer
    /// theirs.
    /// </summary>
    internal static void ApplyVolume(SoundHandle handle)
    {
        if (handle.IsPlaying)
        {
            Backend.SetVolume(handle.Voice, handle.Volume * GetGroupVolume(handle.Clip.Group));
        }
    }

    internal static void Advance(float realSeconds)
    {
        // Runs backwards because RemoveAt shifts later items down. Handles stopped by their caller
        // also leave the list here, at the next frame.
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var handle = Playing[i];
            handle.Advance(realSeconds);
            if (!handle.IsPlaying)
            {
                Playing.RemoveAt(i);
                if (handle == CurrentMusic)
                {
                    CurrentMusic = null;
                }
            }
        }

        Backend.Update();
    }

    private static SoundHandle? Start(string name, float volume, bool asMusic)
    {
        var clip = Catalog.Find(name);
        if (clip == null)
        {
            if (Unknown.Add(name))
            {
                Log.Warning($"Audio item '{name}' is not in the audio catalogue");
            }

            return null;
        }

        Runtime.EnsureSystem<AudioSystem>(FramePhase.PostLateUpdate, AudioSystem.Order);
        volume = Math.Clamp(volume, 0f, 1f);
        var voice = Backend.Play(clip, volume * GetGroupVolume(clip.Group), asMusic);
        // The handle stores the volume without the group factor, so a later group change can be
        // applied afresh. It is created even for voice 0, which keeps timing alike without a
        // device.
        var handle = new SoundHandle(clip, volume, asMusic, voice);
        Playing.Add(handle);
        return handle;
    }

    private static void Reset()
    {
        StopAll();
        GroupVolumes.Clear();
        Unknown.Clear();
        // Undoes swaps before letting go of the catalogue, since a caller that set it may still
        // hold the same object.
        _catalog?.RestoreClips();
        _catalog = null;
    }
}
