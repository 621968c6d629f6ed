namespace Pantrywick.Engine.UI;

/// <summary>How <see cref="CanvasScaleMode.ScaleWithScreenSize"/> turns the window's shape into a scale.</summary>
public enum CanvasScreenMatchMode
{
    /// <summary>Blends the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>
    /// The smaller ratio: the canvas is at least the reference resolution in both directions, so whatever is
    /// laid out inside the reference fits every window shape (wider or taller windows get more room).
    /// </summary>
    Expand,
}
