/*
 * Turns JSON text into changes on a live particle system, writing straight into its modules. The
 * overload taking an asset id fetches the text through a cache and hands it to the overload taking
 * JSON, which parses it and passes the root to the section readers. Most reads give the current
 * value as the fallback, so presets can be layered, with the later one winning where both name a
 * member. Cached texts and the set of names already logged are static, shared by all systems, and
 * emptied together by the engine's reset hook.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Particles;

/// <summary>
/// Particle settings from a JSON file under assets/particles/ (see docs/CONTENT.md), applied to a system.
/// Members left out keep the system's values; bad members are reported once per file and skipped.
/// </summary>
public static class ParticlePreset
{
    /// <summary>
    /// Raw file text by asset id; a null value marks a file that could not be read, which differs
    /// from an id not yet tried.
    /// </summary>
    private static readonly Dictionary<string, string?> Texts = new(StringComparer.Ordinal);
    /// <summary>
    /// Source names whose first parse has been logged, whether or not it had problems.
    /// </summary>
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static ParticlePreset()
    {
        // Without this, edits to a preset file and files added after a failed read would stay
        // unseen, since neither set has any other way to drop an entry.
        Runtime.RegisterResetHook(() =>
        {
            Texts.Clear();
            Reported.Clear();
        });
    }

    /// <summary>Applies a preset file; false when the file cannot be read at all.</summary>
    public static bool Apply(ParticleSystem system, string assetId)
    {
        if (!Texts.TryGetValue(assetId, out var text))
        {
            try
            {
                text = File.ReadAllText(AssetPaths.Resolve(assetId));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                text = null;
                Diagnostics.Log.Error($"Particle preset '{assetId}': {(ex is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : ex.Message)}");
            }

            // A failed read is stored too, so a missing file costs one disk access and one error,
            // and later calls return false at once.
            Texts[assetId] = text;
        }

        return text != null && Apply(system, text, assetId);
    }

    /// <summary>Applies preset JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static bool Apply(ParticleSystem system, string json, string sourceName)
    {
        using var file = ContentFile.Parse(json, sourceName, "Particle preset");
        if (file.IsOpen)
        {
            Read(file.Root, system);
        }

        // This has to follow Read, which adds its own reports to the file while applying it. Later
        // applications under the same name still change the system but log nothing.
        if (Reported.Add(sourceName))
        {
            file.LogProblems();
        }

        return file.IsOpen;
    }

    private static void Read(ContentNode root, ParticleSystem system)
    {
        var main = system.Main;
        if (root.Has("duration"))
        {
            main.Duration = root.Float("duration", main.Duration);
        }

        main.Loop = root.Bool("loop", main.Loop);
        main.PlayOnAwake = root.Bool("playOnAwake", main.PlayOnAwake);
        // Play copies the delay when it starts a cycle, so a preset applied to a playing system
        // does not alter the wait already running.
        main.StartDelay = MathF.Max(0f, root.Float("startDelay", main.StartDelay));
        main.StartLifetime = Range(root, "startLifetime", main.StartLifetime);
        main.StartSpeed = Range(root, "startSpeed", main.StartSpeed);
        main.StartSize = Range(root, "startSize", main.StartSize);
        main.StartRotation = Range(root, "startRotation", main.StartRotation);
        main.GravityModifier = root.Float("gravity", main.GravityModifier);
        main.SimulationSpeed = root.Float("simulationSpeed", main.SimulationSpeed);
        main.UseUnscaledTime = root.Bool("unscaledTime", main.UseUnscaledTime);
        // The setter limits this to 0 to 100,000. A lower cap only stops new particles; live ones
        // above it finish their lives.
        main.MaxParticles = root.Int("maxParticles", main.MaxParticles);
        switch (root.String("simulationSpace"))
        {
            case null:
                break;
            case "local":
                main.SimulationSpace = ParticleSimulationSpace.Local;
                break;
            case "world":
                main.SimulationSpace = ParticleSimulationSpace.World;
                break;
            case var other:
                root["simulationSpace"].Report($"unknown space '{other}' (local or world)");
                break;
        }

        var color = root["startColor"];
        // Exactly two entries mean a random range between two colours; any other form is read as
        // one colour, which becomes a range with equal ends.
        if (color.IsArray && color.Count == 2)
        {
            main.StartColor = new ColorRange(color.At(0).AsColor(Color.White), color.At(1).AsColor(Color.White));
        }
        else if (color.Exists)
        {
            main.StartColor = color.AsColor(main.StartColor.A);
        }

        ReadEmission(root["emission"], system.Emission);
        ReadShape(root["shape"], system.Shape);
        // Naming a gradient also switches its module on, while leaving it out touches neither the
        // switch nor the colours. The size curve below works alike.
        if (root.Gradient("colorOverLifetime") is { } gradient)
        {
            system.ColorOverLifetime.Enabled = true;
            system.ColorOverLifetime.Color = gradient;
        }

        if (root.Curve("sizeOverLifetime") is { } curve)
        {
            system.SizeOverLifetime.Enabled = true;
            system.SizeOverLifetime.Size = curve;
        }

        if (root.String("sprite") is { Length: > 0 } sprite)
        {
            system.Sprite = Sprite.Create(sprite, root.Float("pixelsPerUnit", 100f));
        }

        if (root.String("sortingLayer") is { } layer)
        {
            if (SortingLayer.IsDefined(layer))
            {
                system.SortingLayerName = layer;
            }
            else
            {
                root["sortingLayer"].Report($"no sorting layer is named '{layer}'");
            }
        }

        system.SortingOrder = root.Int("sortingOrder", system.SortingOrder);
        // Writing the seed pins it and discards the current generator, so it is set only when
        // named; otherwise the system would lose the seed derived from its place in the scene.
        if (root.Has("seed"))
        {
            system.RandomSeed = root.Int("seed", 0);
        }
    }

    private static void ReadEmission(ContentNode node, EmissionModule emission)
    {
        if (!node.Exists)
        {
            return;
        }

        // The fallback is true rather than the current value, so an emission section without this
        // member turns a disabled module back on.
        emission.Enabled = node.Bool("enabled", true);
        emission.RateOverTime = MathF.Max(0f, node.Float("rate", emission.RateOverTime));
        if (!node.Has("bursts"))
        {
            return;
        }

        // A bursts member replaces the whole list, so applying a preset twice does not double its
        // bursts, and an empty array removes them.
        emission.Bursts.Clear();
        foreach (var burst in node.Items("bursts"))
        {
            var (min, max) = burst.Range("count", 0f);
            var cycles = burst.Int("cycles", 1);
            if (min < 0f || max < 0f || cycles < 1)
            {
                burst.Report("a burst needs a count of 0 or more and at least 1 cycle");
                continue;
            }

            // Time 1, 3 cycles and interval 0.01 fire at 1, 1.01 and 1.02 seconds.
            emission.Bursts.Add(new ParticleBurst(MathF.Max(0f, burst.Float("time", 0f)), new FloatRange(min, max), cycles, MathF.Max(0.001f, burst.Float("interval", 0.01f))));
        }
    }

    private static void ReadShape(ContentNode node, ShapeModule shape)
    {
        if (!node.Exists)
        {
            return;
        }

        shape.Enabled = node.Bool("enabled", true);
        switch (node.String("type"))
        {
            case null:
                break;
            case "point":
                shape.ShapeType = ParticleShapeType.Point;
                break;
            case "circle":
                shape.ShapeType = ParticleShapeType.Circle;
                break;
            case "cone":
                shape.ShapeType = ParticleShapeType.Cone;
                break;
            case "box":
                shape.ShapeType = ParticleShapeType.Box;
                break;
            case var other:
                node["type"].Report($"unknown shape '{other}' (point, circle, cone or box)");
                break;
        }

        shape.Radius = MathF.Max(0f, node.Float("radius", shape.Radius));
        // The share of the radius that emits, from the rim inward: 0.2 on a disc of radius 5
        // starts particles between 4 and 5 from the centre.
        shape.RadiusThickness = MathUtil.Clamp01(node.Float("radiusThickness", shape.RadiusThickness));
        shape.Arc = MathUtil.Clamp(node.Float("arc", shape.Arc), 0f, 360f);
        // Half the cone's opening: 30 tilts directions from -30 to 30 degrees off straight up.
        shape.Angle = MathUtil.Clamp(node.Float("angle", shape.Angle), 0f, 90f);
        shape.BoxSize = node.Vector2("box", shape.BoxSize);
        shape.Rotation = node.Float("rotation", shape.Rotation);
    }

    private static FloatRange Range(ContentNode root, string name, FloatRange fallback)
    {
        // An absent member must return early, because the read below takes a single number as
        // fallback and would shrink a kept range of 2 to 4 to its minimum.
        if (!root.Has(name))
        {
            return fallback;
        }

        var (min, max) = root.Range(name, fallback.Min);
        return new FloatRange(min, max);
    }
}
