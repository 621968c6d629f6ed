/*
 * Holds the data of one animation clip and builds it from JSON. Load and Parse both open a content
 * file, hand its root to Read and then log the problems that reading reported. Read goes through
 * the tracks, then the events, and settles the length last because its default is the latest time
 * found in either. A faulty track, key or event is reported on its own node and left out, so the
 * rest of the clip still loads. Playback happens in Animator, which samples Tracks and fires
 * Events.
 */
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// Keyframed tracks and events over <see cref="Length"/> seconds. A looping clip repeats; a clip that does
/// not loop holds its last frame. Clips are JSON files under assets/ (see docs/CONTENT.md) or built in code.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // A negative length becomes 0 here only; the Length setter stores what it is given. At 0
        // or less the animator samples the tracks at time 0.
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; set; }

    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Leaves Length as it is, so a clip built in code needs a length that covers its keys. The
    /// animator binds a clip's tracks when it first plays it and keeps those bindings, so a track
    /// added later is not driven by that animator until Rebind.
    /// </summary>
    public AnimationClip AddTrack(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>A float track over a curve.</summary>
    public AnimationClip AddCurve(string path, AnimatedProperty property, Curve curve) => AddTrack(new AnimationTrack(path, property, curve));

    public AnimationClip AddMaterialCurve(string path, string materialProperty, Curve curve) =>
        AddTrack(new AnimationTrack(path, AnimatedProperty.MaterialFloat, curve, materialProperty));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        // Searches back from the end for the insertion point, which keeps the list sorted;
        // Animator.FirePass relies on that, as it stops at the first event past the current time.
        // The strict comparison puts an event after those with the same time: adding 0.2 to 0.2,
        // 0.5 places it between them, so equal times fire in the order added.
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        return this;
    }

    /// <summary>Loads a clip file; null (with the problems logged, naming the file and field) when it cannot be read at all.</summary>
    public static AnimationClip? Load(string assetId)
    {
        using var file = ContentFile.Open(assetId, "Animation clip");
        var clip = file.IsOpen ? Read(file.Root, Path.GetFileNameWithoutExtension(assetId)) : null;
        // Runs after Read, which adds its own reports, and also when the file did not open, so the
        // reason for a null result is logged.
        file.LogProblems();
        return clip;
    }

    /// <summary>Parses clip JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static AnimationClip? Parse(string json, string sourceName)
    {
        using var file = ContentFile.Parse(json, sourceName, "Animation clip");
        var clip = file.IsOpen ? Read(file.Root, sourceName) : null;
        file.LogProblems();
        return clip;
    }

    internal static AnimationClip Read(ContentNode root, string fallbackName)
    {
        var clip = new AnimationClip(root.String("name") ?? fallbackName, 0f, root.Bool("loop", false));
        // Latest key or event time accepted so far, in seconds; it starts at 0 and only grows, so
        // it is never a negative length.
        var end = 0f;
        foreach (var node in root.Items("tracks"))
        {
            var track = ReadTrack(node);
            if (track != null)
            {
                clip.AddTrack(track);
                end = MathF.Max(end, track.EndTime);
            }
        }

        foreach (var node in root.Items("events"))
        {
            var function = node.RequiredString("function");
            if (function == null)
            {
                continue;
            }

            var time = node.Float("time", 0f);
            if (time < 0f)
            {
                node["time"].Report("must not be negative");
                continue;
            }

            clip.AddEvent(new AnimationEvent(time, function)
            {
                StringParameter = node.String("string") ?? string.Empty,
                FloatParameter = node.Float("float", 0f),
                IntParameter = node.Int("int", 0),
            });
            end = MathF.Max(end, time);
        }

        // A given length wins even when it is shorter than the content. With a last key at 1.5 and
        // an event at 2, the default is 2; a length of 1 makes a clip that does not loop hold its
        // pose from 1 and never reach that event.
        clip.Length = root.Has("length") ? root.Float("length", end) : end;
        if (clip.Length < 0f)
        {
            root["length"].Report("must not be negative");
            clip.Length = end;
        }

        return clip;
    }

    private static AnimationTrack? ReadTrack(ContentNode node)
    {
        if (!node.IsObject)
        {
            node.Report("expected a track object");
            return null;
        }

        var path = node.String("path") ?? string.Empty;
        var name = node.RequiredString("property");
        if (name == null)
        {
            return null;
        }

        // The part after the prefix names the material float, so "material._Glow" drives "_Glow".
        // A bare "material." fails the length check and is reported as an unknown property below.
        if (name.StartsWith("material.", StringComparison.Ordinal) && name.Length > "material.".Length)
        {
            var curve = ReadCurve(node, "linear");
            return curve == null ? null : new AnimationTrack(path, AnimatedProperty.MaterialFloat, curve, name["material.".Length..]);
        }

        AnimatedProperty property;
        switch (name)
        {
            case "position.x": property = AnimatedProperty.PositionX; break;
            case "position.y": property = AnimatedProperty.PositionY; break;
            case "position.z": property = AnimatedProperty.PositionZ; break;
            case "scale.x": property = AnimatedProperty.ScaleX; break;
            case "scale.y": property = AnimatedProperty.ScaleY; break;
            case "scale": property = AnimatedProperty.Scale; break;
            case "rotation": property = AnimatedProperty.Rotation; break;
            case "alpha": property = AnimatedProperty.Alpha; break;
            case "active": property = AnimatedProperty.Active; break;
            // Colour and sprite tracks return from the switch because they read a "keys" array,
            // not the "curve" that the float properties share.
            case "color":
                return ReadColorTrack(node, path);
            case "sprite":
                return ReadSpriteTrack(node, path);
            default:
                node["property"].Report($"unknown property '{name}' (position.x/y/z, scale, scale.x/y, rotation, color, alpha, active, sprite, material.<name>)");
                return null;
        }

        // Active is on from 0.5 upwards, so a linear curve from 0 at 0 s to 1 at 1 s would switch
        // at 0.5 s; constant as the default mode makes the change happen at the key.
        var values = ReadCurve(node, property == AnimatedProperty.Active ? "constant" : "linear");
        return values == null ? null : new AnimationTrack(path, property, values);
    }

    private static Curve? ReadCurve(ContentNode node, string defaultMode)
    {
        if (!node.Has("curve"))
        {
            node["curve"].Report("is required");
            return null;
        }

        var curve = node.Curve("curve", defaultMode);
        if (curve is { Length: 0 })
        {
            // An empty curve reads 0 everywhere: it would snap the property rather than animate it.
            node["curve"].Report("has no usable keys; the track is left out");
            return null;
        }

        return curve;
    }

    /// <summary>
    /// Keys may stand in any order in the file, as the AnimationTrack constructor sorts them by
    /// time. A malformed key is skipped, and the track is dropped only when no key remains.
    /// </summary>
    private static AnimationTrack? ReadColorTrack(ContentNode node, string path)
    {
        var keys = new List<TimedKey<Color>>();
        foreach (var key in node.Items("keys"))
        {
            if (key.IsArray && key.Count == 2 && key.At(0).IsNumber)
            {
                keys.Add(new TimedKey<Color>(key.At(0).AsFloat(0f), key.At(1).AsColor(Color.White)));
            }
            else
            {
                key.Report("expected [time, \"#RRGGBBAA\"]");
            }
        }

        if (keys.Count == 0)
        {
            node["keys"].Report("a colour track needs at least one key");
            return null;
        }

        return new AnimationTrack(path, keys.ToArray());
    }

    private static AnimationTrack? ReadSpriteTrack(ContentNode node, string path)
    {
        var keys = new List<TimedKey<string>>();
        foreach (var key in node.Items("keys"))
        {
            // The value must be a JSON string, as it is used as a texture id; any other kind is
            // reported and its key skipped.
            if (key.IsArray && key.Count == 2 && key.At(0).IsNumber && key.At(1).Kind is System.Text.Json.JsonValueKind.String)
            {
                keys.Add(new TimedKey<string>(key.At(0).AsFloat(0f), key.At(1).AsString(string.Empty)!));
            }
            else
            {
                key.Report("expected [time, \"art/....svg\"] (an empty id hides the sprite)");
            }
        }

        if (keys.Count == 0)
        {
            node["keys"].Report("a sprite track needs at least one key");
            return null;
        }

        // One value applies to every sprite of the track. Zero or below is reported and replaced
        // by 100, which keeps the track.
        var ppu = node.Float("pixelsPerUnit", 100f);
        if (ppu <= 0f)
        {
            node["pixelsPerUnit"].Report("must be above 0");
            ppu = 100f;
        }

        return new AnimationTrack(path, keys.ToArray(), ppu);
    }

    public override string ToString() => $"{Name} ({Length}s{(Loop ? ", loop" : string.Empty)})";
}
