namespace Pantrywick.Engine.Mathematics;

/// <summary>
/// A colour ramp: RGB from colour keys, alpha from separate alpha keys, each blended linearly between
/// neighbouring keys and held at the end keys outside their range. With no colour keys the colour is white;
/// with no alpha keys the alpha is 1. Evaluation does not allocate.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        SetKeys(colorKeys, alphaKeys);
    }

    /// <summary>A copy of the colour keys in time order.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = SortedCopy(value ?? [], static k => k.Time);
    }

    /// <summary>A copy of the alpha keys in time order.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = SortedCopy(value ?? [], static k => k.Time);
    }

    /// <summary>From one colour (with its alpha) at 0 to another at 1.</summary>
    public static Gradient Between(Color from, Color to) => new(
        [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
        [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);

    /// <summary>A copy in time order, ties kept in their given order (as a stable sort would): insertion sort, as gradients have a handful of keys.</summary>
    private static T[] SortedCopy<T>(T[] keys, Func<T, float> time)
    {
        var copy = (T[])keys.Clone();
        for (var i = 1; i < copy.Length; i++)
        {
            var key = copy[i];
            var t = time(key);
            var j = i - 1;
            while (j >= 0 && time(copy[j]).CompareTo(t) > 0)
            {
                copy[j + 1] = copy[j];
                j--;
            }

            copy[j + 1] = key;
        }

        return copy;
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return Color.LerpUnclamped(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Alpha;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return MathUtil.LerpUnclamped(a.Alpha, b.Alpha, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return keys[^1].Alpha;
    }
}
