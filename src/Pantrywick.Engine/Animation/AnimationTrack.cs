using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// One animated property of one object below the animator (<see cref="Path"/> of child names, empty for the
/// animator's own object). Float properties are a <see cref="Curve"/>; a colour track blends linearly between
/// its keys; sprite keys hold until the next key.
/// </summary>
public sealed class AnimationTrack
{
    private Sprite?[]? _sprites;

    public AnimationTrack(string path, AnimatedProperty property, Curve curve, string? materialProperty = null)
    {
        Path = path;
        Property = property;
        Curve = curve;
        MaterialProperty = materialProperty;
    }

    public AnimationTrack(string path, TimedKey<Color>[] colorKeys)
    {
        Path = path;
        Property = AnimatedProperty.Color;
        ColorKeys = Sort(colorKeys);
    }

    public AnimationTrack(string path, TimedKey<string>[] spriteKeys, float pixelsPerUnit = 100f)
    {
        Path = path;
        Property = AnimatedProperty.Sprite;
        SpriteKeys = Sort(spriteKeys);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>The material float's name for <see cref="AnimatedProperty.MaterialFloat"/>.</summary>
    public string? MaterialProperty { get; }

    public Curve? Curve { get; }

    public TimedKey<Color>[]? ColorKeys { get; }

    /// <summary>Texture ids (paths under assets/) of the sprites.</summary>
    public TimedKey<string>[]? SpriteKeys { get; }

    public float PixelsPerUnit { get; } = 100f;

    /// <summary>Time of the last key.</summary>
    public float EndTime => Curve?.EndTime ?? (ColorKeys is { Length: > 0 } c ? c[^1].Time : SpriteKeys is { Length: > 0 } s ? s[^1].Time : 0f);

    public float EvaluateFloat(float time) => Curve?.Evaluate(time) ?? 0f;

    public Color EvaluateColor(float time)
    {
        var keys = ColorKeys!;
        if (keys.Length == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return Color.LerpUnclamped(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return keys[^1].Value;
    }

    /// <summary>The sprite in force at a time (the last key at or before it; the first key before that).</summary>
    public Sprite? EvaluateSprite(float time)
    {
        var keys = SpriteKeys!;
        if (keys.Length == 0)
        {
            return null;
        }

        var index = 0;
        for (var i = 1; i < keys.Length && keys[i].Time <= time; i++)
        {
            index = i;
        }

        _sprites ??= new Sprite?[keys.Length];
        return _sprites[index] ??= string.IsNullOrEmpty(keys[index].Value) ? null : Sprite.Create(keys[index].Value, PixelsPerUnit);
    }

    private static TimedKey<T>[] Sort<T>(TimedKey<T>[] keys) => keys.OrderBy(k => k.Time).ToArray();

    public override string ToString() => MaterialProperty == null ? $"{Path}:{Property}" : $"{Path}:{MaterialProperty}";
}
