using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Particle effects drawn inside an interface canvas (sizes, speeds and radii in canvas units): one-shot bursts
/// that spread from a point and fade, and a looping aura that twinkles around an element while it shows.
/// </summary>
public static class UiParticleBursts
{
    /// <summary>Canvas units per second squared for a gravity modifier of 1 (the engine's 9.81 is in world units).</summary>
    private const float GravityPerModifier = 9.81f;

    /// <summary>A burst of <paramref name="count"/> particles from a ring of <paramref name="radius"/>; plays when told, not on activation.</summary>
    public static ParticleSystem Burst(string name, Transform parent, string art, int count, float radius, FloatRange speed, FloatRange size,
        FloatRange lifetime, Color from, Color to, bool realTime, float fall = 0f)
    {
        var system = Create(name, parent, art, realTime);
        var main = system.Main;
        main.Loop = false;
        main.PlayOnAwake = false;
        main.Duration = 0.5f;
        main.StartLifetime = lifetime;
        main.StartSpeed = speed;
        main.StartSize = size;
        main.StartRotation = new FloatRange(0f, 90f);
        main.StartColor = new ColorRange(from, to);
        main.GravityModifier = fall / GravityPerModifier;
        main.MaxParticles = Math.Max(count * 2, 8);
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape.ShapeType = ParticleShapeType.Circle;
        system.Shape.Radius = radius;
        system.Shape.RadiusThickness = 0.3f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new Curve(new Keyframe(0f, 0.4f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.2f));
        return system;
    }

    /// <summary>A looping twinkle of slow particles on a ring around an element, playing while it is active.</summary>
    public static ParticleSystem Aura(string name, Transform parent, string art, float rate, float radius, FloatRange size, Color from, Color to, bool realTime)
    {
        var system = Create(name, parent, art, realTime);
        var main = system.Main;
        main.Loop = true;
        main.PlayOnAwake = true;
        main.Duration = 1f;
        main.StartLifetime = new FloatRange(0.7f, 1.1f);
        main.StartSpeed = new FloatRange(8f, 30f);
        main.StartSize = size;
        main.StartRotation = new FloatRange(0f, 90f);
        main.StartColor = new ColorRange(from, to);
        main.GravityModifier = 0f;
        main.MaxParticles = Math.Max((int)MathF.Ceiling(rate * 1.2f) + 4, 8);
        system.Emission.RateOverTime = rate;
        system.Shape.ShapeType = ParticleShapeType.Circle;
        system.Shape.Radius = radius;
        system.Shape.RadiusThickness = 0.25f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new Curve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
        return system;
    }

    private static ParticleSystem Create(string name, Transform parent, string art, bool realTime)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(10f, 10f);
        var system = rect.SceneObject.AddComponent<ParticleSystem>();
        system.Sprite = Sprites.Get("art/" + art);
        system.Main.UseUnscaledTime = realTime;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new Gradient(
            new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.55f), new GradientAlphaKey(0f, 1f) });
        rect.SceneObject.AddComponent<UIParticles>();
        return system;
    }
}
