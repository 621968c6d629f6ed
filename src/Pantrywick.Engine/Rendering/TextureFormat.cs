namespace Pantrywick.Engine.Rendering;

public enum TextureFormat
{
    /// <summary>Vector art: rasterised by the host at the size it is drawn.</summary>
    Svg,
    Png,

    /// <summary>A texture made at run time (tests, a host-side render target).</summary>
    Runtime,
}
