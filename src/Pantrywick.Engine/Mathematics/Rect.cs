using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;

namespace Pantrywick.Engine.Mathematics;

/// <summary>
/// An axis-aligned rectangle from a corner (X, Y) and a size. Containment includes the minimum edges and
/// excludes the maximum ones, so rectangles that tile a grid never both claim a point. A negative size
/// is kept as given (Max below Min), which makes the rectangle contain nothing.
/// </summary>
public readonly struct Rect : IEquatable<Rect>
{
    [JsonConstructor]
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    public static Rect Zero => default;

    [JsonIgnore]
    public float XMin => X;
    [JsonIgnore]
    public float YMin => Y;
    [JsonIgnore]
    public float XMax => X + Width;
    [JsonIgnore]
    public float YMax => Y + Height;

    [JsonIgnore]
    public Vector2 Position => new(X, Y);
    [JsonIgnore]
    public Vector2 Size => new(Width, Height);
    [JsonIgnore]
    public Vector2 Min => new(XMin, YMin);
    [JsonIgnore]
    public Vector2 Max => new(XMax, YMax);
    [JsonIgnore]
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    public bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>True when the interiors intersect; rectangles that only share an edge do not overlap.</summary>
    public bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public static bool operator ==(Rect a, Rect b) =>
        a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{X}, y:{Y}, width:{Width}, height:{Height})");
}
