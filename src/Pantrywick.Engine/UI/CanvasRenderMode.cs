namespace Pantrywick.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, covering the whole window.</summary>
    ScreenSpaceOverlay,

    /// <summary>Covers a camera's viewport and is drawn in that camera's pass, sorted with its world.</summary>
    ScreenSpaceCamera,
}
