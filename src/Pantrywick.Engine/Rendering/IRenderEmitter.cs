namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Anything that puts items into the render list. Renderers are emitters; other systems (UI canvases,
/// particles, debug overlays) register with <see cref="RenderSystem.AddEmitter"/>. Each frame the render
/// system sorts emitters by <see cref="SortKey"/> and calls <see cref="Emit"/> once per view that draws them;
/// an emitter's items stay together in the order it added them.
/// </summary>
public interface IRenderEmitter
{
    RenderSpace Space { get; }

    RenderSortKey SortKey { get; }

    /// <summary>Object layer (0..31) tested against a camera's culling mask; ignored in screen space.</summary>
    int Layer { get; }

    /// <summary>World space: only this camera draws it; null for every camera whose culling mask includes <see cref="Layer"/>.</summary>
    Camera2D? TargetCamera { get; }

    void Emit(RenderList list, in RenderView view);
}
