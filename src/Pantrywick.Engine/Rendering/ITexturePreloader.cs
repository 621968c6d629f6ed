namespace Pantrywick.Engine.Rendering;

/// <summary>The host's side of a texture preload: it prepares textures for drawing while a loading screen covers the scene.</summary>
public interface ITexturePreloader
{
    /// <summary>True when every texture of the last <see cref="Begin"/> can be drawn without loading.</summary>
    bool IsReady { get; }

    /// <summary>
    /// Starts preparing these textures (off the main thread where it can) and returns at once. Each has a scale:
    /// texture pixels per natural pixel it is expected to be drawn at on a 1080-pixel-high window.
    /// </summary>
    void Begin(IReadOnlyList<TextureInfo> textures, IReadOnlyList<float> scales);

    /// <summary>The loading screen lifts: a texture loaded from now on is a hitch in play.</summary>
    void End();
}
