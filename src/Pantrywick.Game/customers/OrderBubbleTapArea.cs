using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The order bubble's share of its customer's tap target: a box over the bubble's back that follows the back's
/// size as orders come and go, handing the pointer to the customer's own button, so a tap on any order is a
/// tap on the customer (under the same switch, with the same log line).
/// </summary>
public sealed class OrderBubbleTapArea : Behaviour, IWorldPointerHandler
{
    public BaseCustomer? customer;
    public SpriteRenderer? back;
    public BoxCollider2D? area;

    private InputButton? Button => customer?.inputButton;

    public void OnWorldTap() => Button?.OnWorldTap();

    public void OnWorldHoverEnter() => Button?.OnWorldHoverEnter();

    public void OnWorldHoverExit() => Button?.OnWorldHoverExit();

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The box over the back's drawn rectangle, whatever its pivot.</summary>
    public void Fit()
    {
        if (back == null || area == null || back.Sprite == null)
        {
            return;
        }

        var size = back.Size;
        var pivot = back.Sprite.Pivot;
        area.Size = size;
        area.Offset = new Vector2(size.X * (0.5f - pivot.X), size.Y * (0.5f - pivot.Y));
    }
}
