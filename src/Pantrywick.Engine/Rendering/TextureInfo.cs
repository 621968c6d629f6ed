using System.Numerics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// A texture known to the engine: its id (path relative to <c>assets/</c>), its natural size in pixels
/// (an SVG's width/height or viewBox, a PNG's header) and a slot the host indexes its GPU textures by.
/// Natural sizes are read headless, so layout is the same in tests and in the window.
/// </summary>
public sealed class TextureInfo
{
    internal TextureInfo(string id, float width, float height, TextureFormat format, int slot, string? error)
    {
        Id = id;
        Width = width;
        Height = height;
        Format = format;
        Slot = slot;
        Error = error;
    }

    public string Id { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    /// <summary>Dense index (0, 1, 2, ...) in registration order; hosts keep their textures in an array by it.</summary>
    public int Slot { get; }

    /// <summary>Why the file could not be read; the host then draws a visible fallback.</summary>
    public string? Error { get; }

    public bool IsMissing => Error != null;

    public override string ToString() => $"{Id} ({Width}x{Height})";
}
