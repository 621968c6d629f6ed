using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Clips the maskable graphics below it to its rectangle (as a screen scissor), and keeps the pointer from
/// hitting them outside it. Used for scroll viewports.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
