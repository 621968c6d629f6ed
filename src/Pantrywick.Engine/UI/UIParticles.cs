using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its object inside the canvas, in hierarchy order like any other
/// graphic, so interface bursts show over the panels below them and under those above. The system simulates in
/// the object's local space in canvas units (size and speed in canvas units); the world pass leaves it out.
/// Tinted by the graphic's colour and the canvas groups above it; never a raycast target.
/// </summary>
public sealed class UIParticles : Graphic
{
    private ParticleSystem? _system;

    public ParticleSystem? System => ObjectExtensions.IsAlive(_system) ? _system : _system = GetComponent<ParticleSystem>();

    /// <summary>Particles fly outside the rectangle: the canvas never culls this graphic by it.</summary>
    protected internal override float CullMargin => float.PositiveInfinity;

    protected internal override void OnEnable()
    {
        RaycastTarget = false;
        if (System is { } system)
        {
            system.DrawnByCanvas = true;
            system.Main.SimulationSpace = ParticleSimulationSpace.Local;
        }

        base.OnEnable();
    }

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        if (System is not { } system || !system.IsActiveAndEnabled)
        {
            return;
        }

        var tint = FinalColor(alpha);
        system.EmitParticles(list, toScreen, PixelScale(toScreen), tint.A);
    }
}
