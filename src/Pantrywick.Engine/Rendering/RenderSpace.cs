namespace Pantrywick.Engine.Rendering;

public enum RenderSpace
{
    /// <summary>Drawn in each camera's pass that sees it, sorted with the world's renderers.</summary>
    World,

    /// <summary>Drawn after every camera, in screen pixels (screen-space overlay canvases).</summary>
    Screen,
}
