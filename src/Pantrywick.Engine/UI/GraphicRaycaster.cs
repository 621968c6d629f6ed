using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// The hit-testing switch of a canvas: while it is enabled the canvas's graphics take the pointer;
/// disabled (or absent), the pointer passes through the canvas to whatever lies below.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    protected internal override void OnEnable() => EventSystem.Install();
}
