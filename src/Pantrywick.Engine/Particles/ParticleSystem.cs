using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Particles;

/// <summary>
/// Emits, moves and draws particles. A cycle of <see cref="MainModule.Duration"/> seconds emits at the
/// emission rate and at its bursts; a looping system starts the next cycle, another stops emitting and lets
/// its particles finish. Particles fall with gravity, age, and are drawn with this renderer's sorting layer,
/// order and material: the <see cref="Sprite"/> scaled to each particle's size, or a disc without one.
/// Random start values come from <see cref="Random"/>, seeded from <see cref="RandomSeed"/>, so a scene
/// replays the same particles. The simulation runs after LateUpdate; <see cref="Simulate"/> steps it by hand.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _delayLeft;
    private float _rateCarry;
    private bool _cycleStart;
    private IRng? _rng;
    private int? _seed;

    public MainModule Main { get; } = new();

    public EmissionModule Emission { get; } = new();

    public ShapeModule Shape { get; } = new();

    public ColorOverLifetimeModule ColorOverLifetime { get; } = new();

    public SizeOverLifetimeModule SizeOverLifetime { get; } = new();

    /// <summary>Drawn for each particle at its size (its larger side); null draws discs.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Seed of <see cref="Random"/>. By default derived from where the system sits (the names up to its root,
    /// the sibling indices below the root, and its place among its object's components), not from how many
    /// objects were made before it, so a scene replays the same particles whatever ran earlier.
    /// </summary>
    public int RandomSeed
    {
        get => _seed ?? PlaceSeed();
        set
        {
            _seed = value;
            _rng = null;
        }
    }

    /// <summary>The generator of start values (replaceable, e.g. by a test's own).</summary>
    public IRng Random
    {
        get => _rng ??= new Rng(RandomSeed);
        set => _rng = value;
    }

    /// <summary>True from Play until the cycle ends without looping or Stop; particles may outlive it.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    public override Rect Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }

            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var local = Main.SimulationSpace == ParticleSimulationSpace.Local;
            var world = local ? WorldMatrix2D() : Matrix3x2.Identity;
            for (var i = 0; i < _count; i++)
            {
                var p = _particles[i];
                var centre = Vector2.Transform(new Vector2(p.Position.X, p.Position.Y), world);
                var half = new Vector2(p.Size * 0.5f);
                min = Vector2.Min(min, centre - half);
                max = Vector2.Max(max, centre + half);
            }

            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>True while it plays or has live particles (or, with <paramref name="withChildren"/>, any system below it does).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!IsStopped)
        {
            return true;
        }

        if (withChildren)
        {
            foreach (var child in Children())
            {
                if (!child.IsStopped)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Starts a cycle from its beginning (a system already playing goes on); children too.</summary>
    public void Play(bool withChildren = true)
    {
        if (!_playing)
        {
            _playing = true;
            _emitting = true;
            _time = 0f;
            _rateCarry = 0f;
            _delayLeft = MathF.Max(0f, Main.StartDelay);
            _cycleStart = true;
        }

        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.Play(false);
            }
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        _playing = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            ClearCore();
        }

        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.Stop(false, behavior);
            }
        }
    }

    /// <summary>Removes every live particle; a playing system goes on emitting.</summary>
    public void Clear(bool withChildren = true)
    {
        ClearCore();
        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.ClearCore();
            }
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var world = Main.SimulationSpace == ParticleSimulationSpace.World;
        var matrix = world ? WorldMatrix2D() : Matrix3x2.Identity;
        for (var i = 0; i < count && _count < Main.MaxParticles; i++)
        {
            EmitOne(world, matrix);
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> (as many as fit); returns how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    public int GetParticles(Particle[] buffer) => GetParticles(buffer.AsSpan());

    /// <summary>
    /// Writes particles back from index <paramref name="offset"/> on; particles after them are kept. Those
    /// whose remaining lifetime is 0 or less are removed now.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> particles, int offset = 0)
    {
        offset = Math.Clamp(offset, 0, _count);
        var end = Math.Min(offset + particles.Length, Main.MaxParticles);
        EnsureCapacity(end);
        particles[..Math.Max(0, end - offset)].CopyTo(_particles.AsSpan(offset));
        _count = Math.Max(_count, end);
        RemoveDead();
    }

    public void SetParticles(Particle[] particles, int count) => SetParticles(particles.AsSpan(0, Math.Clamp(count, 0, particles.Length)));

    /// <summary>Advances this system (not its children) by <paramref name="seconds"/> of its own time.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        StepParticles(seconds);
        if (_playing)
        {
            StepEmission(seconds);
        }
    }

    /// <summary>
    /// True when a canvas draws the particles (through a <see cref="UI.UIParticles"/> graphic on the object) in
    /// its own hierarchy order; the world pass then leaves them out.
    /// </summary>
    public bool DrawnByCanvas { get; set; }

    public override void Emit(RenderList list, in RenderView view)
    {
        if (_count == 0 || DrawnByCanvas)
        {
            return;
        }

        var local = Main.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? WorldMatrix2D() : Matrix3x2.Identity;
        var sizeScale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        EmitParticles(list, toWorld * view.WorldToScreen, sizeScale * view.PixelsPerUnit, 1f);
    }

    /// <summary>
    /// Adds the live particles: <paramref name="toScreen"/> maps the simulation space to screen pixels (y down),
    /// <paramref name="pixelsPerUnit"/> turns a particle's size into pixels, <paramref name="alpha"/> multiplies its colour's alpha.
    /// </summary>
    internal void EmitParticles(RenderList list, in Matrix3x2 toScreen, float pixelsPerUnit, float alpha)
    {
        if (_count == 0)
        {
            return;
        }

        var material = EffectiveMaterial;
        var sprite = Sprite;
        var colorModule = ColorOverLifetime.Enabled ? ColorOverLifetime.Color : null;
        var sizeModule = SizeOverLifetime.Enabled ? SizeOverLifetime.Size : null;
        var ppu = pixelsPerUnit;

        // Corners of the sprite around its pivot for a particle of size 1, before rotation.
        Vector2 lo = default, hi = default, uv0 = default, uv1 = default;
        if (sprite != null)
        {
            var side = MathF.Max(sprite.Size.X, sprite.Size.Y);
            var unit = sprite.Size / side;
            lo = -sprite.Pivot * unit;
            hi = lo + unit;
            uv0 = sprite.UvMin;
            uv1 = sprite.UvMax;
        }

        // Particles born in one frame with one lifetime have the same age: the curves are evaluated once
        // for each run of equal ages (the same values, fewer evaluations).
        var lastAge = float.NaN;
        var sizeFactor = 1f;
        var colorFactor = Color.White;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var age = p.NormalizedAge;
            if (age != lastAge)
            {
                lastAge = age;
                sizeFactor = sizeModule?.Evaluate(age) ?? 1f;
                colorFactor = colorModule?.Evaluate(age) ?? Color.White;
            }

            var size = p.Size * sizeFactor;
            var color = colorModule == null ? p.Color : p.Color * colorFactor;
            if (alpha < 1f)
            {
                color = color.WithAlpha(color.A * alpha);
            }

            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            var centre = Vector2.Transform(new Vector2(p.Position.X, p.Position.Y), toScreen);
            if (sprite == null)
            {
                list.AddCircle(centre, size * 0.5f * ppu, color, material);
                continue;
            }

            // Built straight in screen space: the view maps world units to pixels with y flipped.
            var (sin, cos) = p.Rotation == 0f ? (0f, 1f) : MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var k = size * ppu;
            var ax = new Vector2(cos * k, -sin * k);
            var ay = new Vector2(sin * k, cos * k);
            list.AddQuad(
                sprite.Texture,
                centre + (ax * lo.X) - (ay * hi.Y),
                centre + (ax * hi.X) - (ay * hi.Y),
                centre + (ax * hi.X) - (ay * lo.Y),
                centre + (ax * lo.X) - (ay * lo.Y),
                uv0,
                uv1,
                color,
                material);
        }
    }

    /// <summary>Called by the frame loop with the frame's time.</summary>
    internal void Step(float scaled, float unscaled) =>
        Simulate((Main.UseUnscaledTime ? unscaled : scaled) * Main.SimulationSpeed);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Current.Add(this);
        if (Main.PlayOnAwake)
        {
            Play(false);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Current.Remove(this);
        Stop(false, ParticleStopBehavior.StopEmittingAndClear);
    }

    private List<ParticleSystem> Children()
    {
        var all = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
        all.Remove(this);
        return all;
    }

    private void ClearCore() => _count = 0;

    private void StepParticles(float dt)
    {
        var fall = Main.GravityModifier * Gravity * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * dt;
            p.RemainingLifetime -= dt;
        }

        RemoveDead();
    }

    private void StepEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        var duration = Main.Duration;
        var from = _time;
        var to = _time + dt;
        var inclusive = _cycleStart;
        _cycleStart = false;
        var world = Main.SimulationSpace == ParticleSimulationSpace.World;
        var matrix = world ? WorldMatrix2D() : Matrix3x2.Identity;

        // Loop over the cycle boundaries this step crosses (at most a few, even for a long step).
        for (var guard = 0; guard < 8; guard++)
        {
            var end = MathF.Min(to, duration);
            EmitBetween(from, end, inclusive, world, matrix);
            if (to < duration)
            {
                _time = to;
                return;
            }

            if (!Main.Loop)
            {
                _time = duration;
                _playing = false;
                _emitting = false;
                return;
            }

            from = 0f;
            to -= duration;
            inclusive = true;
        }

        _time = MathF.Min(to, duration);
    }

    private void EmitBetween(float from, float to, bool inclusive, bool world, Matrix3x2 matrix)
    {
        if (!Emission.Enabled)
        {
            return;
        }

        _rateCarry += MathF.Max(0f, Emission.RateOverTime) * (to - from);
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        for (var i = 0; i < whole && _count < Main.MaxParticles; i++)
        {
            EmitOne(world, matrix);
        }

        var bursts = Emission.Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + (c * burst.Interval);
                if (at > to)
                {
                    break;
                }

                if (at > from || (inclusive && at >= from))
                {
                    var n = (int)MathF.Round(burst.Count.Draw(Random));
                    for (var i = 0; i < n && _count < Main.MaxParticles; i++)
                    {
                        EmitOne(world, matrix);
                    }
                }
            }
        }
    }

    private void EmitOne(bool world, Matrix3x2 matrix)
    {
        EnsureCapacity(_count + 1);
        var rng = Random;
        PlaceOnShape(rng, out var position, out var direction);
        var speed = Main.StartSpeed.Draw(rng);
        var velocity = direction * speed;
        if (world)
        {
            position = Vector2.Transform(position, matrix);
            velocity = Vector2.TransformNormal(velocity, matrix);
        }

        var lifetime = MathF.Max(0.001f, Main.StartLifetime.Draw(rng));
        _particles[_count++] = new Particle
        {
            Position = new Vector3(position, 0f),
            Velocity = new Vector3(velocity, 0f),
            Size = Main.StartSize.Draw(rng),
            Rotation = Main.StartRotation.Draw(rng),
            Color = Main.StartColor.Draw(rng),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    private int PlaceSeed()
    {
        // FNV-1a over the path; stable across runs and runtime versions (string.GetHashCode is not).
        var hash = 2166136261u;
        void Mix(int value)
        {
            hash = (hash ^ (uint)value) * 16777619u;
        }

        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == this)
            {
                Mix(i);
                break;
            }
        }

        // A root's index among the scene's roots counts unrelated objects made before it, so roots give their name only.
        for (var obj = SceneObject; obj != null; obj = obj.Parent)
        {
            Mix(obj.Parent != null ? obj.SiblingIndex : -1);
            foreach (var c in obj.Name)
            {
                Mix(c);
            }
        }

        return (int)hash;
    }

    private void PlaceOnShape(IRng rng, out Vector2 position, out Vector2 direction)
    {
        var shape = Shape;
        if (!shape.Enabled)
        {
            position = Vector2.Zero;
            direction = Vector2.UnitY;
            return;
        }

        switch (shape.ShapeType)
        {
            case ParticleShapeType.Circle:
                var angle = rng.Range(0f, shape.Arc) * (MathF.PI / 180f);
                var inner = 1f - MathUtil.Clamp01(shape.RadiusThickness);
                // Uniform over the ring's area.
                var r = shape.Radius * MathF.Sqrt(rng.Range(inner * inner, 1f));
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                position = direction * r;
                break;
            case ParticleShapeType.Cone:
                var u = rng.Range(-1f, 1f);
                var tilt = u * shape.Angle * (MathF.PI / 180f);
                position = new Vector2(u * shape.Radius, 0f);
                direction = new Vector2(MathF.Sin(tilt), MathF.Cos(tilt));
                break;
            case ParticleShapeType.Box:
                position = new Vector2(rng.Range(-0.5f, 0.5f) * shape.BoxSize.X, rng.Range(-0.5f, 0.5f) * shape.BoxSize.Y);
                direction = Vector2.UnitY;
                break;
            default:
                position = Vector2.Zero;
                direction = rng.OnUnitCircle;
                break;
        }

        if (shape.Rotation != 0f)
        {
            var turn = Matrix3x2.CreateRotation(shape.Rotation * (MathF.PI / 180f));
            position = Vector2.Transform(position, turn);
            direction = Vector2.TransformNormal(direction, turn);
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (needed > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(needed, Math.Min(Math.Max(16, _particles.Length * 2), Math.Max(needed, Main.MaxParticles))));
        }
    }

    /// <summary>Drops particles whose life is over, keeping the others in emission order.</summary>
    private void RemoveDead()
    {
        // Particles mostly die oldest first, a few at the front each frame: moving the live runs as blocks
        // keeps their order (the drawing order) at the cost of one memory move, not a copy per particle.
        var write = 0;
        var read = 0;
        while (read < _count)
        {
            while (read < _count && _particles[read].RemainingLifetime <= 0f)
            {
                read++;
            }

            var start = read;
            while (read < _count && _particles[read].RemainingLifetime > 0f)
            {
                read++;
            }

            var run = read - start;
            if (run > 0 && write != start)
            {
                Array.Copy(_particles, start, _particles, write, run);
            }

            write += run;
        }

        _count = write;
    }
}
