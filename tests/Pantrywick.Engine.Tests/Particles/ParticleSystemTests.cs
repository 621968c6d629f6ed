/*
 * Runs particle systems frame by frame and checks their emission, lifetimes, ordering, seeding,
 * child control, drawing and JSON presets. Make supplies a stopped, empty, seeded and non-looping
 * system, which a test adjusts before calling Play for timed emission or Emit for an immediate
 * count. The shared host then advances time by Step per frame. Tests read particles into their own
 * buffer with GetParticles and hand edits back through SetParticles.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// One eighth of a second is exact in binary, so eight frames add up to exactly 1 s and the
    /// checks at cycle ends and lifetimes do not suffer from rounding drift.
    /// </summary>
    private const float Step = 0.125f;

    private readonly TestHost _host = new(Step);

    public void Dispose() => _host.Dispose();

    private static ParticleSystem Make(string name = "Sparks", SceneObject? parent = null, int seed = 7)
    {
        var obj = new SceneObject(name, parent);
        var system = obj.AddComponent<ParticleSystem>();
        // A new system on an active object starts playing by itself, so it is stopped and emptied
        // before its settings change. The fixed seed then makes the random draws repeatable.
        system.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        system.Random = new Rng(seed);
        var main = system.Main;
        main.Duration = 1f;
        main.Loop = false;
        main.StartLifetime = new FloatRange(0.5f, 1.5f);
        main.StartSpeed = 2f;
        main.StartSize = new FloatRange(0.1f, 0.3f);
        system.Emission.RateOverTime = 0f;
        system.Shape.ShapeType = ParticleShapeType.Circle;
        system.Shape.Radius = 0.5f;
        return system;
    }

    [Fact]
    public void BurstsAndRateEmitTheirCountsOverOneCycle()
    {
        var system = Make();
        // A lifetime far beyond the 2 s that the test runs keeps every emitted particle alive, so
        // the count equals the total emitted.
        system.Main.StartLifetime = 10f;
        system.Emission.RateOverTime = 8f;
        system.Emission.Bursts.Add(new ParticleBurst(0f, 30));
        system.Emission.Bursts.Add(new ParticleBurst(0.5f, 10, Cycles: 2, Interval: 0.25f));
        system.Play();

        _host.RunFrame();
        // A rate of 8 per second gives one particle per frame, on top of the burst at time 0.
        Assert.Equal(30 + 1, system.ParticleCount);
        _host.RunFrames(7); // t = 1: the cycle ends and the system stops emitting
        // The second burst fires at 0.5 and again at 0.75, adding 2 × 10 to the 30 from the first
        // burst and the 8 from the rate.
        Assert.Equal(30 + 8 + 20, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // Being stopped also requires that no particles are left, so a system that has finished
        // emitting is neither playing nor stopped while its last ones live.
        Assert.False(system.IsStopped);
        _host.RunFrames(8);
        Assert.Equal(58, system.ParticleCount);
    }

    [Fact]
    public void EachParticleLivesItsDrawnLifetime()
    {
        var system = Make();
        system.Emit(40);
        var buffer = new Particle[64];
        // GetParticles returns how many entries it filled, and the slice drops the unused tail of
        // the larger buffer.
        var lifetimes = buffer[..system.GetParticles(buffer)].Select(p => p.StartLifetime).ToArray();
        Assert.All(lifetimes, l => Assert.InRange(l, 0.5f, 1.5f));
        Assert.True(lifetimes.Distinct().Count() > 30);

        _host.RunFrames(6); // 0.75 s
        var alive = buffer[..system.GetParticles(buffer)];
        // A particle dies when its remaining time reaches zero, so one with a lifetime of exactly
        // 0.75 would already be gone; hence the strict comparison.
        Assert.Equal(lifetimes.Count(l => l > 0.75f), alive.Length);
        Assert.All(alive, p => Assert.Equal(p.StartLifetime - 0.75f, p.RemainingLifetime, 4));

        _host.RunFrames(6); // 1.5 s
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void ALoopingSystemRepeatsItsBurstsEveryCycle()
    {
        var system = Make();
        system.Main.Loop = true;
        system.Main.StartLifetime = 10f;
        system.Emission.Bursts.Add(new ParticleBurst(0f, 5));
        system.Play();
        _host.RunFrames(8 * 3 + 1); // three whole cycles, then the first frame of the fourth
        // The bursts at 0, 1, 2 and 3 s give 4 × 5 particles. The extra frame is what brings in
        // the fourth.
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void LiveParticlesCanBeReadMovedAndKilledWhileTheRestAreKept()
    {
        var system = Make();
        system.Main.StartLifetime = 5f;
        system.Emit(80);
        var buffer = new Particle[50];

        // The buffer is smaller than the system, so only the first 50 of the 80 particles are
        // read.
        var read = system.GetParticles(buffer);
        Assert.Equal(50, read);
        for (var i = 0; i < read; i++)
        {
            buffer[i].Position = new Vector3(3f, 4f, 0f);
            if (i < 10)
            {
                buffer[i].Size = 0f;
                buffer[i].RemainingLifetime = 0f;
            }
        }

        system.SetParticles(buffer, read);
        // Ten of the 50 written back have no time left and are removed. The 30 beyond the written
        // range stay, giving 40 + 30 = 70.
        Assert.Equal(70, system.ParticleCount);
        var all = new Particle[100];
        var count = system.GetParticles(all);
        // The 40 moved survivors come first and the untouched particles follow, so removal closes
        // the gaps without mixing the two groups.
        Assert.All(all[..40], p => Assert.Equal(new Vector3(3f, 4f, 0f), p.Position));
        Assert.DoesNotContain(all[40..count], p => p.Position == new Vector3(3f, 4f, 0f));
    }

    [Fact]
    public void ScatteredDeadParticlesLeaveTheLiveOnesInTheirOrder()
    {
        var system = Make();
        system.Main.StartLifetime = 5f;
        system.Emit(30);
        var buffer = new Particle[30];
        system.GetParticles(buffer);
        for (var i = 0; i < 30; i++)
        {
            // Size serves as a tag that records the original index, so the order can be checked
            // after removal. Dead entries include both ends and the neighbouring pairs 0, 1 and
            // 28, 29, leaving 18 alive.
            buffer[i].Size = i;
            buffer[i].RemainingLifetime = i % 3 == 1 || i is 0 or 29 ? 0f : 1f;
        }

        system.SetParticles(buffer, 30);
        var left = new Particle[30];
        var count = system.GetParticles(left);
        var expected = Enumerable.Range(0, 30).Where(i => i % 3 != 1 && i is not (0 or 29)).Select(i => (float)i);
        Assert.Equal(expected, left[..count].Select(p => p.Size));
    }

    [Fact]
    public void TheDefaultSeedFollowsThePlaceNotHowManyObjectsCameBefore()
    {
        int SeedAfter(int others)
        {
            // Starting from a reset runtime leaves a single root named Effects, which the Single
            // lookup further down relies on.
            Runtime.Reset();
            for (var i = 0; i < others; i++)
            {
                new SceneObject("other " + i).AddComponent<Bystander>();
            }

            var root = new SceneObject("Effects");
            new SceneObject("first", root);
            return new SceneObject("Sparks", root).AddComponent<ParticleSystem>().RandomSeed;
        }

        var seed = SeedAfter(0);
        Assert.Equal(seed, SeedAfter(25));
        // This object has the same name and parent as the one that gave the seed and differs only
        // in its position among the siblings, which must be enough to change the seed.
        var sibling = new SceneObject("Sparks", SceneManager.ActiveScene.Roots.Single(r => r.Name == "Effects"));
        Assert.NotEqual(seed, sibling.AddComponent<ParticleSystem>().RandomSeed);
    }

    private sealed class Bystander : Behaviour
    {
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Vector3[] Run(int seed)
        {
            // Systems from earlier runs stay in the scene and keep advancing, but each has its own
            // generator, so they do not disturb the draws of this one. The buffer of 64 exceeds
            // the burst's upper count of 20.
            var system = Make("S" + seed, seed: seed);
            system.Emission.Bursts.Add(new ParticleBurst(0f, new FloatRange(10, 20)));
            system.Main.GravityModifier = 1f;
            system.Play();
            _host.RunFrames(3);
            var buffer = new Particle[64];
            return buffer[..system.GetParticles(buffer)].Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void GravityBendsTheFlightAndWorldSpaceParticlesStayWhenTheObjectMoves()
    {
        var world = Make("World");
        world.Main.SimulationSpace = ParticleSimulationSpace.World;
        world.Main.GravityModifier = 1f;
        world.Main.StartLifetime = 5f;
        world.Shape.ShapeType = ParticleShapeType.Box;
        // A box of zero size emits from a single point, so the start position adds no randomness
        // to the expected coordinates.
        world.Shape.BoxSize = Vector2.Zero;
        var local = Make("Local");
        local.Main.StartLifetime = 5f;
        local.Shape.ShapeType = ParticleShapeType.Box;
        local.Shape.BoxSize = Vector2.Zero;
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.RunFrames(8);

        var p = new Particle[1];
        world.GetParticles(p);
        Assert.Equal(0f, p[0].Position.X, 4);
        // Gravity changes the velocity before the position moves, so after 8 steps the drop is
        // 9.81 × (1 + … + 8) × Step² = 9.81 × 0.5625, about 5.518. With 2 units of rise at speed
        // 2, y ends near -3.518.
        Assert.Equal(2f - (9.81f * 8 * 9 / 2 * Step * Step), p[0].Position.Y, 3);
        Assert.True(world.Bounds.XMax < 1f);
        // The local particle was also emitted before the move, yet it travels with its object to x
        // = 5, while the world one stays near 0.
        Assert.True(local.Bounds.XMin > 4f);
    }

    [Fact]
    public void PlayStopAndClearReachChildSystems()
    {
        var parent = Make("Parent");
        var child = Make("Child", parent.SceneObject);
        parent.Emission.RateOverTime = 16f;
        child.Emission.RateOverTime = 16f;
        parent.Play();
        _host.RunFrames(2);
        Assert.True(child.IsPlaying);
        Assert.True(child.ParticleCount > 0);

        parent.Stop();
        Assert.False(child.IsEmitting);
        // A plain Stop ends emission but leaves live particles, so the system counts as alive
        // until Clear removes them.
        Assert.True(parent.IsAlive());
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsAlive());

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.True(parent.IsStopped);
    }

    [Fact]
    public void EmissionStopsAtTheParticleLimitAndPlayOnAwakeStartsWithTheObject()
    {
        var system = Make();
        system.Main.MaxParticles = 12;
        system.Emit(40);
        // The request for 40 is cut to the limit and the surplus is dropped without an error.
        Assert.Equal(12, system.ParticleCount);

        var obj = new SceneObject("Awake");
        // The object is made inactive before the component is added, so the automatic start waits
        // until activation.
        obj.SetActive(false);
        var awake = obj.AddComponent<ParticleSystem>();
        Assert.False(awake.IsPlaying);
        obj.SetActive(true);
        Assert.True(awake.IsPlaying);
        obj.SetActive(false);
        Assert.True(awake.IsStopped);
    }

    [Fact]
    public void ParticlesDrawWithTheirSortingAndColourAndSizeOverLife()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        // The expected radius below assumes 100 px per unit, which goes with this camera size;
        // change both together.
        camera.OrthographicSize = 3.6f;
        var system = Make();
        system.Main.StartLifetime = 1f;
        system.Main.StartSize = 1f;
        system.Main.StartSpeed = 0f;
        // With no shape and no speed, the particle stays where it was emitted.
        system.Shape.Enabled = false;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = Curve.Linear(0f, 1f, 1f, 0f);
        system.SortingOrder = 9;
        system.Emit(1);
        _host.RunFrames(4); // half its life

        var item = Assert.Single(RenderSystem.Current.List.Items.ToArray(), i => i.Source == system);
        Assert.Equal(RenderItemKind.Circle, item.Kind);
        Assert.Equal(25f, item.Radius, 3); // half of 1 unit × 0.5, at 100 px per unit
        Assert.Equal(0.5f, item.Color.A, 3);
        Assert.Equal(9, system.SortKey.Order);
    }

    [Fact]
    public void PresetsSetTheModulesAndReportBadFields()
    {
        const string json = """
        {
          "duration": 2, "loop": false, "startLifetime": [0.4, 0.8], "startSpeed": 3, "startColor": ["#FFE08A", "#FFB83D"],
          "gravity": 0.5, "simulationSpace": "world", "maxParticles": 64,
          "emission": { "rate": 0, "bursts": [ { "time": 0, "count": [12, 16] }, { "time": 0.2, "count": -1 } ] },
          "shape": { "type": "star", "radius": 0.25 },
          "colorOverLifetime": [ { "t": 0, "color": "#FFFFFFFF" }, { "t": 1, "color": "#FFFFFF00" } ],
          "sizeOverLifetime": [[0, 1], [1, 0]]
        }
        """;
        // Announced before Apply runs, because the negative burst count and the unknown shape both
        // log errors that name this file.
        _host.ExpectError("sparkle.json");
        var system = Make();
        // Bad fields do not fail the whole preset: Apply still returns true, drops the second
        // burst, and takes the radius from the same shape object whose type it rejects.
        Assert.True(ParticlePreset.Apply(system, json, "sparkle.json"));

        Assert.Equal(2f, system.Main.Duration);
        Assert.Equal(new FloatRange(0.4f, 0.8f), system.Main.StartLifetime);
        Assert.Equal(ParticleSimulationSpace.World, system.Main.SimulationSpace);
        Assert.Equal(64, system.Main.MaxParticles);
        Assert.Equal(Color.ParseHex("#FFB83D"), system.Main.StartColor.B);
        Assert.Single(system.Emission.Bursts);
        Assert.Equal(0.25f, system.Shape.Radius);
        Assert.True(system.ColorOverLifetime.Enabled && system.SizeOverLifetime.Enabled);
        var errors = _host.Logs(LogLevel.Error).ToList();
        Assert.Contains(errors, m => m.Contains("Particle preset 'sparkle.json': $.emission.bursts[1]"));
        Assert.Contains(errors, m => m.Contains("$.shape.type: unknown shape 'star'"));
    }
}
