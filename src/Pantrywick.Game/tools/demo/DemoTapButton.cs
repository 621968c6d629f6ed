/*
 * Recolours a sprite from three pieces of state: the tap count, the hover flag and the held flag.
 * Each pointer callback changes one of them and calls Refresh, which works the colour out afresh,
 * so no tint builds up from earlier calls.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Turns from honey to leaf green (and back) on each tap; lighter while hovered, darker while held.</summary>
public sealed class DemoTapButton : Behaviour, IWorldPointerHandler
{
    public static readonly Color IdleColor = Color.FromBytes(0xFF, 0xB8, 0x3D);
    public static readonly Color TappedColor = Color.FromBytes(0x6C, 0xC2, 0x4A);

    private SpriteRenderer _renderer = null!;
    private bool _hovered;
    private bool _held;

    public int Taps { get; private set; }

    /// <summary>
    /// Parity picks the colour: 0 taps give IdleColor, 1 gives TappedColor, 2 gives IdleColor
    /// again.
    /// </summary>
    public Color BaseColor => Taps % 2 == 0 ? IdleColor : TappedColor;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>()!;

    public void OnWorldTap()
    {
        Taps++;
        Refresh();
    }

    public void OnWorldPointerDown()
    {
        _held = true;
        Refresh();
    }

    public void OnWorldPointerUp()
    {
        _held = false;
        Refresh();
    }

    public void OnWorldHoverEnter()
    {
        _hovered = true;
        Refresh();
    }

    public void OnWorldHoverExit()
    {
        _hovered = false;
        Refresh();
    }

    private void Refresh()
    {
        var color = BaseColor;
        // Held wins over hovered, so a pressed button darkens even with the pointer over it.
        if (_held)
        {
            color = Color.Lerp(color, Color.Black, 0.2f);
        }
        else if (_hovered)
        {
            color = Color.Lerp(color, Color.White, 0.2f);
        }

        _renderer.Color = color.WithAlpha(1f);
    }
}
