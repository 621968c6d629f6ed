using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Keeps a world particle system on an interface element, so the gallery's bursts start where their element is.</summary>
public class FxGalleryParticleAnchor : Behaviour
{
    public RectTransform? anchor;
    public Canvas? canvas;

    protected override void LateUpdate()
    {
        var camera = Camera2D.Main;
        if (anchor == null || canvas == null || camera == null)
        {
            return;
        }

        var screen = Vector2.Transform(Vector2.Zero, canvas.ToScreen(anchor.LocalToWorld));
        var world = camera.ScreenToWorldPoint(screen);
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }
}
