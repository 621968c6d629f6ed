namespace Pantrywick.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the screen, matching width, height or between.</summary>
    ScaleWithScreenSize,
}
