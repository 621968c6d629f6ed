/*
 * Maps item names to clip records read from JSON, and lets the file behind a name be swapped while
 * the game runs. Load fills _clips through Add; SetClip replaces an entry there and keeps the
 * earlier record in _authored, from which RestoreClips copies it back. When the file is missing or
 * its JSON is malformed, Load logs that and returns the catalogue as far as it got, so Find gives
 * null for the rest.
 */
using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Audio;

/// <summary>The named audio items of <c>assets/audio/sounds.json</c>.</summary>
public sealed class AudioCatalog
{
    public const string DefaultFile = "audio/sounds.json";

    private readonly Dictionary<string, AudioClipInfo> _clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the record each swapped item had before its first swap; empty while nothing is
    /// swapped.
    /// </summary>
    private readonly Dictionary<string, AudioClipInfo> _authored = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AudioClipInfo> Clips => _clips.Values;

    public AudioClipInfo? Find(string name) => _clips.GetValueOrDefault(name);

    /// <summary>
    /// A clip with a name already present replaces the earlier one, so the last duplicate in the
    /// JSON wins.
    /// </summary>
    public void Add(AudioClipInfo clip) => _clips[clip.Name] = clip;

    /// <summary>
    /// Makes item <paramref name="itemName"/> play the file of item <paramref name="clipName"/> from now on,
    /// keeping its own name, group and looping; false (nothing changes) when either is unknown.
    /// </summary>
    public bool SetClip(string itemName, string clipName)
    {
        if (!_clips.TryGetValue(itemName, out var item) || !_clips.TryGetValue(clipName, out var clip))
        {
            return false;
        }

        // TryAdd keeps only the first record: after swapping A to B and then A to C, restoring
        // brings back A's own file, not B's.
        _authored.TryAdd(itemName, item);
        // Seconds must move with File because SoundHandle ends a non-looping sound by that length.
        // The record is replaced, not changed, so handles already playing keep their old clip.
        _clips[itemName] = item with { File = clip.File, Seconds = clip.Seconds };
        return true;
    }

    /// <summary>Puts back the clips that <see cref="SetClip"/> changed.</summary>
    public void RestoreClips()
    {
        foreach (var (name, item) in _authored)
        {
            _clips[name] = item;
        }

        _authored.Clear();
    }

    /// <summary>Reads a catalogue; a missing or broken file, or a broken entry, is reported naming the file and entry.</summary>
    public static AudioCatalog Load(string path)
    {
        var catalog = new AudioCatalog();
        if (!File.Exists(path))
        {
            Log.Error($"Audio catalogue '{path}' does not exist; the game runs silent");
            return catalog;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (!doc.RootElement.TryGetProperty("sounds", out var sounds) || sounds.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Audio catalogue '{path}': no \"sounds\" array");
                return catalog;
            }

            var index = 0;
            foreach (var entry in sounds.EnumerateArray())
            {
                var name = Text(entry, "name");
                var file = Text(entry, "file");
                if (name == null || file == null)
                {
                    Log.Error($"Audio catalogue '{path}': sounds[{index}] needs \"name\" and \"file\"");
                }
                else
                {
                    // A missing, zero or negative length becomes 0, and a non-looping item of
                    // length 0 ends at its handle's first advance.
                    var seconds = entry.TryGetProperty("seconds", out var s) && s.TryGetSingle(out var f) && f > 0f ? f : 0f;
                    var loop = entry.TryGetProperty("loop", out var l) && l.ValueKind == JsonValueKind.True;
                    catalog.Add(new AudioClipInfo(name, file, Text(entry, "category") ?? "sfx", Text(entry, "group") ?? "SFX", loop, seconds));
                }

                // Rejected entries count too, so the index in a message is the position in the
                // array.
                index++;
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio catalogue '{path}': {ex.Message}; the game runs silent");
        }

        return catalog;
    }

    public static AudioCatalog LoadDefault() => Load(AssetPaths.Resolve(DefaultFile));

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
