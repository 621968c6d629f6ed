/*
 * Times four cases one after another, a skeleton scene and a particle scene, each with and without
 * a camera. Run hands Measure a builder; Measure resets the runtime, lets the builder fill the
 * scene and passes a fixed 1/60 s step to BenchLoop. The builder's returned text becomes the
 * detail in the printed line. Runtime, Log and Textures are static state, so the cases have to run
 * in sequence.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;

namespace Pantrywick.Bench;

/// <summary>
/// Frame cost of animation: 30 skeletons of 20 bones (every bone keyed, a slot per bone, drawn into the
/// render list), and 3,000 live particles in 10 looping systems. Targets: under 500 µs and under 300 µs per
/// frame, no allocation in the steady state.
/// </summary>
public static class AnimBench
{
    private const float Step = 1f / 60f;

    public static IEnumerable<string> Run(bool quick)
    {
        // The iterator is lazy: a case is built and timed only when the caller asks for its line,
        // and each call builds its scene afresh.
        yield return Measure("animation 30 skeletons x 20 bones", quick, BuildSkeletons, draw: true);
        yield return Measure("  the same without drawing", quick, BuildSkeletons, draw: false);
        yield return Measure("particles 10 systems, 3000 live", quick, BuildParticles, draw: true);
        yield return Measure("  the same without drawing", quick, BuildParticles, draw: false);
    }

    /// <summary>Without <paramref name="draw"/> there is no camera: the figure is the simulation alone, so the difference is what drawing costs.</summary>
    private static string Measure(string name, bool quick, Func<string> build, bool draw)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        if (draw)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera2D>();
            camera.OrthographicSize = 6f;
        }

        var detail = build();

        var result = BenchLoop.Run(() => Runtime.Step(Step), quick);
        // Read before the reset below, while the scene that was timed still stands.
        var items = RenderSystem.Current.List.Count;
        Runtime.Reset();
        return $"{name} ({detail}, {items} render items): {result}";
    }

    private static string BuildSkeletons()
    {
        var data = new SkeletonData("bench") { PixelsPerUnit = 100f };
        var skin = new Skin("default");
        Textures.Register("bench/part.png", 24, 40);
        var keys = new List<SkeletonTimeline>();
        // Holds the bone added last. Bones 1, 6, 11 and 16 hang from bone 0 and the others from
        // the bone before them, which gives the chains 1–5, 6–10, 11–15 and 16–19.
        BoneData? parent = null;
        for (var i = 0; i < 20; i++)
        {
            // A chain of five, four times over, like limbs from a root.
            var bone = data.AddBone("bone" + i, i == 0 ? null : i % 5 == 1 ? data.Bones[0] : parent);
            bone.X = i == 0 ? 0f : 12f;
            bone.Y = i == 0 ? 0f : 6f;
            parent = bone;
            var slot = data.AddSlot("slot" + i, bone);
            slot.AttachmentName = "part";
            skin.SetAttachment(slot.Index, "part", new SpriteAttachment("part", "bench/part.png") { PivotPixels = new Vector2(12f, 4f) });
            keys.Add(new BoneTimeline(i, BoneTimelineKind.Rotate, [new BoneKey(0f, -20f), new BoneKey(0.5f, 20f, 0f, KeyCurve.Smooth), new BoneKey(1f, -20f)]));
            // Bones 0, 4, 8, 12 and 16 also get a translate timeline, so the 20 rotate timelines
            // become 25 in all.
            if (i % 4 == 0)
            {
                keys.Add(new BoneTimeline(i, BoneTimelineKind.Translate, [new BoneKey(0f, 0f, 0f), new BoneKey(1f, 0f, 6f)]));
            }
        }

        data.AddSkin(skin);
        data.AddAnimation(new SkeletonClip("move", keys, 1f));
        // All 30 objects share the one SkeletonData built above.
        for (var i = 0; i < 30; i++)
        {
            var obj = new SceneObject("Skeleton " + i);
            // Three rows of ten: x runs from -9 to 9 in steps of 2, and the integer division i /
            // 10 gives y = -3, 0 or 3.
            obj.Transform.Position = new Vector3(-9f + (i % 10 * 2f), -3f + (i / 10 * 3f), 0f);
            var skeleton = obj.AddComponent<SkeletonAnimation>();
            skeleton.AnimationName = "move";
            skeleton.SkeletonData = data;
            skeleton.SortingOrder = i;
        }

        return $"{keys.Count} timelines each";
    }

    private static string BuildParticles()
    {
        Textures.Register("bench/spark.png", 32, 32);
        var sprite = Sprite.Create("bench/spark.png");
        for (var i = 0; i < 10; i++)
        {
            var obj = new SceneObject("Particles " + i);
            obj.Transform.Position = new Vector3(-8f + (i * 1.8f), 0f, 0f);
            var system = obj.AddComponent<ParticleSystem>();
            // Fixed seeds, 1 to 10, differ between the systems but are the same in every run.
            system.RandomSeed = i + 1;
            system.Sprite = sprite;
            var main = system.Main;
            main.Duration = 2f;
            main.Loop = true;
            main.StartLifetime = 2f;
            main.StartSpeed = new FloatRange(0.5f, 2f);
            main.StartSize = new FloatRange(0.1f, 0.3f);
            main.StartRotation = new FloatRange(0f, 360f);
            main.GravityModifier = 0.1f;
            // Above the 150/s × 2 s = 300 particles a system holds once it has run for one
            // lifetime, so the cap does not cut the count.
            main.MaxParticles = 400;
            system.Emission.RateOverTime = 150f;
            system.Shape.ShapeType = ParticleShapeType.Circle;
            system.Shape.Radius = 0.5f;
            system.ColorOverLifetime.Enabled = true;
            system.ColorOverLifetime.Color = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
            system.SizeOverLifetime.Enabled = true;
            system.SizeOverLifetime.Size = Curve.Linear(0f, 1f, 1f, 0.2f);
            system.Play();
        }

        // Fixed text, unlike the counted timelines of BuildSkeletons: a change to the rate or
        // lifetime above must be repeated here.
        return "300 each, rate 150/s, lifetime 2 s";
    }
}
