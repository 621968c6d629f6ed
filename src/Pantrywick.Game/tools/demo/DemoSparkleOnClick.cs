using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Bursts the sparkle particles where the pointer is pressed in the world.</summary>
public sealed class DemoSparkleOnClick : Behaviour
{
    private ParticleSystem _sparkles = null!;

    protected override void Awake() => _sparkles = GetComponent<ParticleSystem>()!;

    protected override void Update()
    {
        var camera = Camera2D.Main;
        if (!Input.PointerPressed || camera == null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        Burst(new Vector2(world.X, world.Y));
    }

    /// <summary>Starts a new burst at a world point; earlier sparks fly on where they are.</summary>
    public void Burst(Vector2 at)
    {
        Transform.Position = new Vector3(at, 0f);
        _sparkles.Stop(false);
        _sparkles.Play(false);
    }
}
